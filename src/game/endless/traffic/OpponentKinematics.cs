using Hairpin.Game;
using Velm.Core;

namespace EndlessMode;

/// <summary>A car outside any traffic system. It keeps to fixed lanes, changes lane once, and blows up when it is touched.</summary>
public sealed partial class OpponentKinematics : IntrusiveListNode<OpponentKinematics>
{
    /// <summary>The value of a timer that is not running, and of a time that has not come.</summary>
    private const float Never = -1f;

    private const float LaneChangeAfterSeconds = 5f;
    private const float OnLaneWithin = 0.5f;
    private const float RoadHalfWidth = 8f;
    private const float DriveFactor = 10f;
    private const float ArrowScale = 0.5f;
    private const MotionLocks OnTheRoad = MotionLocks.PositionY | MotionLocks.Rotation;

    /// <summary>The x of each lane's line, from left to right.</summary>
    public static readonly IReadOnlyList<float> lanes = [-6.75f, -3.54f, 0f, 3.54f, 6.75f];

    public int startLane;
    public List<SceneObject> tunnelLights = [];
    public bool wandering;
    public bool isInWrongDirection;
    public bool isChangingLane;
    public bool isChangingLaneCollision;
    public OpponentId vehicleId;

    /// <summary>The cap in force, in km/h.</summary>
    public float currentMaxSpeed;

    public float forwardAcc = 5f;

    /// <summary>The cap that it starts with, in km/h.</summary>
    public float maxSpeed = 150f;

    /// <summary>Not read: the one cap holds in both directions.</summary>
    public float maxSpeedBackwards = 120f;

    public float grip = 16f;
    public float sideAcc = 180f;
    public float sideAcc2 = 40f;
    public float laneDelta = 0.5f;
    public float laneDelta2 = 0.1f;
    public float rotCoeff = 0.01f;

    // A lane change that is announced by an arrow. It is planned here, for a scene's own script to carry out.
    public bool canChangeLane = true;
    public bool laneAlreadyChanged = true;
    public bool forceChangeLane;
    public float changeLaneDistance = Never;
    public float minChangeLaneDistance = 100f;
    public float maxChangeLaneDistance = 150f;
    public float arrowChangeLaneTime = 1f;
    public float blinkArrowTime = 0.2f;
    public float changeLaneArrowTimer = Never;
    public float blinkArrowTimer = Never;
    public float changeLaneTime = Never;

    private Body? rb;
    private SceneObject? playerRef;
    private Transform? arrowLeft;
    private Transform? arrowRight;
    private Vector3 startPosition;
    private float backupSideAcc = Never;
    private int forwardDirectionOnLane = 1;

    public Body OpponentRigidbody => rb ??= Require<Body>();

    /// <summary>Held to the lanes that there are.</summary>
    public int CurrentLane { get; set => field = Maths.Clamp(value, 0, lanes.Count - 1); }

    public int PreviousLane { get; set; }

    public int LaneDirection { set => forwardDirectionOnLane = value; }

    /// <summary>The least that <see cref="CurrentDistanceFromFromPlayer"/> has been.</summary>
    public float MinDistanceFromFromPlayer { get; private set; } = float.MaxValue;

    /// <summary>Metres along the road; negative once the player is past.</summary>
    public float CurrentDistanceFromFromPlayer =>
        Player is { } player ? Transform.Position.Z - player.Transform.Position.Z : float.MaxValue;

    public bool PlayerIsDead { get; private set; }

    public bool IsExploded { get; set; }

    public bool IsBonus { get; set; }

    public bool IsTruck { get; set; }

    private SceneObject? Player => playerRef = playerRef.IfExists() ?? Stage.FindByTag(EndlessTags.Player);

    private float SpeedCap => currentMaxSpeed * VehicleUtils.ToMetersPerSecs;

