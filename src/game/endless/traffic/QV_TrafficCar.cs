using Hairpin.Game;

namespace EndlessMode;

/// <summary>A car of the traffic pool, which keeps its lane, slows down behind others and changes lane now and then.</summary>
public sealed partial class QV_TrafficCar : RoadUser
{
    private const string LookAheadLayer = "TrafficCarVolume";
    private const float EnginePitch = 1.5f;
    private const float ForgetGapSeconds = 4f;
    private const int ShortestLaneSeconds = 15;
    private const int LongestLaneSeconds = 44;

    /// <summary>Metres along the road that must be free in the lane that it changes to.</summary>
    private const float SafeGap = 50f;

    /// <summary>Holds the one layer that all cars' bodies are on.</summary>
    public LayerMask layer;

    public BoxCollider? bodyCollider;

    /// <summary>Reaches from its tail to three lengths ahead of it.</summary>
    public BoxCollider? triggerCollider;

    public bool canChangeLanes = true;
    public SoundSource? engineSoundSource;
    public bool isChangingLaneCollision;
    public float laneDelta = 0.5f;
    public float laneDelta2 = 0.1f;
    public float sideAcc = 180f;
    public float sideAcc2 = 40f;
    public float grip = 16f;
    public int forwardDirectionOnLane = 1;
    public float rotCoeff = 0.01f;

    /// <summary>Seconds until <see cref="sideAcc"/> is back to normal, for a scene that has changed it.</summary>
    public float changeLaneTime = -1f;

    private QV_TrafficPooling? pool;
    private float defaultPositionY;
    private float backupSideAcc;

    private QV_TrafficPooling? QV_TrafficPoolingInstance => pool ??= QV_TrafficPooling.instance;

    private int LastLine => (QV_TrafficPoolingInstance?.lines.Count ?? 1) - 1;

    protected override void OnCreate()
    {
        base.OnCreate();
        (defaultPositionY, backupSideAcc, rigid.Locks) = (Transform.Position.Y, sideAcc, Upright | MotionLocks.PositionY);
        engineSoundSource.IfExists()?.Pitch = EnginePitch;

        // Its lights shine on nothing: they only tell their flares how bright to be.
        foreach (Light light in AllInChildren<Light>())
            light.Enabled = false;

        Owner.SetLayerWithChildren(BitOperations.TrailingZeroCount(layer.Bits) % Layer.Count);
        bodyCollider ??= InChildren<BoxCollider>();
        triggerCollider = bodyCollider is null ? null : BuildLookAhead(bodyCollider);
    }

    protected override void OnStart()
    {
        CallEvery(ForgetGapSeconds, SpeedUp, ForgetGapSeconds);
        if (canChangeLanes)
            CallEvery(LaneSeconds(), ChangeLines, LaneSeconds());

        static int LaneSeconds() => Chance.Whole(ShortestLaneSeconds, LongestLaneSeconds + 1);
    }

    protected override void OnPhysicsStep()
    {
        if (destroyed || QV_TrafficPoolingInstance is not { } traffic)
            return;

        ChooseSpeed();
        float drive = MathF.Abs(rigid.Velocity.Z) <= maximumSpeed * VehicleUtils.ToMetersPerSecs ? desiredSpeed : 0f;
        new LaneKeeping(laneDelta, laneDelta2, sideAcc, sideAcc2, grip, rotCoeff, forwardDirectionOnLane)
            .Steer(rigid, traffic.lines[currentLine].Position.X, drive);
        if (RearEnd.WearsOff(ref backCollisionTime) | RearEnd.WearsOff(ref changeLaneTime))
            EndChangeLane();
    }

    protected override void OnFrame()
    {
        spawnProtection += Clock.DeltaTime;
        if (destroyed)
            return;

        WorkLights(head: 1f, brake: 1f, signal: 1f);
        TurnWheels();
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (!other.IsTrigger && layer.Contains(other.Owner.Layer))
            distance = Vector3.Distance(Transform.Position, other.Transform.Position);
    }

    /// <summary>Makes it as good as new, where it is.</summary>
    public void OnReAligned()
    {
        ResetDriving();
        (rigid.Locks, maximumSpeed) = (Upright | MotionLocks.PositionY, _maximumSpeed);
        Transform.SetPose(Transform.Position with { Y = defaultPositionY }, Quaternion.Identity);
    }

    public void OnChangeLane(bool toTheLeft)
    {
        isChangingLaneCollision = true;
        currentLine = Maths.Clamp(currentLine + (toTheLeft ? -1 : 1), 0, LastLine);
    }

    public void EndChangeLane() => sideAcc = backupSideAcc;

    /// <summary>Changes lane if there is room. After leaving an edge lane it stays put until its next reset.</summary>
    public void ChangeLines()
    {
        if (changingLines != ChangingLines.Straight)
            return;

        bool isAtEdge = currentLine == 0 || currentLine == LastLine;
        bool goesRight = isAtEdge ? currentLine == 0 : Chance.Whole(0, 2) == 1;
        int line = currentLine + (goesRight ? 1 : -1);
        if (line > LastLine || !IsSafe(line))
            return;

        currentLine = line;
        if (isAtEdge)
            changingLines = goesRight ? ChangingLines.Right : ChangingLines.Left;
    }

    /// <summary>Nothing tells it when the car ahead has gone, so it forgets the gap from time to time.</summary>
    private void SpeedUp() => distance = ClearGap;

    private bool IsSafe(int line) => QV_TrafficPoolingInstance is { } traffic
        && Array.TrueForAll(traffic.GetCarsOnLane(line), other =>
            MathF.Abs(other.Transform.Position.Z - Transform.Position.Z) >= SafeGap);

    private BoxCollider BuildLookAhead(BoxCollider hull)
    {
        var volume = new SceneObject("TriggerVolume", this) { Layer = Math.Max(Layer.Named(LookAheadLayer), Layer.Default) };
        volume.Transform.SetPose(hull.Bounds.Center, hull.Transform.Rotation);
        volume.Transform.LocalScale = hull.Transform.WorldScale / Transform.WorldScale;
        return volume.Add(new BoxCollider
        {
            IsTrigger = true,
            Size = hull.Size * new Vector3(1.5f, 1f, 4f),
            Center = new Vector3(hull.Center.X, 0f, hull.Center.Z + 1.5f * hull.Size.Z),
        });
    }
}
