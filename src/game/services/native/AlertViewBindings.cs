/*
 * Opens the phone's alert dialog through the native bridge, with the overloads all ending in one
 * private method that fixes the argument order.
 */
using Hairpin.Plugins;

namespace Velm.Brontal;

/// <summary>The phone's own alert dialog.</summary>
public static class AlertViewBindings
{
    public static void AlertBox(string title, string message, string button = "OK") => Open(title, message, button, null, true);

    public static void AlertBox(string title, string message, string button, string[] otherButtons) =>
        Open(title, message, button, otherButtons, true);

    /// <summary>Only this form hands the flag over as a number.</summary>
    public static void AlertBox(string title, string message, string button, string[] otherButtons, bool pause) =>
        Open(title, message, button, otherButtons, pause ? 1 : 0);

    /// <summary>
    /// The flag is an object so that a bool and a number both reach the bridge in their own type.
    /// Without other buttons the array is null and its count 0.
    /// </summary>
    private static void Open(string title, string message, string button, string[]? otherButtons, object pause) =>
        NativeBridge.Call("com.brontal.AlertDialogBindings", "open",
            title, message, button, otherButtons, otherButtons?.Length ?? 0, pause);
}
