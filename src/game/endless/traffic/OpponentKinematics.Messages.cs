/*
 * Lets other objects reset, divert or wreck the car. Lane handlers only choose the target lane,
 * and OnPhysicsStep then steers the car across to it. Handlers that throw the car set IsExploded
 * or wandering, which stops that steering, and lift some or all of the body's locks; Reset clears
 * both flags and restores the locks.
 */
namespace EndlessMode;

// What a scene's objects can tell it by name.
public sealed partial class OpponentKinematics
{
    private const int MiddleLane = 2;
    private const float FiretruckPush = 20f;

    /// <summary>
    /// Comes to 60 m/s up and 90 m/s forward, before OnPlayerEndJump turns it by the given angle.
    /// </summary>
    private static readonly Vector3 JumpKick = 30f * new Vector3(0f, 2f, 3f);

    public bool insideTankShotArea;

    /// <summary>Puts it back at its start, but does not repair it.</summary>
    public void OnStartGame()
    {
        Transform.Position = startPosition;
        Settle(OnTheRoad);
        lastCollisionTime = lastLateralCollisionTime = backCollisionTime = Never;
    }

    public void OnResetVehicle()
    {
        // Has to run first, because it sets the car moving at its capped speed and shifts it
        // forward; OnStartGame then puts it at its start, at rest.
        Reset();
        OnStartGame();
    }

    public void OnDead() => PlayerIsDead = true;

    /// <summary>Has no effect: it goes with its scene.</summary>
    public void OnExitGame() { }

    public void OnActivateLights(bool on)
    {
        foreach (SceneObject light in tunnelLights)
            light.SetActive(on);
    }

    public void SetupLights() => OnActivateLights(false);

    public void OnChangeLane(bool toTheRight) => (isChangingLaneCollision, CurrentLane) = (true, CurrentLane + (toTheRight ? 1 : -1));

    /// <summary>Leaves an edge lane, wherever the chaser is.</summary>
    public void OnChangeLaneBadGuy(int chaserLane) =>
        (isChangingLane, CurrentLane) = (true, Maths.Clamp(CurrentLane, 1, lanes.Count - 2));

    /// <summary>
    /// A car still in its previous lane moves one lane towards the middle, or left from the middle
    /// itself. PreviousLane is not changed, so the next call brings it back: lane 3 goes to 2, then
    /// to 3 again.
    /// </summary>
    public void OnTruckLateralcollision() => CurrentLane = vehicleId == OpponentId.TrafficPolice || CurrentLane != PreviousLane
        ? PreviousLane
        : CurrentLane + (CurrentLane < MiddleLane ? 1 : -1);

    public void OnPlayerEndJump(float degrees)
    {
        Body body = OpponentRigidbody;
        (IsExploded, body.Locks) = (true, MotionLocks.None);
        ShowShadow(false);
        body.AddForceAt(Rotations.Euler(0f, degrees, 0f) * JumpKick, body.Position, ForceMode.VelocityChange);
        AnnounceLoss();
    }

    /// <summary>
    /// Throws the car outwards from the middle and leaves it unsteered, until OnPhysicsStep
    /// explodes it more than 8 m from the centre or a contact does so sooner.
    /// </summary>
    public void OnFiretruckHit()
    {
        if (wandering)
            return;

        bool goesLeft = CurrentLane < MiddleLane || (CurrentLane == MiddleLane && Helper.Toss());
        Vector3 push = (goesLeft ? Vector3.Left : Vector3.Right) * FiretruckPush;
        Body body = OpponentRigidbody;
        body.Velocity = Vector3.Zero;
        body.AddForceAt(push, Vector3.Zero, ForceMode.Impulse);
        body.AddForce(Vector3.Forward * ForwardKick + push, ForceMode.VelocityChange);
        (wandering, body.Locks) = (true, OnTheRoad & ~MotionLocks.RotationY);
    }

    public void OnTrappedByUfo()
    {
        (IsExploded, OpponentRigidbody.UseGravity) = (true, false);
        Get<Collider>()?.IsTrigger = true;
        Settle(MotionLocks.None);
    }

    public void OnTankShotAreaEnter() => insideTankShotArea = true;

    public void OnTankShotAreaExit() => insideTankShotArea = false;

    public void OnTankShot(bool toTheRight)
    {
        // A shot to the right destroys cars in lanes 3 and 4, one to the left those in 0 and 1;
        // the middle lane is spared.
        if (insideTankShotArea && (toTheRight ? CurrentLane > MiddleLane : CurrentLane < MiddleLane))
            Explode();
    }

    public void OnOpponentDestroyed() => Explode();

    public void OnPlayerWithShieldCollison(Collider player) => OnTriggerEnter(player);

    public void ChangeLaneForRoadWorks()
    {
        if (IsTruck)
            return;

        (forceChangeLane, canChangeLane, laneAlreadyChanged) = (true, true, false);
        changeLaneArrowTimer = Chance.Between(0f, arrowChangeLaneTime);
    }

    /// <summary>
    /// OnPhysicsStep multiplies the acceleration by 10 and takes its cap from currentMaxSpeed, in
    /// km/h, so setting maxSpeed alone would not change the speed.
    /// </summary>
    public void SetupBadGuyParameters(float acceleration, float maximumSpeed) =>
        (forwardAcc, maxSpeed, currentMaxSpeed) = (acceleration, maximumSpeed, maximumSpeed);

    /// <summary>Facing forward and at rest.</summary>
    private void Settle(MotionLocks locks)
    {
        Transform.Rotation = Quaternion.Identity;
        Body body = OpponentRigidbody;
        (body.Velocity, body.AngularVelocity, body.Locks) = (Vector3.Zero, Vector3.Zero, locks);
    }
}
