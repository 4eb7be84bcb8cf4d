namespace Hairpin.Desktop;

/// <summary>The scene's atmosphere with its haze worked in, in the shaders' terms.</summary>
internal readonly struct Weather
{
    /// <summary>With the ambient light, this brings a surface under a high sun to just above its own colour.</summary>
    private const float SunStrength = 0.95f;

    private const float ThickestFogEnd = 120f;
    private const float SunLostToHaze = 0.75f;

    private static readonly Vector3 Luminance = new(0.3f, 0.59f, 0.11f);
    private static readonly Vector3 OvercastTint = new(0.84f, 0.87f, 0.91f);
    private static readonly Sky Studio =
        new() { Zenith = Color.Hex(0xC8CCD6), Horizon = Color.Hex(0x70747E), Ground = Color.Hex(0x202226) };

    private readonly Vector3 overcast;

    public Weather(Sky? sky, Color background)
    {
        // Indoors there is no sky to draw, but paint still needs something to mirror.
        Sky = sky ?? Studio;
        Haze = Maths.Clamp01(Atmosphere.Haze);
        Color distance = Atmosphere.FogEnabled ? Atmosphere.FogColor : sky?.Horizon ?? background;
        overcast = Vector3.Dot(Rgb(distance), Luminance) * OvercastTint;
        FogColor = Greyed(distance);

        float clearPerMetre = Atmosphere.FogEnabled ? 1f / MathF.Max(Atmosphere.FogEnd - Atmosphere.FogStart, 1f) : 0f;
        FogPerMetre = float.Lerp(clearPerMetre, MathF.Max(clearPerMetre, 1f / ThickestFogEnd), Haze * Haze);
        FogStart = Atmosphere.FogStart * (1f - Haze);

        Light? sun = Atmosphere.Sun is { IsRunning: true } running ? running : null;
        ToSun = -sun?.Transform.Forward ?? Vector3.UnitY;
        Vector3 clearSun = sun is null ? default : Linear(sun.Color) * sun.Intensity * SunStrength;
        SunLight = clearSun * (1f - SunLostToHaze * Haze);
        HasSun = sun is not null;
        SunCastsShadows = sun is { CastsShadows: true, Intensity: > 0f };

        // Cloud scatters a part of the sunlight that it stops.
        var scattered = new Vector3(Vector3.Dot(clearSun - SunLight, Luminance) * 0.2f);
        AmbientAbove = Linear(Atmosphere.AmbientAbove) + scattered;
        AmbientBelow = Linear(Atmosphere.AmbientBelow) + scattered / 2f;
    }

    public Sky Sky { get; }
    public float Haze { get; }
    public Vector3 FogColor { get; }
    public float FogStart { get; }
    public float FogPerMetre { get; }
    public bool HasSun { get; }
    public bool SunCastsShadows { get; }
    public Vector3 ToSun { get; }
    public Vector3 SunLight { get; }
    public Vector3 AmbientAbove { get; }
    public Vector3 AmbientBelow { get; }

    public static Vector3 Rgb(Color color) => new(color.R, color.G, color.B);

    /// <summary>A colour as an amount of light.</summary>
    public static Vector3 Linear(Color color) => Rgb(color) * Rgb(color);

    /// <summary>A colour of the sky, as the haze leaves it.</summary>
    public Vector3 Greyed(Color color, float shade = 1f) => Vector3.Lerp(Rgb(color), overcast * shade, MathF.Min(Haze * 1.5f, 1f));

    /// <summary>Sets the inputs that the sky and the surfaces under it have in common.</summary>
    public void Apply(ShaderProgram program)
    {
        program.Set(Uniform.ToSun, ToSun);
        program.Set(Uniform.Zenith, Greyed(Sky.Zenith, 0.7f));
        program.Set(Uniform.Horizon, Greyed(Sky.Horizon));
        program.Set(Uniform.Ground, Rgb(Sky.Ground));
        program.Set(Uniform.FogColor, FogColor);
    }
}
