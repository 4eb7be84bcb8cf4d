namespace Hairpin.Content;

/// <summary>A circuit as the minimap's camera sees it.</summary>
internal static class TrackMaps
{
    private static readonly Material Ink = new(Shading.Unlit) { Name = "Minimap", Fogged = false };

    /// <summary>Flat and below the lowest road, so that racers' pointers always lie over it.</summary>
    public static Model Minimap(Circuit circuit)
    {
        const float HalfWidth = 8f, Outline = 3f;
        var mesh = new MeshBuilder { Material = Ink };
        CircuitPoint[] points = circuit.Every(8f);
        Band(Palette.Ink, HalfWidth + Outline, -3f);
        Band(Palette.Silver, HalfWidth, -2f);
        mesh.With(Palette.Red).Box(Vector3.Down, new Vector3(2f * (HalfWidth + 2f * Outline), 0.1f, 6f));
        return mesh.ToModel("Minimap");

        void Band(Color color, float reach, float height) => mesh.With(color).Surface(
            [.. points.Append(points[0])
                .Select(point => (Vector3[])[point.Beside(-reach) with { Y = height }, point.Beside(reach) with { Y = height }])]);
    }
}
