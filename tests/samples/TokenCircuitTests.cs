/*
 * Races the circuit sample with its three cars, the first driven through the arrow keys by
 * DriveByKeys and the others by their AI. The constructor loads the scene and takes the track and
 * the player's car from the race manager. The tests then run frames until a state of the race is
 * reached, and check laps, ranking, fades and places on the track. Conduct components, added to
 * the AI cars in the long race, collect what happens between those checks.
 */
using Hairpin.Content;
using Hairpin.Content.Samples;
using Hairpin.Game;
using Velm.Math;
using Velm.UI;

namespace Hairpin.Tests.Playthroughs;

public sealed class TokenCircuitTests : EngineTest
{
    private readonly RacingManager race;
    private readonly Track track;
    private readonly VehicleRaceData player;

    public TokenCircuitTests()
    {
        SceneList.Install();
        Stage.LoadNow(TokenCircuit.Scene.Name);
        race = Assert.IsType<RacingManager>(RacingManager.Instance);
        (track, player) = (Assert.IsType<Track>(race.track), race.vehicles[0]);
    }

    /// <summary>
    /// Without a manager this is NaN, which equals neither 0 nor 1 and is not above 0, so a missing
    /// fade cannot pass for a clear or a dark screen.
    /// </summary>
    private static float Darkness => UIManager_OLD.Instance?.FadeAlpha ?? float.NaN;

    private float PlayerPlace => player.Require<VehicleTrackData>().TrackPosition;

    [Fact]
    public void Three_cars_race_three_laps_by_different_arms_and_are_ranked_as_they_finish()
    {
        Assert.Equal(862.655f, track.Length, 0.01f);
        Assert.Equal(40f, track.GetStartOffset(), 0.01f);
        (Conduct coupe, Conduct formula) = (race.vehicles[1].Owner.Add<Conduct>(), race.vehicles[2].Owner.Add<Conduct>());
        List<VehicleRaceData> finishers = [];

        RunUntil(() =>
        {
            DriveByKeys();
            Assert.Equal(0f, Darkness);
            // Except leaves out the cars already listed, so the list grows in the order of
            // finishing, which the positions must match.
            finishers.AddRange(race.vehicles.Where(vehicle => vehicle.RaceEnded).Except(finishers));
            return finishers.Count == 3;
        }, withinSeconds: 180f);

        Assert.Equal([1, 2, 3], finishers.Select(vehicle => vehicle.Position));
        // Beside the shared -1, each AI car has met the mask of one arm only, so it took the same
        // arm in every lap. A frame without a branch would add a 0 and fail this.
        Assert.Equal([-1, 2], coupe.Masks.Order());
        Assert.Equal([-1, 1], formula.Masks.Order());
        Assert.All([coupe, formula], seen => Assert.True(seen is { BrakedForCurve: true, WasStuck: false, WallHits: 0 }, $"{seen}"));

        // The formula car starts behind the coupe.
        Assert.True(formula.Require<VehicleRaceData>().Position < coupe.Require<VehicleRaceData>().Position);
        // In the player's own space the camera must be 4 to 9 behind, more than 1 above and less
        // than 2 to either side.
        Vector3 camera = player.Transform.PointToLocal(Camera.Main?.Transform.Position ?? default);
        Assert.True(camera is { Z: < -4f and > -9f, Y: > 1f, X: > -2f and < 2f }, $"{camera}");
    }

    [Fact]
    public void The_AI_drivers_steer_round_a_car_that_stays_on_the_grid()
    {
        Vector3 parked = player.Transform.Position;

        RunUntil(() => race.vehicles.Skip(1).All(vehicle => vehicle.Lap == 2), withinSeconds: 45f);

        // No key is pressed in this test, so the player's car could only have been moved by a push
        // from another.
        Assert.InRange(Vector3.Distance(parked, player.Transform.Position), 0f, 0.2f);
        Assert.Equal((3, 0), (player.Position, player.Lap));
    }

