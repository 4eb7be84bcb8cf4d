/*
 * Builds whole track worlds and probes them with rays and mesh corners, using the track's own
 * circuit as the measure of where road, barriers and scenery belong. The road test walks the lap
 * in steps of 7 m, and the lamp test switches one world through the environments.
 */
using Hairpin.Content;
using Hairpin.Game;

namespace Hairpin.Tests.Tracks;

public sealed class TrackWorldTests : EngineTest
{
    public static TheoryData<int> Tracks => [.. Enumerable.Range(0, TrackCatalogue.All.Count)];

    [Theory, MemberData(nameof(Tracks))]
    public void The_road_is_solid_walled_in_and_clear_of_scenery_all_the_way_round(int index)
    {
        TrackInfo track = TrackCatalogue.All[index];
        SceneObject world = LoadScene(() => TrackWorld.Build(track));
        RunFrames(2);

        foreach (CircuitPoint point in track.Circuit.Every(7f))
        {
            Assert.True(Physics.Raycast(point.Beside(0f, 2f), Vector3.Down, out RayHit road));
            Assert.Equal((TrackWorld.RoadTag, GameLayers.Ground), (road.Collider.Owner.Tag, road.Collider.Owner.Layer));
            // The ray starts 2 m above the centre line, so a distance of 2 means that the collider
            // follows the circuit's height.
            Assert.Equal(2f, road.Distance, 0.03f);
            foreach (int side in (int[])[-1, 1])
            {
                float reach = track.Circuit.BarrierOffset(point.Distance, side);
                // Just inside the barrier the ground may lie at most 0.3 m below road level, as
                // the ray is 2.3 m long.
                Assert.True(Physics.Raycast(point.Beside(side * (reach - 0.3f), 2f), Vector3.Down, out _, 2.3f));
                Assert.True(Physics.Raycast(point.Beside(0f, 5f), side * point.Right, out RayHit wall));
                Assert.Equal(reach, wall.Distance, 0.4f);
            }
        }

        // Guards the next check, which would pass on an empty sequence if no mesh were named
        // Scenery.
        Assert.NotEmpty(Corners(world));
        Assert.DoesNotContain(Corners(world), corner => IsInTheWay(track.Circuit, corner));
    }

    [Fact]
    public void Lamps_are_lit_at_night_only()
    {
        SceneObject world = LoadScene(() => TrackWorld.Build(TrackCatalogue.All[0]));
        RunFrames();

        foreach (EnvironmentEnum environment in Enum.GetValues<EnvironmentEnum>())
        {
            world.InChildren<SkyboxSwitcher>()?.SwitchSkybox(environment);
            bool isLit = world.AllInChildren<MeshRenderer>().Any(mesh => mesh.SharedMaterials.Contains(SceneryMaterials.LightPool));
            Assert.Equal(environment == EnvironmentEnum.NIGHT, isLit);
            Assert.Equal(isLit, Environments.IsDark);
        }
    }

    /// <summary>
    /// One vertex in five is sampled to shorten the search.
    /// </summary>
    private static IEnumerable<Vector3> Corners(SceneObject world) => world.AllInChildren<MeshRenderer>()
        .Where(mesh => mesh.Owner.Name == "Scenery").SelectMany(mesh => mesh.Mesh?.Positions.Where((_, i) => i % 5 == 0) ?? []);

    /// <summary>
    /// A corner 0.5 m beyond the road's edge and 2 m up is in the way; one at 0.05 m or 6 m up is
    /// not.
    /// </summary>
    private static bool IsInTheWay(Circuit circuit, Vector3 corner)
    {
        Vector3 offset = corner - circuit.Nearest(corner).Position;
        return offset.XZ().Length() < circuit.HalfWidth + 1f && offset.Y is > 0.1f and < 5f;
    }
}
