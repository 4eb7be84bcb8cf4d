using Velm.Math;

namespace Hairpin.Game;

/// <summary>
/// Puts a vehicle back at the furthest point it reached, behind a fade, when it falls back or R is pressed. A scene can have
/// only one: they would all hear the key, and a second fade cancels the first.
/// </summary>
internal sealed class VehicleRespawner : Component
{
    /// <summary>A jump of this share of the track's length is the track position wrapping at the start.</summary>
    private const float WrapShare = 0.9f;

    private const float Trasversal = 0.25f;
    private const float RayHeight = 500f;
    private const float DropHeight = 1f;
    private const float RollingStartKmh = 80f;

    /// <summary>Metres behind the furthest point at which a respawn starts.</summary>
    public float maxDeltaTrackPos = 15f;

    public float fadeOutTime = 1f;
    public float fadeInTime = 1f;

    private VehiclePhysics? vehiclePhysics;
    private VehicleTrackData? trackData;
    private float prevTrackPos;
    private float maxTrackPos;
    [Transient] private bool inRespawn;

    private float TrackPosition => trackData?.TrackPosition ?? 0f;

    protected override void OnCreate() => (vehiclePhysics, trackData) = (Get<VehiclePhysics>(), Get<VehicleTrackData>());

    protected override void OnAfterFrame()
    {
        if (inRespawn || !trackData.Exists() || RacingManager.BuiltTrack is null)
            return;

        maxTrackPos = MathF.Max(maxTrackPos, TrackPosition);
        FollowAcrossStart();
        if (maxTrackPos - TrackPosition >= maxDeltaTrackPos || Input.WasPressed(Key.R))
            Send(nameof(StartRespawn), receiverRequired: true);
    }

    /// <summary>Takes the present place for the furthest.</summary>
    public void OnEnabled() => maxTrackPos = TrackPosition;

    public void StartRespawn()
    {
        inRespawn = true;
        OverlayFade.Out(fadeOutTime, OnFadeCompleted);
    }

    public void OnFadeCompleted()
    {
        if (!inRespawn)
            return;

        // A vehicle that crossed the line during the fade would otherwise be put back over it, and win or lose a lap.
        FollowAcrossStart();
        if (vehiclePhysics.Exists() && trackData.Exists())
            PutBack(vehiclePhysics, trackData);
        EndRespawn();
    }

    public void EndRespawn()
    {
        OverlayFade.In(fadeInTime);
        inRespawn = false;
        maxTrackPos = prevTrackPos = TrackPosition;
    }

    private void FollowAcrossStart()
    {
        if (MathF.Abs(TrackPosition - prevTrackPos) >= WrapShare * RacingManager.BuiltTrack?.Length)
            maxTrackPos = TrackPosition;
        prevTrackPos = TrackPosition;
    }

    private void PutBack(VehiclePhysics vehicle, VehicleTrackData place)
    {
        if (place.EvaluateAt(maxTrackPos, Trasversal, out VelmVector3 point, out VelmVector3 tangent) is null)
            return;

        bool isOverGround = Physics.Raycast(point + VelmVector3.up * RayHeight, Vector3.Down, out RayHit hit, 2f * RayHeight);
        Vector3 ground = isOverGround ? hit.Point : (Vector3)point;
        Body body = Require<Body>();
        (body.Position, body.Rotation) = (ground + Vector3.Up * DropHeight, Rotations.Look(tangent));
        vehicle.DynamicStart = RollingStartKmh;

        // The place that it ran on to during the fade must not count as reached, or it would be put back again at once.
        place.UpdateTrackData();
    }
}
