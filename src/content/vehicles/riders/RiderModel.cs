namespace Hairpin.Content;

/// <summary>
/// A jointed rider on a bike, with the places where hands, feet and eyes belong. Alone, it holds its pose by itself.
/// </summary>
public sealed class RiderModel
{
    // From a grip to the wrist that holds it, and from a peg to the ankle above it.
    private static readonly Vector3 WristOffset = new(0f, 0.025f, -0.06f);
    private static readonly Vector3 AnkleOffset = new(0.01f, 0.11f, -0.06f);
    private static readonly Vector3 GripAngles = new(20f, 0f, 0f);
    private static readonly Vector3 PegAngles = new(18f, 0f, 0f);

    private RiderModel(VehicleModel bike, BikeShape seat, Transform handlebar)
    {
        Root = new SceneObject("Rider", bike.Body).At(bike.Frame.LocalPosition + seat.Hips);
        var skeleton = new Skeleton(Root, bike.Paint);
        (Hips, Chest, Rig) = (skeleton.Hips, skeleton.Chest, skeleton.Rig);
        Animator = Root.Add(new Animator { Rig = Rig });

        (LeftGrip, RightGrip) = (Grip("Left Grip", -1f), Grip("Right Grip", 1f));
        (LeftPeg, RightPeg) = (Peg("Left Peg", -1f), Peg("Right Peg", 1f));
        LookTarget = new SceneObject("Look Target", bike.Root).At(0f, 1.2f, 5f).Transform;
        Root.Add(new RiderPose(this, seat));

        Transform Peg(string name, float side) =>
            new SceneObject(name, bike.Frame).At(Skeleton.Sided(seat.Peg + AnkleOffset, side), PegAngles).Transform;

        Transform Grip(string name, float side)
        {
            Transform grip = new SceneObject(name, bike.Frame).At(Skeleton.Sided(seat.Grip + WristOffset, side), GripAngles).Transform;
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
}
