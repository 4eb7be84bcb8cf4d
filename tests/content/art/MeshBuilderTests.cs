/*
 * Checks MeshBuilder by measurement: solids by their volume and the side their normals face, and a
 * decal by its area and height. Both tests add up area vectors, which Area takes from a triangle's
 * corners in order, so a wrong winding shows up as a wrong sign.
 */
using Hairpin.Content;

namespace Hairpin.Tests.Art;

public sealed class MeshBuilderTests
{
    private static readonly Vector2[] Ell = [new(0f, 0f), new(2f, 0f), new(2f, 1f), new(1f, 1f), new(1f, 2f), new(0f, 2f)];
    private static readonly Vector2[] Square = Outlines.Rectangle(Vector2.One);

    /// <summary>
    /// Volumes are worked by hand. Ell has an area of 2 + 1 = 3, so 2 deep gives 6. The bevelled
    /// box loses a prism of about 0.05² / 2 * 2 = 0.0025 at each of 12 edges: 8 - 0.03 = 7.97.
    /// </summary>
    private static readonly Dictionary<string, (Action<MeshBuilder> Draw, float Volume)> Solids = new()
    {
        ["box"] = (mesh => mesh.Box(Vector3.One, new Vector3(1f, 2f, 3f)), 6f),
        ["bevelled box"] = (mesh => mesh.BevelledBox(default, new Vector3(2f), 0.05f), 7.97f),
        ["pyramid"] = (mesh => mesh.TaperedBox(default, Vector2.One, default, 3f), 1f),
        ["cone"] = (mesh => mesh.Cone(Vector3.One, 1f, 3f, 48), MathF.PI),
        ["sphere"] = (mesh => mesh.Sphere(Vector3.One, 1f, 48), 4f / 3f * MathF.PI),
        ["concave extrusion"] = (mesh => mesh.Extrude(Ell, 0f, 2f), 6f),
        ["extrusion the other way round"] = (mesh => mesh.ExtrudeSideways(Ell, 2f, 0f), 6f),
        ["sweep that climbs straight up"] = (mesh => mesh.Sweep(Square, [default, Vector3.Up, 4f * Vector3.Up]), 4f),
        ["mirrored copies"] = (mesh => mesh.Mirrored(() => mesh.Append(new MeshBuilder().Extrude(Ell, 0f, 1f))), 6f),
    };

    public static TheoryData<string> SolidNames => [.. Solids.Keys];

    [Theory]
    [MemberData(nameof(SolidNames))]
    public void A_solid_is_closed_and_faces_outwards(string name)
    {
        var builder = new MeshBuilder { SmoothAngle = 40f };
        using (builder.At(new Vector3(3f, 1f, 2f), new Vector3(20f, 30f, 40f)))
            Solids[name].Draw(builder);
        Mesh mesh = builder.ToMesh();

        float volume = 0f;
        foreach (int[] corners in mesh.Triangles.Chunk(3))
        {
            Vector3 area = Area(mesh, corners);
            // Sums the signed volumes of tetrahedra from the origin to each triangle. For a closed
            // mesh the total does not depend on where the origin lies; the shape is moved and
            // turned off it, so a missing face shows.
            volume += Vector3.Dot(area, mesh.Positions[corners[0]]) / 3f;
            Assert.All(corners, corner => Assert.True(Vector3.Dot(area, mesh.Normals[corner]) > 0f));
        }
        // One per cent allows for flat facets: a circle of 48 sides has 99.7% of the true area.
        Assert.Equal(1f, volume / Solids[name].Volume, 0.01f);
    }

    [Fact]
    public void A_decal_covers_only_the_part_of_its_outline_that_lies_on_the_facing_side()
    {
        MeshBuilder box = new MeshBuilder().Box(default, new Vector3(2f));

        // The box's top spans -1 to 1, so of the outline's 5 by 0.5 only 1 by 0.5 lies on it.
        Mesh decal = new MeshBuilder().Decal(box, View.Top, [new(0f, 0f), new(0f, 0.5f), new(5f, 0.5f), new(5f, 0f)], beyond: -5f)
            .ToMesh();

        // It is lifted outwards at the edge of the box too, which adds a few millimetres.
        Assert.Equal(0.5f, decal.Triangles.Chunk(3).Sum(corners => Area(decal, corners).Y), 0.005f);
        Assert.All(decal.Positions, point => Assert.InRange(point.Y, 1.001f, 1.01f));
    }

    private static Vector3 Area(Mesh mesh, int[] corners) =>
        Outlines.AreaVector([.. corners.Select(corner => mesh.Positions[corner])]);
}
