/*
 * Decides what a collision does to a pooled traffic car. A hit by another traffic car, or by a
 * player who is not boosting, goes through TakeHit, which shoves the car from behind, moves it
 * over one lane or does nothing. A boosting player, or a push towards a side with no lane left,
 * leads to KnockOff instead. That sets destroyed, which suspends steering in OnPhysicsStep until
 * ResetDestroyed puts the car back upright on the road.
 */
namespace EndlessMode;

public sealed partial class QV_TrafficCar
{
    // The sides to which the player's car can push it.
    public const int PushLeft = 1;
    public const int PushRight = 2;

    private const float ProtectedSeconds = 0.5f;
    private const float HitSeconds = 1f;
    private const float FlyingSeconds = 3f;
    private const float ShoveByTraffic = 2500f;
    private const float ShoveByPlayer = 5000f;
    private const float HitForcePerKilogram = 1.5f;

    private static readonly Vector3 KnockOffVelocity = new(0f, 60f, 90f);

    public bool isHit;
    public float hitForce;

    /// <summary>Knocked off the road and still flying.</summary>
    public bool destroyed;

    public float backCollisionTime = -1f;

    protected override void OnCollisionEnter(Collision collision)
    {
        // The count restarts at zero with each reset, so a car that has just been placed ignores
        // contacts for half a second.
        if (immobilized || spawnProtection < ProtectedSeconds)
            return;

        signalsOn = SignalsOn.All;
        if (!collision.Collider.BelongsTo(EndlessTags.Traffic) || collision.Collider.InParents<QV_TrafficCar>() is not { } other)
            return;

        CollisionDirection direction = Helper.FindCollisionDirection(collision.Contacts[0].Normal);
        other.TakeHit(direction, toTheRight: Helper.Toss(), ShoveByTraffic);
    }

    public void OnCollisionWithPlayer(Collision collision, float force, CollisionDirection direction, int pushSide)
    {
        if (PowerUpsManager.IsBoosting)
        {
            KnockOff();
            return;
        }

        (isHit, hitForce) = (true, rigid.Mass * HitForcePerKilogram);
        TakeHit(direction, toTheRight: pushSide == PushRight, ShoveByPlayer);
        CallAfter(HitSeconds, ResetHit);
    }

    private void TakeHit(CollisionDirection side, bool toTheRight, float forwardImpulse)
    {
        // The weak sideAcc lasts until OnPhysicsStep has run backCollisionTime down and calls
        // EndChangeLane.
        if (side == CollisionDirection.BACK)
        {
            (backCollisionTime, sideAcc) = (RearEnd.Seconds, RearEnd.WeakSideAcc);
            rigid.AddForce(new Vector3(toTheRight ? RearEnd.SideImpulse : -RearEnd.SideImpulse, 0f, forwardImpulse),
                ForceMode.Impulse);
        }
        else if (side is CollisionDirection.RIGHT or CollisionDirection.LEFT)
        {
            GiveWay(toTheLeft: side == CollisionDirection.RIGHT);
        }
    }

    private void GiveWay(bool toTheLeft)
    {
        // With three lanes, a car in lane 0 pushed left or in lane 2 pushed right has nowhere to
        // go.
        if (currentLine == (toTheLeft ? 0 : LastLine))
        {
            KnockOff();
            return;
        }

        // Any value but Straight also keeps ChangeLines from moving the car again before its next
        // reset.
        changingLines = toTheLeft ? ChangingLines.Left : ChangingLines.Right;
        OnChangeLane(toTheLeft);
    }

    private void KnockOff()
    {
        bodyCollider?.IsTrigger = true;
        (destroyed, rigid.Locks, rigid.UseGravity) = (true, MotionLocks.None, false);
        Broadcast(EndlessTags.ShadowMessage, false);
        rigid.AddForceAt(KnockOffVelocity, rigid.Position, ForceMode.VelocityChange);
        // A second knock in mid-flight adds speed but does not postpone the recovery.
        if (!IsScheduled(ResetDestroyed))
            CallAfter(FlyingSeconds, ResetDestroyed);
    }

    private void ResetHit()
    {
        isHit = false;
        bodyCollider?.IsTrigger = false;
    }

    private void ResetDestroyed()
    {
        destroyed = false;
        bodyCollider?.IsTrigger = false;
        Broadcast(EndlessTags.ShadowMessage, true);
        OnReAligned();
    }
}
