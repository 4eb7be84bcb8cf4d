using Hairpin.Game;

namespace Quarl;

/// <summary>What the race kit's car and motorbike share: inputs, gears, speed limit, slipstream, nitro and sounds.</summary>
/// <remarks>Speeds are in <see cref="_speedUnit"/>, forces in newtons and torques in newton metres.</remarks>
public abstract partial class VehicleController : Component
{
    /// <summary>Per metre a second.</summary>
    public const float MilesPerHour = 2.237f;

    /// <inheritdoc cref="MilesPerHour"/>
    public const float KilometresPerHour = 3.6f;

    private const float BodyDrag = 0.01f;
    private const float TopGearHeadroom = 60f;
    private const float StandingSpeed = 0.01f;
    private const float CoastingDrag = 250f;
    private const float LargestHelpedTurn = 10f;

    public SpeedUnit _speedUnit;
    public float engineTorque;
    public float brakeTorque;
    public float brakeForce;
    public float maxSteerAngle = 30f;
    public float topSpeed = 150f;

    /// <summary>A forward force while under throttle and below the speed limit.</summary>
    public float boost;

    public int numberOfGears = 6;
    public Vector3 centerOfMass;

    /// <summary>Per metre a second.</summary>
    public float downforce;

    /// <summary>0..1: how much of each turn of the body is given to its velocity too.</summary>
    public float steerHelper;

    /// <summary>Added to the driven wheels' sideways stiffness of 1.</summary>
    public float traction = 0.5f;

    public float forwardSlipLimit = 0.4f;
    public float sidewaySlipLimit = 0.35f;
    public SceneObject? brakelightGroup;

    public float motorInput;
    public float brakeInput;
    public float steerInput;

    /// <summary>The inputs drive the vehicle only while this is set.</summary>
    public bool controllable;

    public Body rigid = null!; // Found on creation.

    /// <summary>A whole number, never negative.</summary>
    public float currentSpeed;

    public float currentSteerAngle;
    public int currentGear;
    public float[] gearSpeeds = [];
    public bool reversing;
    public bool onPenaltySurface;
    public float speedLimit;

    /// <summary>The velocity along the vehicle's own axes.</summary>
    public Vector3 velocityDir;

    /// <summary>The yaw of the last step on the ground.</summary>
    public float currentRotation;

    /// <summary>Front to rear, left before right.</summary>
    public WheelCollider[] wheelcolliderList = [];

    public Wheels?[] wheelsComponent = [];

    /// <summary>The unit of all of a vehicle's speeds.</summary>
    public enum SpeedUnit
    {
        MPH,
        KPH,
    }

    /// <summary>The vehicle's speed unit per metre a second.</summary>
    public float SpeedFactor => _speedUnit == SpeedUnit.MPH ? MilesPerHour : KilometresPerHour;

    protected abstract ReadOnlySpan<WheelCollider> DrivenWheels { get; }

    protected override void OnCreate() => rigid = Require<Body>();

    protected override void OnStart()
    {
        (rigid.CenterOfMass, rigid.Drag, rigid.AngularDrag) = (centerOfMass, BodyDrag, 0f);
        gearSpeeds = [.. Enumerable.Range(0, numberOfGears).Select(gear => topSpeed * gear / numberOfGears)];
        gearSpeeds[^1] = topSpeed + TopGearHeadroom;
        currentGear = 1;
        speedLimit = topSpeed;
        SetUpSounds();
        SetUpNitro();
        brakelightGroup.IfExists()?.SetActive(false);
        if (RaceManager.instance.Exists())
            controllable = false;
    }

    /// <summary>A vehicle without a handbrake ignores that input.</summary>
    public virtual void SetInputs(float motor, float brake, float steer, float handbrake) =>
        (motorInput, brakeInput, steerInput) = (motor, brake, steer);

    protected void SetUpWheels(ReadOnlySpan<WheelCollider?> wheels, float mass, float spring, float damper)
    {
        wheelcolliderList = [.. wheels.ToArray().Select(wheel => wheel ?? throw new InvalidOperationException($"{this} lacks a wheel."))];
        wheelsComponent = [.. wheelcolliderList.Select(wheel => wheel.Get<Wheels>())];
        foreach (Wheels? wheel in wheelsComponent)
            wheel?.SetupWheelCollider(mass, spring, damper);
    }

