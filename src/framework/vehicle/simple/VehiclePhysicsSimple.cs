using Velm.Math;
using Velm.Racing;

namespace Hairpin.Game;

/// <summary>
/// An arcade car or boat of two axles with drive, grip and drag. It rides on <see cref="WheelRay"/> springs, and the
/// <see cref="VehiclesManager"/> steps it once it is registered there. The defaults suit a body of about 250 kg.
/// </summary>
internal sealed class VehiclePhysicsSimple : Component, IVehiclePhysics
{
    /// <summary>A pedal or the steering counts as released below this.</summary>
    private const float DeadZone = 0.01f;

    public Version version = Version.v0;

    /// <summary>The front axle's share of the drive.</summary>
    public float frontTraction = 0.2f;

    public float rearTraction = 0.8f;

    /// <summary>Only reported to drivers; the body falls by the world's gravity.</summary>
    public float gravity = 12f;

    /// <summary>Newtons at full throttle.</summary>
    public float traction = 3000f;

    /// <summary>Newtons for each metre a second.</summary>
    public float drag = 4f;

    /// <summary>Rolling friction as a share of the weight on the axles.</summary>
    public float friction = 0.4f;

    public float backTraction = 1500f;
    public float backDrag = 4f;

    // The manager writes these six from the wheels.
    public VelmVector3 frontPoint;
    public float frontWeight;
    public bool frontWheelsOnGround = true;
    public VelmVector3 rearPoint;
    public float rearWeight;
    public bool rearWheelsOnGround = true;

    /// <summary>Degrees of slip at which an axle's grip is all used.</summary>
    public float slipAnglePeak = 9f;

    /// <summary>The most sideways force as a multiple of the axle's weight.</summary>
    public float maxGripFront = 3f;

    public float maxGripRear = 3f;
    public bool airTraction;
    public bool airGrip;
    public float linVelRestThreshold = 3.5f;
    public float angVelRestThreshold = 0.4f;

    // The lock narrows from Hi to Lo degrees between the two speeds, which are in metres a second.
    public float steeringAngleHi = 30f;
    public float steeringAngleMinSpeed = 30f;
    public float steeringAngleLo = 15f;
    public float steeringAngleMaxSpeed = 120f;

    /// <summary>Steering at rest turns the vehicle on the spot.</summary>
    public bool rotateInPlace = true;

    public float rotateInPlaceMaxVelocity = 1f;
    public float rotateInPlaceAcc = 4f;
    public float rotateInPlaceDec = 4f;

    /// <summary>Grip fades in with speed, and is whole from the inverse of this on.</summary>
    public float latForceSpeedMult = 0.25f;

    /// <summary>A boat is pushed level with the water, however it pitches and rolls.</summary>
    public bool isWaterVehicle;

    private readonly VelmVector3[] lastForces = new VelmVector3[2];
    private readonly VelmVector3[] lastTorques = new VelmVector3[2];
    [Transient] private List<VehicleInputs> inputs = [];
    [Transient] private Body? rb;
    private VelmMatrix4x4 rbMatrix = VelmMatrix4x4.identity;

    /// <summary>How steering acts on the front axle.</summary>
    public enum Version
    {
        /// <summary>The front wheel is mirrored, and steering inverts while the brake is on.</summary>
        v0,

        /// <summary>As a car: steering inverts while it moves backward.</summary>
        v1,
    }

    /// <summary>-1..1; negative brakes, and then reverses.</summary>
    public float Throttle
    {
        get;
        set => field = Maths.Clamp(value, -1f, 1f);
    }

    /// <summary>-1..1, positive to the right.</summary>
    public float Steering
    {
        get;
        set => field = Maths.Clamp(value, -1f, 1f);
    }

    public VehicleType Type => isWaterVehicle ? VehicleType.WaterRacing : VehicleType.SimpleRacing;
    public float Mass => RigidBody.Mass;
    public VelmVector3 Velocity => RigidBody.Velocity;
    public float CurrentSpeed { get; private set; }
    public float Gravity => gravity;
    public bool IsOnGround => frontWheelsOnGround || rearWheelsOnGround;

    /// <summary>The rolling friction, which is a force and no coefficient.</summary>
    public float AerodynamicDragCoeff => friction * gravity * Mass;

    public float AerodynamicDownforceCoeff => 0f;
    public float LongitudinalFrictionCoeff => traction / (gravity * Mass);
    public float LateralFrictionCoeff => (maxGripFront + maxGripRear) * 0.5f;
    public float BestSteeringAngle => slipAnglePeak;
    public float MaxSteeringAngle { get; private set; }
    public float LateralForceFront { get; private set; }
    public float LateralForceRear { get; private set; }

    /// <summary>The body's velocity at the start of the last step.</summary>
    public VelmVector3 PrevSpeed { get; private set; }

    /// <summary>Of the front axle and the rear.</summary>
    public IReadOnlyList<VelmVector3> LastForces => lastForces;

    /// <inheritdoc cref="LastForces"/>
    public IReadOnlyList<VelmVector3> LastTorques => lastTorques;

    VelmMatrix4x4 IVehiclePhysics.Transform => rbMatrix;

    private Body RigidBody => rb ??= Require<Body>();

    /// <summary>Finds the body and the inputs on its object anew.</summary>
    public void ResetPhysics() => (rb, inputs) = (Require<Body>(), GetAll<VehicleInputs>());

    public void DisableInputs() => (Throttle, Steering) = (0f, 0f);