    protected override void OnCreate()
    {
        (currentMaxSpeed, startPosition, backupSideAcc) = (maxSpeed, Transform.Position, sideAcc);
        (arrowLeft, arrowRight) = (Transform.Child("arrow_left"), Transform.Child("arrow_right"));

        // Whatever the scene gave, all cars handle alike; only the cap that was noted above differs.
        (forwardAcc, maxSpeed, maxSpeedBackwards, sideAcc) = (20f, 100f, 20f, 180f);
    }

    protected override void OnStart()
    {
        Reset();
        CallAfter(LaneChangeAfterSeconds, ChangeLane);
    }

    protected override void OnPhysicsStep()
    {
        Body body = OpponentRigidbody;
        if (wandering && !IsExploded && MathF.Abs(body.Position.X) > RoadHalfWidth)
            Explode();
        if (IsExploded || wandering)
            return;

        if (MathF.Abs(lanes[CurrentLane] - body.Position.X) < OnLaneWithin)
            ArriveInLane();
        MinDistanceFromFromPlayer = MathF.Min(MinDistanceFromFromPlayer, CurrentDistanceFromFromPlayer);

        new LaneKeeping(laneDelta, laneDelta2, sideAcc, sideAcc2, grip, rotCoeff, forwardDirectionOnLane)
            .Steer(body, lanes[CurrentLane], MathF.Abs(body.Velocity.Z) <= SpeedCap ? forwardAcc * DriveFactor : 0f);
        if (RearEnd.WearsOff(ref backCollisionTime))
            (sideAcc, backCollisionTime) = (backupSideAcc, Never);
        if (RearEnd.WearsOff(ref changeLaneTime))
        {
            sideAcc = backupSideAcc;
            HideArrows();
        }
    }

    private void ArriveInLane()
    {
        if (isChangingLane)
            isChangingLane = false;
        else
            isChangingLaneCollision = false;
    }

    private void ChangeLane()
    {
        (isChangingLane, CurrentLane) = (false, startLane + 1);
        Log.Info($"Changing Lane {IsExploded}  {wandering}");
    }

    private void Reset()
    {
        (PlayerIsDead, IsExploded, wandering, forwardDirectionOnLane) = (false, false, false, 1);
        PreviousLane = CurrentLane = startLane;
        MinDistanceFromFromPlayer = float.MaxValue;
        lastCollisionTime = lastLateralCollisionTime = backCollisionTime = Never;

        Transform.LocalScale = Vector3.One;
        Transform.Position = Transform.Position with { X = lanes[CurrentLane] } + Vector3.Forward * (SpeedCap * Clock.PhysicsStep);
        Body body = OpponentRigidbody;
        (body.Velocity, body.UseGravity, body.Locks) = (Vector3.Forward * SpeedCap, false, OnTheRoad);
        if (Get<Collider>() is { } hull)
            (hull.IsTrigger, hull.Enabled) = (false, true);

        HideArrows();
        PlanLaneChange();
        ShowShadow(true);
        SetupLights();
    }

    /// <summary>About one car in five plans one; a truck never does.</summary>
    private void PlanLaneChange()
    {
        canChangeLane = Chance.Whole(0, 100) > 80 && !IsTruck;
        laneAlreadyChanged = !canChangeLane;
        if (!canChangeLane)
            return;

        changeLaneDistance = Chance.Between(minChangeLaneDistance, maxChangeLaneDistance);
        (changeLaneArrowTimer, blinkArrowTimer) = (arrowChangeLaneTime, blinkArrowTime);
    }

    private void HideArrows()
    {
        foreach (Transform? arrow in (ReadOnlySpan<Transform?>)[arrowLeft, arrowRight])
        {
            arrow?.Owner.SetActive(false);
            arrow?.LocalScale = new Vector3(ArrowScale);
            arrow?.Get<Renderer>()?.Material.Color = Color.Yellow;
        }
    }

    private void ShowShadow(bool shown) => Broadcast(EndlessTags.ShadowMessage, shown);
}
