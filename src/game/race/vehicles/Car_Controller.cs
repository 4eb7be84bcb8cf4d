/*
 * Drives a four-wheeled car on top of the shared VehicleController. SetInputs stores what the
 * driver wants, OnPhysicsStep turns it into torque, steering and body forces, and OnFrame handles
 * what is seen and heard: gears, engine sound, wheel poses and slip. OnStart must run first, since
 * the other steps index the wheel list that it sets up. That list is always ordered front left,
 * front right, rear left, rear right, and the index constants and the choice of driven wheels rely
 * on it.
 */
namespace Quarl;

/// <summary>The race kit's car: four wheels, a choice of driven axle, a handbrake and anti-roll bars.</summary>
public sealed class Car_Controller : VehicleController
{
    private const float WheelMass = 50f;
    private const float Spring = 25000f;
    private const float Damper = 2000f;
    private const float HalfLockAtTopSpeeds = 2f;
    /// <summary>
    /// From this much handbrake on, the foot brake is no longer allowed.
    /// </summary>
    private const float HandbrakeOverridesFrom = 0.1f;
    private const float BrakeLightsFrom = 0.3f;
    private const float YawPushTorque = 5000f;
    private const float YawPushMinSpeed = 5f;
    private const float SteeringWheelTilt = 10f;
    private const float SteeringWheelRate = 5f;
    private const int FrontLeft = 0, FrontRight = 1, RearLeft = 2, RearRight = 3;

    public Propulsion _propulsion;
    public Transform? FL_Wheel;
    public Transform? FR_Wheel;
    public Transform? RL_Wheel;
    public Transform? RR_Wheel;
    public WheelCollider? FL_WheelCollider;
    public WheelCollider? FR_WheelCollider;
    public WheelCollider? RL_WheelCollider;
    public WheelCollider? RR_WheelCollider;
    public Transform? steeringWheel;
    public float handbrakeTourque = 6000f;
    public float maxReverseSpeed = 75f;
    public float antiRollAmount = 8000f;
    public float handbrakeInput;

    private Transform?[] wheeltransformList = [];

    public Car_Controller()
    {
        (engineTorque, brakeTorque, brakeForce) = (800f, 2000f, 15000f);
        (boost, downforce, steerHelper) = (100f, 50f, 0.8f);
    }

    /// <summary>Which wheels the engine drives.</summary>
    public enum Propulsion
    {
        RWD,
        FWD,
        AWD,
    }

    /// <summary>
    /// Slices the list at the first rear wheel: indices 2 and 3 for RWD, 0 and 1 for FWD, and all
    /// four otherwise. It is read afresh each time, so a change of _propulsion works at once.
    /// </summary>
    protected override ReadOnlySpan<WheelCollider> DrivenWheels => _propulsion switch
    {
        Propulsion.RWD => wheelcolliderList.AsSpan(RearLeft),
        Propulsion.FWD => wheelcolliderList.AsSpan(..RearLeft),
        _ => wheelcolliderList,
    };

    protected override void OnStart()
    {
        base.OnStart();
        // Same order as the colliders below, because OnFrame pairs the two lists by index.
        wheeltransformList = [FL_Wheel, FR_Wheel, RL_Wheel, RR_Wheel];
        SetUpWheels([FL_WheelCollider, FR_WheelCollider, RL_WheelCollider, RR_WheelCollider], WheelMass, Spring, Damper);
        if (RaceManager.instance.IfExists()?.raceType == RaceManager.RaceType.Drift)
            SetUpForDrifting();
    }

    protected override void OnFrame()
    {
        ShiftGears(wheelcolliderList[FrontLeft]);
        UpdateEngineSound();
        for (int i = 0; i < wheeltransformList.Length; i++)
        {
            (Vector3 position, Quaternion rotation) = wheelcolliderList[i].WorldPose;
            wheeltransformList[i]?.SetPose(position, rotation);
        }
        // The rear left wheel alone decides whether the car counts as drifting, whichever way it
        // slides.
        ReportWheelSlip(isDrifting: MathF.Abs(wheelcolliderList[RearLeft].GroundHit.SidewaysSlip) > sidewaySlipLimit);
        onPenaltySurface = wheelsComponent[RearRight] is { wheelOnPenaltySurface: true };
        MeasureSpeed();
    }

