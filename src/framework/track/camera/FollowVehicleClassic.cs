using Velm.Math;

namespace Hairpin.Game;

/// <summary>
/// The chase camera, as a state of the <see cref="FiniteStateMachine"/> on its object. It reckons with one update for each
/// physics step: from the full vehicle's own step, or else from the machine's.
/// </summary>
internal sealed partial class FollowVehicleClassic : Component
{
    /// <summary>Per second, as are the two below.</summary>
    private const float SwingRate = 4f;

    private const float ShakeRate = 3.5f;
    private const float ShakeDecayRate = 5f;

    public SceneObject? vehicle;

    /// <summary>Without it the camera turns with the vehicle, however far that spins.</summary>
    public VehicleTrackData? trackData;

    /// <summary>From the middle of the vehicle.</summary>
    public Vector3 pivotOffset;

    /// <summary>The camera, and the point that it looks at, from the pivot.</summary>
    public Vector3 sourceOffset, targetOffset;

    /// <summary>Degrees of swing, metres of shift and degrees of roll for each metre a second of sideways speed.</summary>
    public float yawMultiplier = 0.1575f, latOffsetMult = 0.013499999f, rollMultiplier = 0.125f;

    /// <summary>The scale of the camera's distance at rest, and what each metre a second adds to it.</summary>
    public float offsetBase = 0.95f, offsetMultiplier = 0.00315f;

    public float offsetMaxSpeed = 205f * VehicleUtils.ToMetersPerSecs;

    /// <summary>Keeps the view near the direction of the road.</summary>
    public bool tokenOrientation = true;

    /// <summary>The shares of the vehicle's pitch and roll that the camera follows.</summary>
    public float pitchValue = 0.36f, rollValue = 0.1f;

    /// <summary>Takes the vehicle's pose from its wheels, and so leaves out the rocking of its body.</summary>
    public bool useWheels = true;

    /// <summary>Moves the camera in front of obstacles.</summary>
    public bool rayCheck;

    /// <summary>0 casts a ray, and more a sphere.</summary>
    public float rayCheckRadius;

    /// <summary>Metres kept from an obstacle.</summary>
    public float rayCheckOffset = 0.02f;

    public LayerMask rayCheckMask;

    /// <summary>Per second: how fast the view turns, shifts, and returns after an obstacle.</summary>
    public float smoothing = 6f;

    [Transient] private readonly List<RayHit> hits = [];
    private float yawAngle;
    private float rollAngle;
    private float offset = 1f;
    private float latOffset;
    private bool firstFrame = true;
    private VelmVector3 noise;
    private float noiseTimer = -1f;
    private float noiseIntensity = 1f;
    private float noiseDuration = 1f;
    private bool noiseProgressive;
    private VelmVector3 lastRaycheckSourceOffset;

    public void OnFollowVehicleClassicEnter(float time)
    {
        yawAngle = rollAngle = latOffset = 0f;
        (firstFrame, offset, lastRaycheckSourceOffset) = (true, offsetBase, sourceOffset);
    }

    public void OnFollowVehicleClassicExec(float time)
    {
        if (!vehicle.Exists() || VehiclesManager.Instance is not { } registry || !registry.HasVehicle(vehicle)
            || TimeManager.Instance is { MasterSource.IsPaused: true })
            return;

        Frame frame = FrameOf(vehicle, registry);
        VelmQuaternion rotation = Smooth(frame);
        FollowSpeed(registry.GetVehicleInterface(vehicle).Velocity, frame);
        Shake(time);

        VelmVector3 aim = targetOffset with { Y = targetOffset.Y * offset };
        VelmVector3 target = frame.Pivot + rotation * aim + noise;
        VelmQuaternion swung = VelmQuaternion.AngleAxis(yawAngle, VelmVector3.up) * rotation;
        var source = new VelmVector3(sourceOffset.X + latOffset, sourceOffset.Y, sourceOffset.Z * offset);
        if (rayCheck)
            source = AvoidObstacles(source, frame.Pivot, swung, target);

        Transform.Position = frame.Pivot + swung * source;
        Transform.LookAt(target, VelmQuaternion.AngleAxis(rollAngle, frame.Forward) * VelmVector3.up);
        firstFrame = false;
    }

