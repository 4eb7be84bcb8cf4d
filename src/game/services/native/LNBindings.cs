using Hairpin.Plugins;

namespace Velm.Brontal;

/// <summary>Notifications that the phone shows later by itself.</summary>
public static class LNBindings
{
    private const string NativeClass = "com.brontal.LNBindings";

    public static void CancelAllLocalNotifications() => NativeBridge.Call(NativeClass, "cancelAllLocalNotifications");

    /// <summary>The native side has no use for the action.</summary>
    public static void ScheduleLocalNotification(string text, string action, int delay, string title) =>
        NativeBridge.Call(NativeClass, "scheduleLocalNotification", title, text, delay);
}
