using Velm.Math;

namespace Velm.Racing;

/// <summary>The spinning part of a wheel, and the torques that act on it in a step.</summary>
internal sealed class Wheel
{
    private readonly RotationalAxle wheelAxle = new();

    public Wheel(float rollHeight, float mass, VelmVector3 position, float inertia) =>
        (RollHeight, Mass, RelaxPosition, Inertia) = (rollHeight, mass, position, inertia);

    /// <summary>The wheel's centre in the body's frame, with the suspension fully extended.</summary>
    public VelmVector3 RelaxPosition { get; set; }

    public float RollHeight { get; set; }
    public float Mass { get; set; }

    public float Inertia
    {
        get => wheelAxle.Inertia.m00;
        set => wheelAxle.Inertia = RotationalAxle.UniformInertia(value);
    }

    /// <summary>Degrees, positive to the left.</summary>
    public float SteerAngle { get; set; }

    public float DriveTorque { get; set; }
    public float BrakeTorque { get; set; }
    public float RollResistanceTorque { get; set; }

    public float AngularVelocity
    {
        get => wheelAxle.AngularVelocity.x;
        set => wheelAxle.AngularVelocity = VelmVector3.right * value;
    }

    /// <summary>The spin as it was at the last <see cref="Update"/>.</summary>
    public float AngVelInfo { get; private set; }

    public float RPM => AngularVelocity * RotationalAxle.ANG_VEL_TO_RPM;

    public float Torque => wheelAxle.Torque.x;

    /// <summary>How far it has turned about its axle.</summary>
    public VelmQuaternion Orientation => wheelAxle.Orientation;

    /// <summary>Does nothing: a wheel keeps its spin when its vehicle is put somewhere else.</summary>
    public void SetInitialConditions() { }

    public void Integrate1() => wheelAxle.Integrate1();

    /// <summary>Sums the three torques for <see cref="Integrate2"/>.</summary>
    public void Update()
    {
        wheelAxle.Torque = VelmVector3.right * (DriveTorque + BrakeTorque + RollResistanceTorque);
        AngVelInfo = AngularVelocity;
    }

    /// <summary>Takes all torque off the wheel.</summary>
    public void Reset() => wheelAxle.Torque = VelmVector3.zero;

    public void Integrate2(float dt) => wheelAxle.Integrate2(dt);
}