    public void OnFollowVehicleClassicExit(float time) => Log.Info("OnFollowVehicleClassicExit");

    /// <summary>Shakes the view, unless a stronger shake is running.</summary>
    /// <param name="now">The time of the state machine's clock.</param>
    /// <param name="progressive">The shake dies down over its duration.</param>
    public void StartNoise(float now, float duration, float intensity, bool progressive)
    {
        if (now >= noiseTimer || intensity >= noiseIntensity)
            (noiseTimer, noiseDuration, noiseIntensity, noiseProgressive) = (now + duration, duration, intensity, progressive);
    }

    /// <summary>The share of the way to its goal that a value covers in one step.</summary>
    private static float StepAt(float rate) => MathF.Min(1f, rate * Clock.PhysicsStep);

    private void FollowSpeed(VelmVector3 velocity, in Frame frame)
    {
        float sideways = VelmVector3.Dot(velocity, frame.Right);
        float forwards = MathF.Abs(MathF.Min(VelmVector3.Dot(velocity, frame.Forward), offsetMaxSpeed));
        yawAngle = Maths.Lerp(yawAngle, -yawMultiplier * sideways, StepAt(SwingRate));
        rollAngle = Maths.Lerp(rollAngle, rollMultiplier * sideways, StepAt(SwingRate));
        offset = Maths.Lerp(offset, offsetBase + forwards * offsetMultiplier, StepAt(SwingRate));
        latOffset = Maths.Lerp(latOffset, -latOffsetMult * sideways, StepAt(smoothing));
    }

    private void Shake(float now)
    {
        if (now > noiseTimer)
        {
            noise = VelmVector3.Lerp(noise, VelmVector3.zero, StepAt(ShakeDecayRate));
            return;
        }

        float strength = !noiseProgressive ? 1f : noiseDuration > 0f ? (noiseTimer - now) / noiseDuration : 0f;
        noise = VelmVector3.Lerp(noise, new VelmVector3(Jolt(), Jolt(), Jolt()) * strength, StepAt(ShakeRate));

        float Jolt() => Chance.Between(-noiseIntensity, noiseIntensity);
    }

    /// <summary>The camera jumps in front of an obstacle at once, and returns smoothly when that is gone.</summary>
    private VelmVector3 AvoidObstacles(VelmVector3 source, VelmVector3 pivot, VelmQuaternion swung, VelmVector3 target)
    {
        VelmVector3 sight = pivot + swung * source - target;
        var ray = new Ray(target, sight);
        if (rayCheckRadius > 0f)
            Physics.SphereCastAll(ray, rayCheckRadius, hits, sight.magnitude, rayCheckMask);
        else
            Physics.RaycastAll(ray, hits, sight.magnitude, rayCheckMask);

        float nearest = float.PositiveInfinity;
        foreach (RayHit hit in hits)
        {
            bool isBehindPivot = Vector3.Dot(hit.Point - (Vector3)pivot, ray.Direction) > 0f;
            if (isBehindPivot && Vector3.Dot(hit.Normal, ray.Direction) < 0f)
                nearest = MathF.Min(nearest, hit.Distance);
        }

        if (float.IsInfinity(nearest))
            return lastRaycheckSourceOffset = VelmVector3.Lerp(lastRaycheckSourceOffset, source, StepAt(smoothing));

        VelmVector3 clear = ray.At(nearest + MathF.Max(0f, rayCheckRadius) - rayCheckOffset);
        return lastRaycheckSourceOffset = swung.inverse * (clear - pivot);
    }
}