    /// <summary>The last enabled source wins.</summary>
    public void HandleInputs()
    {
        foreach (VehicleInputs source in inputs)
        {
            if (!source.Exists() || !source.Enabled)
                continue;

            source.UpdateInputs();
            (Throttle, Steering) = (source.Throttle, source.Steering);
        }
    }

    /// <summary>One step. At rest it sets the body's velocities itself and adds nothing.</summary>
    public void AccumForces(float dt, ref Load total)
    {
        PrevSpeed = Velocity;
        HandleInputs();
        rbMatrix = VelmMatrix4x4.TRS(
            RigidBody.Position, isWaterVehicle ? Rotations.Look(Level(RigidBody.Rotation * Vector3.Forward)) : RigidBody.Rotation);
        CurrentSpeed = VelmVector3.Dot(Velocity, rbMatrix.zAxis);
        MaxSteeringAngle = Maths.Lerp(
            steeringAngleHi, steeringAngleLo, Maths.InverseLerp(steeringAngleMinSpeed, steeringAngleMaxSpeed, MathF.Abs(CurrentSpeed)));

        if (MathF.Abs(Throttle) < DeadZone && Level(Velocity).magnitude < linVelRestThreshold)
        {
            Rest(dt);
            return;
        }

        ApplyAxleForces(ref total);
        bool forward = CurrentSpeed >= 0f;
        total.Force -= Level(Velocity) * (forward ? drag : backDrag);
        total.Force -= Level(rbMatrix.zAxis) * (friction * (frontWeight + rearWeight) * (forward ? 1f : -1f));
    }

    private static VelmVector3 Level(VelmVector3 v) => new(v.x, 0f, v.z);

    private void Rest(float dt)
    {
        Vector3 up = rbMatrix.yAxis, spin = RigidBody.AngularVelocity;
        float yawRate = Vector3.Dot(spin, up);
        if (MathF.Abs(yawRate) < angVelRestThreshold && (!rotateInPlace || MathF.Abs(Steering) < DeadZone))
        {
            spin -= up * yawRate;
            RigidBody.Velocity *= Vector3.Up;
        }

        if (rotateInPlace)
        {
            Vector3 target = up * (Steering * rotateInPlaceMaxVelocity);
            spin += (target - spin) * (dt * (target.LengthSquared() >= spin.LengthSquared() ? rotateInPlaceAcc : rotateInPlaceDec));
        }
        RigidBody.AngularVelocity = spin;
    }

    private void ApplyAxleForces(ref Load total)
    {
        VelmVector3 frontArm = rbMatrix.MultiplyVector(frontPoint - (VelmVector3)RigidBody.CenterOfMass);
        VelmVector3 rearArm = rbMatrix.MultiplyVector(rearPoint - (VelmVector3)RigidBody.CenterOfMass);
        float steerAngle = Steering * MaxSteeringAngle * (version == Version.v1 ? 1f : -1f);
        UpdateLateralForces(GroundVelocityAt(frontArm), GroundVelocityAt(rearArm), steerAngle);

        float drive = Throttle * (CurrentSpeed >= 0f ? traction : backTraction);
        VelmVector3 steered = VelmQuaternion.AngleAxis(steerAngle, rbMatrix.yAxis) * rbMatrix.zAxis;
        lastForces[0] = AxleForce(steered, drive * frontTraction, LateralForceFront, frontWheelsOnGround);
        lastForces[1] = AxleForce(rbMatrix.zAxis, drive * rearTraction, LateralForceRear, rearWheelsOnGround);
        lastTorques[0] = total.Add(lastForces[0], frontArm);
        lastTorques[1] = total.Add(lastForces[1], rearArm);
    }

    private VelmVector3 GroundVelocityAt(VelmVector3 arm) =>
        (RigidBody.Velocity + Vector3.Cross(RigidBody.AngularVelocity, arm)).ProjectOnPlane(rbMatrix.yAxis);

    private void UpdateLateralForces(VelmVector3 frontVelocity, VelmVector3 rearVelocity, float steerAngle)
    {
        if (frontVelocity.sqrMagnitude <= VelmMath.Epsilon || rearVelocity.sqrMagnitude <= VelmMath.Epsilon)
        {
            (LateralForceFront, LateralForceRear) = (0f, 0f);
            return;
        }

        bool addsSteering = version == Version.v1 ? CurrentSpeed >= 0f : Throttle < 0f;
        float frontSlip = SlipAngle(frontVelocity) + (addsSteering ? steerAngle : -steerAngle);
        float fadeIn = Maths.Clamp01(MathF.Abs(CurrentSpeed) * latForceSpeedMult);
        LateralForceFront = GripUsed(frontSlip) * maxGripFront * frontWeight * fadeIn;
        LateralForceRear = GripUsed(SlipAngle(rearVelocity)) * maxGripRear * rearWeight * fadeIn;
    }

    /// <summary>Degrees, positive when the axle slides to the left.</summary>
    private float SlipAngle(VelmVector3 velocity) => VelmMath.ToDegrees * MathF.Atan2(
        VelmVector3.Dot(VelmVector3.Cross(velocity, rbMatrix.zAxis), rbMatrix.yAxis),
        MathF.Abs(VelmVector3.Dot(rbMatrix.zAxis, velocity)));

    private float GripUsed(float slipAngle) => Maths.Clamp(slipAngle / slipAnglePeak, -1f, 1f);

    private VelmVector3 AxleForce(VelmVector3 heading, float drive, float lateral, bool onGround)
    {
        VelmVector3 right = VelmVector3.Cross(rbMatrix.yAxis, heading);
        return onGround
            ? heading * drive + right * lateral
            : heading * (airTraction ? drive : 0f) + Level(right) * (airGrip ? lateral : 0f);
    }
}
