using Hairpin.Game;
using Quarl;

namespace Hairpin.Content;

/// <summary>Drives the player's vehicle gently on after the finish, so that the finish camera does not film a crash.</summary>
/// <remarks>The geared car brings a driver of its own.</remarks>
internal sealed class LapOfHonour(Circuit circuit, RacerTuning vehicle) : Component
{
    private const float SteerPerDegree = 0.07f;

    /// <summary>Metres a second over the wanted speed that it lets pass without braking.</summary>
    private const float Leeway = 2f;

    private readonly SpeedProfile profile = new(circuit, vehicle.Scaled(speed: 0.55f, grip: 0.45f));

    protected override void OnFrame()
    {
        if (RaceManager.instance.IfExists() is not { raceCompleted: true } race || race.player.IfExists() is not { } player)
            return;

        player.Get<PlayerControl>()?.Enabled = false;
        if (ReplayManager.IsPlaying)
            return;

        bool isOnPodium = race.tournamentWinCutscene.IfExists() is { ActiveSelf: true };
        (float pedal, float steer) = isOnPodium ? (0f, 0f) : Drive(player.Require<Body>());
        if (player.Get<VehicleController>() is { } kit)
        {
            kit.SetInputs(Maths.Clamp01(pedal), Maths.Clamp01(-pedal), steer, 0f);
            kit.usingNitro = false;
        }
        else if (player.Get<BikeControl>() is { } bike)
        {
            (bike.controlMode, bike.accelFwd, bike.accelBack, bike.steerAmount) = (ControlMode.touch, pedal, 0f, steer);
            (bike.brake, bike.shift) = (false, false);
        }
    }

    private (float Pedal, float Steer) Drive(Body body)
    {
        float speed = body.Velocity.Length(), here = circuit.Nearest(body.Position).Distance;
        Vector3 aim = body.Transform.PointToLocal(circuit.At(here + 12f + 0.35f * speed).Position);
        float lacking = profile.At(here + 0.25f * speed) - speed;
        return (lacking < -Leeway ? -1f : Maths.Clamp01(lacking),
            Maths.Clamp(MathF.Atan2(aim.X, aim.Z) * Maths.RadiansToDegrees * SteerPerDegree, -1f, 1f));
    }
}
