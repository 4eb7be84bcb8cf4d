using Hairpin.Game;

namespace Quarl;

/// <summary>Drives an opponent by chasing its look-ahead point, slowing for bends and brake zones and dodging other racers.</summary>
public sealed partial class OpponentControl : Component
{
    private const float StandstillSpeed = 3f;
    private const float StuckSecondsBeforeReversing = 3f;
    private const float ReverseSeconds = 3f;
    private const float NitroSeconds = 5f;

    public AiDifficulty difficulty = AiDifficulty.Meduim;
    public AiState aiState;
    public float accelerationSensitivity = 1f;

    /// <summary>0..1: how much of the throttle is left to noise.</summary>
    public float accelerationWander = 0.1f;

    public float accelerationFluctationRate = 0.5f;
    public float brakeSensitivity = 1f;

    /// <summary>Steering per degree between the heading and the aim point.</summary>
    public float steerSensitivity = 0.01f;

    public float avoidanceSensitivity = 0.1f;
    public float maxWanderDistance = 3f;
    public float wanderRate = 0.1f;

    /// <summary>The fraction of top speed that is left at full caution.</summary>
    public float cautionSpeed = 0.3f;

    public float overtakeStrength = 1.5f;
    public float nitroProbability = 0.5f;

    /// <summary>Degrees off the route's coming direction at which caution is full.</summary>
    public float cautionAngle = 45f;

    /// <summary>Degrees of caution per radian a second of spin.</summary>
    public float cautionAmount = 30f;

    public float maxOvertakeTime = 5f;
    public bool randomBehaviour = true;
    public float forwardDistance = 18f;
    public float forwardLateralDistance = 1.5f;
    public float sidewayDistance = 2.5f;
    public float angleDistance = 8f;
    public float sensorHeight;
    public float respawnTime = 10f;

    /// <summary>The speed cap inside a brake zone and after a knock-out.</summary>
    public float brakeSpeed = 50f;

    public Statistics? stats;
    public float stuckTimer;
    public float currentSpeed;
    public bool reverse;
    public bool brakezone;

    private VehicleController? vehicle;
    private float randomValue;

    /// <summary>What the driver is aiming for.</summary>
    public enum AiState
    {
        FollowingPath,
        Overtaking,
    }

    protected override void OnCreate()
    {
        (stats, vehicle) = (Get<Statistics>(), Get<VehicleController>());
        randomValue = Chance.Value * 100f;
    }

    protected override void OnStart()
    {
        SetDifficulty(difficulty);
        RandomizeAIBehaviour();
        CallEvery(SweepSeconds, Sensors, firstAfter: 1f);
    }

    protected override void OnPhysicsStep()
    {
        if (stats is null || vehicle is null)
            return;

        currentSpeed = vehicle.currentSpeed;
        if (stats.target.Exists())
            NavigateAI(vehicle, stats.target, brakezone || stats.knockedOut ? brakeSpeed : vehicle.topSpeed);
    }

    protected override void OnFrame()
    {
        if (RaceManager.instance.IfExists() is not { raceStarted: true } || stats is not { IsInRace: true })
            return;

        stuckTimer = currentSpeed <= StandstillSpeed ? stuckTimer + Clock.DeltaTime : 0f;
        if (stuckTimer >= StuckSecondsBeforeReversing && !reverse && somethingFront)
            Run(Reverse());
        if (stuckTimer >= respawnTime)
        {
            stuckTimer = 0f;
            RespawnRacer();
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Owner.Tag == RaceTags.NitroTrigger && Chance.Value <= nitroProbability)
            Run(UseNitro(NitroSeconds));
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (other.Get<Brakezone>() is { } zone)
            (brakezone, brakeSpeed) = (true, zone.targetSpeed);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.Has<Brakezone>())
            brakezone = false;
    }

    /// <summary>A hidden racer loses its routines and leaves its zone unannounced, so nothing else would end these states.</summary>
    protected override void OnDisable()
    {
        (reverse, brakezone, aiState) = (false, false, AiState.FollowingPath);
        vehicle?.usingNitro = false;
    }

    public void RespawnRacer() => stats?.Respawn();

    private void NavigateAI(VehicleController driven, Transform target, float topSpeed)
    {
        float approachAngle = target.Forward.AngleTo(Transform.Forward);
        float spin = driven.rigid.AngularVelocity.Length() * cautionAmount;
        float caution = Maths.InverseLerp(0f, cautionAngle, MathF.Max(spin, approachAngle));
        float requiredSpeed = Maths.Lerp(topSpeed, topSpeed * cautionSpeed, caution);

        float gain = requiredSpeed < currentSpeed ? brakeSensitivity : accelerationSensitivity;
        float throttle = Maths.Clamp((requiredSpeed - currentSpeed) * gain, -1f, 1f)
            * (1f - accelerationWander + Waver(accelerationFluctationRate) * accelerationWander);

        float shift = aiState == AiState.Overtaking ? avoidOffset : maxWanderDistance * (2f * Waver(wanderRate) - 1f);
        float targetAngle = BearingOf(target.Position + target.Right * shift);
        FeedInput(driven, throttle, Maths.Clamp(targetAngle * steerSensitivity, -1f, 1f));
    }

    private void FeedInput(VehicleController driven, float throttle, float steer)
    {
        float dodge = 2f * avoidanceSteer;
        if (reverse)
            driven.SetInputs(0f, 1f, dodge - steer, 0f);
        else
            driven.SetInputs(Maths.Clamp01(throttle), Maths.Clamp01(-throttle), steer + dodge, 0f);
    }

    /// <summary>This driver's own slowly changing value in 0..1.</summary>
    private float Waver(float rate) => Noise.Gradient(Clock.Time * rate, randomValue);

    /// <summary>Degrees from the heading to a point, positive to the right.</summary>
    private float BearingOf(Vector3 point)
    {
        Vector3 local = Transform.PointToLocal(point);
        return MathF.Atan2(local.X, local.Z) * Maths.RadiansToDegrees;
    }

    private IEnumerable<Wait> Reverse()
    {
        reverse = true;
        yield return Wait.Seconds(ReverseSeconds);
        reverse = false;
    }

    private IEnumerable<Wait> UseNitro(float seconds)
    {
        if (!Enabled || stats is { knockedOut: true } || vehicle is not { usingNitro: false })
            yield break;

        vehicle.usingNitro = vehicle is not Car_Controller || !somethingFront;
        yield return Wait.Seconds(seconds);
        vehicle.usingNitro = false;
    }
}
