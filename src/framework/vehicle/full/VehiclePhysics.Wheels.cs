using Velm.Math;
using Velm.Racing;

namespace Hairpin.Game;

// What each wheel finds under it, and what its suspension, tyre and brake make of that.
internal partial class VehiclePhysics
{
    /// <summary>Metres. A wheel with nothing under it counts as being this high up.</summary>
    private const float NoGroundHeight = 100f;

    private const float TreadGripShare = 0.9f;
    private const float DamagedBumpWaveLength = 30f;
    private const float DamagedBumpAmplitude = 0.055f;

    /// <summary>Metres of over-travel beyond which the bump stop's penalty grows no more.</summary>
    private const float MostPenalisedOvertravel = 0.00125f;

    /// <summary>A wheel feels only this much of the road's reaction. Every definition is tuned for it.</summary>
    private const float RoadReactionShare = 0.25f;

    private readonly ContactData?[] wheelContacts = new ContactData?[WheelCount];
    private readonly RayHit[] wheelRaycastHits = new RayHit[WheelCount];
    private readonly VelmVector3[] localWheelsRestPosition = new VelmVector3[WheelCount];
    private readonly VelmVector3[] prevWheelPositions = new VelmVector3[WheelCount];
    private readonly VelmVector3[] wheelVelocities = new VelmVector3[WheelCount];
    private readonly VelmVector3[] lastSuspensionForce = new VelmVector3[WheelCount];
    private readonly VelmVector3[] tyreForces = new VelmVector3[WheelCount];

    /// <summary>Scales the friction of all ground.</summary>
    public float Grip { get; set; } = 1f;

    /// <summary>Makes all ground bumpy.</summary>
    public bool Damaged { get; set; }

    /// <summary>Holds until the next physics step looks at the ground again.</summary>
    public void SetWheelContactProperties(int idx, float wheelHeight, VelmVector3 position, VelmVector3 normal,
        float bumpWaveLength, float bumpAmplitude, float frictionNoTread, float frictionTread,
        float rollingResistance, float rollingDrag, ContactData.SurfaceType surfaceType) =>
        ContactOf(idx).Set(wheelHeight, position, normal, bumpWaveLength, bumpAmplitude,
            frictionNoTread, frictionTread, rollingResistance, rollingDrag, surfaceType);

    /// <summary>Returns (sideways force, aligning moment, lengthways force) in the wheel's steered frame.</summary>
    /// <param name="frictionLimiting">Keeps the lengthways force from overshooting, in one step, the slip that it cancels.</param>
    /// <param name="wheelSpeed">The wheel's spin in rad/s.</param>
    /// <param name="groundVel">The hub's velocity in the wheel's steered frame.</param>
    /// <param name="wheelOrientation">That frame in the world.</param>
    public VelmVector3 CalcTyreFrictionForce(int idx, float dt, VelmVector3 suspensionForce, bool frictionLimiting,
        float wheelSpeed, VelmVector3 groundVel, VelmQuaternion wheelOrientation)
    {
        (Tyre tyre, ContactData contact) = (tyres[idx], ContactOf(idx));
        VelmVector3 normal = wheelOrientation.inverse * contact.Normal;
        float camber = -MathF.Atan2(MathF.Abs(normal.x), normal.y);
        float grip = tyre.Tread * contact.FrictionTread + (1f - tyre.Tread) * contact.FrictionNoTread;
        float patchSpeed = wheelSpeed * tyre.Radius;

        VelmVector3 forces = tyreForces[idx] = tyre.GetForces(suspensionForce.magnitude, grip, groundVel, patchSpeed, camber);
        if (frictionLimiting)
        {
            float limit = (patchSpeed - groundVel.z) * Mass / WheelCount / dt;
            forces.z = Maths.Clamp(forces.z, MathF.Min(limit, 0f), MathF.Max(limit, 0f));
        }
        return forces;
    }

    private static void HoldStill(Wheel wheel)
    {
        wheel.AngularVelocity = 0f;
        wheel.Reset();
    }

    /// <summary>The depth, never positive, of a road whose two waves never fall into step.</summary>
    private static float BumpAt(ContactData contact)
    {
        float phase = (contact.Position.x + contact.Position.z) * MathF.Tau / contact.BumpWaveLength;
        float second = MathF.Sin(1.414214f * phase);
        return contact.BumpAmplitude * 0.25f * (MathF.Sin(phase + 2f * second) + second - 2f);
    }

    private ContactData ContactOf(int idx) => wheelContacts[idx] ??= new ContactData();

