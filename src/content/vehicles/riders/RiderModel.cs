namespace Hairpin.Content;

/// <summary>
/// A jointed rider on a bike, with the places where hands, feet and eyes belong. Alone, it holds its pose by itself.
/// </summary>
public sealed class RiderModel
{
    /// <summary>Metres beyond which gloves and boots are not worth their draw calls.</summary>
    private const float SmallPartsDistance = 35f;

    // From a grip to the wrist that holds it, and from a peg to the ankle above it.
    private static readonly Vector3 WristOffset = new(0f, 0.025f, -0.06f);
    private static readonly Vector3 AnkleOffset = new(0.01f, 0.11f, -0.06f);
    private static readonly Vector3 GripAngles = new(20f, 0f, 0f);
    private static readonly Vector3 PegAngles = new(18f, 0f, 0f);

    private readonly RiderShape shape;

    private RiderModel(VehicleModel bike, BikeShape seat, Transform handlebar)
    {
        shape = RiderShape.Of(bike.Paint);
        Root = new SceneObject("Rider", bike.Body).At(bike.Frame.LocalPosition + seat.Hips);
        Hips = shape.Hips.Place("Hips", Root).Transform;
        Chest = shape.Chest.Place("Chest", Hips).At(RiderShape.Waist).Transform;
        Transform head = shape.Head.Place("Head", Chest).At(RiderShape.Neck).Transform;
        Rig = Root.Add(new HumanoidRig(head, Arm("Left", -1f), Arm("Right", 1f), Leg("Left", -1f), Leg("Right", 1f)));
        Animator = Root.Add(new Animator { Rig = Rig });

        (LeftGrip, RightGrip) = (Grip("Left Grip", -1f), Grip("Right Grip", 1f));
        (LeftPeg, RightPeg) = (Peg("Left Peg", -1f), Peg("Right Peg", 1f));
        LookTarget = new SceneObject("Look Target", bike.Root).At(0f, 1.2f, 5f).Transform;
        Root.Add(new RiderPose(this, seat));

        Transform Peg(string name, float side) =>
            new SceneObject(name, bike.Frame).At(Sided(seat.Peg + AnkleOffset, side), PegAngles).Transform;

        Transform Grip(string name, float side)
        {
            Transform grip = new SceneObject(name, bike.Frame).At(Sided(seat.Grip + WristOffset, side), GripAngles).Transform;
            grip.SetParent(handlebar);
            return grip;
        }
    }

    /// <summary>A child of the bike's body, at the hips.</summary>
    public SceneObject Root { get; }

    public Transform Hips { get; }
    public Transform Chest { get; }
    public HumanoidRig Rig { get; }
    public Animator Animator { get; }
    public Transform LeftGrip { get; }
    public Transform RightGrip { get; }
    public Transform LeftPeg { get; }
    public Transform RightPeg { get; }
    public Transform LookTarget { get; }

    /// <summary>Seats a rider whose leathers match the bike's paint.</summary>
    public static RiderModel Seat(VehicleModel bike) => bike is { Shape.Bike: { } seat, Handlebar: { } handlebar }
        ? new RiderModel(bike, seat, handlebar)
        : throw new ArgumentException($"{bike.Info.Name} is not a bike.", nameof(bike));

    /// <summary>Keeps his hands and feet on the controls, and has him look where the race kit's controller steers.</summary>
    public void FollowKitController() => Root.Add(new Quarl.IKRacer
    {
        seatPosition = Root.Transform.LocalPosition,
        leftHandTarget = LeftGrip,
        rightHandTarget = RightGrip,
        leftFootTarget = LeftPeg,
        rightFootTarget = RightPeg,
        driverLookTarget = LookTarget,
    });

    private static Vector3 Sided(Vector3 right, float side) => right with { X = side * right.X };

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
