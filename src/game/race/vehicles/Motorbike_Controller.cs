/*
 * Drives a motorbike whose physical body never rolls, on top of the shared VehicleController.
 * OnPhysicsStep applies the rider's inputs through Ride, then limits and forces, and finally tilts
 * the drawn chassis from the body's yaw rate; OnFrame handles gears, sound, slip and the drawn
 * wheels. OnStart must come first, because Front and Rear read the list that it sets up, with the
 * front wheel at index 0 and the rear at 1.
 */
namespace Quarl;

/// <summary>The race kit's motorbike: its body stays upright on two wheels, and only the chassis that is drawn leans.</summary>
public sealed class Motorbike_Controller : VehicleController
{
    private const float WheelMass = 150f;
    private const float Spring = 60000f;
    private const float Damper = 4500f;
    /// <summary>
    /// Radians a second, the most that the body may turn about any axis.
    /// </summary>
    private const float MaxSpin = 2f;
    private const float HalfLockAtTopSpeeds = 3f;
    private const float ReverseSpeed = 10f;
    private const float WaitingVolume = 0.4f;
    private const float DriftSlip = 0.2f;
    /// <summary>
    /// One turn a minute is 360 degrees in 60 seconds, so 6 degrees a second: 600 rpm over 0.02
    /// seconds turns a wheel by 72 degrees.
    /// </summary>
    private const float DegreesPerSecondPerRpm = 360f / 60f;

    public Transform? frontWheelTransform;
    public Transform? rearWheelTransform;
    public WheelCollider? frontWheelCollider;
    public WheelCollider? rearWheelCollider;

    /// <summary>The part that leans. Without one, the body's roll is not put right either.</summary>
    public Transform? chassis;

    public Transform? handlebars;

    /// <summary>Degrees of lean per radian a second of yaw.</summary>
    public float leanAmount = 60f;

    public float maxLeanAngle = 40f;
    public float leanDamping = 2.5f;
    public float lean;

    public Motorbike_Controller()
    {
        (engineTorque, brakeTorque, brakeForce) = (1000f, 1000f, 8000f);
        (boost, downforce, steerHelper) = (2000f, 100f, 0.5f);
    }

    /// <summary>
    /// From index 1 on, which is the rear wheel alone.
    /// </summary>
    protected override ReadOnlySpan<WheelCollider> DrivenWheels => wheelcolliderList.AsSpan(1);

    private WheelCollider Front => wheelcolliderList[0];
    private WheelCollider Rear => wheelcolliderList[1];

    protected override void OnStart()
    {
        base.OnStart();
        (rigid.Locks, rigid.MaxAngularVelocity) = (MotionLocks.RotationZ, MaxSpin);
        SetUpWheels([frontWheelCollider, rearWheelCollider], WheelMass, Spring, Damper);
    }

    protected override void OnFrame()
    {
        ShiftGears(Rear);
        // Null while racing leaves the volume unforced; in any other state, or without a race
        // manager, it is held at 0.4.
        UpdateEngineSound(RaceManager.instance.IfExists()?.raceState == RaceManager.RaceState.Racing ? null : WaitingVolume);
        ReportWheelSlip(isDrifting: MathF.Abs(Rear.GroundHit.SidewaysSlip) >= DriftSlip);
        TurnWheelVisuals();
        MeasureSpeed();
    }

    protected override void OnPhysicsStep()
    {
        if (controllable)
            Ride();
        LimitSpeed();
        TurnWheelVisuals();
        ApplyDownforce();
        // A replay or a playing ghost keeps the pose it has; leaning would overwrite the roll and
        // the centre of mass.
        if (chassis is not null && !ReplayManager.IsPlaying && Get<GhostVehicle>() is not { play: true })
            Lean(chassis);
        MeasureLocalVelocity();
    }

    private static void Roll(Transform? visual, WheelCollider wheel) =>
        visual?.TurnLocally(Vector3.Right * (wheel.Rpm * DegreesPerSecondPerRpm * Clock.DeltaTime));

    private void Ride()
    {
        ApplyMotor();
        Front.SteerAngle = SteerAngle(HalfLockAtTopSpeeds);
        ApplyBrake(isAllowed: true, lightsFromInput: 0f);
        HelpSteering(steerHelper);
        ApplyTraction();
        ChooseDirection(ReverseSpeed);
        ApplyBoosts();
    }

    private void TurnWheelVisuals()
    {
        Roll(frontWheelTransform, Front);
        Roll(rearWheelTransform, Rear);
        if (frontWheelTransform is not null)
        {
            // For half of each revolution the angles read back with yaw and roll turned by 180 degrees.
            Vector3 angles = frontWheelTransform.LocalEulerAngles;
            frontWheelTransform.LocalEulerAngles = angles with { Y = Front.SteerAngle - angles.Z };
        }
        // Built from the collider's rotation and not from the drawn wheel, whose spin would
        // otherwise turn the handlebars too.
        handlebars?.Rotation = Front.Transform.Rotation * Rotations.Euler(0f, Front.SteerAngle, 0f);
    }

    private void Lean(Transform leaning)
    {
        float yawRate = Transform.DirectionToLocal(rigid.AngularVelocity).Y;
        // The sign flips with the direction of travel: a yaw of 0.5 asks for -30 degrees going
        // forwards, and for 30 in reverse or at a standstill.
        float wanted = leanAmount * yawRate * (velocityDir.Z > 0f ? -1f : 1f);
        // Eases by a share of the gap: a step of 0.02 seconds covers 5 percent, so from 0 towards
        // -30 the first step reaches -1.5. The clamp limits the result, not the wish.
        lean = Maths.Clamp(Maths.Lerp(lean, wanted, Clock.DeltaTime * leanDamping), -maxLeanAngle, maxLeanAngle);
        leaning.LocalEulerAngles = new Vector3(0f, leaning.LocalEulerAngles.Y, lean);
        // Takes out any roll that the body has picked up, keeping its pitch and yaw.
        Transform.EulerAngles = Transform.EulerAngles with { Z = 0f };
        rigid.CenterOfMass = centerOfMass * Transform.LocalScale;
    }
}
