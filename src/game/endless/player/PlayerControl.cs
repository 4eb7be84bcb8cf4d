/*
 * Drives the player's body and settles its collisions with traffic. OnPhysicsStep brings
 * currentSpeed towards topSpeed and hands the drive and the current lane's X to LaneKeeping, while
 * OnFrame sets topSpeed from the two growing caps and turns input into lane changes. A collision
 * goes to Smash under a boost and to Crash otherwise, and their result decides whether and where
 * the traffic car is pushed. LaneManager holds the lane, which both input and a rear-end hit may
 * change.
 */
using Hairpin.Game;

namespace EndlessMode;

/// <summary>The player's vehicle on the highway: it drives itself ever faster in the chosen lane, and runs into traffic.</summary>
public sealed class PlayerControl : Component
{
    /// <summary>Both caps rise by 1 km/h a second, up to this multiple of where they began.</summary>
    private const float CapGrowth = 1.3f;

    private const float SkidVolume = 0.6f;
    private const float HitGuardSeconds = 0.2f;
    private const float RearEndSlowdown = 3f;
    private const float WheelDegreesPerDrive = 50f;
    private const float SteeringPerSecond = 50f;
    private const int SteeredWheels = 2;

    public Body? this_rb;

    /// <summary>The first two steer.</summary>
    public Transform[] wheels = [];

    /// <summary>The cap now in force. It and the other caps are in km/h.</summary>
    public float topSpeed;

    public float topSpeedDuringBoost;
    public float initialTopSpeed;

    /// <summary>The drive. It creeps up to the cap's number, and is applied as metres a second squared.</summary>
    public float currentSpeed;

    public float acceleration;
    public float deceleration;
    public float trafficHitForce = 10f;
    public PlayerFx? playerFx;
    public PlayerFollowCamera? playerCam;

    /// <summary>For smashing through traffic with the booster on.</summary>
    public List<SoundClip> hitSfx = [];

    /// <summary>For a hit with the booster off.</summary>
    public SoundClip? boosterHitSfx;

    public SoundClip? skidSound;
    public SoundSource? sfxPlayer;
    public SoundSource? engineSfx;
    public float gradualTopSpeed;
    public float gradualBoostTopSpeed;
    /// <summary>
    /// Seconds left in which a further crash brings no slowdown or lane change; zero or less means
    /// no guard.
    /// </summary>
    public float avoidFrequentCollisionTime = -1f;
    public float laneDelta = 0.5f;
    public float laneDelta2 = 0.1f;
    public float sideAcc = 180f;
    public float sideAcc2 = 40f;
    public float grip = 16f;
    public int forwardDirectionOnLane = 1;
    public float rotCoeff = 0.01f;

    private float wheelSpin;
    private float wheelYaw;

    /// <summary>
    /// Null without a controller, which equals neither PLAYING nor END, so steps and frames then do
    /// nothing.
    /// </summary>
    private static GameState? State => GameplayController.Instance?.currentGameState;

    /// <summary>
    /// The final caps are taken from the starting values, before RaiseCaps changes them: a topSpeed
    /// of 100 gives 130, reached after about 30 s of play.
    /// </summary>
    protected override void OnStart()
    {
        engineSfx = Get<SoundSource>();
        sfxPlayer = new SceneObject($"{Owner.Name}_SfxPlayer", this).Add<SoundSource>();
        (this_rb, playerFx, playerCam) = (Require<Body>(), Get<PlayerFx>(), Stage.First<PlayerFollowCamera>());
        (initialTopSpeed, gradualTopSpeed, gradualBoostTopSpeed) = (topSpeed, CapGrowth * topSpeed, CapGrowth * topSpeedDuringBoost);
    }

    protected override void OnPhysicsStep()
    {
        if (State != GameState.PLAYING || this_rb is not { } body || LaneManager.Instance is not { } lanes)
            return;

        TurnWheels();
        if (currentSpeed < topSpeed)
            currentSpeed += Clock.DeltaTime * acceleration;
        else if (currentSpeed > topSpeed)
            currentSpeed -= Clock.DeltaTime * deceleration;

        // currentSpeed is a drive and not the real speed, so the body's own velocity is held
        // against the cap in metres a second: with a cap of 108 km/h the drive cuts out from 30
        // m/s on.
        float drive = body.Velocity.Z < topSpeed * VehicleUtils.ToMetersPerSecs ? currentSpeed : 0f;
        new LaneKeeping(laneDelta, laneDelta2, sideAcc, sideAcc2, grip, rotCoeff, forwardDirectionOnLane)
            .Steer(body, lanes.CurrentLane.Position.X, drive);
    }

    protected override void OnFrame()
    {
        if (State == GameState.END)
        {
            RunDown();
        }
        else if (State == GameState.PLAYING)
        {
            RaiseCaps();
            FollowInput();
            if (avoidFrequentCollisionTime > 0f)
                avoidFrequentCollisionTime -= Clock.DeltaTime;
        }
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (State == GameState.END || !collision.Collider.BelongsTo(EndlessTags.Traffic))
            return;

        (CollisionDirection direction, int pushSide) = PowerUpsManager.IsBoosting ? Smash(collision) : Crash(collision);
        if (direction is not (CollisionDirection.FRONT or CollisionDirection.NONE))
            collision.Collider.InParents<QV_TrafficCar>()?.OnCollisionWithPlayer(collision, trafficHitForce, direction, pushSide);
    }

