namespace Hairpin.Plugins;

/// <summary>Holds the native bridge in use: one that only records, unless a host sets another.</summary>
public static class NativeBridge
{
    public static INativeBridge Current
    {
        get => field ??= new RecordingBridge();
        set;
    }

    /// <summary>Calls one static method, and lets go of the class whatever happens.</summary>
    public static object? Call(string className, string method, params object?[] arguments)
    {
        using INativeHandle handle = Current.OpenClass(className);
        return handle.Call(method, arguments);
    }

    /// <summary>A native map that holds the pairs, put in one by one with its method of that name. The caller disposes of it.</summary>
    public static INativeHandle CreateMap(string className, string putMethod, IReadOnlyDictionary<string, string> pairs)
    {
        INativeHandle map = Current.CreateObject(className);
        try
        {
            foreach ((string key, string value) in pairs)
                map.Call(putMethod, key, value);
            return map;
        }
        catch
        {
            map.Dispose();
            throw;
        }
    }
}
