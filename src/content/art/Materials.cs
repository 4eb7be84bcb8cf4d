namespace Hairpin.Content;

/// <summary>
/// Materials that take their colour from the vertices, so that many things share each. Copy one before changing it.
/// </summary>
public static class Materials
{
    /// <summary>The cheapest to draw: ground, walls, plants, cloth.</summary>
    public static Material Matte { get; } = new() { Name = nameof(Matte) };

    /// <summary>For flags, leaves and nets, which are seen from both sides.</summary>
    public static Material Thin { get; } = new() { Name = nameof(Thin), TwoSided = true };

    /// <summary>Lines and patches that lie in the plane of what they are painted on.</summary>
    public static Material Marking { get; } = new() { Name = nameof(Marking), DecalLevel = 1 };

    /// <summary>A soft sheen: rubber, leather, plastic.</summary>
    public static Material Satin { get; } = new() { Name = nameof(Satin), Specular = 0.25f, Gloss = 0.35f };

    public static Material Gloss { get; } = new() { Name = nameof(Gloss), Specular = 0.7f, Gloss = 0.75f, Reflectivity = 0.3f };

    public static Material Metal { get; } = new() { Name = nameof(Metal), Specular = 0.9f, Gloss = 0.6f, Reflectivity = 0.55f };

    /// <summary>Opaque, so that nothing needs an interior.</summary>
    public static Material Glass { get; } = new() { Name = nameof(Glass), Specular = 1f, Gloss = 0.9f, Reflectivity = 0.6f };

    /// <summary>Lamps and lit windows: as bright by night as by day.</summary>
    public static Material Glow { get; } = new(Shading.Unlit) { Name = nameof(Glow) };

    /// <summary>Particles of smoke, dust and spray.</summary>
    public static Material Smoke { get; } = new(Shading.LitTransparent) { Name = nameof(Smoke), MainTexture = SoftTextures.Puff };

    /// <summary>Particles and halos that add light: sparks, flames, the glare of a lamp.</summary>
    public static Material Flare { get; } = new(Shading.Additive) { Name = nameof(Flare), MainTexture = SoftTextures.Dot };

    /// <summary>The dark patch under something that stands on the ground.</summary>
    public static Material BlobShadow { get; } = new(Shading.UnlitTransparent)
    {
        Name = nameof(BlobShadow),
        MainTexture = SoftTextures.Blob,
        Color = Color.Black with { A = 0.6f },
        DecalLevel = 3,
    };
}
