/*
 * Talks to the publisher's native message board, mostly by single static calls through the bridge;
 * some members have fixed answers and call nothing.
 */
using Hairpin.Plugins;

namespace Velm.Brontal;

/// <summary>The publisher's message board.</summary>
public static class BRUtilsBindings
{
    private const string NativeClass = "com.brontal.BRUtilsBindings";

    public static void GetMessagesCount(out int unread, out int count)
    {
        using INativeHandle board = NativeBridge.Current.OpenClass(NativeClass);
        // Both counts are read through one open handle. Convert accepts whichever numeric type
        // comes back boxed, and turns null into 0.
        unread = Convert.ToInt32(board.Call("getUnreadMessages"));
        count = Convert.ToInt32(board.Call("getTotalMessages"));
    }

    public static void ShowBoard() => NativeBridge.Call(NativeClass, "showBoard");

    public static bool ShowUrgentBoard()
    {
        NativeBridge.Call(NativeClass, "showUrgentBoard");
        // The answer is fixed, and does not tell whether a board was shown.
        return true;
    }

    public static void DismissBoard() => NativeBridge.Call(NativeClass, "dismissBoard");

    /// <summary>
    /// The flag crosses as 1 or 0, not as a bool.
    /// </summary>
    public static void SetInGameFlag(bool flag) => NativeBridge.Call(NativeClass, "setInGameFlag", flag ? 1 : 0);

    // The publisher's library has nothing behind these four.
    public static bool isMassiveTestBuild() => true;

    public static void ShowCorporateInfo() { }

    public static void ShowMoreGames() { }

    public static string GetUniqueDeviceId() => "";
}