    private void UpdateCarWheelCollisions()
    {
        VelmVector3 up = cachedRBMat.yAxis;
        for (int i = 0; i < WheelCount; i++)
        {
            VelmVector3 origin = VehicleToWorld(localWheelsRestPosition[i]) + up * tyres[i].Radius;
            RayHit? ground = Mechanics.FindGround(new Ray(origin, -up), ~ignoreLayers, myCollider);
            wheelRaycastHits[i] = ground.GetValueOrDefault();
            if (ground is { } hit)
            {
                SetWheelContactProperties(i, hit.Distance - tyres[i].Radius, hit.Point, hit.Normal,
                    Damaged ? DamagedBumpWaveLength : 1f, Damaged ? DamagedBumpAmplitude : 0f,
                    Grip, Grip * TreadGripShare, rollingResistance: 1f, rollingDrag: 1f, ContactData.SurfaceType.Asphalt);
            }
            else
            {
                SetWheelContactProperties(i, NoGroundHeight, origin - up * NoGroundHeight, up, bumpWaveLength: 1f, bumpAmplitude: 0f,
                    frictionNoTread: 1f, TreadGripShare, rollingResistance: 1f, rollingDrag: 0f, ContactData.SurfaceType.None);
            }
        }
    }

    private void ComputeSuspensionDisplacement(int idx)
    {
        ContactData contact = ContactOf(idx);
        suspensions[idx].Displacement = suspensions[idx].Travel - (contact.WheelHeight - tyres[idx].Radius - BumpAt(contact));
    }

    private VelmVector3 ApplySuspensionForce(int idx, float dt, ref Load total)
    {
        (Suspension suspension, Suspension opposite) = (suspensions[idx], suspensions[IsLeft(idx) ? idx + 1 : idx - 1]);
        float push = suspension.GetForce(dt) + suspension.AntirollCoeff * (suspension.Displacement - opposite.Displacement);
        if (suspension.Overtravel > 0f)
        {
            VelmVector3 arm = cachedRBOri.inverse * (prevWheelPositions[idx] - cachedRBCom);
            push += Mechanics.BumpStopForce(RigidBody, arm, suspension.Restitution, dt)
                + suspension.Penalty * MathF.Min(MostPenalisedOvertravel, suspension.Overtravel) * Mass;
        }

        VelmVector3 force = cachedRBMat.yAxis * push;
        GetForceAtOffset(force, prevWheelPositions[idx], ref total);
        return force;
    }

    private void ApplyWheelForces(float dt, float wheelDriveTorque, int idx, VelmVector3 suspensionForce, ref Load total)
    {
        (Wheel wheel, Tyre tyre) = (wheels[idx], tyres[idx]);
        VelmQuaternion frame = cachedRBOri * GetWheelSteerSuspOrientation(idx);
        VelmVector3 hubVelocity = frame.inverse * GetWheelVelocity(idx);

        wheel.Integrate1();
        VelmVector3 forces = CalcTyreFrictionForce(
            idx, dt, suspensionForce, frictionLimiting: false, wheel.AngularVelocity, hubVelocity, frame);
        tyre.FeedbackEffect = forces.y;
        SpinWheel(idx, wheelDriveTorque, forces.z, dt);

        // The chassis is twisted by no more than the drivetrain and the brake put in.
        float applied = wheel.DriveTorque + wheel.BrakeTorque, twist = forces.z * tyre.Radius;
        twist = applied > 0f ? MathF.Min(twist, applied) : applied < 0f ? MathF.Max(twist, applied) : twist;

        float rollingDrag = ContactOf(idx).RollingDrag;
        var force = new VelmVector3(forces.x - hubVelocity.x * rollingDrag, 0f, forces.z - hubVelocity.z * rollingDrag);
        GetForceAndTorqueAtOffset(frame * force, frame * new VelmVector3(twist, forces.y, 0f), prevWheelPositions[idx], ref total);
    }

    private void SpinWheel(int idx, float driveTorque, float tyreForce, float dt)
    {
        (Wheel wheel, Tyre tyre, Brake brake) = (wheels[idx], tyres[idx], brakes[idx]);
        (wheel.DriveTorque, wheel.BrakeTorque) = (driveTorque, -brake.GetTorque(wheel.AngularVelocity));
        if (brake.Locked)
        {
            wheel.RollResistanceTorque = 0f;
            HoldStill(wheel);
        }
        else
        {
            float resistance = tyre.GetRollResistance(wheel.AngularVelocity, wheelOnGround(idx) ? ContactOf(idx).RollingResistance : 1f);
            wheel.RollResistanceTorque = -(resistance + tyreForce) * tyre.Radius * RoadReactionShare;
            wheel.Update();
        }
        wheel.Integrate2(dt);
    }
}
