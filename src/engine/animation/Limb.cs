namespace Hairpin.Engine;

/// <summary>The four limbs of a <see cref="HumanoidRig"/>, by what is at their end.</summary>
public enum LimbEnd { LeftHand, RightHand, LeftFoot, RightFoot }

/// <summary>An arm or a leg: three nested bones, each of which has the next on its z axis, and a goal for the last.</summary>
public sealed class Limb(Transform upper, Transform lower, Transform end)
{
    public Transform Upper { get; } = upper;
    public Transform Lower { get; } = lower;

    /// <summary>The hand or the foot.</summary>
    public Transform End { get; } = end;

    /// <summary>Where the elbow or knee points, along the rig's axes.</summary>
    public Vector3 Bend { get; set; } = Vector3.Forward;

    /// <summary>In the world. Each IK pass begins with the goal where the animation has put the limb's end.</summary>
    public Vector3 GoalPosition { get; set; }

    /// <inheritdoc cref="GoalPosition"/>
    public Quaternion GoalRotation { get; set; } = Quaternion.Identity;

    /// <summary>0..1: how far the end goes to its goal. It keeps its value from pass to pass.</summary>
    public float PositionWeight { get; set; }

    /// <inheritdoc cref="PositionWeight"/>
    public float RotationWeight { get; set; }

    public void SetWeights(float weight) => PositionWeight = RotationWeight = weight;

    public void SetGoal(Transform target) => (GoalPosition, GoalRotation) = (target.Position, target.Rotation);

    /// <summary>Turns both bones so that the end lies at the target, or as near as the limb's length allows.</summary>
    internal void Reach(Vector3 target, Vector3 bend)
    {
        Vector3 root = Upper.Position, along = (target - root).Normalized();
        float upperLength = Vector3.Distance(root, Lower.Position), lowerLength = Vector3.Distance(Lower.Position, End.Position);
        // Never quite straight or quite folded, where the side to bend to would be lost.
        float span = Maths.Clamp(Vector3.Distance(root, target), MathF.Abs(upperLength - lowerLength) + 1e-3f,
            upperLength + lowerLength - 1e-3f);
        float toJoint = (span * span + upperLength * upperLength - lowerLength * lowerLength) / (2f * span);
        Vector3 outwards = bend.ProjectOnPlane(along).Normalized();
        Vector3 joint = toJoint * along + MathF.Sqrt(MathF.Max(upperLength * upperLength - toJoint * toJoint, 0f)) * outwards;
        Upper.Rotation = Rotations.Look(joint, outwards);
        Lower.Rotation = Rotations.Look(span * along - joint, outwards);
    }
}
