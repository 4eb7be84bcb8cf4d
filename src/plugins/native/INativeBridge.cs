namespace Hairpin.Plugins;

/// <summary>Reaches the classes of a phone's own libraries by name.</summary>
public interface INativeBridge
{
    /// <summary>A handle whose calls go to the static methods of a class.</summary>
    INativeHandle OpenClass(string className);

    /// <summary>A handle on a new object of a class, which can also be passed as an argument.</summary>
    INativeHandle CreateObject(string className);
}

/// <summary>A native class or object, held until it is disposed of.</summary>
public interface INativeHandle : IDisposable
{
    /// <summary>Null stands for no result. Whatever the native side throws reaches the caller.</summary>
#pragma warning disable CA1716 // The bridge calls a method of the native side, which is what the word says.
    object? Call(string method, params object?[] arguments);
#pragma warning restore CA1716
}
