using Hairpin.Game;

namespace Hairpin.Content;

/// <summary>
/// A vehicle's look as scene objects, with no physics or rules: what a controller, the showroom or the pit stop is fitted to.
/// </summary>
public sealed class VehicleModel
{
    /// <summary>Degrees that a first-person view looks down, to take in the bonnet or the bars.</summary>
    private const float EyeDip = 9f;

    private readonly List<WheelModel> wheels = [];

    private VehicleModel(VehicleInfo info, Color paint, SceneEntity? parent)
    {
        (Info, Paint, Shape) = (info, paint, info.Model.Shape());
        Root = new SceneObject(info.Name, parent);

        // A wheelie and a lean both turn a bike about the patch on which its rear tyre stands.
        Vector3 pivot = Shape.Bike is null ? default : Shape.Rear.Z * Vector3.Forward;
        Body = new SceneObject("Body", Root).At(pivot).Transform;
        Frame = Shape.Body.Painted(paint).Place("Frame", Body).At(-pivot).Transform;
        BrakeLights = Shape.BrakeLamps.Place("Brake Lights", Frame);
        BrakeLights.SetActive(false);

        Exhausts = [.. Shape.Exhausts.Select(mouth => Mount("Exhaust", mouth, yaw: 180f))];
        Headlight = Mount("Headlight", Shape.Headlight);
        TailLight = Mount("Tail Light", Shape.TailLight, yaw: 180f);
        Eye = new SceneObject("Eye", Frame).At(Shape.Eye, EyeDip * Vector3.Right).Transform;
        Shadow = GroundShadow.Place(Root, Shape.Collider);
        if (Shape.Bike is { } bike)
        {
            Handlebar = bike.Steering.Painted(paint).Place("Handlebar", Frame).Transform;
            Handlebar.SetLocalPose(BikeParts.Head, BikeParts.Rake);
            AddBikeWheel("Front", Shape.Front, Handlebar);
            AddBikeWheel("Rear", Shape.Rear, Frame);
        }
        else
        {
            AddCarWheels("Front", Shape.Front);
            AddCarWheels("Rear", Shape.Rear);
        }
    }

    public VehicleInfo Info { get; }
    public Color Paint { get; }

    /// <summary>Measurements, the collider's box among them.</summary>
    public VehicleShape Shape { get; }

    /// <summary>At ground level, facing +z.</summary>
    public SceneObject Root { get; }

    /// <summary>The part to lean or rock. A bike's holds its wheels too; a car's wheels hang from the root.</summary>
    public Transform Body { get; }

    /// <summary>Moves with <see cref="Body"/> but has the root's coordinates: the parent for whatever is bolted on.</summary>
    public Transform Frame { get; }

    /// <summary>Front left, front right, rear left, rear right; or front, rear.</summary>
    public IReadOnlyList<WheelModel> Wheels => wheels;

    /// <summary>A bike's forks and bars, which steer about their own y axis.</summary>
    public Transform? Handlebar { get; }

    /// <summary>Inactive until the vehicle brakes.</summary>
    public SceneObject BrakeLights { get; }

    /// <summary>Both point backwards.</summary>
    public IReadOnlyList<Transform> Exhausts { get; }

    public Transform Headlight { get; }
    public Transform TailLight { get; }

    /// <summary>The mount for a first-person camera.</summary>
    public Transform Eye { get; }

    public SceneObject Shadow { get; }

    public static VehicleModel Build(VehicleInfo info, SceneEntity? parent = null, Color? paint = null) =>
        new(info, paint ?? info.Paint, parent);

    /// <summary>Makes a vehicle's meshes ahead of time, on any thread.</summary>
    public static void Prepare(VehicleInfo info) => WheelOf(info, info.Model.Shape().OwnRim);

    /// <summary>A whole wheel for each of a vehicle's rims, to be cloned under a <see cref="WheelModel.RimPosition"/>.</summary>
    public static SceneObject[] RimTemplates(VehicleInfo info) => [.. info.Rims.Select(rim => WheelTemplate(info, rim.Design))];

    /// <summary>One wheel, of the vehicle's own design unless another is given.</summary>
    public static SceneObject WheelTemplate(VehicleInfo info, RimDesign? design = null) =>
        Template.Build(() => WheelOf(info, design ?? info.Model.Shape().OwnRim).Place($"{design} Wheel".Trim()));

    /// <summary>The component, still to be added to an object, that swaps this model's wheels for its rims.</summary>
    public VehicleCustomization RimChanger() => new()
    {
        defaultWheelModels = [.. Wheels.Select(wheel => wheel.OwnWheel)],
        wheelModels = RimTemplates(Info),
        wheelPositions = [.. Wheels.Select(wheel => wheel.RimPosition)],
    };

    /// <summary>An empty object bolted to the frame.</summary>
    public Transform Mount(string name, Vector3 position, float yaw = 0f) =>
        new SceneObject(name, Frame).At(position, yaw * Vector3.Up).Transform;

    private static Model WheelOf(VehicleInfo info, RimDesign design) => WheelShape.Of(design, info.Model.Shape().Front);

    private void AddCarWheels(string end, Axle axle)
    {
        Vector3 right = new(axle.HalfTrack, axle.Radius, axle.Z), left = right with { X = -right.X };
        AddWheel(new SceneObject($"{end} Left Wheel", Root).At(left), axle, left);
        AddWheel(new SceneObject($"{end} Right Wheel", Root).At(right), axle, right);
    }

    private void AddBikeWheel(string end, Axle axle, Transform carrier)
    {
        var hub = new Vector3(0f, axle.Radius, axle.Z);
        SceneObject spindle = new SceneObject($"{end} Axle", carrier).At(carrier.PointToLocal(Frame.PointToWorld(hub)));
        AddWheel(new SceneObject($"{end} Wheel", spindle), axle, hub);
    }

    /// <summary>One mesh serves all wheels: its position turns it to face outwards and stretches it to the axle's size.</summary>
    private void AddWheel(SceneObject wheel, Axle axle, Vector3 hub)
    {
        SceneObject position = new SceneObject("Rim Position", wheel).At(default, hub.X < 0f ? 180f * Vector3.Up : default);
        float size = axle.Radius / Shape.Front.Radius;
        position.Transform.LocalScale = new Vector3(axle.Width / Shape.Front.Width, size, size);
        SceneObject own = WheelOf(Info, Shape.OwnRim).Place("Own Wheel", position);
        wheels.Add(new WheelModel(wheel.Transform, position.Transform, own, hub, axle.Radius, axle.Width));
    }
}

/// <summary>One wheel of a <see cref="VehicleModel"/>.</summary>
/// <param name="Transform">Unturned at rest; a controller spins it about x. On a bike its parent is the axle, which moves along
/// y.</param>
/// <param name="RimPosition">Where a bought wheel is attached, unturned and unscaled.</param>
/// <param name="OwnWheel">Carries the renderer of the wheel that the vehicle comes with.</param>
/// <param name="Hub">Its middle at rest, in the root's coordinates.</param>
/// <param name="Radius">Of the tyre, in metres.</param>
/// <param name="Width">Of the tyre, in metres.</param>
public sealed record WheelModel(Transform Transform, Transform RimPosition, SceneObject OwnWheel,
    Vector3 Hub, float Radius, float Width);
