namespace Hairpin.Engine;

/// <summary>
/// For a component beside an <see cref="Animator"/> that sets its rig's goals each frame, once the figure is posed.
/// </summary>
public interface IIkPass
{
    void OnIkPass();
}

/// <summary>The bones of a figure, and the inverse kinematics that pin its hands and feet to goals and turn its head.</summary>
public sealed class HumanoidRig : Component
{
    private const float MaxHeadTurn = 70f;

    private readonly Limb[] limbs;
    private readonly (Transform Bone, Vector3 Position)[] joints;

    /// <summary>The bones must already hang from the object that it is added to, with their joints closed.</summary>
    public HumanoidRig(Transform head, Limb leftArm, Limb rightArm, Limb leftLeg, Limb rightLeg)
    {
        Head = head;
        limbs = [leftArm, rightArm, leftLeg, rightLeg];
        Transform[] bones = [head, .. limbs.SelectMany(limb => (Transform[])[limb.Upper, limb.Lower, limb.End]), head.Parent ?? head];
        joints = [.. bones.Select(bone => (bone, bone.LocalPosition))];
    }

    public Transform Head { get; }
    public Vector3 LookAtPosition { get; set; }

    /// <summary>0..1: how far the head turns to <see cref="LookAtPosition"/>.</summary>
    public float LookAtWeight { get; set; }

    public Limb this[LimbEnd end] => limbs[(int)end];

    /// <summary>Poses one limb at once, whatever its goal and weights.</summary>
    public void Reach(LimbEnd end, Vector3 position, Quaternion rotation)
    {
        this[end].Reach(position, Transform.DirectionToWorld(this[end].Bend));
        this[end].End.Rotation = rotation;
    }

    /// <summary>Closes the gaps that a spell as a rag-doll leaves in the joints.</summary>
    public void Reassemble()
    {
        foreach ((Transform bone, Vector3 position) in joints)
            bone.LocalPosition = position;
    }

    internal void RunIkPass()
    {
        foreach (Limb limb in limbs)
            limb.SetGoal(limb.End);
        for (int i = 0; i < Owner.ComponentList.Count; i++)
        {
            if (Owner.ComponentList[i] is IIkPass listener and Component { IsRunning: true })
                listener.OnIkPass();
        }

        foreach (Limb limb in limbs)
        {
            Vector3 position = limb.End.Position.LerpTo(limb.GoalPosition, limb.PositionWeight);
            Quaternion rotation = limb.End.Rotation.LerpTo(limb.GoalRotation, limb.RotationWeight);
            if (!position.NearlyEquals(limb.End.Position))
                limb.Reach(position, Transform.DirectionToWorld(limb.Bend));
            limb.End.Rotation = rotation;
        }

        if (LookAtWeight > 0f)
        {
            Quaternion looking = Head.Rotation.TurnTowards(Rotations.Look(LookAtPosition - Head.Position, Head.Up), MaxHeadTurn);
            Head.Rotation = Head.Rotation.SlerpTo(looking, LookAtWeight);
        }
    }
}
