using Hairpin.Plugins;
using Quarl;

namespace Hairpin.Game;

/// <summary>Parks the champion's vehicle on the podium, each time the win scene is shown.</summary>
public sealed class TournamentWinCutscene : Component
{
    private const float ParkingDrag = 1000f;
    private const float ParkingBrakeTorque = 100000f;

    public SceneObject? player;
    public Transform? playerSpawnPoint;

    /// <summary>Not read: they stay as the scene has them.</summary>
    public SceneObject[] trophies = [];

    protected override void OnCreate() => player = RaceTags.FindPlayer();

    protected override void OnEnable()
    {
        if (!player.Exists())
            return;

        if (playerSpawnPoint.Exists())
            player.Transform.SetPose(playerSpawnPoint.Position, playerSpawnPoint.Rotation);
        player.Get<VehicleController>()?.controllable = false;
        player.Get<GearedCar>()?.CanControl = false;
        player.InChildren<IKRacer>()?.Owner.SetActive(false);
        if (player.Get<Body>() is { } body)
            (body.Velocity, body.AngularVelocity, body.Drag) = (Vector3.Zero, Vector3.Zero, ParkingDrag);

        // A wheel keeps its last torque, and would go on spinning and smoking.
        foreach (WheelCollider wheel in player.AllInChildren<WheelCollider>())
            (wheel.MotorTorque, wheel.BrakeTorque) = (0f, ParkingBrakeTorque);
        CarRegistry.Current?.PlayerCamera?.InChildren<Listener>()?.Destroy();
    }
}
