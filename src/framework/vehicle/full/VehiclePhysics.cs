using Velm.Math;
using Velm.Racing;
using static Hairpin.Game.VehicleUtils;

namespace Hairpin.Game;

/// <summary>
/// The full car model, built from a vehicle definition. It simulates the drivetrain, suspensions, tyres and air, and hands its
/// body one force and one torque in each physics step. Its object needs a body and a collider, and its scene a
/// <see cref="VehiclesManager"/> and a <see cref="TimeManager"/>. The parts exist only once it is <see cref="Initialized"/>.
/// </summary>
internal partial class VehiclePhysics : Component, IVehiclePhysics
{
    /// <summary>For <see cref="limitSpeed"/> and <see cref="DynamicStart"/>.</summary>
    public const float Off = -1f;

    private const int WheelCount = (int)WheelPos.NUM_WHEELS;

    /// <summary>A contact whose normal is more upright than this is with the ground.</summary>
    private const float LeastGroundNormalY = 0.75f;

    /// <summary>The text of the vehicle definition.</summary>
    public string xml = "";

    /// <summary>While off, the inputs, contacts and visuals go on but no force is worked out.</summary>
    public bool enablePhysics = true;

    /// <summary>What the wheels' rays pass through.</summary>
    public LayerMask ignoreLayers;

    /// <summary>A chase camera's state machine, updated at the end of each step.</summary>
    public FiniteStateMachine? cameraFSM;

    public float frontTyreSlideBiasOffs;
    public float rearTyreSlideBiasOffs;

    [Transient] private readonly List<Collider> groundColliders = new(8);
    [Transient] private bool hasTriedInit;
    [Transient] private List<VehicleInputs> inputs = [];
    [Transient] private Collider? myCollider;

    // Set by Init, without which nothing that uses them runs.
    [Transient] private VehicleDocument document = null!;
    [Transient] private Velm.Racing.Engine engine = null!;
    [Transient] private Friction friction = null!;
    [Transient] private Gearbox gearbox = null!;

    [Transient] private Differential?[] differentials = [];
    [Transient] private Suspension[] suspensions = [];
    [Transient] private Wheel[] wheels = [];
    [Transient] private Brake[] brakes = [];
    [Transient] private Tyre[] tyres = [];
    [Transient] private Wing[] wings = [];

    private Vector3 originalCenterOfMass;
    private Vector3 originalInertiaTensor;
    private VelmMatrix4x4 inertiaTensor;

    /// <summary>False for good when the definition was refused.</summary>
    [field: Transient]
    public bool Initialized { get; private set; }

    /// <summary>A rolling start in km/h for the next step to make, or <see cref="Off"/>.</summary>
    [field: Transient]
    public float DynamicStart { get; set; } = Off;

    public bool Freezed { get; private set; }

    public Traction Traction { get; set; } = Traction.RWD;

    /// <summary>The scale of the definition's torque curve; a change waits for <see cref="RefreshEngineTorqueCurve"/>.</summary>
    public float XmlTorqueCoeff { get; set; }

    public float XmlCentralSplit => document.CentralSplit;

    private Body RigidBody => field ??= Require<Body>();

    protected override void OnCreate()
    {
        RefreshInputs();
        myCollider = Get<Collider>();
        ignoreLayers |= LayerMask.Of(Layer.IgnoredByRays);
    }

    protected override void OnStart() => Init();

    protected override void OnCollisionEnter(Collision collision)
    {
        for (int i = 0; i < collision.Contacts.Count && !groundColliders.Contains(collision.Collider); i++)
        {
            if (ContactIsOnGround(collision.Contacts[i]))
                groundColliders.Add(collision.Collider);
        }
    }

    protected override void OnDestroy() => VehiclesManager.Instance?.RemoveVehicle(Owner);

    /// <summary>Builds the vehicle, once. A faulty definition is logged, and leaves the body to itself.</summary>
    public void Init()
    {
        if (hasTriedInit)
            return;

        hasTriedInit = true;
        try
        {
            ParseVehicleXml();
        }
        catch (FormatException fault)
        {
            Log.Error($"{this} cannot use its definition. {fault.Message}");
            return;
        }

        (DefaultAngularDrag, DefaultLinearDrag) = (RigidBody.AngularDrag, RigidBody.Drag);
        (EngineExtraPower, EngineNitroPower, Grip, Damaged, WingDragCoeff) = (0f, 0f, 1f, false, 1f);
        Gravity = MathF.Abs(Physics.Gravity.Y);
        ResetShifting();
        for (int i = 0; i < WheelCount; i++)
            tyres[i].SlideBias += IsFront(i) ? frontTyreSlideBiasOffs : rearTyreSlideBiasOffs;

        (originalCenterOfMass, originalInertiaTensor) = (RigidBody.CenterOfMass, RigidBody.Inertia);
        RefreshCenterOfMass(originalCenterOfMass);
        SetInitialConditions(RigidBody.Position, RigidBody.Rotation);
        Get<VehicleSounds>()?.Init();
        for (int i = 0; i < WheelCount; i++)
            localWheelsRestPosition[i] = LocalWheelPosition(i, 1f);

        VehiclesManager.Instance?.AddVehicle(Owner);
        Initialized = true;
    }

