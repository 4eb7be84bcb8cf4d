using Quarl;

namespace Hairpin.Content;

/// <summary>The round map of the road about the player, drawn by a camera of its own into a picture that the HUD shows.</summary>
internal static class Minimap
{
    private const int Pixels = 384;
    private const float RangeMetres = 190f;
    private const float CameraHeight = 200f;
    private const float Depth = 300f;
    private const int RimSides = 64;

    public static Material Ink { get; } = new(Shading.Unlit) { Name = nameof(Minimap), Fogged = false, TwoSided = true };

    public static Camera Build(SceneObject parent)
    {
        var rig = new SceneObject("Minimap camera", parent) { Layer = GameLayers.Minimap };
        rig.At(Vector3.Up * CameraHeight, new Vector3(90f, 0f, 0f));
        rig.Add(new MinimapFollowTarget { height = CameraHeight, followPosition = true, followRotation = true });
        Recipes.Cached("Minimap bezel", Bezel).AddTo(new SceneObject("Bezel", rig)).CastsShadows = false;
        return rig.Add(new Camera
        {
            Orthographic = true,
            OrthographicSize = RangeMetres,
            Far = Depth,
            Depth = 1f,
            Clear = CameraClear.Color,
            Background = Palette.Ink with { A = 0.6f },
            CullingMask = LayerMask.Of(GameLayers.Minimap),
            Target = new RenderTarget(Pixels, Pixels, nameof(Minimap)),
        });
    }

    /// <summary>A ring in front of the lens, and beyond it a clear mask that hides the corners of the picture.</summary>
    private static Model Bezel()
    {
        var mesh = new MeshBuilder { Material = Ink };
        mesh.With(Palette.White).Surface([Ring(0.965f), Ring(0.99f)]);
        mesh.With(Color.Clear).Surface([Ring(0.99f), Ring(1.5f)]);
        return mesh.ToModel("Bezel");

        static Vector3[] Ring(float share) =>
            [.. Enumerable.Range(0, RimSides + 1).Select(i => Rotations.Euler(0f, 0f, 360f * i / RimSides) * new Vector3(share * RangeMetres, 0f, 1f))];
    }
}
