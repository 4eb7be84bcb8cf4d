using System.Diagnostics.CodeAnalysis;

namespace Hairpin.Engine;

/// <summary>What objects, transforms and components have in common: a place in the scene, and ways to look around from it.</summary>
public abstract class SceneEntity
{
    private protected SceneEntity()
    {
    }

    /// <summary>The object that this is, or is a part of.</summary>
    public SceneObject Owner { get; internal set; } = null!; // Set by the object that constructs or adopts it.

    public Transform Transform { get; internal set; } = null!; // Likewise.

    /// <summary>The topmost object above this one, or itself.</summary>
    public SceneObject Root => Transform.Parent?.Root ?? Owner;

    internal bool IsDestroyed { get; set; }

    /// <summary>The first component of a class or interface on this object.</summary>
    public T? Get<T>() where T : class
    {
        foreach (Component component in Owner.ComponentList)
        {
            if (component is T match)
                return match;
        }
        return null;
    }

    /// <summary>A component without which the caller cannot work; throws with the object's path when it is not there.</summary>
    public T Require<T>() where T : class =>
        Get<T>() ?? throw new InvalidOperationException($"{Owner.Path} has no {typeof(T).Name}.");

    public bool Has<T>() where T : class => Get<T>() is not null;

    public List<T> GetAll<T>() where T : class => [.. Owner.ComponentList.OfType<T>()];

    /// <summary>Looks on this object, then depth first through its descendants.</summary>
    public T? InChildren<T>(bool includeInactive = false) where T : class
    {
        if (Get<T>() is { } own)
            return own;

        foreach (Transform child in Transform.ChildList)
        {
            if ((includeInactive || child.Owner.ActiveSelf) && child.InChildren<T>(includeInactive) is { } found)
                return found;
        }
        return null;
    }

    /// <inheritdoc cref="InChildren"/>
    public List<T> AllInChildren<T>(bool includeInactive = false) where T : class
    {
        List<T> found = [];
        Collect(found, includeInactive);
        return found;
    }

    /// <summary>Looks on this object, then on each ancestor.</summary>
    public T? InParents<T>() where T : class => Get<T>() ?? Transform.Parent?.InParents<T>();

    /// <summary>
    /// Calls the method of this name, with no or one parameter, on every component of this object that has one,
    /// disabled ones included. An inactive or destroyed object hears nothing.
    /// </summary>
    public void Send(string message, object? argument = null, bool receiverRequired = false, bool includeInactive = false) =>
        Messages.Deliver(Owner, message, argument, descend: false, receiverRequired, includeInactive);

    /// <summary>As <see cref="Send"/>, to the descendants too. The receivers are collected before the first is called.</summary>
    public void Broadcast(string message, object? argument = null, bool receiverRequired = false, bool includeInactive = false) =>
        Messages.Deliver(Owner, message, argument, descend: true, receiverRequired, includeInactive);

    internal void Collect<T>(List<T> found, bool includeInactive) where T : class
    {
        foreach (Component component in Owner.ComponentList)
        {
            if (component is T match)
                found.Add(match);
        }
        foreach (Transform child in Transform.ChildList)
        {
            if (includeInactive || child.Owner.ActiveSelf)
                child.Collect(found, includeInactive);
        }
    }
}

/// <summary>The one way to ask whether a reference is missing: never set, or destroyed since.</summary>
public static class Existence
{
    public static bool Exists([NotNullWhen(true)] this SceneEntity? entity) => entity is { IsDestroyed: false };

    /// <summary>For <c>?.</c> and <c>??</c>: the reference while it exists, else null.</summary>
    public static T? IfExists<T>(this T? entity) where T : SceneEntity => entity.Exists() ? entity : null;
}