    protected override void OnPhysicsStep()
    {
        // Only the driver's part depends on control; the speed limit, downforce and anti-roll go
        // on for a car that nobody may steer.
        if (controllable)
            Drive();
        LimitSpeed();
        ApplyDownforce();
        ResistRoll(wheelcolliderList[FrontLeft], wheelcolliderList[FrontRight]);
        ResistRoll(wheelcolliderList[RearLeft], wheelcolliderList[RearRight]);
        PushIntoTurn();
        MeasureLocalVelocity();
    }

    public override void SetInputs(float motor, float brake, float steer, float handbrake)
    {
        base.SetInputs(motor, brake, steer, handbrake);
        handbrakeInput = handbrake;
    }

    /// <summary>0 fully compressed, 1 fully extended or in the air.</summary>
    private static float Travel(WheelCollider wheel) => wheel.IsGrounded
        ? (-wheel.Transform.PointToLocal(wheel.GroundHit.Point).Y - wheel.Radius) / wheel.SuspensionDistance
        : 1f;

    /// <summary>
    /// Drift races go without steering help and traction control, and a front-driven car becomes
    /// rear-driven; RWD and AWD stay as they are.
    /// </summary>
    private void SetUpForDrifting()
    {
        (steerHelper, traction) = (0f, 0f);
        if (_propulsion != Propulsion.FWD)
            return;

        _propulsion = Propulsion.RWD;
        Log.Info("Setting propulsion to RWD for the drift race");
    }

    private void Drive()
    {
        ApplyMotor();
        ApplyBrake(isAllowed: handbrakeInput < HandbrakeOverridesFrom, BrakeLightsFrom);
        // Must follow ApplyBrake, whose rear torque it replaces. At an input of 0.5 each rear
        // wheel gets 3000; at 0 the foot brake's values stand.
        if (handbrakeInput > 0f)
            wheelcolliderList[RearLeft].BrakeTorque = wheelcolliderList[RearRight].BrakeTorque = handbrakeInput * handbrakeTourque;
        HelpSteering(steerHelper * 0.5f);
        ApplyTraction();

        float steerAngle = SteerAngle(HalfLockAtTopSpeeds);
        wheelcolliderList[FrontLeft].SteerAngle = wheelcolliderList[FrontRight].SteerAngle = steerAngle;
        ChooseDirection(maxReverseSpeed);
        // The drawn steering wheel eases towards twice the road wheels' angle, the other way round
        // its own axis: 20 degrees of steer turn it to -40.
        steeringWheel?.Rotation = steeringWheel.Rotation.LerpTo(
            Transform.Rotation * Rotations.Euler(SteeringWheelTilt, 0f, -2f * steerAngle), SteeringWheelRate * Clock.DeltaTime);
        ApplyBoosts();
    }

    private void ResistRoll(WheelCollider left, WheelCollider right)
    {
        // With the left wheel at 0.25 and the right at 0.75, force is -0.5 * 8000 = -4000: the
        // compressed left side is pushed up by 4000 and the right pulled down by as much, which
        // levels the body. A wheel in the air gets no force itself but counts as fully extended.
        float force = (Travel(left) - Travel(right)) * antiRollAmount;
        if (left.IsGrounded)
            rigid.AddForceAt(left.Transform.Up * -force, left.Transform.Position);
        if (right.IsGrounded)
            rigid.AddForceAt(right.Transform.Up * force, right.Transform.Position);
    }

    private void PushIntoTurn()
    {
        // Needs throttle and steering together, as the torque is their product: half steer at full
        // throttle gives 2500.
        if (wheelcolliderList[RearLeft].IsGrounded && wheelcolliderList[RearRight].IsGrounded && currentSpeed > YawPushMinSpeed)
            rigid.AddRelativeTorque(Vector3.Up * (steerInput * motorInput * YawPushTorque));
    }
}
