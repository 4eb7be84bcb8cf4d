/*
 * Draws the road surface and roadside of one patch into the two mesh builders of its site, flat
 * things into one and upright things into the other. Draw is the only entry, and Highway calls it
 * once for each patch, after the ground and before the stretch's own furnishing. Lane positions
 * come from Highway.Lanes, so asphalt and dashes follow the lanes that vehicles use.
 */
namespace Hairpin.Content;

/// <summary>Draws a patch's asphalt, lines, barriers and lamps: the near, repeating things that make speed felt.</summary>
internal sealed class Carriageway(PatchSite site)
{
    private const float Length = Highway.PatchLength;
    private const float Edge = 8.45f;
    private const float LineWidth = 0.26f;
    private const int Dashes = 16;
    private const float DashLength = 6.5f;
    /// <summary>
    /// Keep this even: panels alternate between two shades, and an odd count would put two equal
    /// ones side by side where patches meet.
    /// </summary>
    private const int Panels = 20;
    private const float PanelLength = Length / Panels;

    // The grain is drawn out along the road, as it would be blurred at this speed.
    private const float MetresPerTileAcross = 9f;
    /// <summary>
    /// A patch of 250 metres holds exactly 5 tiles, so the grain joins up at the seam between
    /// patches.
    /// </summary>
    private const float MetresPerTileAlong = 50f;

    private static readonly Color Tarmac = Palette.Asphalt.Shaded(1.36f);

    public void Draw()
    {
        DrawAsphalt(site.Flat);
        DrawLines(site.Flat);
        // Has to follow DrawLines, because the shoulder names no material and draws with the one
        // that is set. Only the side with positive x is described; Mirrored supplies the other.
        site.Flat.Mirrored(() => DrawShoulder(site.Flat));
        site.Standing.Mirrored(() => DrawBarrier(site.Standing));
        foreach (int side in (ReadOnlySpan<int>)[-1, 1])
        {
            foreach (float z in PatchSite.Steps(site.Stretch.LampsPerPatch, side < 0 ? 0.25f : 0.75f))
                DrawLamp(side, z);
        }
    }

    /// <summary>Darker down the middle of each lane.</summary>
    private static void DrawAsphalt(MeshBuilder mesh)
    {
        // Alternates borders and lane middles, so even columns are borders and odd ones middles.
        // Lanes at -5, 0 and 5 would give -8.45, -5, -2.5, 0, 2.5, 5 and 8.45.
        float[] columns =
            [-Edge, .. Highway.Lanes.Zip(Borders().Append(Edge)).SelectMany(lane => (float[])[lane.First, lane.Second])];
        mesh.Material = SceneryMaterials.Asphalt;
        int first = mesh.VertexCount;
        foreach (float z in (ReadOnlySpan<float>)[0f, Length])
        {
            foreach ((int column, float x) in columns.Index())
                mesh.With(Tarmac.Shaded(column % 2 == 0 ? 1f : 0.86f))
                    .Vertex(new(x, 0f, z), Vector3.Up, new(x / MetresPerTileAcross, z / MetresPerTileAlong));
        }
        // The vertices form two rows, near and far, so left + row is the same column at the far
        // end. The last column has no neighbour and starts no quad.
        for (int left = first, row = columns.Length; left < first + row - 1; left++)
            mesh.Triangle(left, left + row, left + row + 1).Triangle(left, left + row + 1, left + 1);
    }

    private static IEnumerable<float> Borders() => Highway.Lanes.Zip(Highway.Lanes.Skip(1), (left, right) => (left + right) / 2f);

    private static void DrawLines(MeshBuilder mesh)
    {
        mesh.With(Palette.White, Materials.Marking);
        foreach (float x in Borders())
        {
            foreach (float z in PatchSite.Steps(Dashes))
                mesh.Strip(x - LineWidth / 2f, x + LineWidth / 2f, z, z + DashLength, 0.01f);
        }
    }

    private static void DrawShoulder(MeshBuilder mesh)
    {
        mesh.With(Palette.Yellow).Strip(Edge, Edge + LineWidth, 0f, Length);
        // The panels reach 0.8 past the barrier's line, so no gap shows beneath it.
        foreach ((int panel, float z) in PatchSite.Steps(Panels).Index())
            mesh.With(Palette.Steel.Shaded(panel % 2 == 0 ? 0.8f : 0.72f))
                .Strip(Edge + LineWidth, Highway.HalfWidth + 0.8f, z, z + PanelLength);
    }

    private void DrawBarrier(MeshBuilder mesh)
    {
        const float X = Highway.HalfWidth;
        foreach ((int panel, float z) in PatchSite.Steps(Panels).Index())
        {
            // A stretch with a stripe colour gets a solid wall, any other an open rail on posts.
            if (site.Stretch.WallStripe is { } stripe)
            {
                Vector2[] section = [new(X - 0.25f, 0f), new(X, 0.4f), new(X + 0.05f, 1.15f), new(X + 0.5f, 1.15f)];
                mesh.With(panel % 2 == 0 ? stripe : Palette.White)
                    .Surface([MeshBuilder.Upright(section, z), MeshBuilder.Upright(section, z + PanelLength)]);
                continue;
            }

            Vector2[] rail = [new(X + 0.08f, 0.35f), new(X, 0.65f), new(X + 0.12f, 1f)];
            mesh.With(Palette.White.Shaded(panel % 2 == 0 ? 1f : 0.88f))
                .Surface([MeshBuilder.Upright(rail, z), MeshBuilder.Upright(rail, z + PanelLength)]);
            mesh.With(Palette.Charcoal).Post(new(X + 0.25f, -0.2f, z), 0.16f, 1.3f, 3)
                .Post(new(X + 0.25f, -0.2f, z + PanelLength / 2f), 0.16f, 1.3f, 3);
            // A marker above the rail, turned back towards a driver who comes along +z.
            mesh.With(Palette.Orange).Face(Vector3.Back, new(X + 0.05f, 1.05f, z), new(X + 0.05f, 1.4f, z), new(X + 0.4f, 1.4f, z),
                new(X + 0.4f, 1.05f, z));
        }
    }

    private void DrawLamp(int side, float z)
    {
        const int Sides = 10;
        site.Put(RaceProps.Lamp(), new Vector3(side * (Highway.HalfWidth + 0.7f), 0f, z), -90f * side);

        var middle = new Vector3(side * 3f, 0.02f, z);
        // An ellipse 16 metres across and 44 along the road, which fades to black at its rim.
        Vector3[] rim = [.. Outlines.Circle(1f, Sides).Select(point => middle + new Vector3(8f * point.X, 0f, 22f * point.Y))];
        site.Flat.With(Palette.Lamplight.LerpTo(Palette.Orange, 0.3f).Shaded(0.3f), SceneryMaterials.LightPool)
            .Pool(middle, rim, Color.Black);
    }
}
