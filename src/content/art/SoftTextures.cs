namespace Hairpin.Content;

/// <summary>White shapes that fade to nothing at their edge, for particles, halos and shadows.</summary>
public static class SoftTextures
{
    private const int Size = 64;

    /// <summary>A bright core with a long falloff.</summary>
    public static Texture Dot { get; } = Fading(nameof(Dot), point => MathF.Pow(Maths.Clamp01(1f - point.Length()), 2f));

    /// <summary>A lumpy cloud.</summary>
    public static Texture Puff { get; } = Fading(nameof(Puff), point =>
        Maths.SmoothStep(0f, 1f, 1.5f * (1f - point.Length())) * (0.3f + Noise.Gradient(2.5f * point.X + 7f, 2.5f * point.Y + 3f)));

    /// <summary>A rounded rectangle, solid for half its width.</summary>
    public static Texture Blob { get; } = Fading(nameof(Blob), point =>
        Maths.SmoothStep(0f, 1f, 2.4f * (1f - MathF.Sqrt((point * point).Length()))));

    /// <summary>The opacity is asked for at points from (-1, -1) to (1, 1).</summary>
    private static Texture Fading(string name, Func<Vector2, float> opacityAt)
    {
        Texture texture = Texture.Generate(Size, Size, uv => Color.White with { A = opacityAt(2f * uv - Vector2.One) });
        (texture.Name, texture.Wrap) = (name, TextureWrap.Clamp);
        return texture;
    }
}