    public void PlaySFX(SoundClip? clip) => sfxPlayer.IfExists()?.PlayOnce(clip);

    private void TurnWheels()
    {
        wheelSpin = Maths.Repeat(wheelSpin + currentSpeed * Clock.DeltaTime * WheelDegreesPerDrive, 360f);
        // DeltaAngle makes the heading signed: 355 degrees becomes -5, so the front wheels aim for
        // -10 and not for 710.
        wheelYaw = Maths.Lerp(wheelYaw, 2f * Maths.DeltaAngle(0f, Transform.EulerAngles.Y), Clock.DeltaTime * SteeringPerSecond);
        for (int i = 0; i < wheels.Length; i++)
            wheels[i].LocalRotation = Rotations.Euler(wheelSpin, i < SteeredWheels ? wheelYaw : 0f, 0f);
    }

    /// <summary>
    /// OnPhysicsStep no longer acts after the end, so this lets the number run down without driving
    /// the body.
    /// </summary>
    private void RunDown()
    {
        if (engineSfx is { IsPlaying: true })
            engineSfx.Stop();
        if (currentSpeed > 0f)
            currentSpeed -= Clock.DeltaTime * deceleration;
    }

    private void RaiseCaps()
    {
        // Chosen afresh each frame, so a boost's start or end changes the cap at once, and
        // currentSpeed follows at the rate of acceleration or deceleration. Both caps grow,
        // whether in force or not.
        topSpeed = PowerUpsManager.IsBoosting ? topSpeedDuringBoost : initialTopSpeed;
        if (initialTopSpeed < gradualTopSpeed)
            initialTopSpeed += Clock.DeltaTime;
        if (topSpeedDuringBoost < gradualBoostTopSpeed)
            topSpeedDuringBoost += Clock.DeltaTime;
    }

    private void FollowInput()
    {
        if (InputManager.Instance is not { } input || LaneManager.Instance is not { } lanes)
            return;

        // Kept for the comparison below, so that a request that leaves the lane unchanged makes no
        // skid. Left wins if both sides are asked for.
        int before = lanes.CurrentLaneIndex;
        if (input.Left)
            lanes.SwitchToLeftLane();
        else if (input.Right)
            lanes.SwitchToRightLane();
        if (lanes.CurrentLaneIndex != before)
            sfxPlayer.IfExists()?.PlayOnce(skidSound, SkidVolume);
    }

    /// <summary>
    /// A boosted hit consumes no allowed hit and no speed. The fixed BACK gets the car pushed
    /// whatever side was struck, since OnCollisionEnter passes over FRONT and NONE.
    /// </summary>
    private (CollisionDirection, int PushSide) Smash(Collision collision)
    {
        if (hitSfx.Count > 0)
            PlaySFX(Chance.Pick(hitSfx));
        playerFx.IfExists()?.SpawnExplosionEffect(collision.Contacts[0].Point);
        return (CollisionDirection.BACK, QV_TrafficCar.PushRight);
    }

    private (CollisionDirection, int PushSide) Crash(Collision collision)
    {
        // Comes before the guard, so it runs for each crash; the guard holds back the steps after
        // it, with their slowdown and lane change.
        TakeHit();
        if (avoidFrequentCollisionTime > 0f)
            return default;

        avoidFrequentCollisionTime = HitGuardSeconds;
        CollisionDirection direction = Helper.FindCollisionDirection(collision.Contacts[0].Normal);
        return (direction, direction switch
        {
            CollisionDirection.BACK => BounceOffTail(),
            CollisionDirection.RIGHT => QV_TrafficCar.PushRight,
            _ => QV_TrafficCar.PushLeft,
        });
    }

    private void TakeHit()
    {
        PlaySFX(boosterHitSfx);
        GameplayController.Instance?.ConsumeHit();
        // Read after ConsumeHit, so that the hit just taken can be the one that stops the body.
        // With no controller the comparison is false.
        if (GameplayController.Instance?.allowedHits <= 0)
            this_rb?.Velocity = Vector3.Zero;
        playerCam.IfExists()?.ShakeOneTime();
        Input.Vibrate();
    }

    /// <summary>Returns the side to push the other car to: inwards from an edge lane, and otherwise away from the new lane.</summary>
    private int BounceOffTail()
    {
        currentSpeed /= RearEndSlowdown;
        if (LaneManager.Instance is not { } lanes)
            return QV_TrafficCar.PushLeft;

        bool isAtEdge = lanes.IsInFirstLane || lanes.IsInLastLane;
        bool goesRight = isAtEdge ? !lanes.IsInLastLane : Helper.Toss();
        if (goesRight)
            lanes.SwitchToRightLane();
        else
            lanes.SwitchToLeftLane();
        // In the first lane both are true, and the other car goes right; in the last, goesRight is
        // false and it goes left; from a middle lane, a move to the right sends it left.
        return goesRight == isAtEdge ? QV_TrafficCar.PushRight : QV_TrafficCar.PushLeft;
    }
}
