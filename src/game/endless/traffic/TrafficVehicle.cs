/*
 * Drives a car that TrafficSpawner lays in a row. The spawner switches the car off, moves it,
 * gives it heading and lane through SetValues and switches it on, whereupon OnEnable locks it to
 * its lane and clears its driving state. Each physics step turns the gap ahead into desiredSpeed
 * and eases the body towards that speed and steeringAngle, while each frame works the lights and
 * wheels. A collision with the player or a car can release the lane lock, and the player's can add
 * a shove.
 */
namespace EndlessMode;

/// <summary>A car of the row traffic. It drives straight on, at a speed in metres a second that rises as the run goes on.</summary>
public sealed class TrafficVehicle : RoadUser
{
    private const string CarLayer = "TrafficCar";
    private const float SightLength = 20f;
    private const float SteeringPerSecond = 5f;
    private const float SpinDampingPerSecond = 10f;
    /// <summary>
    /// From the default maximumSpeed of 10, the rise to 140 takes 260 seconds of driving.
    /// </summary>
    private const float SpeedGainPerSecond = 0.5f;
    private const float HighestSpeed = 140f;
    private const MotionLocks Shoved = MotionLocks.PositionY | MotionLocks.Rotation;

    // In metres a second.
    private const float ForwardShove = 120f;
    private const float BoostedShove = 240f;
    private const float SideShove = 40f;

    public LaneType laneType;
    public bool isReversed;

    /// <summary>The cars that it keeps its distance from.</summary>
    public LayerMask trafficLayer;

    public Quaternion steeringAngle = Quaternion.Identity;
    public Quaternion initialAngle = Quaternion.Identity;
    public Transform[] steeringWheels = [];
    public float maxHeadlightIntensity = 0.2f;
    public float maxBrakeLightIntensity = 0.2f;
    public float maxSignalLightIntensity = 0.2f;
    public bool canChangeLane;

    /// <summary>The impulse of the last shove by the player.</summary>
    public Vector3 collisionForce;

    /// <summary>Whether its lane may be left.</summary>
    public enum LaneType
    {
        Switchable,
        NotSwitchable,
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Owner.SetLayerWithChildren(Math.Max(Layer.Named(CarLayer), Layer.Default));
    }

    protected override void OnEnable()
    {
        // Locking sideways movement holds the car in its lane. A collision replaces these locks,
        // and they return only here, when the car is next switched on.
        rigid.Locks = Upright | MotionLocks.PositionX;
        OnReAligned();
    }

    protected override void OnPhysicsStep()
    {
        if (TrafficSpawner.instance is null)
            return;

        MeasureGap();
        // Needs the gap measured just before. A distance of 50 gives 0.8 of maximumSpeed, 20 gives
        // 0.2, and 10 or less gives a standstill.
        ChooseSpeed();
        float step = Clock.DeltaTime;
        rigid.Rotation = rigid.Rotation.LerpTo(steeringAngle, step * SteeringPerSecond);
        rigid.Velocity = rigid.Velocity.SlerpTo(Transform.Forward * desiredSpeed, step);
        rigid.AngularVelocity = rigid.AngularVelocity.LerpTo(Vector3.Zero, step * SpinDampingPerSecond);
        if (maximumSpeed < HighestSpeed)
            maximumSpeed += SpeedGainPerSecond * step;
    }

    protected override void OnFrame()
    {
        spawnProtection += Clock.DeltaTime;
        WorkLights(maxHeadlightIntensity, maxBrakeLightIntensity, maxSignalLightIntensity);
        TurnWheels();
        foreach (Transform wheel in steeringWheels)
            wheel.Rotation = wheel.Rotation.LerpTo(steeringAngle, Clock.DeltaTime * SteeringPerSecond);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Owner.Tag == EndlessTags.DeadZone)
            Owner.SetActive(false);
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        // Frees sideways movement, which a shove needs, and locks all rotation so that the car
        // slides without spinning.
        if (collision.Other.Tag is EndlessTags.Player or EndlessTags.TrafficCar)
            rigid.Locks = Shoved;
        if (collision.Other.Tag == EndlessTags.Player && PowerUpsManager.Instance is { } powerUps)
            TakeShove(collision.Other.Transform.Position, powerUps.isBooster);
    }

    public void SetValues(Quaternion rotation, int lane, bool isOneWay, bool reversed)
    {
        // steeringAngle has to change along with the rotation, or the physics steps would turn the
        // car back to its former heading.
        initialAngle = steeringAngle = Transform.Rotation = rotation;
        (laneType, currentLine, isReversed) = (isOneWay ? LaneType.NotSwitchable : LaneType.Switchable, lane, reversed);
        Halt();
    }

    public void OnReAligned()
    {
        canChangeLane = false;
        ResetDriving();
    }

    private void MeasureGap()
    {
        // From the middle of its body: its origin may be on the road, below any other car.
        if (!Physics.Raycast(rigid.WorldCenterOfMass, Transform.Forward, out RayHit hit, SightLength, trafficLayer))
            distance = ClearGap;
        else if (hit.Collider.Body != rigid)
            distance = Vector3.Distance(Transform.Position, hit.Collider.Transform.Position);
    }

    private void TakeShove(Vector3 player, bool isBoosted)
    {
        float side = Transform.DirectionToWorld(player).X <= 0f ? 1f : -1f;
        // Only a car farther along the road than the player is pushed forwards; one level with it
        // or behind gets the sideways part alone.
        float forward = Transform.Position.Z <= player.Z ? 0f : isBoosted ? BoostedShove : ForwardShove;
        // An impulse is divided by the mass it acts on, so multiplying by the mass gives light and
        // heavy cars the same change of speed.
        collisionForce = (Transform.Forward * forward + Transform.Right * (SideShove * side)) * rigid.Mass;
        rigid.AddForce(collisionForce, ForceMode.Impulse);
    }
}
