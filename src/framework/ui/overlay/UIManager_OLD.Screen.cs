namespace Velm.UI;

internal sealed partial class UIManager_OLD
{
    /// <summary>The long side, in pixels, from which a screen gets the high-resolution assets.</summary>
    private const int LargeScreen = 800;

    private const string LargeSuffix = "@x2";

    public MultipleResolutionsBehavior multipleResBehavior;

    /// <summary>Chosen by the screen's size at creation, unless there is only one resolution.</summary>
    public DeviceSim deviceSim;

    public ScreenOrientation deviceSimOrientation;

    /// <summary>How screens of different sizes are served.</summary>
    public enum MultipleResolutionsBehavior
    {
        None,

        /// <summary>Large screens get the fonts and atlases whose names end in "@x2".</summary>
        MultipleBatches,

        /// <summary>That, and the assets' sizes are scaled from the simulated device's screen to the real one.</summary>
        ScaleToFit,
    }

    /// <summary>The device whose screen the assets were drawn for.</summary>
    public enum DeviceSim
    {
        None,
        iPhone,
        iPhoneRetina,
        iPad,
        iPadRetina,
    }

    public enum ScreenOrientation
    {
        Unknown,
        Portrait,
        PortraitUpsideDown,
        LandscapeLeft,
        LandscapeRight,
    }

    public static bool UsesCustomScreenRect { get; private set; }
    public static Rect CustomScreenRect { get; private set; }

    /// <summary>The pixels that screen fractions refer to.</summary>
    public static Rect ReferenceScreen => UsesCustomScreenRect ? CustomScreenRect : new Rect(0f, 0f, Display.Width, Display.Height);

    public static float screenWidth => ReferenceScreen.Width;
    public static float screenHeight => ReferenceScreen.Height;

    /// <summary>What sizes taken from fonts and atlases are multiplied by.</summary>
    internal Vector2 AssetScale
    {
        get
        {
            GetDeviceSimScaling(out float sx, out float sy);
            return multipleResBehavior == MultipleResolutionsBehavior.ScaleToFit ? new Vector2(sx, sy) : Vector2.One;
        }
    }

    private bool WantsLargeAssets =>
        multipleResBehavior != MultipleResolutionsBehavior.None && int.Max(Display.Width, Display.Height) >= LargeScreen;

    private (float ShortSide, float LongSide, float Dpi)? SimulatedScreen => deviceSim switch
    {
        DeviceSim.iPhone => (320f, 480f, 163f),
        DeviceSim.iPhoneRetina => (640f, 960f, 326f),
        DeviceSim.iPad => (768f, 1024f, 132f),
        DeviceSim.iPadRetina => (1536f, 2048f, 264f),
        _ => null,
    };

    public static void SetCustomScreenRect(int x, int y, int width, int height) =>
        (UsesCustomScreenRect, CustomScreenRect) = (true, new Rect(x, y, width, height));

    public static void SetNativeScreenRect() => UsesCustomScreenRect = false;

    /// <summary>The name of an asset's variant for this screen.</summary>
    public string GetResourceName(string baseName) => WantsLargeAssets ? baseName + LargeSuffix : baseName;

    public float GetDeviceSimDpi() => SimulatedScreen?.Dpi ?? Display.Dpi;

    public float GetDeviceSimScreenMaxSize() => SimulatedScreen?.LongSide ?? MathF.Max(screenWidth, screenHeight);

    public void GetDeviceSimScaling(out float sx, out float sy)
    {
        bool isUpright = deviceSimOrientation is ScreenOrientation.Portrait or ScreenOrientation.PortraitUpsideDown;
        (sx, sy) = SimulatedScreen is not var (shortSide, longSide, _) ? (1f, 1f)
            : isUpright ? (screenWidth / shortSide, screenHeight / longSide)
            : (screenWidth / longSide, screenHeight / shortSide);
    }

    private void ChooseDevice()
    {
        if (multipleResBehavior != MultipleResolutionsBehavior.None)
            deviceSim = WantsLargeAssets ? DeviceSim.iPhoneRetina : DeviceSim.iPhone;
    }

    /// <summary>An at sign that opens a name starts no suffix.</summary>
    private bool IsOfActiveVariant(string name) =>
        (name.LastIndexOf('@') is > 0 and var at ? name[at..] : "") == (WantsLargeAssets ? LargeSuffix : "");
}
