namespace Hairpin.Game;

public sealed partial class KDM_AICarController
{
    /// <summary>A racer's origin is on the ground, from where a ray would pass under the other cars.</summary>
    private const float SensorHeight = 0.5f;

    private const float SideRayDegrees = 10f;
    private const float AvoidSeconds = 0.2f;

    public int wideRayLength = 10;
    public LayerMask obstacleLayers = LayerMask.All;

    /// <summary>The steering away from an obstacle, -2..2.</summary>
    public float rayInput;

    /// <summary>Where the rays start from.</summary>
    public SceneObject? detector;

    // The first two tell which way the car is dodging.
    public bool isLeft;
    public bool isRight;
    public bool isMiddle;
    public bool isAvoiding;

    private void RayCasting()
    {
        if (!isAvoiding)
            (isLeft, isRight, isMiddle, rayInput) = (false, false, false, 0f);

        if (!isRight && !isMiddle && Senses(side: 1f, out RayHit hit))
        {
            isLeft = true;
            Avoid(-HardestSteer, hit);
        }
        if (!isLeft && !isMiddle && Senses(side: -1f, out hit))
        {
            isRight = true;
            Avoid(HardestSteer, hit);
        }
        if (!isLeft && !isRight && Senses(side: 0f, out hit))
            Avoid(HardestSteer * Maths.Sign(hit.Normal.X), hit);
    }

    private bool Senses(float side, out RayHit hit)
    {
        Vector3 origin = (detector?.Transform ?? Transform).Position + Transform.Forward + side * Transform.Right;
        Vector3 direction = Rotations.Around(Transform.Up, side * SideRayDegrees) * Transform.Forward;
        return Physics.Raycast(origin, direction, out hit, wideRayLength, obstacleLayers) && hit.Collider.Root != Root;
    }

    private void Avoid(float steerAtContact, in RayHit hit)
    {
        rayInput = Maths.Lerp(steerAtContact, 0f, hit.Distance / wideRayLength);
        if (!isAvoiding)
            Run(AvoidBriefly());
    }

    private IEnumerable<Wait> AvoidBriefly()
    {
        isAvoiding = true;
        yield return Wait.Seconds(AvoidSeconds);
        isAvoiding = false;
    }
}
