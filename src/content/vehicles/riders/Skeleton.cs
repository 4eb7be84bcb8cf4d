namespace Hairpin.Content;

/// <summary>A jointed, unposed figure in leathers and a helmet: the body of a rider or a mechanic.</summary>
internal sealed class Skeleton
{
    /// <summary>Metres beyond which gloves and boots are not worth their draw calls.</summary>
    private const float SmallPartsDistance = 35f;

    private readonly RiderShape shape;

    /// <summary>Puts the hips at the root's origin, and the rig on the root.</summary>
    public Skeleton(SceneObject root, Color paint)
    {
        shape = RiderShape.Of(paint);
        Hips = shape.Hips.Place("Hips", root).Transform;
        Chest = shape.Chest.Place("Chest", Hips).At(RiderShape.Waist).Transform;
        Head = shape.Head.Place("Head", Chest).At(RiderShape.Neck).Transform;
        Rig = root.Add(new HumanoidRig(Head, Arm("Left", -1f), Arm("Right", 1f), Leg("Left", -1f), Leg("Right", 1f)));
    }

    public Transform Hips { get; }
    public Transform Chest { get; }
    public Transform Head { get; }
    public HumanoidRig Rig { get; }

    public static Vector3 Sided(Vector3 right, float side) => right with { X = side * right.X };

    private Limb Arm(string name, float side)
    {
        SceneObject upper = shape.UpperArm.Place($"{name} Upper Arm", Chest).At(Sided(RiderShape.Shoulder, side));
        SceneObject lower = shape.Forearm.Place($"{name} Forearm", upper).At(0f, 0f, RiderShape.UpperArmLength);
        SceneObject hand = new SceneObject($"{name} Hand", lower).At(0f, 0f, RiderShape.ForearmLength);
        shape.Fist.AddTo(new SceneObject("Fingers", hand).At(0f, 0f, 0.055f)).MaxDrawDistance = SmallPartsDistance;
        return new Limb(upper.Transform, lower.Transform, hand.Transform) { Bend = new Vector3(side, -0.7f, -0.4f) };
    }

    private Limb Leg(string name, float side)
    {
        SceneObject upper = shape.Thigh.Place($"{name} Thigh", Hips).At(Sided(RiderShape.Hip, side));
        SceneObject lower = shape.Shin.Place($"{name} Shin", upper).At(0f, 0f, RiderShape.ThighLength);
        SceneObject foot = shape.Boot.Place($"{name} Foot", lower).At(0f, 0f, RiderShape.ShinLength);
        foot.Require<MeshRenderer>().MaxDrawDistance = SmallPartsDistance;
        return new Limb(upper.Transform, lower.Transform, foot.Transform);
    }
}
