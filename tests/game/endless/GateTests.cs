/*
 * Drives a vehicle at a steady 20 m/s through trigger boxes and checks that repeated or reversed
 * passages count once. The first test builds three road patches, each with an end gate, and
 * follows where the patches lie; the second lets the run's controller place checkpoints. Both move
 * or turn the car by writing to its Body and read the result from the road or the controller. Gate
 * and Vehicle build the colliders whose sizes fix the distances used.
 */
using EndlessMode;

namespace Hairpin.Tests.Endless;

/// <summary>What the triggers across the highway do when a vehicle's passage is reported more than once.</summary>
public sealed class GateTests : EngineTest
{
    private const float PatchLength = 100f;
    private const float EndOfPatch = 90f;
    private const float Speed = 20f;

    [Fact]
    public void A_patch_end_lays_the_road_once_when_the_vehicle_is_through_whatever_its_gate_reports()
    {
        (EnvironmentRegenerator road, Body car) = LoadScene(() =>
        {
            var root = new SceneObject("Road");
            List<SceneObject> patches =
                [.. Enumerable.Range(0, 3).Select(i => new SceneObject($"Patch {i}", root).At(0f, 0f, i * PatchLength))];
            foreach (SceneObject patch in patches)
                Gate(new SceneObject("End", patch).At(0f, 0f, EndOfPatch)).Add<PatchEndTrigger>();
            return (root.Add(new EnvironmentRegenerator { patches = patches, patchLengthZ = PatchLength }), Vehicle(170f));
        });
        // The gate is 4 m deep and the car 4 m long, so they touch while the car's position is
        // between 186 and 194.
        const float Gate1 = PatchLength + EndOfPatch;

        // Backs out of the gate that it has driven into.
        DriveUntil(() => car.Position.Z > Gate1 - 3f);
        car.Velocity = -car.Velocity;
        DriveUntil(() => car.Position.Z < Gate1 - 8f);
        // The car has entered and left the gate, but by the side it came from, so no patch may
        // move.
        Assert.Equal([0f, 100f, 200f], Places(road));

        car.Velocity = -car.Velocity;
        DriveUntil(() => car.Position.Z > Gate1 + 5f);
        // The rearmost patch has gone from 0 to 300, ahead of the others.
        Assert.Equal([100f, 200f, 300f], Places(road));

        // Put back into the gate that it has just left, as a swerve can make it seem.
        car.Position = car.Position with { Z = Gate1 };
        DriveUntil(() => car.Position.Z > Gate1 + 5f);
        Assert.Equal([100f, 200f, 300f], Places(road));

        DriveUntil(() => car.Position.Z > Gate1 + PatchLength + 5f);
        Assert.Equal([200f, 300f, 400f], Places(road));

        void DriveUntil(Func<bool> condition) => RunUntil(() =>
        {
            float z = car.Position.Z;
            // Checked on each frame, so a patch taken away from under the car fails the test at
            // once and not just at the end.
            Assert.Contains(road.patches, patch => z - patch.Transform.Position.Z is >= 0f and < PatchLength);
            return condition();
        }, 5f);
    }

    [Fact]
    public void A_checkpoint_that_the_vehicle_seems_to_enter_again_pays_once_and_places_one_more()
    {
        GameplayController run = LoadScene(() =>
        {
            Vehicle(40f);
            var root = new SceneObject("Run");
            SceneObject gate = Template.Build(() => Gate(new SceneObject("Checkpoint")).Add<Checkpoint>().Owner);
            return root.Add(new GameplayController
            {
                spawnPoint = root.Transform,
                checkpointPrefab = gate,
                nextCheckpointDistance = 50f,
            });
        });
        RunFrames();
        // Nothing hands the car to the controller; it has to have found it by itself during the
        // first frame.
        Body car = Assert.IsType<Body>(run.playerRb);

        RunUntil(() => car.Position.Z > 55f);
        car.Position = car.Position with { Z = 50f }; // Back into the gate, as a swerve can make it seem.
        RunUntil(() => car.Position.Z > 55f);
        // The first gate stands at 50 and the next at 100; a second count of the same passage
        // would have put another at 150.
        Assert.Equal(100f, run.lastCheckpontPositionZ);
        Assert.InRange(run.totalGameplayTime, run.startGameplayTime, run.startGameplayTime + 10f);
    }

    /// <summary>From the rear to the front.</summary>
    private static float[] Places(EnvironmentRegenerator road) =>
        [.. road.patches.Select(patch => patch.Transform.Position.Z).Order()];

    private static SceneObject Gate(SceneObject gate)
    {
        // Raised by half its height, so the box stands on the road.
        gate.Add(new BoxCollider { IsTrigger = true, Center = Vector3.Up * 2f, Size = new Vector3(20f, 4f, 4f) });
        return gate;
    }

    private static Body Vehicle(float z)
    {
        SceneObject car = new SceneObject("Car") { Tag = EndlessTags.Player }.At(0f, 0f, z);
        car.Add(new BoxCollider { Center = Vector3.Up * 0.7f, Size = new Vector3(1.8f, 1.2f, 4f) });
        // There is no ground in these scenes, so gravity is off and the car keeps its height and
        // speed.
        return car.Add(new Body { UseGravity = false, Velocity = Vector3.Forward * Speed });
    }
}
