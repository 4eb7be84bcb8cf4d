namespace Hairpin.Content;

/// <summary>The materials that only scenery uses.</summary>
public static class SceneryMaterials
{
    /// <summary>Windows across, and floors up, in one repeat of a facade's texture.</summary>
    public const int WindowsPerTile = 8;

    private const int FacadePixels = 256;

    public static Material Asphalt => Recipes.Cached("asphalt", () => new Material { Name = "Asphalt", MainTexture = Grain() });

    /// <summary>Glows a little, so that boards can be read against the sun and at night.</summary>
    public static Material Signs => Recipes.Cached("signs", () =>
        new Material { Name = "Signs", MainTexture = SignSheet.Paint(), Emission = Color.White.Shaded(0.42f) });

    public static Material Facade =>
        Recipes.Cached("facade", () => new Material { Name = "Facade", MainTexture = Windows(lit: false) });

    public static Material Water { get; } = new() { Name = "Water", Specular = 0.6f, Gloss = 0.7f, Reflectivity = 0.2f };

    /// <summary>Darkens the ground under something, by the alpha of its vertices.</summary>
    public static Material Shade { get; } =
        new(Shading.UnlitTransparent) { Name = "Shade", Color = Palette.Ink with { A = 0.5f }, DecalLevel = 2 };

    /// <summary>Lamps and lit panes, shown only after dark.</summary>
    public static Material NightGlow { get; } = new(Shading.Unlit) { Name = "Night glow", DecalLevel = 2 };

    /// <summary>Laid over a <see cref="Facade"/> after dark.</summary>
    public static Material NightFacade => Recipes.Cached("night facade", () =>
        new Material(Shading.Additive) { Name = "Night facade", MainTexture = Windows(lit: true), DecalLevel = 2 });

    /// <summary>The pool of light under a lamp, which is far cheaper than a real light.</summary>
    public static Material LightPool { get; } = new(Shading.Additive) { Name = "Light pool", DecalLevel = 2 };

    /// <summary>The glare round a lamp.</summary>
    public static Material Halo { get; } = new(Shading.Additive) { Name = "Halo", MainTexture = SoftTextures.Dot, TwoSided = true };

    public static bool ShowsOnlyAfterDark(Material material) =>
        material == NightGlow || material == NightFacade || material == LightPool || material == Halo;

    private static Texture Grain()
    {
        const int Pixels = 256;
        var random = new Random(11);
        Texture texture = Texture.Generate(Pixels, Pixels, uv =>
            Color.White.Shaded(0.78f + 0.1f * Seamless(uv, 5f, 2f) + 0.08f * Seamless(uv, 40f, 6f)
                + random.Between(-0.06f, 0.06f)));
        texture.Wrap = TextureWrap.Repeat;
        return texture;
    }

    private static float Seamless(Vector2 uv, float across, float along)
    {
        float Row(float v) =>
            float.Lerp(Noise.Gradient((uv.X + 1f) * across, v * along), Noise.Gradient(uv.X * across, v * along), uv.X);
        return float.Lerp(Row(uv.Y + 1f), Row(uv.Y), uv.Y);
    }

    private static Texture Windows(bool lit)
    {
        var random = new Random(5);
        float[] panes = [.. Enumerable.Range(0, WindowsPerTile * WindowsPerTile).Select(_ => random.NextSingle())];
        Texture texture = Texture.Generate(FacadePixels, FacadePixels, uv =>
        {
            Vector2 place = uv * WindowsPerTile;
            float pane = panes[(int)place.Y * WindowsPerTile + (int)place.X];
            if (place.X % 1f is < 0.16f or > 0.84f || place.Y % 1f is < 0.28f or > 0.82f)
                return lit ? Color.Black : Color.White;
            if (lit)
                return pane < 0.55f ? Color.Black : Palette.Yellow.LerpTo(Palette.Lamplight, pane * 7f % 1f).Shaded(pane);
            return Palette.Window.LerpTo(Palette.Sky, 0.15f + 0.4f * pane);
        });
        texture.Wrap = TextureWrap.Repeat;
        return texture;
    }
}
