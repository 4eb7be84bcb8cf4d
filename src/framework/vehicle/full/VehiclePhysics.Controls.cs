using Velm.Math;
using Velm.Racing;
using static Hairpin.Game.VehicleUtils;

namespace Hairpin.Game;

// From the inputs to the throttle, the brakes and the front wheels' angles.
internal partial class VehiclePhysics
{
    private const float FrozenBraking = 0.35f;
    private const float HandbrakePull = 4f;

    /// <summary>The excess over the speed limit that would be worth the whole brake pedal.</summary>
    private const float LimiterRangeMph = 50f;

    private const float LimiterMostBraking = 0.8f;

    /// <summary>An AI driver keeps more lock at speed than a player does.</summary>
    private const float AISteeringFloorFactor = 1.5f;

    /// <summary>In mph, or <see cref="Off"/>.</summary>
    public float limitSpeed = Off;

    private bool handbrakeFromInput;
    private bool isAI;

    public float ThrottleFromInput { get; private set; }
    public float SteeringFromInput { get; private set; }

    /// <summary>Degrees of lock that are left at any speed.</summary>
    public float MinSteeringAngleXml { get; set; } = 10f;

    /// <summary>Degrees of lock at a standstill.</summary>
    public float MaxSteeringAngleXml { get; set; } = 45f;

    /// <summary>Degrees of lock lost for each km/h above <see cref="SteeringMinSpeedXml"/>.</summary>
    public float SteeringSpeedRatioXml { get; set; } = 0.2f;

    public float SteeringMinSpeedXml { get; set; }

    public virtual float MaxSteeringAngle => MathF.Max(
        MaxSteeringAngleXml - SteeringSpeedRatioXml * MathF.Max(0f, Speed * ToKmh - SteeringMinSpeedXml),
        MinSteeringAngleXml * (isAI ? AISteeringFloorFactor : 1f));

    /// <summary>To be called after an input component was added.</summary>
    public void RefreshInputs() => inputs = GetAll<VehicleInputs>();

    public void ResetInputs() => (ThrottleFromInput, SteeringFromInput, handbrakeFromInput) = (0f, 0f, false);

    public void SetAIEnabled(bool flag) => isAI = flag;

    /// <summary>-1..1, positive to the left. The outer wheel turns less, so that both roll about one centre.</summary>
    public void SetSteering(float value)
    {
        (Wheel left, Wheel right) = (wheels[(int)WheelPos.FR_LEFT], wheels[(int)WheelPos.FR_RIGHT]);
        float track = right.RelaxPosition.x - left.RelaxPosition.x;
        float wheelbase = left.RelaxPosition.z - wheels[(int)WheelPos.RR_LEFT].RelaxPosition.z;

        float inner = MathF.Abs(MaxSteeringAngle * value);
        float cotangent = 1f / MathF.Tan(MathF.Max(float.Epsilon, inner * VelmMath.ToRadians));
        float outer = MathF.Atan2(1f, cotangent + track / wheelbase) * VelmMath.ToDegrees;
        (left.SteerAngle, right.SteerAngle) = value > 0f ? (inner, outer) : (-outer, -inner);
    }

    private void HandleInputs(float dt)
    {
        PollInputs();
        float pedal = LimitSpeed(Freezed ? -FrozenBraking : gearbox.CurrentGear < 0 ? -ThrottleFromInput : ThrottleFromInput);
        if (RigidBody.IsKinematic)
            pedal = 0f;

        engine.Throttle = MathF.Max(0f, pedal) * (autoClutch ? ShiftAutoClutchThrottle() : 1f);
        foreach (Brake brake in brakes)
            (brake.BrakeCoeff, brake.HandbrakeCoeff) = (MathF.Max(0f, -pedal), handbrakeFromInput ? HandbrakePull : 0f);

        SetSteering(Freezed || !IsOnGround ? 0f : -SteeringFromInput);
        UpdateGears(pedal, dt);
    }

    /// <summary>The last enabled source wins.</summary>
    private void PollInputs()
    {
        foreach (VehicleInputs source in inputs)
        {
            if (!source.Exists() || !source.Enabled)
                continue;

            source.UpdateInputs();
            (ThrottleFromInput, SteeringFromInput, handbrakeFromInput) = (source.Throttle, source.Steering, source.Handbrake);
        }
    }

    private float LimitSpeed(float pedal)
    {
        float excess = Speed * ToMph - limitSpeed;
        engine.PowerLimit = limitSpeed != Off && excess > 0f;
        return engine.PowerLimit ? -MathF.Min(excess / LimiterRangeMph, LimiterMostBraking) : pedal;
    }
}