    /// <summary>Puts the body at a pose, restarts the engine and forgets what the wheels were standing on.</summary>
    public void SetInitialConditions(VelmVector3 initialPos, VelmQuaternion initialOrientation)
    {
        RigidBody.Position = initialPos;
        RigidBody.Rotation = initialOrientation;
        CachePose();
        engine.SetInitialConditions();
        Array.Clear(wheelVelocities);
        Array.Clear(wheelContacts);
        Array.Clear(wheelRaycastHits);
        Array.Clear(lastSuspensionForce);
        Array.Clear(asActive);
        for (int i = 0; i < WheelCount; i++)
            prevWheelPositions[i] = GetWheelPosition(i);
    }

    /// <summary>Sets the car rolling straight ahead, in the lowest gear that the rev limit allows.</summary>
    public void InititializeDynamicStart(float speedKmh)
    {
        float speed = speedKmh * ToMetersPerSecs;
        RigidBody.Velocity = RigidBody.Rotation * new Vector3(0f, 0f, speed);

        float wheelSpeed = speed / tyres[0].Radius, finalDrive = DrivenDifferential?.FinalDrive ?? 1f;
        for (int gear = 1; gear <= gearbox.ForwardGears; gear++)
        {
            float ratio = gearbox.GetGearRatio(gear), rpm = finalDrive * wheelSpeed * ratio * ToRPM;
            if (rpm >= engine.RPMLimit && gear < gearbox.ForwardGears)
                continue;

            Log.Info($"linVelocity: {speed} finalDrive: {finalDrive} gear[{gear}] = {ratio} ws: {wheelSpeed} engineRPM: {rpm}");
            engine.SetRPM(rpm);
            gearbox.ChangeGear(gear);
            SetWheelsSpeed(wheelSpeed);
            return;
        }
    }

    /// <summary>In radians a second.</summary>
    public void SetWheelsSpeed(float speed)
    {
        for (int i = 0; i < wheels.Length; i++)
        {
            wheels[i].AngularVelocity = speed;
            Log.Info($"wheel vel[{i}]: {wheels[i].AngularVelocity}");
        }
    }

    /// <summary>Holds the car on its brakes, deaf to throttle and steering.</summary>
    public void Freeze(bool resetVelocities)
    {
        if (resetVelocities)
            RigidBody.Velocity = RigidBody.AngularVelocity = default;
        Freezed = true;
    }

    public void Unfreeze() => Freezed = false;

    /// <summary>Does nothing: righting a car is the work of <see cref="VehicleRestore"/>.</summary>
    public void Restore(float dt) { }

    /// <summary>Does nothing: the wheels take all their settings from the definition.</summary>
    public void SetWheelsParam(float param) { }

    public virtual bool ContactIsOnGround(ContactPoint contact) => MathF.Abs(contact.Normal.Y) > LeastGroundNormalY;

    /// <summary>A body that has touched the ground counts as being on it until this is called.</summary>
    public void ResetGroundCounter() => groundColliders.Clear();

    public void RefreshEngineTorqueCurve() => engine.SetTorqueCurve(
        VehicleDocument.ParseEngineTorqueCurve(document.TorqueCurveNode, XmlTorqueCoeff, document.RPMCoeff), CurveSmooth.Auto);

    /// <summary>The tyre keeps its former peak slips.</summary>
    public void RefreshTyreParams(int tyreId, float[] longitudinalParams, float[] lateralParams, float[] alignParams) =>
        tyres[tyreId].SetParams(longitudinalParams, lateralParams, alignParams);

    /// <summary>Takes the value as a definition gives it.</summary>
    public void RefreshSuspensionSpringCoeff(int tyreId, float springCoeff) =>
        suspensions[tyreId].SpringCoeff = springCoeff * VehicleDocument.SpringScale;

    /// <summary>Does nothing on a car without a central differential.</summary>
    public void RefreshDifferentialCentralSplit(float centralSplit) =>
        differentials[(int)DifferentialPos.CENTRAL]?.TorqueSplit = centralSplit;

    /// <summary>Moves the centre of mass, and the inertia with it.</summary>
    public void RefreshCenterOfMass(Vector3 centerOfMass)
    {
        RigidBody.CenterOfMass = centerOfMass;
        RigidBody.Inertia = originalInertiaTensor + Mechanics.InertiaGain(RigidBody.Mass, centerOfMass - originalCenterOfMass);
        inertiaTensor = Matrix4x4.CreateScale(RigidBody.Inertia);
    }

    private static bool IsFront(int wheel) => wheel < (int)WheelPos.RR_LEFT;

    private static bool IsLeft(int wheel) => wheel % 2 == 0;

    private void ParseVehicleXml()
    {
        document = new VehicleDocument(xml);
        (RigidBody.Mass, RigidBody.CenterOfMass, Traction) = (document.Mass, document.CenterOfMass, document.Traction);
        (MinSteeringAngleXml, MaxSteeringAngleXml, SteeringSpeedRatioXml, SteeringMinSpeedXml) = document.Steering;
        (XmlTorqueCoeff, EngineTorqueCoeff) = (document.TorqueCoeff, document.EngineTorqueCoeff);
        (engine, friction, gearbox, differentials) = (document.Engine, document.Friction, document.Gearbox, document.Differentials);
        (suspensions, wheels, brakes, tyres) = (document.Suspensions, document.Wheels, document.Brakes, document.Tyres);
        wings = document.Wings;
    }
}
