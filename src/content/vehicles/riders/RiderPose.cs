namespace Hairpin.Content;

/// <summary>
/// The rider's animation, from the animator's parameters: a foot down at rest, a tuck at speed, hanging off in bends, standing
/// on the pegs in the air and a look over the shoulder in reverse.
/// </summary>
internal sealed class RiderPose : Component
{
    // In the unit of the "speed" parameter.
    private const float FootDownSpeed = 4f;
    private const float FootUpSpeed = 22f;
    private const float TuckSpeed = 130f;

    private const float TuckedCrouch = 62f;
    private const float HangOffMetres = 0.085f;
    private const float Responsiveness = 7f;

    private readonly Animator animator;
    private readonly HumanoidRig rig;
    private readonly Transform hips;
    private readonly Transform chest;
    private readonly Transform[] holds;
    private readonly float restCrouch;
    private readonly Vector3 groundedAnkle;

    private float tuck;
    private float hang;
    private float standing;
    private float footDown;
    private float lookingBack;

    public RiderPose(RiderModel rider, BikeShape seat)
    {
        (animator, rig, hips, chest) = (rider.Animator, rider.Rig, rider.Hips, rider.Chest);
        holds = [rider.LeftGrip, rider.RightGrip, rider.LeftPeg, rider.RightPeg];
        restCrouch = seat.Crouch;
        groundedAnkle = new Vector3(-0.3f, 0.12f - seat.Hips.Y, 0.12f);
        animator.SetBool("grounded", true);
    }

    protected override void OnCreate() => Pose();

    protected override void OnFrame()
    {
        if (!animator.Enabled)
            return;

        float speed = animator.GetFloat("speed"), blend = Responsiveness * Clock.DeltaTime;
        // The bike's own lean counts too, since not every controller reports its steering.
        float turn = 0.5f * animator.GetFloat("right") - 1.3f * Transform.Right.Y;
        tuck = Maths.Lerp(tuck, Maths.InverseLerp(FootUpSpeed, TuckSpeed, speed), blend);
        hang = Maths.Lerp(hang, Maths.Clamp(turn, -1f, 1f), blend);
        standing = Maths.Lerp(standing, animator.GetBool("grounded") ? 0f : 1f, blend);
        footDown = Maths.Lerp(footDown, Maths.InverseLerp(FootUpSpeed, FootDownSpeed, speed), blend);
        lookingBack = Maths.Lerp(lookingBack, speed <= -1f ? 1f : 0f, blend);
        Pose();
    }

    private void Pose()
    {
        rig.Reassemble();
        float crouch = float.Lerp(restCrouch, TuckedCrouch, 0.75f * tuck);
        Vector3 shift = new(HangOffMetres * hang - 0.04f * footDown, 0.12f * standing - 0.02f * footDown, -0.05f * tuck);
        hips.SetLocalPose(shift, Rotations.Euler(0.4f * crouch, 0f, -4f * hang));
        chest.LocalRotation = Rotations.Euler(0.6f * crouch, 10f * hang + 25f * lookingBack, -4f * hang);
        rig.Head.Rotation = Transform.Rotation * Rotations.Euler(6f, 18f * hang + 100f * lookingBack, 22f * hang);

        // The inner knee swings out towards the road.
        rig[LimbEnd.LeftFoot].Bend = new Vector3(-0.3f + 0.9f * MathF.Min(hang, 0f), 0.2f, 1f);
        rig[LimbEnd.RightFoot].Bend = new Vector3(0.3f + 0.9f * MathF.Max(hang, 0f), 0.2f, 1f);
        Hold(LimbEnd.LeftHand, default, 0f);
        Hold(LimbEnd.RightHand, new Vector3(0.26f, 0.04f, 0.05f), lookingBack);
        Hold(LimbEnd.LeftFoot, groundedAnkle, footDown);
        Hold(LimbEnd.RightFoot, groundedAnkle with { X = -groundedAnkle.X }, lookingBack);
    }

    /// <summary>Puts a hand or foot on its grip or peg, or some of the way from there to a place of its own.</summary>
    private void Hold(LimbEnd end, Vector3 away, float share)
    {
        Transform hold = holds[(int)end];
        rig.Reach(end, hold.Position.LerpTo(Transform.PointToWorld(away), share), hold.Rotation.LerpTo(Transform.Rotation, share));
    }
}
