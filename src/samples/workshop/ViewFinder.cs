using Effects = Velm.ImageEffects.Helper;

namespace Hairpin.Content.Samples;

/// <summary>Two screen effects: dark corners that stretch with the window, and a sight that keeps its angle of view.</summary>
internal sealed class ViewFinder : Component
{
    /// <summary>The sight's width as a share of the distance to what it covers.</summary>
    private const float SightSlope = 0.5f;

    private Material? corners;
    private Material? sight;

    private static Texture Vignette => Recipes.Cached((nameof(ViewFinder), nameof(Vignette)), () => Clamped(128, painter =>
        painter.Fill(Brush.Radial(64f, 64f, 88f, Color.Clear, Color.Clear, Color.Black with { A = 0.9f }))));

    private static Texture Sight => Recipes.Cached((nameof(ViewFinder), nameof(Sight)), () => Clamped(512, painter =>
    {
        painter.Stroke(Figure.Circle(256f, 256f, 200f), Color.White, 3f);
        for (int quarter = 0; quarter < 4; quarter++)
            painter.Stroke(Figure.Line(256f, 24f, 256f, 220f).Turned(90f * quarter, 256f, 256f), Color.White, 3f);
    }));

    protected override void OnEnable()
    {
        (corners, sight) = (Effects.CreateMaterial(Shading.Overlay, corners), Effects.CreateMaterial(Shading.Overlay, sight));
        corners?.MainTexture = Vignette;
        if (sight is not null)
            (sight.MainTexture, sight.Tiling, sight.Offset) = (Sight, new Vector2(1f / SightSlope), new Vector2(0.5f));
    }

    protected override void OnGui()
    {
        if (Camera.Main is not { } camera || !Effects.CheckSupport(camera, needDepth: false))
            return;

        ScreenEffect.Material = corners;
        Effects.DrawFsQuad(camera);
        ScreenEffect.Material = sight;
        Effects.DrawFsQuadRecPos(camera);
    }

    private static Texture Clamped(int side, Action<Painter> paint)
    {
        Texture texture = Painter.Paint(side, side, paint);
        texture.Wrap = TextureWrap.Clamp;
        return texture;
    }
}