    [Theory]
    [InlineData(300f, 1)]
    [InlineData(855f, 2)]
    public void R_puts_the_car_back_once_behind_a_fade_and_neither_gives_nor_takes_a_lap(float pressedAt, int lap)
    {
        // DriveByKeys comes first in these conditions because && would otherwise skip it, and the
        // keys would keep their last state.
        RunUntil(() => DriveByKeys() && player.Lap == 1 && PlayerPlace > pressedAt, withinSeconds: 60f);

        Tap(Key.R);
        RunUntil(() => DriveByKeys() && Darkness == 1f, withinSeconds: 1.1f);
        RunFrames(2);

        // Pressed at 300, the key puts the car back at 300 to 303. Pressed at 855, less than 8
        // before the end of the 862.655 lap, it puts the car beyond the line, at 0 to 40, with lap
        // 2 begun.
        Assert.InRange(PlayerPlace, lap == 1 ? pressedAt : 0f, lap == 1 ? pressedAt + 3f : 40f);
        Assert.Equal(0.25f, player.Require<VehicleTrackData>().Trasversal, 0.02f);
        Assert.Equal(80f, player.Require<Body>().Velocity.Length() * VehicleUtils.ToKmh, 3f);
        RunUntil(() => DriveByKeys() && Darkness == 0f, withinSeconds: 1.1f);
        float from = PlayerPlace;
        // The car drives on for 60 to show that no second fade follows; if one does, the wait ends
        // early and the darkness below is not 0.
        RunUntil(() => DriveByKeys() && (Darkness > 0f || PlayerPlace > from + 60f), withinSeconds: 4f);
        Assert.Equal((0f, lap, lap), (Darkness, player.Lap, player.FinishLineCounter));
    }

    /// <summary>Holds the arrow keys as a careful player would. Always true, so that it fits into a condition.</summary>
    private bool DriveByKeys()
    {
        const float CornerSpeed = 22f;
        VehicleTrackData place = player.Require<VehicleTrackData>();
        float speed = player.Require<Body>().Velocity.Length();
        // The aim point moves ahead with speed: 8 at a standstill, 19 at 22.
        track.EvaluateAt(place.TrackBranch, PlayerPlace + 8f + 0.5f * speed, 0f, 1, out VelmVector3 aim, out _);
        float turn = player.Transform.Forward.SignedAngleTo(((Vector3)aim - player.Transform.Position) with { Y = 0f }, Vector3.Up);
        // The steering wanted is turn / 25, and this is how far the axis is beyond it. With a turn
        // of 10 and the axis at 0.2 it gives 0.2 - 0.4 = -0.2, so right is held until the axis
        // reaches 0.4.
        float wheel = Input.Axis(Input.Horizontal) - turn / 25f;
        InputDevices.SetKey(Key.UpArrow, speed < CornerSpeed);
        InputDevices.SetKey(Key.LeftArrow, turn < 0f && wheel > 0f);
        InputDevices.SetKey(Key.RightArrow, turn > 0f && wheel < 0f);
        return true;
    }

    /// <summary>What an AI driver has been seen to do.</summary>
    private sealed class Conduct : Component
    {
        public HashSet<int> Masks { get; } = [];
        public bool BrakedForCurve { get; private set; }
        public bool WasStuck { get; private set; }
        public int WallHits { get; private set; }

        public override string ToString() => $"{Owner.Name}: braked {BrakedForCurve}, stuck {WasStuck}, {WallHits} walls hit";

        /// <summary>
        /// The flags are only ever switched on, so a single frame of braking or of being stuck is
        /// still known at the end of the race.
        /// </summary>
        protected override void OnFrame()
        {
            (VehicleAIBase driver, VehicleTrackData place) = (Require<VehicleAIBase>(), Require<VehicleTrackData>());
            Masks.Add(place.TrackBranch?.mask ?? 0);
            BrakedForCurve |= driver is { Throttle: < -0.9f, forceBrake: false };
            WasStuck |= driver.IsStuck;
        }

        /// <summary>
        /// Only barriers count as walls; contact with another car or the road adds nothing.
        /// </summary>
        protected override void OnCollisionEnter(Collision collision) =>
            WallHits += collision.Collider.Owner.Layer == GameLayers.Barriers ? 1 : 0;
    }
}
