using Velm.Math;
using Velm.Racing;

namespace Hairpin.Game;

// The order of one physics step, and the forces that act on the chassis as a whole.
internal partial class VehiclePhysics
{
    /// <summary>The share of its motion that a car at rest keeps in each step.</summary>
    private const float RestDamping = 0.8f;

    private const float RearingLift = 8000f;
    private const float RearingEndAngle = 8f;
    private const float RearingMostAngle = 10f;
    private const float RearingPauseSeconds = 2f;

    private static readonly VelmVector3 RearingPoint = new(0f, 0f, 2f);

    public float onAirAngularDrag = 0.3f;
    public float onAirLinearDrag = 0.3f;

    /// <summary>Metres a second below which a car without drive comes to rest.</summary>
    public float velocityThreshold = 2f;

    private VelmQuaternion cachedRBOri = VelmQuaternion.identity;
    private VelmVector3 cachedRBPos;
    private VelmVector3 cachedRBCom;
    private VelmMatrix4x4 cachedRBMat = VelmMatrix4x4.identity;
    private float? lastRearingTime;
    private bool rearing;

    /// <summary>The body's angular drag while on the ground.</summary>
    public float DefaultAngularDrag { get; set; }

    /// <summary>The body's linear drag while on the ground.</summary>
    public float DefaultLinearDrag { get; private set; }

    /// <summary>Scales the drag of every aerodynamic surface.</summary>
    public float WingDragCoeff { get; set; } = 1f;

    /// <summary>Scales the engine's reaction on the chassis.</summary>
    public float EngineTorqueCoeff { get; set; } = 3.5f;

    protected override void OnPhysicsStep()
    {
        if (!Initialized)
            return;

        PrevSpeed = RigidBody.Velocity;
        CachePose();
        if (DynamicStart != Off)
        {
            InititializeDynamicStart(DynamicStart);
            DynamicStart = Off;
        }

        HandleInputs(Clock.PhysicsStep);
        UpdatePhysics(Clock.PhysicsStep);
        PlaceVisuals();
        cameraFSM.IfExists()?.ForceUpdate();
    }

    /// <summary>The simulation proper, from the pose and the inputs that the step has already taken.</summary>
    public void UpdatePhysics(float dt)
    {
        UpdateCarWheelCollisions();
        remainingShiftTime = MathF.Max(0f, remainingShiftTime - dt);
        UpdateVehicle(dt);
    }

    /// <summary>Lifts the nose until it is up, at most once in two seconds of the caller's clock.</summary>
    public void StartRearing(float time)
    {
        if (!rearing && (lastRearingTime is not { } last || time - last >= RearingPauseSeconds))
            (rearing, lastRearingTime) = (true, time);
    }

    public void StopRearing() => rearing = false;

    private void CachePose()
    {
        (cachedRBPos, cachedRBOri) = (RigidBody.Position, RigidBody.Rotation.Normalized());
        cachedRBMat = VelmMatrix4x4.TRS(cachedRBPos, cachedRBOri);
        cachedRBCom = VehicleToWorld(RigidBody.CenterOfMass);
    }

    private void UpdateVehicle(float dt)
    {
        for (int i = 0; i < WheelCount; i++)
        {
            VelmVector3 centre = GetWheelPosition(i);
            wheelVelocities[i] = (centre - prevWheelPositions[i]) / dt;
            prevWheelPositions[i] = centre;
        }

        engine.Integrate1();
        if (enablePhysics)
            ApplyForces(dt);
        engine.Integrate2(dt);
    }

