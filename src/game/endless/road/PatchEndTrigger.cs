namespace EndlessMode;

/// <summary>A trigger near the end of a road patch, which has another patch laid once the player is through.</summary>
public sealed class PatchEndTrigger : Component
{
    public EnvironmentRegenerator? environmentRegenerator;

    /// <summary>The forward coordinate at which this end last had the road laid on. Patches only ever move forward.</summary>
    [Transient] private float laidFrom = float.NegativeInfinity;

    protected override void OnStart() => environmentRegenerator = InParents<EnvironmentRegenerator>();

    protected override void OnTriggerExit(Collider other)
    {
        // A vehicle that swerves as it leaves can be reported leaving again a moment later. Another patch laid for that
        // would be the one under it, so an end lays the road once where it stands, and again only once its own patch has
        // been carried ahead. The vehicle must also be beyond it, not backing out.
        float z = Transform.Position.Z;
        if (!other.BelongsTo(EndlessTags.Player) || z <= laidFrom || other.Root.Transform.Position.Z < z)
            return;

        laidFrom = z;
        environmentRegenerator?.Regenerate();
    }
}
