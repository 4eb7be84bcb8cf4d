namespace Hairpin.Engine;

/// <summary>Draws a sprite in its object's xy plane, seen from both sides.</summary>
public sealed class SpriteRenderer : Renderer
{
    public SpriteRenderer() => (SharedMaterial, CastsShadows) = (DefaultMaterial, false);

    public static Material DefaultMaterial { get; } = new(Shading.UnlitTransparent) { Name = "Sprite", TwoSided = true, Fogged = false };

    public Sprite? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;

    public override Mesh? CurrentMesh => Sprite?.Quad;
    public override Color Tint => Color;
    public override Texture? TextureOverride => Sprite?.Texture;
}
