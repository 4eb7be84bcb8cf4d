namespace Hairpin.Engine;

/// <summary>The running scene's sky, sun, ambient light and fog. Each scene starts with none of the last one's.</summary>
public static class Atmosphere
{
    private static readonly Color IndoorAbove = Color.Hex(0x9094A0);
    private static readonly Color IndoorBelow = Color.Hex(0x55555A);

    private static Light? chosenSun;

    static Atmosphere() => Reset();

    public static Sky? Sky { get; set; }

    /// <summary>The directional light that shines: the chosen one while it runs, otherwise the first that does.</summary>
    public static Light? Sun
    {
        get => chosenSun is { IsRunning: true } ? chosenSun : FirstDirectional() ?? chosenSun.IfExists();
        set => chosenSun = value;
    }

    public static Color AmbientAbove => Sky?.AmbientAbove ?? IndoorAbove;
    public static Color AmbientBelow => Sky?.AmbientBelow ?? IndoorBelow;

    public static bool FogEnabled { get; set; }

    /// <summary>The sky fades into it towards the horizon, so any colour joins up.</summary>
    public static Color FogColor { get; set; }

    /// <summary>Metres at which the fog begins.</summary>
    public static float FogStart { get; set; }

    /// <summary>Metres at which it hides everything.</summary>
    public static float FogEnd { get; set; }

    /// <summary>0..1: bad weather, which greys the sky, dims the sun and draws the fog in, on top of what the scene has set.</summary>
    public static float Haze { get; set; }

    /// <summary>0..1: darkens whatever faces up, and gives it a sheen.</summary>
    public static float Wetness { get; set; }

    internal static void Reset()
    {
        (Sky, chosenSun) = (null, null);
        (FogEnabled, FogColor, FogStart, FogEnd, Haze, Wetness) = (false, Color.Hex(0xBFDDF5), 60f, 700f, 0f, 0f);
    }

    private static Light? FirstDirectional()
    {
        foreach (Light light in Light.Running)
        {
            if (light.Kind == LightKind.Directional)
                return light;
        }
        return null;
    }
}
