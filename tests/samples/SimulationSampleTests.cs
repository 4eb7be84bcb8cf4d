/*
 * Drives each vehicle of the simulation scenes with the keyboard through one course: settle, pull
 * away, turn left, brake into reverse and return to the start. Each stage begins in the state that
 * the one before left, and must be reached within its time limit.
 */
using Hairpin.Content;
using Hairpin.Game;

namespace Hairpin.Tests.Samples;

public class SimulationSampleTests : EngineTest
{
    public SimulationSampleTests() => SceneList.Install();

    /// <summary>
    /// Looked up afresh at each use, so it follows the choice of vehicle. It fails unless exactly
    /// one vehicle listens to the keys.
    /// </summary>
    private static Body Driven => Assert.Single(Stage.All<KeyboardInputs>(), keys => keys.Enabled).Require<Body>();

    private static float ForwardSpeed => Vector3.Dot(Driven.Velocity, Driven.Transform.Forward);

    [Theory]
    [InlineData("ProvingGround", Key.Digit1)]
    [InlineData("ProvingGround", Key.Digit2)]
    [InlineData("ProvingGround", Key.Digit3)]
    [InlineData("ProvingGround", Key.Digit4)]
    [InlineData("Harbour", Key.Digit1)]
    public void Each_vehicle_rests_level_pulls_away_corners_without_spinning_reverses_and_returns(string scene, Key choice)
    {
        Stage.LoadNow(scene);
        Tap(choice);
        RunSeconds(2f);
        Vector3 start = Driven.Position;
        Assert.Equal(0f, start.Y, 0.05f);
        // This allows a tilt of about 2.5 degrees.
        Assert.True(Driven.Transform.Up.Y > 0.999f);

        InputDevices.SetKey(Key.UpArrow, true);
        RunUntil(() => Driven.Position.Z > 42f, withinSeconds: 6f);
        InputDevices.SetKey(Key.LeftArrow, true);
        // The car sets out along +Z, so -0.7 means a turn of some 45 degrees to the left, with the
        // throttle still held.
        RunUntil(() => Driven.Transform.Forward.X < -0.7f, withinSeconds: 2.5f);
        // The car may slide at most about 26 degrees off its heading, whose cosine is 0.9.
        Assert.True(ForwardSpeed > 0.9f * Driven.Velocity.Length());

        InputDevices.ReleaseAll();
        InputDevices.SetKey(Key.DownArrow, true);
        RunUntil(() => ForwardSpeed < -3f, withinSeconds: 8f);

        InputDevices.ReleaseAll();
        RunSeconds(0.5f);
        Tap(Key.R);
        RunSeconds(1f);
        Near.Equal(start, Driven.Position, 0.3f);
    }
}
