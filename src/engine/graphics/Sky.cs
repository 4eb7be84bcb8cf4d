namespace Hairpin.Engine;

/// <summary>A sky that the device paints from a few colours, and the light that it sheds. The defaults are a fine day.</summary>
public sealed record Sky : IShared
{
    public string Name { get; init; } = "";
    public Color Zenith { get; init; } = Color.Hex(0x2F74D6);
    public Color Horizon { get; init; } = Color.Hex(0xBFDDF5);

    /// <summary>Below the horizon, and what glossy things mirror from beneath.</summary>
    public Color Ground { get; init; } = Color.Hex(0x5A6258);

    /// <summary>The halo around the sun.</summary>
    public Color Glow { get; init; } = Color.Hex(0xFFE9C2);

    /// <summary>Degrees across the disc that stands where the sunlight comes from; 0 for none.</summary>
    public float DiscSize { get; init; } = 3f;

    /// <summary>0 for a clear sky, 1 for an overcast one.</summary>
    public float CloudCover { get; init; } = 0.4f;

    public Color CloudColor { get; init; } = Color.White;

    /// <summary>0..1. Under a starry sky the disc is the moon.</summary>
    public float Stars { get; init; }

    /// <summary>The light on surfaces that face up, apart from the sun's.</summary>
    public Color AmbientAbove { get; init; } = Color.Hex(0x9AAECB);

    public Color AmbientBelow { get; init; } = Color.Hex(0x716F62);
}
