namespace Hairpin.Game;

/// <summary>Where the rider's hands and feet belong.</summary>
public sealed class IKPointsClass
{
    public Transform? rightHand;
    public Transform? leftHand;
    public Transform? rightFoot;
    public Transform? leftFoot;
}

/// <summary>
/// The rider of a <see cref="BikeControl"/>: animates him, throws him off when the bike hits something, and puts him back.
/// </summary>
public sealed class BikeAnimation : Component, IIkPass
{
    private const float CrashSpeed = 50f;
    private const float LeaningSpeed = 50f;
    private const float FootUpSpeed = 30f;
    private const float FeelerLength = 1f;
    private const float RecoveryLift = 10000f;
    private const float GroundedHold = 2f;
    private const float HoldRunDownRate = 10f;
    private const float StraightenRate = 10f;

    // The rider leaves the saddle with this share of the bike's velocity, and this many metres a second upwards.
    private const float ThrowShare = 0.45f;
    private const float ThrowLift = 4f;

    private static readonly Vector3 AirborneFeeler = new(0f, -0.25f, 1f);

    public bool ikActive;

    /// <summary>Seconds that he lies on the ground after a crash.</summary>
    public float RestTime = 5f;

    public IKPointsClass IKPoints = new();
    public required Transform myBike;
    public required Transform player;

    /// <summary>Where the ray that feels for obstacles begins.</summary>
    public required Transform eventPoint;

    public SoundSource? crashSound;
    public bool handIk = true;

    // All taken when created.
    private Animator animator = null!;
    private BikeControl BikeScript = null!;
    private Body bikeRigidbody = null!;
    private List<Body> limbs = [];
    private Vector3 myPosition;
    private Quaternion myRotation;
    private int riderLayer;

    private float timer;
    private float steer;
    private float speed;
    private float groundedTime;
    private bool grounded = true;

    public void OnIkPass()
    {
        if (animator.Rig is not { } rig)
            return;

        if (!ikActive)
        {
            rig[LimbEnd.RightHand].SetWeights(0f);
            return;
        }

        if (handIk)
        {
            rig[LimbEnd.RightHand].SetWeights(1f);
            rig[LimbEnd.LeftHand].SetWeights(1f);
        }
        rig[LimbEnd.RightFoot].SetWeights(1f);
        rig[LimbEnd.LeftFoot].SetWeights(1f);

        bool isReversing = speed <= -1f;
        Pin(rig[LimbEnd.LeftHand], IKPoints.leftHand);
        Pin(rig[LimbEnd.RightHand], isReversing ? null : IKPoints.rightHand);
        Pin(rig[LimbEnd.RightFoot], isReversing ? null : IKPoints.rightFoot);
        Pin(rig[LimbEnd.LeftFoot], isReversing || BikeScript.speed <= FootUpSpeed ? null : IKPoints.leftFoot);
    }

    protected override void OnCreate()
    {
        (BikeScript, bikeRigidbody) = (myBike.Require<BikeControl>(), myBike.Require<Body>());
        (animator, limbs) = (player.Require<Animator>(), player.AllInChildren<Body>());
        (myPosition, myRotation, riderLayer) = (player.LocalPosition, player.LocalRotation, player.Owner.Layer);
        SetRagdoll(false);
    }

    /// <summary>
    /// Obstacles are felt for at each step: at a low frame rate, a wall would have stopped the bike between two frames.
    /// </summary>
    protected override void OnPhysicsStep()
    {
        Vector3 ahead = BikeScript.grounded ? eventPoint.Forward : eventPoint.DirectionToWorld(AirborneFeeler);
        if (BikeScript.speed > CrashSpeed && Physics.Raycast(eventPoint.Position, ahead, out RayHit hit, FeelerLength)
            && hit.Collider.Root != myBike.Root)
            Crash();
    }

    protected override void OnFrame()
    {
        timer = Maths.MoveTowards(timer, 0f, Clock.DeltaTime);
        if (timer == 0f)
            Remount();
        if (animator.Enabled)
            Animate();
    }

    private static void Pin(Limb limb, Transform? target)
    {
        if (target.Exists())
            limb.SetGoal(target);
    }

    private void Crash()
    {
        if (player.Parent is not null)
        {
            crashSound?.Play();
            player.SetParent(null);
            // A respawn leaves all of the bike on one layer, where the limbs would collide with it from within.
            player.Owner.SetLayerWithChildren(riderLayer);
            SetRagdoll(true);
        }
        (animator.Enabled, BikeScript.crash, timer) = (false, true, RestTime);
    }

    private void Remount()
    {
        if (!animator.Enabled)
            SetRagdoll(false);
        animator.Enabled = true;
        player.SetParent(BikeScript.bikeSetting.MainBody);
        player.SetLocalPose(myPosition, myRotation);
        if (BikeScript.crash)
            BikeControl.SetUpright(bikeRigidbody, RecoveryLift);
        BikeScript.crash = false;
    }

    private void SetRagdoll(bool isLimp)
    {
        foreach (Body limb in limbs)
        {
            limb.IsKinematic = !isLimp;
            limb.Get<Collider>()?.Enabled = isLimp;
            if (isLimp)
                limb.Velocity = ThrowShare * bikeRigidbody.Velocity + ThrowLift * Vector3.Up;
        }
    }

    private void Animate()
    {
        bool leans = BikeScript.speed > LeaningSpeed && BikeScript.grounded;
        steer = leans ? BikeScript.steer : Maths.MoveTowards(steer, 0f, StraightenRate * Clock.DeltaTime);
        groundedTime = BikeScript.grounded ? GroundedHold : Maths.MoveTowards(groundedTime, 0f, HoldRunDownRate * Clock.DeltaTime);
        grounded = groundedTime > 0f;
        speed = BikeScript is { currentGear: 0, Backward: true } ? -BikeScript.speed : BikeScript.speed;
        animator.SetFloat("speed", speed);
        animator.SetFloat("right", steer);
        animator.SetBool("grounded", grounded);
    }
}
