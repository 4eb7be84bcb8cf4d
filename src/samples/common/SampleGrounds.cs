namespace Hairpin.Content.Samples;

/// <summary>What the outdoor samples build their grounds with.</summary>
internal static class SampleGrounds
{
    /// <summary>Shows merged scenery under the player's chosen sky.</summary>
    public static SceneObject Show(string name, SceneryPiece[] pieces, Vector3 middle)
    {
        var root = new SceneObject(name);
        var lamps = new SceneObject("Lamps", root);
        foreach (SceneryPiece piece in pieces)
            piece.Show(root, lamps);
        Environments.Build(root, lamps, middle);
        return root;
    }

    public static void AddSolid(this SceneObject parent, string name, Bounds box, int layer = GameLayers.Barriers) =>
        new SceneObject(name, parent) { Layer = layer }
            .Add(new BoxCollider { Center = box.Center, Size = box.Size, Surface = Surfaces.Wall });

    /// <summary>The four walls, of a thickness and a height, that stand just outside an area of the map.</summary>
    public static Bounds[] WallsAround(Rect area, float thickness, float height) =>
    [
        Between(area.XMin - thickness, area.YMin, area.XMin, area.YMax, 0f, height),
        Between(area.XMax, area.YMin, area.XMax + thickness, area.YMax, 0f, height),
        Between(area.XMin - thickness, area.YMin - thickness, area.XMax + thickness, area.YMin, 0f, height),
        Between(area.XMin - thickness, area.YMax, area.XMax + thickness, area.YMax + thickness, 0f, height),
    ];

    public static Bounds Between(float west, float south, float east, float north, float bottom, float top) =>
        Bounds.FromCorners(new Vector3(west, bottom, south), new Vector3(east, top, north));

    /// <summary>Low hills along an arc of the horizon, in degrees clockwise from +z.</summary>
    public static void DrawHills(Scenery scenery, Vector3 middle, float distance, float fromDegrees, float toDegrees)
    {
        var random = new Random(4);
        for (float degrees = fromDegrees; degrees < toDegrees; degrees += 11f)
        {
            Vector3 place = middle + Rotations.Euler(0f, degrees, 0f) * Vector3.Forward * distance * random.Between(1f, 1.3f);
            var radii = new Vector3(random.Between(190f, 280f), random.Between(45f, 120f), random.Between(190f, 280f));
            scenery.Flat(middle).With(Palette.Leaf.LerpTo(Palette.Pine, random.Between(0f, 0.7f))).Blob(place, radii, random);
        }
    }
}
