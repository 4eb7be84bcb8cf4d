using Velm.Math;

namespace Velm.Racing;

/// <summary>A rotating body that integrates its angular momentum: a crankshaft or a wheel.</summary>
internal sealed class RotationalAxle
{
    public const float RPM_TO_ANG_VEL = 0.10471976f;
    public const float ANG_VEL_TO_RPM = 9.549296f;

    /// <summary>In kg m². The inverse of a smaller uniform inertia comes out as zero, and the axle would never turn.</summary>
    public const float LeastInertia = 0.0216f;

    private VelmVector3 angMomentum;
    private VelmVector3 angVel;
    private VelmMatrix4x4 inertiaTensor;
    private VelmMatrix4x4 inverseInertiaTensor;
    private VelmMatrix4x4 worldInverseInertiaTensor = VelmMatrix4x4.identity;

    /// <summary>In the axle's own frame. It takes effect with the next <see cref="recalcSecondary"/>.</summary>
    public VelmMatrix4x4 Inertia
    {
        get => inertiaTensor;
        set => (inertiaTensor, inverseInertiaTensor) = (value, value.inverseFast);
    }

    public VelmVector3 AngularVelocity
    {
        get => angVel;
        set
        {
            angMomentum = inertiaTensor.MultiplyVector(value);
            recalcSecondary();
        }
    }

    /// <summary>Held for the whole of the next <see cref="Integrate2"/>.</summary>
    public VelmVector3 Torque
    {
        get;
        set
        {
            field = value;
            Step++;
        }
    }

    public VelmQuaternion Orientation { get; set; } = VelmQuaternion.identity;

    /// <summary>First half steps and torques given since the last integration.</summary>
    public int Step { get; private set; }

    /// <summary>The inertia of a body that resists turning equally about every axis.</summary>
    public static VelmMatrix4x4 UniformInertia(float inertia) => Matrix4x4.CreateScale(inertia);

    /// <summary>Does nothing: a step needs no torque from the one before.</summary>
    public void SetInitialTorque(VelmVector3 torque) { }

    /// <summary>Torques are given in the frame that the axle integrates in, so this changes nothing.</summary>
    public VelmVector3 TransformTorqueToLocal(VelmVector3 torque) => torque;

    /// <summary>Opens a step. All of the motion happens in the second half.</summary>
    public void Integrate1() => Step++;

    /// <summary>A midpoint step: the orientation advances at the momentum of half-way.</summary>
    public void Integrate2(float dt)
    {
        VelmVector3 halfImpulse = Torque * (0.5f * dt);
        angMomentum += halfImpulse;
        Orientation = (Orientation + GetSpinFromMomentum(angMomentum) * dt).normalized;
        angMomentum += halfImpulse;
        recalcSecondary();
        Step = 0;
    }

    /// <summary>The orientation's rate of change.</summary>
    public VelmQuaternion GetSpinFromMomentum(VelmVector3 momentum)
    {
        VelmVector3 spin = worldInverseInertiaTensor.MultiplyVector(momentum);
        return new VelmQuaternion(spin.x, spin.y, spin.z, 0f) * Orientation * 0.5f;
    }

    /// <summary>Brings the angular velocity in line with the momentum, the inertia and the orientation.</summary>
    public void recalcSecondary()
    {
        VelmMatrix4x4 orientationMat = VelmMatrix4x4.TRS(VelmVector3.zero, Orientation);
        worldInverseInertiaTensor = orientationMat.transposed * inverseInertiaTensor * orientationMat;
        angVel = worldInverseInertiaTensor.MultiplyVector(angMomentum);
    }
}
