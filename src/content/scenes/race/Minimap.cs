using Quarl;

namespace Hairpin.Content;

/// <summary>The map of the road about the player, drawn by a camera of its own into a picture that the HUD shows.</summary>
internal static class Minimap
{
    private const int Pixels = 384;
    private const float RangeMetres = 190f;
    private const float CameraHeight = 200f;
    private const float Depth = 300f;

    public static Material Ink { get; } = new(Shading.Unlit) { Name = nameof(Minimap), Fogged = false, TwoSided = true };

    public static Camera Build(SceneObject parent)
    {
        var rig = new SceneObject("Minimap camera", parent) { Layer = GameLayers.Minimap };
        rig.At(Vector3.Up * CameraHeight, new Vector3(90f, 0f, 0f));
        rig.Add(new MinimapFollowTarget { height = CameraHeight, followPosition = true, followRotation = true });
        return rig.Add(new Camera
        {
            Orthographic = true,
            OrthographicSize = RangeMetres,
            Far = Depth,
            Depth = 1f,
            Clear = CameraClear.Color,
            Background = Theme.Glass,
            CullingMask = LayerMask.Of(GameLayers.Minimap),
            Target = new RenderTarget(Pixels, Pixels, nameof(Minimap)),
        });
    }
}
