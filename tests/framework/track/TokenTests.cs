/*
 * Checks single road tokens: their coordinates, bounds, meshes, colliders and lighting samples,
 * and the copies a spawner makes. Place puts a token on an object of its own at a given position
 * and yaw, and the results are compared with points from PointAt or with geometry worked out by
 * hand. Longitudinal runs from 0 to 1 along a token, and trasversal from -1 at the left edge to 1
 * at the right.
 */
using Hairpin.Game;
using Velm.Math;

namespace Hairpin.Tests.TokenTrack;

public sealed class TokenTests : TrackTest
{
    /// <summary>
    /// The curve starts at the origin heading along z, so after a quarter turn of radius 10 it ends
    /// at (-10, 0, 10), heading left. Its length is 10 × π / 2 = 5π.
    /// </summary>
    [Fact]
    public void A_curve_of_direction_one_turns_left()
    {
        Token curve = Place(Curve(90f, radius: 10f));

        curve.TokenToWorld(1f, 0f, out VelmVector3 end, out VelmVector3 tangent);

        Near.Equal(new Vector3(-10f, 0f, 10f), end);
        Near.Equal(Vector3.Left, tangent);
        Near.Equal(new Vector3(5f, 0f, 0f), curve.PointAt(0f, 1f));
        Assert.Equal(5f * MathF.PI, curve.Length, 1e-4f);
        // Setting the length keeps the radius and changes the angle: a third of 90 degrees is 30.
        curve.Length /= 3f;
        Assert.Equal(30f, curve.arcAngle, 1e-4f);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1f, 37f)]
    [InlineData(-1f, -140f)]
    public void Coordinates_survive_a_round_trip_on_and_off_the_token(float direction, float yaw)
    {
        Token token = Place(direction == 0f ? Straight(80f) : Curve(120f, direction), new Vector3(130f, 4f, -70f), yaw);

        // Includes values before the start, past the end and beyond the edges, because the
        // conversion must also work off the surface.
        foreach (float longitudinal in (float[])[-0.2f, 0f, 0.0001f, 0.5f, 1f, 1.3f])
        {
            foreach (float trasversal in (float[])[-1.5f, -1f, 0f, 0.3f, 1f])
            {
                // The point is raised by a metre to show that height has no effect on the
                // coordinates.
                token.WorldToToken(token.PointAt(longitudinal, trasversal) + Vector3.Up, out float along, out float across);
                Assert.Equal(longitudinal, along, 1e-5f);
                Assert.Equal(trasversal, across, 1e-4f);
            }
        }
    }

    [Theory]
    [InlineData(0f, 30f)]
    [InlineData(1f, 20f)]
    [InlineData(1f, -110f)]
    [InlineData(-1f, 65f)]
    public void Bounds_fit_tightly_round_the_surface_and_lie_flat(float direction, float yaw)
    {
        Token token = Place(direction == 0f ? Straight(80f) : Curve(170f, direction), new Vector3(10f, 7f, 20f), yaw);
        // Walks both edges in 1000 steps. The integer division i / 2 gives each step to two values
        // of i, and i % 2 * 2 - 1 makes them -1 and 1, left and right.
        Bounds sampled = Bounds.Around([.. Enumerable.Range(0, 2002).Select(i => token.PointAt(i / 2 / 1000f, i % 2 * 2 - 1))]);

        VelmBounds bounds = token.ComputeBounds();

        // The token stands at a height of 7, but its bounds are expected flat at 0.
        Near.Equal(sampled.Min with { Y = 0f }, bounds.min, 0.01f);
        Near.Equal(sampled.Max with { Y = 0f }, bounds.max, 0.01f);
    }

    [Fact]
    public void Meshes_face_upwards_and_append_or_replace()
    {
        Token[] road = Lay(null, null, Straight(10f), Curve(90f));
        Mesh? mesh = null;

        road[0].CreateMesh(1, ref mesh, append: true);
        road[1].CreateMesh(2, ref mesh, append: true);

        // One segment uses vertices 0 to 3. The second token starts at 4 and does not share the
        // first one's edge, while its own two segments share vertices 6 and 7.
        Assert.Equal([0, 3, 1, 3, 0, 2, 4, 7, 5, 7, 4, 6, 6, 9, 7, 9, 6, 8], mesh.Triangles);
        Assert.All(mesh.Normals, normal => Near.Equal(Vector3.Up, normal));
        Near.Equal(road[1].PointAt(1f, 1f), mesh.Positions[^1]);
        road[0].CreateMesh(1, ref mesh, append: false);
        // Without append the ten vertices give way to the four of a single segment.
        Assert.Equal((4, 2), (mesh.Positions.Length, mesh.TriangleCount));
    }

    [Fact]
    public void Colliders_floor_and_wall_a_curve_and_replace_earlier_ones()
    {
        Token curve = Place(Curve(90f), yaw: 150f);

        curve.CreateBoxColliders(3, 0f, 2f, 1f);
        curve.CreateBoxColliders(30, 0.2f, 2f, 1f);

        // Each of the 30 pieces has a floor and two walls, 90 boxes in all. The 9 from the first
        // call must be gone.
        Assert.Equal(90, curve.AllInChildren<BoxCollider>().Count);
        Vector3 middle = curve.PointAt(0.41f, 0f), toRight = curve.PointAt(0.41f, 1f) - middle;
        // The rays start a metre above the road, so the ground is 1 m away. The walls are hit at 6
        // m, a metre beyond the edge at 5 m. The tolerance covers the difference between straight
        // boxes and a curve.
        foreach ((Vector3 direction, string name, float metres) in (ReadOnlySpan<(Vector3, string, float)>)
            [(Vector3.Down, "Ground", 1f), (toRight, "WallRight", 6f), (-toRight, "WallLeft", 6f)])
        {
            Assert.True(Physics.Raycast(middle + Vector3.Up, direction, out RayHit hit));
            Assert.Equal(name, hit.Collider.Owner.Name);
            Assert.Equal(metres, hit.Distance, 0.05f);
        }
    }

    [Fact]
    public void Lighting_samples_are_three_bytes_for_each_cell()
    {
        TokenBakedLighting lighting = Place(Straight(30f)).Owner.Add<TokenBakedLighting>();

        lighting.TakeSamples();

        // 90 bytes at three a cell make 30 cells: 3 across and 10 along the 30 m.
        Assert.Equal((3, 90), (lighting.GridTrasversalSize, lighting.samples?.data.Length));
    }

    [Fact]
    public void Each_spawned_track_has_tokens_of_its_own_where_the_spawner_stands()
    {
        SceneObject template = Template.Build(() => Lay(new SceneObject("Track"), null, Straight(10f))[0].Root);
        // With a yaw of 90 degrees the road runs along x, so 10 m from the spawner at x = 5 it
        // ends at x = 15.
        TrackSpawner spawner = new SceneObject("Spawner").At(new Vector3(5f, 0f, 0f), 90f * Vector3.Up)
            .Add(new TrackSpawner { trackPrefab = template });

        // Switching off and on again spawns a second track beside the one from the start. The two
        // must not share token ids, although they lie in the same place.
        spawner.Enabled = false;
        spawner.Enabled = true;

        List<Token> tokens = spawner.AllInChildren<Token>();
        Assert.Equal(2, tokens.DistinctBy(token => token.UniqueId).Count());
        Assert.All(tokens, token => Near.Equal(new Vector3(15f, 0f, 0f), token.PointAt(1f, 0f)));
    }

    /// <summary>
    /// A token is a component, so it needs an object to give it a place in the world.
    /// </summary>
    private static Token Place(Token token, Vector3 position = default, float yaw = 0f) =>
        new SceneObject("Token").At(position, yaw * Vector3.Up).Add(token);
}
