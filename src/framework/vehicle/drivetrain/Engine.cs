using Hairpin.Game;
using Velm.Math;

namespace Velm.Racing;

/// <summary>A combustion engine: a full-throttle torque curve, internal friction, an idle throttle and a rev limiter.</summary>
internal sealed class Engine
{
    /// <summary>N·m against the turning for each rad/s and unit of the friction coefficient, with the throttle shut.</summary>
    private const float FrictionScale = 1300f * 0.25f;

    private const float StalledFrictionFactor = 100f;
    private const float LimiterHysteresisRpm = 100f;
    private const float IdleSearchStep = 0.01f;

    private readonly RotationalAxle engineAxle = new();
    private KeyCurve torqueCurve = new();
    private float friction;
    private float combustionTorque;
    private float frictionTorque;
    private bool rpmLimitExceeded;

    public Engine(float inertia, float mass, VelmVector3 position, float rpmRedline, float rpmLimit, float idleThrottle,
        float rpmStart, float rpmStall, float friction) =>
        Refresh(inertia, mass, position, rpmRedline, rpmLimit, idleThrottle, rpmStart, rpmStall, friction);

    public float Inertia
    {
        get => engineAxle.Inertia.m00;
        set => engineAxle.Inertia = RotationalAxle.UniformInertia(value);
    }

    public float Mass { get; set; }

    /// <summary>In the body's frame; the reaction on the chassis acts there.</summary>
    public VelmVector3 Position { get; set; }

    /// <summary>The automatic gearbox shifts up above it.</summary>
    public float RPMRedline { get; set; }

    public float RPMLimit { get; set; }
    public float RPMStart { get; set; }
    public float RPMStall { get; set; }

    /// <summary>The least throttle that the engine runs at.</summary>
    public float IdleThrottle { get; private set; }

    /// <summary>0..1.</summary>
    public float Throttle { get; set; }

    /// <summary>The clutch's load for this step, in N·m.</summary>
    public float ClutchTorque { private get; set; }

    /// <summary>Combustion is multiplied by one more than this.</summary>
    public float ExtraTorque { get; set; }

    public bool Stalled { get; set; }

    /// <summary>Switches combustion off.</summary>
    public bool PowerLimit { get; set; }

    public float AngularVelocity
    {
        get => engineAxle.AngularVelocity.x;
        set => engineAxle.AngularVelocity = VelmVector3.right * value;
    }

    public float RPM => AngularVelocity * RotationalAxle.ANG_VEL_TO_RPM;

    /// <summary>What a locked clutch passes on, in N·m.</summary>
    public float Torque => combustionTorque + frictionTorque;

    public void Refresh(float inertia, float mass, VelmVector3 position, float rpmRedline, float rpmLimit, float idleThrottle,
        float rpmStart, float rpmStall, float friction)
    {
        (Inertia, Mass, Position) = (inertia, mass, position);
        (RPMRedline, RPMLimit, RPMStart, RPMStall) = (rpmRedline, rpmLimit, rpmStart, rpmStall);
        (IdleThrottle, this.friction) = (idleThrottle, friction);
    }

    /// <summary>Also sets the idle throttle to the least that overcomes friction at the start speed.</summary>
    public void SetTorqueCurve(IEnumerable<CurveKey> curveKeys, VehicleUtils.CurveSmooth curveSmooth)
    {
        torqueCurve = VehicleUtils.CreateCurve(curveKeys, curveSmooth);
        float startSpeed = RPMStart * RotationalAxle.RPM_TO_ANG_VEL;
        IdleThrottle = 0f;
        while (IdleThrottle < 1f
            && torqueCurve.Evaluate(RPMStart) * IdleThrottle <= -GetFrictionTorque(startSpeed, 1f, IdleThrottle))
        {
            IdleThrottle += IdleSearchStep;
        }
    }

    public void SetInitialConditions() => StartEngine();

    public void StartEngine() => SetRPM(RPMStart);

    public void SetRPM(float rpm) => AngularVelocity = rpm * RotationalAxle.RPM_TO_ANG_VEL;

    public float GetTorqueFromCurve(float throttle, float rpm) => rpm < 1f ? 0f : torqueCurve.Evaluate(rpm) * throttle;

    /// <summary>Friction fades as the throttle opens, by the share <paramref name="frictionCoeff"/> at full throttle.</summary>
    public float GetFrictionTorque(float angVel, float frictionCoeff, float throttle) =>
        (1f - frictionCoeff * throttle) * friction * angVel * -FrictionScale;

    public void Integrate1() => engineAxle.Integrate1();

    /// <summary>Works out this step's torques, which <see cref="Integrate2"/> then applies.</summary>
    public void Update()
    {
        float rpm = RPM;
        Stalled = rpm < RPMStall;
        Throttle = MathF.Max(Throttle, IdleThrottle);
        rpmLimitExceeded = rpm >= (rpmLimitExceeded ? RPMLimit - LimiterHysteresisRpm : RPMLimit);

        bool fires = !rpmLimitExceeded && !Stalled && !PowerLimit;
        combustionTorque = fires ? GetTorqueFromCurve(Throttle, rpm) * (1f + ExtraTorque) : 0f;
        frictionTorque = GetFrictionTorque(AngularVelocity, fires ? 1f : 0f, Throttle) * (Stalled ? StalledFrictionFactor : 1f);
        engineAxle.Torque = VelmVector3.right * (Torque - ClutchTorque);
    }

    public void Integrate2(float dt) => engineAxle.Integrate2(dt);
}
