using Velm.Core;

namespace Hairpin.Game;

/// <summary>Lets native code call back into the game, by sending "dispatch" to the object of this name.</summary>
public sealed class ObjCDispatcher : Component
{
    public const string ObjectName = "__objcdispatcher";

    private static ObjCDispatcher? instance;

    private readonly Dictionary<string, Action<string?>> callbacks = [];

    public static ObjCDispatcher Instance => instance ??= Create();

    protected override void OnCreate() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    /// <summary>Takes "name|payload", or a name alone. A name that nobody has registered is ignored.</summary>
    public void dispatch(string message)
    {
        string[] parts = message.Split('|', 2);
        callbacks.GetValueOrDefault(parts[0])?.Invoke(parts.ElementAtOrDefault(1));
    }

    public void RegisterEvent(string name, Action<string?> callback) => callbacks[name] = callback;

    public void RemoveEvent(string name) => callbacks.Remove(name);

    private static ObjCDispatcher Create()
    {
        ObjCDispatcher dispatcher = new SceneObject(ObjectName) { KeptAcrossLoads = true }.Add<ObjCDispatcher>();
        // Inside a scene's builder it is not running yet, and registers itself only afterwards.
        Asserts.Assert(instance == dispatcher || !dispatcher.IsRunning);
        return dispatcher;
    }
}
