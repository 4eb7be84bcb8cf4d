/*
 * Tries out the exhibits of the Workshop scene: shots at a pane, bent meshes, a walker with a map,
 * bikes, crates and a speaker. The constructor loads the scene afresh for each test, number keys
 * pick an exhibit, and positions are read from objects found by name. Movement comes from holding
 * a key for a set time, so the bounds depend on that time.
 */
using Hairpin.Game;
using Hairpin.Plugins;

namespace Hairpin.Tests.Playthroughs;

public sealed class WorkshopTests : MenuTest
{
    public WorkshopTests()
    {
        Stage.LoadNow("Workshop");
        Settle();
    }

    [Fact]
    public void Only_the_guarded_ball_stays_on_the_pane_shot_after_shot()
    {
        // The waits add up: the balls are checked after 2 seconds and again 3.3 seconds later, so
        // that holding against one shot alone is not enough.
        foreach (float seconds in (float[])[2f, 3.3f])
        {
            RunSeconds(seconds);
            float pane = Find("Pane").Position.Y;
            Assert.InRange(Find("Guarded ball").Position.Y, pane, pane + 0.4f);
            Assert.True(Find("Plain ball").Position.Y < pane);
        }
    }

    [Fact]
    public void The_arrow_loop_is_left_as_plain_solid_meshes_and_the_arm_follows_its_axle()
    {
        Assert.DoesNotContain(Find("Arrow loop").AllInChildren<Component>(), part => part is Spline or SplineStrip or BentSegment);
        // The ray falls from height 3 onto the hump and must hit its top near 0.6, which shows
        // that the bent shape has a collider to match.
        Assert.True(Physics.Raycast(new Vector3(0.1f, 3f, 6.6f), Vector3.Down, out RayHit hump));
        Assert.Equal(0.6f, hump.Point.Y, 0.03f);
        Assert.True(Find("Arm").Forward.AngleTo(Find("Arm").Position - Find("Axle").Position) < 2f);
    }

    [Fact]
    public void The_walker_is_stopped_by_a_booth_and_climbs_the_hump_as_the_map_follows()
    {
        Press(Key.Digit2);
        Transform walker = Find("Walker");
        walker.SetPose(new Vector3(-2.3f, 0f, 9f), Rotations.Euler(0f, 0f, 0f));
        Hold(Key.W, 2f);
        Assert.InRange(walker.Position.Z, 11f, 12f);
        // The pin moves 130 map units for 96 units of ground, so at Z 11.5 it should stand near
        // 15.6, give or take 1.
        Assert.Equal(130f * walker.Position.Z / 96f, Find("Pin").LocalPosition.Y, 1f);

        walker.SetPose(new Vector3(-5.8f, 0f, 0.8f), Rotations.Euler(0f, 20f, 0f));
        Hold(Key.W, 0.9f);
        Assert.True(walker.Position.Y > 0.1f, $"{walker.Position}");

        Assert.True(Input.PointerLocked);
        Press(Key.Escape);
        Assert.False(Input.PointerLocked);
    }

    [Fact]
    public void The_keys_drive_the_chosen_bike_alone_and_stand_it_up_more_than_once()
    {
        Transform[] bikes = Assert.IsType<BikeSwitch>(Stage.First<BikeSwitch>()).Bikes;
        Vector3[] parked = [.. bikes.Select(bike => bike.Position)];
        Press(Key.Digit4);
        Hold(Key.W, 1.2f);
        // Each bike is paired with its parking place and gives true if it moved by more than 1.
        // Only the second, chosen by Digit4, may have moved.
        Assert.Equal([false, true], bikes.Zip(parked, (bike, place) => Vector3.Distance(bike.Position, place) > 1f));

        Press(Key.Digit3);
        for (int attempt = 0; attempt < 2; attempt++)
        {
            Tap(Key.R);
            RunUntil(() => bikes[0].Position.Y > 0.3f, 1f);
            RunSeconds(2.5f);
        }
    }

    [Fact]
    public void A_reload_keeps_two_crates_and_the_speaker_still_plays()
    {
        Press(Key.Digit7, Key.Digit7);
        // Sorting the labels makes the comparison independent of the order in which the stage
        // lists them.
        Assert.Equal(["LOAD\n1", "LOAD\n1", "LOAD\n3"],
            Stage.All<TextMesh>().Select(label => label.Text).Where(text => text.StartsWith("LOAD", StringComparison.Ordinal)).Order());

        Tap(Key.Digit5);
        Assert.True(Stage.First<RandomSound>()?.soundSource?.IsPlaying);
    }

    private static Transform Find(string name) => Assert.IsType<SceneObject>(Stage.Find(name, includeInactive: true)).Transform;

    /// <summary>
    /// Releases the key at the end, or it would go on driving whatever the test does next.
    /// </summary>
    private void Hold(Key key, float seconds)
    {
        InputDevices.SetKey(key, true);
        RunSeconds(seconds);
        InputDevices.SetKey(key, false);
    }
}
