/*
 * Decides what a contact does to the car: nothing, a shove into the next lane, a slide after a
 * rear-end hit, or an explosion. Solid contacts pass from OnCollisionEnter to TakeHit, which tells
 * side hits from end hits by the contact's normal, while a trigger contact with the player flings
 * the car at once. The timers and sideAcc are shared with OnPhysicsStep, which steers the car,
 * ends the rear-end effect and does nothing more once IsExploded is set.
 */
using Hairpin.Game;

namespace EndlessMode;

public sealed partial class OpponentKinematics
{
    /// <summary>The least sideways part of a contact's normal that makes it a hit on the side.</summary>
    private const float SideHitShare = 0.9f;

    /// <summary>
    /// Applied as an impulse, so the gain in speed depends on the mass: 4 m/s for a body of 1000
    /// kg.
    /// </summary>
    private const float SideHitImpulse = 4000f;
    private const float EdgeGraceSeconds = 0.1f;
    private const float RepeatedSideHitSeconds = 2f;

    /// <summary>Side hits count again once the time left from a rear-end hit is below this.</summary>
    private const float SideHitsResumeAt = 1.3f;

    // In metres a second.
    private const float BlastStrength = 30f;
    private const float ForwardKick = 60f;
    private const float LeastFling = 12f;
    private const float MostFling = 25f;

    private const float BlastRadius = 2f;
    private const float BlastLift = 3f;
    private const float PlayerSpeedShare = 0.94f;

    /// <summary>When the player last hit any of them on the side.</summary>
    public static float lateralCollisionTime = Never;

    public float lastCollisionTime = Never;
    public float lastLateralCollisionTime = Never;
    public float backCollisionTime = Never;

    private bool IsInEdgeLane => CurrentLane == 0 || CurrentLane == lanes.Count - 1;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Owner.Tag != EndlessTags.Player || lastCollisionTime != Never)
            return;

        lastCollisionTime = TimeManager.Instance?.MasterSource.TotalTime ?? Clock.SceneTime;
        (Vector3 own, Vector3 player) = (OpponentRigidbody.Position, other.Transform.Position);
        // Points away from the player: a car at x 3 struck from x 1 is thrown to the right.
        // Explode then adds its own push to this velocity.
        float fling = Maths.Sign(own.X - player.X) * Chance.Between(LeastFling, MostFling);
        OpponentRigidbody.Velocity = new Vector3(fling, 0f, PlayerSpeedShare * (other.Body?.Velocity.Z ?? 0f));
        AnnounceLoss();
        Explode((own + player) / 2f);
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (IsExploded)
            return;

        float push = collision.Contacts[0].Normal.X;
        SceneObject other = collision.Other;
        if (IsTruck && MathF.Abs(push) >= SideHitShare)
            other.Send(nameof(OnTruckLateralcollision));
        else if (wandering)
            Explode();
        else if (!other.Name.Contains("mine") && (other.Tag == EndlessTags.Player || lastCollisionTime == Never))
            TakeHit(other, push);
    }

    private void TakeHit(SceneObject other, float push)
    {
        Log.Info("Here i am...");
        bool wasJustPushedHere =
            IsInEdgeLane && Clock.SceneTime - lastLateralCollisionTime < EdgeGraceSeconds && backCollisionTime > 0f;
        if (wasJustPushedHere || IsTruck)
            return;

        (bool byPlayer, bool isSideHit) = (other.Tag == EndlessTags.Player, MathF.Abs(push) >= SideHitShare);
        // A timer that is not running holds -1, so a car without a recent rear-end hit passes both
        // time tests below. While it runs, end hits are ignored, and side hits too until it drops
        // below 1.3.
        if (other.Has<OpponentKinematics>())
            Explode();
        else if (isSideHit && backCollisionTime < SideHitsResumeAt)
            TakeSideHit(Math.Sign(push), byPlayer);
        else if (!isSideHit && backCollisionTime < 0f)
            TakeEndHit(byPlayer);
    }

    private void TakeSideHit(int towards, bool byPlayer)
    {
        float now = Clock.SceneTime;
        (backCollisionTime, lastCollisionTime, sideAcc) = (Never, now, backupSideAcc);
        if (isChangingLaneCollision)
            return;
        // Tested before the lane changes, so a car shoved from lane 1 into lane 0 survives, and a
        // later side hit there, once it has arrived, destroys it.
        if (IsInEdgeLane)
        {
            Explode();
            return;
        }

        (lastLateralCollisionTime, lastCollisionTime) = (now, Never);
        OpponentRigidbody.AddForce(Vector3.Right * (towards * SideHitImpulse), ForceMode.Impulse);
        OnChangeLane(toTheRight: towards > 0);
        if (byPlayer && now - lateralCollisionTime <= RepeatedSideHitSeconds)
            lateralCollisionTime = now;
    }

    /// <summary>
    /// The weak sideways pull lasts until OnPhysicsStep finds the timer worn off and restores
    /// sideAcc from its backup.
    /// </summary>
    private void TakeEndHit(bool byPlayer)
    {
        if (isInWrongDirection && byPlayer)
        {
            OpponentRigidbody.Velocity = Vector3.Zero;
            Explode();
            return;
        }

        Log.Info("Collided On Back");
        (backCollisionTime, sideAcc) = (RearEnd.Seconds, RearEnd.WeakSideAcc);
        OpponentRigidbody.AddForce((Helper.Toss() ? Vector3.Right : Vector3.Left) * RearEnd.SideImpulse, ForceMode.Impulse);
    }

    /// <summary>
    /// Without a point, the blast is centred a metre ahead of the car, within its own radius. The
    /// locks are lifted so that the car can leave the ground and tumble, and the hull stays off
    /// until Reset.
    /// </summary>
    private void Explode(Vector3? point = null)
    {
        Log.Info("Car Explode Called");
        Body body = OpponentRigidbody;
        (IsExploded, body.Locks) = (true, MotionLocks.None);
        body.AddExplosion(BlastStrength, point ?? body.Position + Transform.Forward, BlastRadius, BlastLift,
            ForceMode.VelocityChange);
        body.AddForce(Vector3.Forward * ForwardKick, ForceMode.VelocityChange);
        ShowShadow(false);
        Get<Collider>()?.Enabled = false;
    }

    /// <summary>
    /// The id is that of a model, so listeners learn which kind of car was lost, not which one.
    /// </summary>
    private void AnnounceLoss() => LevelRoot.Instance?.Broadcast("OnDestroyspecificCar", vehicleId);
}
