/*
 * Forwards login, graph requests and dialogs to one native class through the bridge, and returns
 * no result to the caller.
 */
using Hairpin.Plugins;

namespace Velm.Brontal;

/// <summary>Logging in to a social network, and its requests and dialogs.</summary>
public static class FBBindings
{
    private const string NativeClass = "com.brontal.FBBindings";

    public static void CheckLogin() => NativeBridge.Call(NativeClass, "checkLogin");

    public static void CheckLogin(string nextURL) => NativeBridge.Call(NativeClass, "checkLoginWithRedirect", nextURL);

    public static void RequestGraphPath(string path) => NativeBridge.Call(NativeClass, "requestGraphPath", path);

    /// <summary>
    /// The parameters travel in an Android Bundle, filled by putString, whose handle is released
    /// after the call, even if that throws.
    /// </summary>
    public static void OpenDialog(string dialogAction, IReadOnlyDictionary<string, string> dialogParams)
    {
        using INativeHandle bundle = NativeBridge.CreateMap("android.os.Bundle", "putString", dialogParams);
        NativeBridge.Call(NativeClass, "openDialog", dialogAction, bundle);
    }

    public static void Logout() => NativeBridge.Call(NativeClass, "logout");
}
