namespace Velm.Brontal;

/// <summary>A web page inside the game. This build has no such view, so asking for one has no effect.</summary>
public static class WebViewBindings
{
    public static void OpenURL(string url, Rect rect, bool withBackButton = false, bool pause = false) { }

    public static void CloseOpenedURL() { }
}