    private void ApplyForces(float dt)
    {
        Span<float> driveTorques = stackalloc float[WheelCount];
        UpdateDrivetrain(driveTorques);

        // Still as the previous step left the suspensions.
        bool grounded = wheelsOnGround;
        Load total = default;
        if (grounded)
            ApplyEngineTorque(ref total);
        ApplyWingsForce(ref total);
        for (int i = 0; i < WheelCount; i++)
            ComputeSuspensionDisplacement(i);
        for (int i = 0; i < WheelCount; i++)
            lastSuspensionForce[i] = ApplySuspensionForce(i, dt, ref total);

        (RigidBody.AngularDrag, RigidBody.Drag) = grounded || groundColliders.Count > 0
            ? (DefaultAngularDrag, DefaultLinearDrag)
            : (onAirAngularDrag, onAirLinearDrag);

        if (grounded && IsComingToRest())
        {
            Settle();
        }
        else
        {
            for (int i = 0; i < WheelCount; i++)
                ApplyWheelForces(dt, driveTorques[i], i, lastSuspensionForce[i], ref total);
        }

        if (rearing)
            ApplyRearingLift(ref total);
        RigidBody.AddForce(total.Force);
        RigidBody.AddTorque(total.Torque);
    }

    private void ApplyEngineTorque(ref Load total) => GetForceAndTorqueAtOffset(
        VelmVector3.zero, cachedRBMat.xAxis * (engine.Torque * EngineTorqueCoeff), VehicleToWorld(engine.Position), ref total);

    private void ApplyWingsForce(ref Load total)
    {
        VelmVector3 wind = cachedRBOri.inverse * -Velocity;
        foreach (Wing wing in wings)
        {
            float ownDrag = wing.DragCoeff;
            wing.DragCoeff *= WingDragCoeff;
            GetForceAtOffset(cachedRBOri * wing.GetForce(wind), VehicleToWorld(wing.Position), ref total);
            wing.DragCoeff = ownDrag;
        }
    }

    private bool IsComingToRest() => (ThrottleFromInput == 0f || Freezed || gearbox.CurrentGear == 0)
        && MathF.Abs(VelmVector3.Dot(Velocity, ForwardVector)) < velocityThreshold;

    /// <summary>Stands in for the tyres, whose slip means nothing at a standstill.</summary>
    private void Settle()
    {
        if (!RigidBody.IsKinematic)
        {
            RigidBody.Velocity *= RestDamping;
            RigidBody.AngularVelocity *= RestDamping;
        }
        foreach (Wheel wheel in wheels)
            HoldStill(wheel);
    }

    private void ApplyRearingLift(ref Load total)
    {
        VelmVector3 groundNormal = VelmVector3.zero;
        for (int i = 0; i < WheelCount; i++)
            groundNormal += ContactOf(i).Normal;

        float pitch = MathF.Min(VelmVector3.Angle(groundNormal, cachedRBMat.yAxis), RearingMostAngle);
        float lift = RearingLift * Maths.InverseLerp(RearingMostAngle, RearingEndAngle, pitch);
        GetForceAtOffset(cachedRBMat.yAxis * lift, VehicleToWorld(RearingPoint), ref total);
        rearing = pitch < RearingEndAngle;
    }

    private void GetForceAtOffset(VelmVector3 force, VelmVector3 point, ref Load total) => total.Add(force, point - cachedRBCom);

    /// <summary>
    /// The torque acts about an axis through the point. Off the centre of mass it splits into a counter-torque and a push,
    /// which is what makes the car squat under drive and dive under braking.
    /// </summary>
    private void GetForceAndTorqueAtOffset(VelmVector3 force, VelmVector3 torque, VelmVector3 point, ref Load total)
    {
        GetForceAtOffset(force, point, ref total);
        float strength = torque.magnitude;
        if (strength < VelmMath.Epsilon)
            return;

        VelmVector3 axis = -torque / strength, toCentre = cachedRBCom - point;
        VelmVector3 arm = toCentre - axis * VelmVector3.Dot(toCentre, axis);
        if (arm.sqrMagnitude < VelmMath.Epsilon)
        {
            total.Torque += torque;
            return;
        }

        VelmVector3 bodyAxis = cachedRBOri.inverse * axis;
        float inertia = VelmVector3.Dot(bodyAxis, inertiaTensor.MultiplyVector(bodyAxis));
        float turningShare = inertia / (inertia + arm.sqrMagnitude * Mass);
        total.Force += VelmVector3.Cross(axis, arm) * (strength * (1f - turningShare) / arm.sqrMagnitude);
        total.Torque += axis * (strength * turningShare);
    }
}
