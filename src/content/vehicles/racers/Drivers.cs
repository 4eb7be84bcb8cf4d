using Hairpin.Game;
using Hairpin.Plugins;
using Quarl;

namespace Hairpin.Content;

/// <summary>Puts the player or a computer opponent in charge of a racer.</summary>
public static class Drivers
{
    /// <summary>Also serves a vehicle that reads its own controls, which gets the pause and respawn keys from it.</summary>
    public static void SeatPlayer(Racer racer)
    {
        PlayerControl.InputTypes input = App.IsTouchDevice ? PlayerControl.InputTypes.Mobile : PlayerControl.InputTypes.Desktop;
        racer.Root.Add(new PlayerControl { inputType = input });
        racer.Root.Add<WaypointArrow>();

        VehicleModel model = racer.Model;
        model.Eye.Owner.Add(new ChildCameraPosition { mode = PlayerCamera.CameraMode.FirstPerson });
        if (model.Info.IsBike)
            model.Eye.Owner.Add(new SteadyHead(model.Body));

        // Just inside the hull, or it would look into a rival that the vehicle is touching.
        new SceneObject("Bumper View", racer.Root).At(0f, 0.9f, model.Shape.Collider.Max.Z - 0.3f).Add<ChildCameraPosition>();
    }

    /// <summary>
    /// It aims well ahead to steer calmly, and the brake zones set its speed. The further down the pecking order, from place 0,
    /// the more it lifts while turning, so that the field spreads out and can be passed one by one.
    /// </summary>
    public static void SeatOpponent(Racer racer, OpponentControl.AiDifficulty difficulty, int place)
    {
        ProgressTracker tracker = racer.Tracker;
        (tracker.lookAheadForTargetOffset, tracker.lookAheadForTargetFactor) = (14f, 0.35f);
        (tracker.lookAheadForSpeedOffset, tracker.lookAheadForSpeedFactor) = (4f, 0f);
        float halfWidth = racer.Model.Shape.Collider.Extents.X;
        racer.Root.Add(new OpponentControl
        {
            difficulty = difficulty,
            steerSensitivity = 0.07f,
            avoidanceSensitivity = 0.25f,
            maxWanderDistance = 6f,
            overtakeStrength = 3f,
            cautionSpeed = 0.25f,
            cautionAngle = 100f,
            cautionAmount = 12f + 4f * place,
            sensorHeight = 0.6f,
            forwardLateralDistance = halfWidth + 0.2f,
            sidewayDistance = halfWidth + 1.3f,
            respawnTime = 8f,
        });
    }

    /// <summary>
    /// Its car is always made nearly the player's equal, so it is the driver who keeps below a top speed, in metres a second.
    /// Each place turns in at a distance of its own, which spreads the field across the road.
    /// </summary>
    public static void SeatGearedCarOpponent(Racer racer, float topSpeed, int place) => racer.Root.Add(new KDM_AICarController
    {
        limitSpeed = true,
        maximumSpeed = topSpeed * GearedCar.SpeedUnit,
        nextWaypointPassRadius = 16 - place % 3 * 2,
        obstacleLayers = LayerMask.Of(GameLayers.Default) | LayerMask.Of(GameLayers.Barriers),
    });
}
