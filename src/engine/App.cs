namespace Hairpin.Engine;

/// <summary>The program as the game sees it: what it runs on, and what the game may ask of its host.</summary>
public static class App
{
    /// <summary>Raised with a checked http or https address that the host should show in a browser.</summary>
    public static event Action<Uri>? AddressOpened;

    public static string Identifier => Runtime.Options.Identifier;

    public static string Version { get; } = typeof(App).Assembly.GetName().Version?.ToString(3) ?? "";

    /// <summary>Behaves as a phone or tablet: on-screen driving controls and tilt.</summary>
    public static bool IsTouchDevice { get; set; }

    /// <summary>The most frames a second that the host should run; 0 for no limit.</summary>
    public static int FrameRateTarget { get; set; }

    /// <summary>Asks the game not to pause when its window loses the keyboard.</summary>
    public static bool RunsWithoutFocus { get; set; }

    public static bool KeepScreenAwake { get; set; }
    public static bool QuitRequested { get; private set; }
    public static bool InBackground { get; private set; }
    public static bool HasFocus { get; private set; } = true;

    public static void Quit() => QuitRequested = true;

    /// <summary>True for an absolute http or https address, the only kind that is ever opened or fetched.</summary>
    public static bool IsWebAddress(string? address) =>
        Uri.TryCreate(address, UriKind.Absolute, out Uri? uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);

    public static void OpenAddress(string address)
    {
        if (IsWebAddress(address))
            AddressOpened?.Invoke(new Uri(address));
        else
            Log.Warning($"Not opened, since it is no web address: \"{address}\"");
    }

    /// <summary>For the host: the window was minimised or restored.</summary>
    public static void SetBackground(bool inBackground)
    {
        if (InBackground == inBackground)
            return;

        InBackground = inBackground;
        Callbacks.Announce(Hook.Background, inBackground);
    }

    /// <summary>For the host: the window gained or lost the keyboard.</summary>
    public static void SetFocus(bool hasFocus)
    {
        if (HasFocus == hasFocus)
            return;

        HasFocus = hasFocus;
        if (!hasFocus)
            InputDevices.ReleaseAll();
        Callbacks.Announce(Hook.Focus, hasFocus);
    }

    internal static void Reset(RuntimeOptions options)
    {
        (IsTouchDevice, FrameRateTarget, KeepScreenAwake, RunsWithoutFocus) = (options.IsTouchDevice, 0, false, false);
        (QuitRequested, InBackground, HasFocus, AddressOpened) = (false, false, true, null);
    }
}
