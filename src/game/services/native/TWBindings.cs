/*
 * Sends a message with an optional link and image; each overload names its own native method, and
 * all go through Send.
 */
using Hairpin.Plugins;
using Velm.Core;

namespace Velm.Brontal;

/// <summary>Posting a short message to a social network.</summary>
public static class TWBindings
{
    public static bool CanSendTweet => true;

    public static void SendTweet(string text) => Send("sendTweet", text);

    public static void SendTweet(string text, string url) => Send("sendTweetWithUrl", text, url);

    public static void SendTweet(string text, string url, string image) => Send("sendTweetWithUrlAndImage", text, url, image);

    private static void Send(string method, params object?[] arguments)
    {
        Asserts.Assert(CanSendTweet);
        // The array is passed on as the argument list itself, so the native method receives
        // separate strings.
        NativeBridge.Call("com.brontal.TWBindings", method, arguments);
    }
}
