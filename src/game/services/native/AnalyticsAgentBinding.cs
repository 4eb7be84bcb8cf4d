/*
 * Passes events to the native analytics agent through the bridge. The overloads that take
 * parameters first copy them into a Java map, hand that over and release their handle on it when
 * the method ends.
 */
using Hairpin.Plugins;

namespace Velm.Brontal;

/// <summary>The native analytics agent.</summary>
public static class AnalyticsAgentBinding
{
    private const string NativeClass = "com.brontal.AnalyticsAgent";

    public static void logEvent(string eventName) => NativeBridge.Call(NativeClass, "logEvent", eventName);

    public static void logEvent(string eventName, bool timed) => NativeBridge.Call(NativeClass, "logEvent", eventName, timed);

    public static void logEvent(string eventName, IReadOnlyDictionary<string, string> eventParams)
    {
        using INativeHandle map = MapOf(eventParams);
        NativeBridge.Call(NativeClass, "logEvent", eventName, map);
    }

    public static void logEvent(string eventName, IReadOnlyDictionary<string, string> eventParams, bool timed)
    {
        using INativeHandle map = MapOf(eventParams);
        // The map comes before the flag, the same order as in this method's own parameters.
        NativeBridge.Call(NativeClass, "logEvent", eventName, map, timed);
    }

    public static void endTimedEvent(string eventName) => NativeBridge.Call(NativeClass, "endTimedEvent", eventName);

    public static void endTimedEvent(string eventName, IReadOnlyDictionary<string, string> newParams)
    {
        using INativeHandle map = MapOf(newParams);
        NativeBridge.Call(NativeClass, "endTimedEvent", eventName, map);
    }

    /// <summary>
    /// The caller owns the handle and must dispose it, but only after the native call that uses it.
    /// </summary>
    private static INativeHandle MapOf(IReadOnlyDictionary<string, string> pairs) =>
        NativeBridge.CreateMap("java.util.HashMap", "put", pairs);
}