    protected void ShiftGears(WheelCollider sensingWheel)
    {
        if (currentSpeed >= gearSpeeds[currentGear] && sensingWheel.Rpm > 0f)
            currentGear = Math.Min(currentGear + 1, numberOfGears - 1);
        else if (currentSpeed < gearSpeeds[currentGear - 1])
            currentGear--;
    }

    protected void ReportWheelSlip(bool isDrifting)
    {
        for (int i = 0; i < wheelcolliderList.Length; i++)
        {
            WheelHit hit = wheelcolliderList[i].GroundHit;
            wheelsComponent[i]?.shouldEmit =
                MathF.Abs(hit.ForwardSlip) >= forwardSlipLimit || MathF.Abs(hit.SidewaysSlip) >= sidewaySlipLimit;
        }
        Get<DriftPointController>()?.drifting = isDrifting;
    }

    protected void MeasureSpeed() => currentSpeed = MathF.Round(rigid.Velocity.Length() * SpeedFactor);

    protected void ApplyMotor()
    {
        if (currentSpeed <= speedLimit)
            SetMotorTorque(engineTorque * (reversing ? -brakeInput : motorInput));
    }

    /// <summary>The lock narrows with speed, to half at the given multiple of top speed.</summary>
    protected float SteerAngle(float halfLockAtTopSpeeds)
    {
        currentSteerAngle = Maths.Lerp(maxSteerAngle, maxSteerAngle * 0.5f, currentSpeed / (halfLockAtTopSpeeds * topSpeed));
        return Maths.Clamp(currentSteerAngle * steerInput, -maxSteerAngle, maxSteerAngle);
    }

    protected void ApplyBrake(bool isAllowed, float lightsFromInput)
    {
        foreach (WheelCollider wheel in wheelcolliderList)
            wheel.BrakeTorque = 0f;
        if (isAllowed && !reversing && brakeInput > 0f)
        {
            rigid.AddForce(-Transform.Forward * brakeForce);
            foreach (WheelCollider wheel in DrivenWheels)
                (wheel.BrakeTorque, wheel.MotorTorque) = (brakeTorque * brakeInput, 0f);
        }

        if (motorInput == 0f && brakeInput == 0f && rigid.Velocity.Length() > 1f)
            rigid.AddForce(Transform.Forward * (velocityDir.Z >= StandingSpeed ? -CoastingDrag : CoastingDrag));
        brakelightGroup.IfExists()?.SetActive(brakeInput > lightsFromInput);
    }

    protected void HelpSteering(float share)
    {
        if (!Array.TrueForAll(wheelcolliderList, static wheel => wheel.IsGrounded))
            return;

        float yaw = Transform.EulerAngles.Y;
        if (MathF.Abs(yaw - currentRotation) < LargestHelpedTurn)
            rigid.Velocity = Rotations.Around(Vector3.Up, (yaw - currentRotation) * share) * rigid.Velocity;
        currentRotation = yaw;
    }

    protected void ApplyTraction()
    {
        foreach (WheelCollider wheel in DrivenWheels)
            wheel.SidewaysFriction = wheel.SidewaysFriction with { Stiffness = traction + 1f };
    }

    /// <summary>The brake is also the reverse gear, once the vehicle has stopped.</summary>
    protected void ChooseDirection(float reverseSpeed)
    {
        reversing = brakeInput > 0f && velocityDir.Z <= StandingSpeed;
        speedLimit = reversing ? reverseSpeed : topSpeed;
    }

    protected void LimitSpeed()
    {
        if (currentSpeed <= speedLimit)
            return;

        // The speed is measured once a frame. In a slow frame the vehicle may have braked or crashed since, and must not be sped up.
        rigid.Velocity = rigid.Velocity.ClampLength(speedLimit / SpeedFactor);
        SetMotorTorque(0f);
    }

    protected void ApplyDownforce() => rigid.AddForce(-Transform.Up * (downforce * rigid.Velocity.Length()));

    protected void MeasureLocalVelocity() => velocityDir = Transform.DirectionToLocal(rigid.Velocity);

    private void SetMotorTorque(float torque)
    {
        foreach (WheelCollider wheel in DrivenWheels)
            wheel.MotorTorque = torque;
    }
}
