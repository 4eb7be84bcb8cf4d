using Velm.Math;
using WheelPos = Hairpin.Game.VehicleUtils.WheelPos;

namespace Hairpin.Game;

// The frame that the camera hangs in: the vehicle's own, with less pitch and roll, and held near the road's direction.
internal sealed partial class FollowVehicleClassic
{
    /// <summary>Radians by which the frame may turn away from the road.</summary>
    public const float MaxAngle = 0.3f * VelmMath.PI;

    /// <summary>Metres by which the pivot moves back when the vehicle faces the wrong way.</summary>
    private const float SpinSetback = 1.25f;

    private VelmQuaternion prevRotation;

    /// <summary>The last one known, for while the vehicle is off the road.</summary>
    private VelmVector3 tokenTangent;

    /// <summary>The turn that brings a direction back towards the road's, and how far it was out, from 0 to 1.</summary>
    private static (VelmQuaternion Turn, float Excess) CorrectionOf(VelmVector3 direction, VelmVector3 road)
    {
        float yaw = VelmMath.Atan2(direction.z * road.x - road.z * direction.x, road.x * direction.x + road.z * direction.z);
        float angle = MathF.Abs(yaw);
        if (angle <= MaxAngle)
            return (VelmQuaternion.identity, 0f);

        // Facing right backwards it is turned all the way, so that the view does not jump from one side to the other.
        float turn = angle - MathF.Min(MaxAngle, VelmMath.PI - angle);
        return (VelmQuaternion.AngleAxis(MathF.CopySign(turn, yaw) * VelmMath.ToDegrees, VelmVector3.up),
            (angle - MaxAngle) / (VelmMath.PI - MaxAngle));
    }

    private Frame FrameOf(SceneObject followed, VehiclesManager registry)
    {
        (VelmVector3 middle, VelmVector3 forward, VelmVector3 side) = PoseOf(followed, registry);
        VelmVector3 levelSide = side with { y = 0f };
        if (levelSide.sqrMagnitude < VelmMath.SqrEpsilon)
            levelSide = VelmVector3.Cross(VelmVector3.up, forward);

        VelmVector3 right = VelmVector3.Rotate(levelSide.normalized, side, rollValue);
        VelmVector3 levelForward = VelmVector3.Cross(right, VelmVector3.up).normalized;
        float setback = SpinSetback * HoldNearRoad(ref forward, ref levelForward, ref right);

        VelmVector3 ahead = VelmVector3.Rotate(levelForward, forward, pitchValue);
        VelmVector3 up = VelmVector3.Cross(ahead, right);
        return new Frame(middle + right * pivotOffset.X + up * pivotOffset.Y + ahead * (pivotOffset.Z - setback), right, up, ahead);
    }

    private (VelmVector3 Middle, VelmVector3 Forward, VelmVector3 Right) PoseOf(SceneObject followed, VehiclesManager registry)
    {
        if (!useWheels)
            return (followed.Transform.Position, followed.Transform.Forward, followed.Transform.Right);

        VelmVector3 frontLeft = registry.GetWheelWorldPosition(followed, (int)WheelPos.FR_LEFT);
        VelmVector3 rearLeft = registry.GetWheelWorldPosition(followed, (int)WheelPos.RR_LEFT);
        VelmVector3 rearRight = registry.GetWheelWorldPosition(followed, (int)WheelPos.RR_RIGHT);
        return ((frontLeft + rearRight) / 2f, (frontLeft - rearLeft).normalized, (rearRight - rearLeft).normalized);
    }

    /// <summary>Returns how far the vehicle has turned beyond the largest angle: 1 when it faces backwards.</summary>
    private float HoldNearRoad(ref VelmVector3 forward, ref VelmVector3 levelForward, ref VelmVector3 right)
    {
        if (!tokenOrientation || !trackData.Exists())
            return 0f;
        if (firstFrame || trackData.TokenTangent.sqrMagnitude > VelmMath.SqrEpsilon)
            tokenTangent = trackData.TokenTangent;
        if (tokenTangent.sqrMagnitude <= VelmMath.SqrEpsilon)
            return 0f;

        (VelmQuaternion turn, float excess) = CorrectionOf(forward, tokenTangent);
        (VelmQuaternion levelTurn, float levelExcess) = CorrectionOf(levelForward, tokenTangent);
        forward = turn * forward;
        levelForward = levelTurn * levelForward;
        right = VelmQuaternion.Slerp(turn, levelTurn, 0.5f) * right;
        return MathF.Max(excess, levelExcess);
    }

    private VelmQuaternion Smooth(in Frame frame)
    {
        VelmQuaternion rotation = VelmQuaternion.LookRotation(frame.Forward, frame.Up);
        return prevRotation = (firstFrame ? rotation : VelmQuaternion.Slerp(prevRotation, rotation, StepAt(smoothing))).normalized;
    }

    private readonly record struct Frame(VelmVector3 Pivot, VelmVector3 Right, VelmVector3 Up, VelmVector3 Forward);
}
