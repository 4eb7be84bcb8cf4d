namespace Velm.Core;

/// <summary>
/// An event whose targets are sent a message by name. A receiver may remove targets, but not add any or invoke again.
/// </summary>
public sealed class Signal
{
    /// <summary>The full name of the type that the signal is meant to carry; for information only.</summary>
    public string? argType;

    private readonly List<SignalTarget> targets = [];
    private readonly List<int> indicesToRemove = [];
    [Transient] private bool invokeGuard;

    public static Signal Create<T>() => new() { argType = typeof(T).FullName };

    public static Signal CreateVoid() => new();

    public void AddTarget(SceneObject gameObject, string method)
    {
        ApplyPendingRemovals();
        targets.Add(new SignalTarget(gameObject, method));
    }

    public void RemoveTarget(SceneObject gameObject, string method) =>
        Remove(target => target.gameObject == gameObject && target.method == method);

    public void RemoveTarget(SceneObject gameObject) => Remove(target => target.gameObject == gameObject);

    public void RemoveAllTargets() => Remove(_ => true);

    /// <summary>Reaches every target that the signal had when the call began, even those removed on the way.</summary>
    public void Invoke(object? value = null)
    {
        ApplyPendingRemovals();
        invokeGuard = true;
        for (int i = 0; i < targets.Count; i++)
            targets[i].gameObject.IfExists()?.Send(targets[i].method, value);
        invokeGuard = false;
    }

    private void Remove(Predicate<SignalTarget> matches)
    {
        for (int i = 0; i < targets.Count; i++)
        {
            if (matches(targets[i]))
                indicesToRemove.Add(i);
        }
        if (!invokeGuard)
            ApplyPendingRemovals();
    }

    private void ApplyPendingRemovals()
    {
        if (indicesToRemove.Count == 0)
            return;

        for (int i = targets.Count - 1; i >= 0; i--)
        {
            if (indicesToRemove.Contains(i))
                targets.RemoveAt(i);
        }
        indicesToRemove.Clear();
    }
}
