/*
 * Casts rays around the opponent ten times a second and turns what they hit into flags and offsets
 * for the driving code. Sensors writes avoidanceSteer, which FeedInput adds to the steering, and a
 * racer straight ahead or touched in front starts AttemptOvertake. That routine then updates
 * avoidOffset every frame, and NavigateAI uses it to shift the aim point while aiState is
 * Overtaking.
 */
namespace Quarl;

public sealed partial class OpponentControl
{
    private const float SweepSeconds = 0.1f;
    private const float AngledRayDegrees = 30f;
    private const float SideRayDegrees = 90f;
    private const float PassedDistance = 5f;
    private const float OutOfReachDistance = 20f;

    public Transform? overtakeTarget;
    public float avoidanceSteer;
    public float avoidOffset;
    public bool somethingFront;
    public bool somethingLeft;
    public bool somethingRight;

    private Vector3 SensorOrigin => Transform.Position + Vector3.Up * sensorHeight;

    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.Collider.IsSolidRacer() && AngleTo(collision.Collider.Root.Transform) < SideRayDegrees)
            Overtake(collision.Collider);
    }

    private void Sensors()
    {
        Vector3 aside = Transform.Right * forwardLateralDistance;
        Collider? ahead = Sense(SensorOrigin, 0f, forwardDistance);
        if (ahead is not null && ahead.IsSolidRacer())
            Overtake(ahead);
        // The two offset rays are cast only while nothing nearer the middle was hit, and they
        // never start an overtake.
        somethingFront = (ahead ?? Sense(SensorOrigin + aside, 0f, forwardDistance) ?? Sense(SensorOrigin - aside, 0f, forwardDistance))
            is not null;

        // The last racer to be sensed decides which way to dodge.
        avoidanceSteer = 0f;
        somethingRight = SenseBeside(AngledRayDegrees, angleDistance);
        somethingLeft = SenseBeside(-AngledRayDegrees, angleDistance);
        // The |= operator casts the side ray even when the angled one has hit, so a racer
        // alongside can still set avoidanceSteer.
        somethingRight |= SenseBeside(SideRayDegrees, sidewayDistance);
        somethingLeft |= SenseBeside(-SideRayDegrees, sidewayDistance);
    }

    private bool SenseBeside(float degrees, float length)
    {
        if (Sense(SensorOrigin, degrees, length) is not { } beside)
            return false;

        // A racer on the right at 30 degrees gives -0.5 * 1 * 0.1 = -0.05, which steers left;
        // other obstacles raise the flag without any dodge.
        if (beside.IsSolidRacer())
            avoidanceSteer = -0.5f * Maths.Sign(degrees) * avoidanceSensitivity;
        return true;
    }

    private Collider? Sense(Vector3 origin, float degrees, float length) =>
        Physics.Raycast(origin, Rotations.Around(Transform.Up, degrees) * Transform.Forward, out RayHit hit, length)
        && hit.Collider.Root != Owner
            ? hit.Collider
            : null;

    private float AngleTo(Transform other) => Transform.Forward.AngleTo(other.Position - Transform.Position);

    private void Overtake(Collider rival)
    {
        overtakeTarget = rival.Root.Transform;
        // During an overtake only the target changes; the time limit keeps counting from the first
        // rival.
        if (aiState != AiState.Overtaking)
            Run(AttemptOvertake());
    }

    private IEnumerable<Wait> AttemptOvertake()
    {
        aiState = AiState.Overtaking;
        for (float overtakeCounter = 0f; overtakeCounter <= maxOvertakeTime; overtakeCounter += Clock.DeltaTime)
        {
            if (!overtakeTarget.Exists() || IsDoneWith(overtakeTarget))
                break;

            // A rival to the right has a positive bearing, so the offset is -1.5 and the aim point
            // moves left.
            avoidOffset = -overtakeStrength * Maths.Sign(BearingOf(overtakeTarget.Position));
            yield return Wait.Frame;
        }
        aiState = AiState.FollowingPath;
    }

    /// <summary>
    /// A rival more than 90 degrees off the heading counts as passed beyond 5 units; one still
    /// ahead is given up beyond 20.
    /// </summary>
    private bool IsDoneWith(Transform rival) =>
        Vector3.Distance(rival.Position, Transform.Position) > (AngleTo(rival) > SideRayDegrees ? PassedDistance : OutOfReachDistance);
}
