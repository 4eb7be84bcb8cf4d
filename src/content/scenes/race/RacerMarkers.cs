/*
 * Builds each marker inside Template.Build: a MeshBuilder draws the shapes, their model is
 * attached with shadows off, and a component is added with the settings for showing it. Both
 * minimap pointers go through Pointer and differ only in name, outline, colour, size and height.
 * The name label is put together separately, from a plate and three text meshes handed to its
 * RacerName.
 */
using Quarl;

namespace Hairpin.Content;

/// <summary>The templates that mark racers: pointers on the minimap, and the label over the racer ahead.</summary>
internal static class RacerMarkers
{
    /// <summary>
    /// Tip first, with the notch at -0.5 cutting into the tail. Pointer multiplies these by its
    /// size, so at 17 the tip lies 21.25 metres from the centre.
    /// </summary>
    private static readonly Vector2[] Dart = [new(0f, 1.25f), new(0.95f, -1f), new(0f, -0.5f), new(-0.95f, -1f)];

    /// <summary>Higher than the opponents', so that it lies over them.</summary>
    public static SceneObject PlayerPointer() => Pointer("Player pointer", Dart, Palette.Yellow, size: 17f, height: 110f);

    public static SceneObject OpponentPointer() =>
        Pointer("Opponent pointer", Outlines.Circle(1f, 14), Palette.Red, size: 10f, height: 100f);

    public static SceneObject NameLabel() => Template.Build(() =>
    {
        var root = new SceneObject("Racer name");
        var plate = new MeshBuilder();
        plate.With(Palette.Ink, Materials.Glow).Box(new Vector3(0f, 0f, 0.03f), new Vector3(2.7f, 0.44f, 0.01f));
        plate.Face(Vector3.Back, new(-0.14f, -0.22f, 0.03f), new(0.14f, -0.22f, 0.03f), new(0f, -0.38f, 0.03f));
        // The left edge, -1.13 - 0.22 = -1.35, meets the plate's. Depth falls from plate to square
        // to text (0.03, 0.02, -0.02), which keeps each in front of the last.
        plate.With(Palette.Yellow).Box(new Vector3(-1.13f, 0f, 0.02f), new Vector3(0.44f, 0.44f, 0.01f));
        plate.ToModel().AddTo(new SceneObject("Plate", root)).CastsShadows = false;

        root.Add<FacesViewer>();
        root.Add(new RacerName
        {
            positionOffset = new Vector3(0f, 2.3f, 0f),
            visibleDistance = 55f,
            racerPosition = Text("Position", -1.13f, 3.2f, Palette.Ink, Alignment.Center),
            racerName = Text("Name", -0.82f, 2.4f, Palette.White, Alignment.Left),
            racerDistance = Text("Distance", 1.28f, 1.7f, Palette.Silver, Alignment.Right),
        });
        return root;

        TextMesh Text(string name, float x, float size, Color color, Alignment anchor) => new SceneObject(name, root).At(x, 0f, -0.02f)
            .Add(new TextMesh { Font = Font.Bold, FontSize = size, Color = color, Anchor = anchor });
    });

    /// <summary>Sizes are in metres of the map.</summary>
    private static SceneObject Pointer(string name, Vector2[] outline, Color color, float size, float height) => Template.Build(() =>
    {
        const float Rim = 1.4f;
        var mesh = new MeshBuilder { Material = Minimap.Ink };
        // The rim is the same outline, 1.4 times as large and a metre lower, so the coloured face
        // covers its middle.
        mesh.With(Palette.Ink).Face(Vector3.Up, MeshBuilder.Level([.. outline.Select(point => point * size * Rim)], Vector3.Down));
        mesh.With(color).Face(Vector3.Up, MeshBuilder.Level([.. outline.Select(point => point * size)], Vector3.Zero));

        var pointer = new SceneObject(name) { Layer = GameLayers.Minimap };
        mesh.ToModel(name).AddTo(pointer).CastsShadows = false;
        pointer.Add(new RacerPointer { height = height });
        return pointer;
    });
}
