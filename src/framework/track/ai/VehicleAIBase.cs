using Velm.Math;
using Velm.Racing;

namespace Hairpin.Game;

/// <summary>Works pedals and wheel towards a target point, as fast as the vehicle's grip and the curves ahead allow.</summary>
internal sealed class VehicleAIBase : VehicleInputs
{
    /// <summary>The <see cref="targetSpeed"/> that sets no cap.</summary>
    public const float NoTargetSpeed = -1f;

    private const float StraightRadius = 10000f;
    private const float UnlimitedSpeed = 1000f;
    private const float MaxDownforceShare = 1.01f;

    /// <summary>Per metre. With less air resistance than this, the formula for it divides zero by zero.</summary>
    private const double NegligibleDrag = 1e-9;

    /// <summary>Metres between the points of the look-ahead; a shorter curve can be missed.</summary>
    private const float LookAheadStep = 40f;

    private const float ThrottlePerSecond = 5f;
    private const float ReverseThrottle = -0.9f;
    private const float StuckSpeed = 2f;

    public bool enableAtStart;
    public VehicleAISensor? sensor;

    /// <summary>Scales the speed in curves and the throttle.</summary>
    public float skill = 1f;

    public Vector3 targetPosition;

    /// <summary>A cap in metres a second, unless negative.</summary>
    public float targetSpeed = NoTargetSpeed;

    /// <summary>Metres a second too fast before the brakes are used.</summary>
    public float minSpeedDelta = 1f;

    /// <summary>Metres a second too fast or too slow at which a pedal is right down.</summary>
    public float maxSpeedDelta = 4f;

    /// <summary>Metres that the look-ahead goes beyond the stopping distance.</summary>
    public float brakeDistanceThreshold = 10f;

    /// <summary>Brakes for any excess of speed, however small.</summary>
    public bool forceBrake;

    public float timeInRearAfterStuck = 3.5f;
    public float timeToStartStuck = 2f;

    private VehicleTrackData? trackData;
    private IVehiclePhysics? vehiclePhysics;
    private float throttle;
    private float steering;
    private float isStuckTimer;
    private bool isStuck;
    private float rearTime;

    public override float Throttle
    {
        get => throttle;
        set => throttle = value;
    }

    public override float Steering => steering;

    /// <summary>Reversing out of a place where it could not go on.</summary>
    public bool IsStuck => isStuck;

    private IVehiclePhysics Vehicle => vehiclePhysics ??= Require<IVehiclePhysics>();

    protected override void OnCreate()
    {
        trackData = Get<VehicleTrackData>();
        Enabled = enableAtStart;
        Send(nameof(SetAIEnabled), enableAtStart);
    }

    public void SetAIEnabled(bool flag) => Enabled = flag;

    public void DisableInputs() => Enabled = false;

    public void Reset()
    {
        throttle = steering = 0f;
        ResetStuck();
    }

    public void ResetStuck() => (isStuck, isStuckTimer, rearTime) = (false, 0f, 0f);

    public void ForceStuck() => (isStuck, rearTime) = (true, 0f);

    public override void UpdateInputs()
    {
        float speed = Vehicle.Velocity.magnitude;
        float limit = SpeedOn(trackData?.Token);
        float spare = (targetSpeed >= 0f ? MathF.Min(targetSpeed, limit) : limit) - speed;
        NoticeBeingStuck(speed);

        float gain = Maths.Clamp01(spare / maxSpeedDelta);
        float brake = -spare >= minSpeedDelta || forceBrake ? Maths.Clamp01(-spare / maxSpeedDelta) : 0f;
        BrakeForCurvesAhead(speed, ref gain, ref brake);

        // Rolling backwards, it is the throttle that slows the vehicle down.
        if (spare < 0f && Vector3.Dot(Vehicle.Velocity, Transform.Forward) < 0f)
            (throttle, gain, brake) = (1f, 1f, 0f);

        throttle = ComputeThrottle(throttle, brake, gain);
        steering = ComputeSteering(targetPosition);
        if (isStuck && (rearTime += Clock.PhysicsStep) > timeInRearAfterStuck)
            ResetStuck();
    }

