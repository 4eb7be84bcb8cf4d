/*
 * Adds forward pushes to the body on top of the wheels' torque, and keeps the nitro reserve.
 * SetUpNitro must run before ApplyBoosts, because it stores the two top speeds between which
 * RunNitro switches. That switch reaches the rest of the vehicle through topSpeed, from which
 * ChooseDirection takes the speed limit and SteerAngle the lock.
 */
namespace Quarl;

public abstract partial class VehicleController
{
    private const float SlipstreamMinSpeed = 40f;

    public bool enableSlipstream;
    public float slipstreamRayHeight;
    public float slipstreamRayLength = 20f;

    /// <summary>Metres a second squared.</summary>
    public float slipstreamStrength = 2.5f;

    public bool enableNitro;

    /// <summary>The nitro input.</summary>
    public bool usingNitro;

    /// <summary>Metres a second squared.</summary>
    public float nitroStrength = 5f;

    public float nitroRegenerationRate = 0.1f;
    public float nitroDepletionRate = 0.25f;

    /// <summary>The reserve, 0..1.</summary>
    public float nitroCapacity = 1f;

    public float nitroAddedSpeed = 20f;
    public float nitroTopSpeed;
    /// <summary>
    /// With nitro enabled, RunNitro writes this or nitroTopSpeed over topSpeed at each call, so a
    /// later change to topSpeed alone is lost.
    /// </summary>
    public float topspeedCache;

    /// <summary>The particle systems below it are the exhaust flames.</summary>
    public SceneObject? nitroGroup;

    private List<Particles> flames = [];

    /// <summary>The pushes that help the engine: boost, slipstream and nitro.</summary>
    protected void ApplyBoosts()
    {
        if (currentSpeed < speedLimit && motorInput > 0f)
            rigid.AddForce(Transform.Forward * boost);
        if (enableSlipstream && currentSpeed > SlipstreamMinSpeed && motorInput > 0f && IsBehindRacer())
            rigid.AddForce(Transform.Forward * slipstreamStrength, ForceMode.Acceleration);
        if (enableNitro)
            RunNitro();
    }

    private void SetUpNitro()
    {
        (topspeedCache, nitroTopSpeed) = (topSpeed, topSpeed + nitroAddedSpeed);
        nitroGroup.IfExists()?.SetActive(true);
        flames = nitroGroup.IfExists()?.AllInChildren<Particles>() ?? [];
        // With their own emission off, the flames show only the particles that RunNitro emits one
        // by one.
        foreach (Particles flame in flames)
            flame.EmissionEnabled = false;
    }

    /// <summary>
    /// Only the hit that the ray reports is judged: if that is the vehicle's own collider, the
    /// answer is false.
    /// </summary>
    private bool IsBehindRacer() =>
        Physics.Raycast(Transform.Position + Vector3.Up * slipstreamRayHeight, Transform.Forward, out RayHit hit, slipstreamRayLength)
        && hit.Collider.IsSolidRacer() && hit.Collider.Root != Owner;

    private void RunNitro()
    {
        bool isFiring = usingNitro && nitroCapacity > 0f && motorInput > 0f;
        topSpeed = isFiring ? nitroTopSpeed : topspeedCache;
        EaseNitroSound(isFiring);
        if (isFiring)
        {
            nitroCapacity = Maths.MoveTowards(nitroCapacity, 0f, nitroDepletionRate * Clock.DeltaTime);
            rigid.AddForce(Transform.Forward * nitroStrength, ForceMode.Acceleration);
            foreach (Particles flame in flames)
                flame.Emit(1);
        }
        else if (!usingNitro && nitroRegenerationRate > 0f)
        {
            // Holding the input on an empty reserve does not refill it. At the default rates a
            // full reserve lasts 4 seconds and takes 10 to refill.
            nitroCapacity = Maths.MoveTowards(nitroCapacity, 1f, nitroRegenerationRate * Clock.DeltaTime);
        }
    }
}