    /// <summary>The metres a second at which friction, helped by downforce, just holds the vehicle on a token.</summary>
    public float GetLimitSpeed(Token? token, float latFriction)
    {
        float radius = token is { type: Token.TokenType.Curve } ? token.lengthOrRadius : StraightRadius;
        float downforceShare = MathF.Min(MaxDownforceShare, -radius * Vehicle.AerodynamicDownforceCoeff * latFriction / Vehicle.Mass);
        float squared = radius * Vehicle.Gravity * latFriction / (1f - downforceShare);
        return squared > 0f ? MathF.Sqrt(squared) : UnlimitedSpeed;
    }

    /// <summary>The metres that friction and air need to slow the vehicle from one speed to another.</summary>
    public float GetBrakeDistance(float vehicleSpeed, float limitSpeed, float longFriction)
    {
        double drag = (Vehicle.AerodynamicDragCoeff - Vehicle.AerodynamicDownforceCoeff * longFriction) / Vehicle.Mass;
        double friction = Vehicle.Gravity * longFriction;
        (double from, double to) = (vehicleSpeed * vehicleSpeed, limitSpeed * limitSpeed);
        return (float)(Math.Abs(drag) < NegligibleDrag
            ? (from - to) / (2.0 * friction)
            : Math.Log((friction + to * drag) / (friction + from * drag)) / (-2.0 * drag));
    }

    /// <summary>One step of the pedals' travel. The foot comes off one pedal at once when the other is wanted.</summary>
    public float ComputeThrottle(float prevThrottle, float brake, float gain)
    {
        const float Travel = ThrottlePerSecond * Clock.PhysicsStep;
        float eagerness = (skill - 0.4f) * 0.5f + 0.9f;
        float target = (brake > 0f ? -brake : eagerness * gain) * (isStuck ? ReverseThrottle : 1f);
        return VelmMath.RateLimit(target * prevThrottle < 0f ? 0f : prevThrottle, target, Travel, Travel);
    }

    public float ComputeSteering(Vector3 targetPos)
    {
        // The simple model knows its steering angle only after its first step.
        if (isStuck || Vehicle.MaxSteeringAngle <= 0f)
            return 0f;

        VelmMatrix4x4 pose = Vehicle.Transform;
        Vector3 ahead = pose.zAxis with { y = 0f };
        float angle = ahead.SignedAngleTo((targetPos - (Vector3)pose.position) with { Y = 0f }, Vector3.Up);
        float useful = Maths.Clamp(angle, -Vehicle.BestSteeringAngle, Vehicle.BestSteeringAngle);
        return Maths.Clamp(useful / Vehicle.MaxSteeringAngle, -1f, 1f);
    }

    private float SpeedOn(Token? token) => GetLimitSpeed(token, Vehicle.LateralFrictionCoeff) * skill;

    private void NoticeBeingStuck(float speed)
    {
        if (isStuck)
            return;

        isStuckTimer = speed < StuckSpeed && Vehicle.IsOnGround ? isStuckTimer + Clock.PhysicsStep : 0f;
        if (isStuckTimer > timeToStartStuck)
            ForceStuck();
    }

    /// <summary>The first point ahead that is too slow to reach puts the brakes on, and the next decides if they stay on.</summary>
    private void BrakeForCurvesAhead(float speed, ref float gain, ref float brake)
    {
        if (!trackData.Exists() || RacingManager.BuiltTrack is not { } track)
            return;

        // Without friction the stopping distance has no end.
        float friction = Vehicle.LongitudinalFrictionCoeff;
        float reach = MathF.Min(GetBrakeDistance(speed, 0f, friction) + brakeDistanceThreshold, track.Length);
        bool mayRelease = brake <= 0f && !forceBrake;
        bool isBraking = false;
        for (float distance = 0f; distance < reach;)
        {
            distance += LookAheadStep;
            Token? token = trackData.EvaluateAt(trackData.TrackPosition + distance, 0f, out _, out _);
            bool isTooFast = GetBrakeDistance(speed, SpeedOn(token), friction) > distance;
            if (isBraking)
            {
                brake = !isTooFast && mayRelease ? 0f : 1f;
                return;
            }
            if (isTooFast)
                (gain, brake, isBraking) = (0f, 1f, true);
        }
    }
}
