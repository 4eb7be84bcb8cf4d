namespace EndlessMode;

/// <summary>A trigger near the end of a road patch, which has another patch laid once the player is through.</summary>
public sealed class PatchEndTrigger : Component
{
    public EnvironmentRegenerator? environmentRegenerator;

    protected override void OnStart() => environmentRegenerator = InParents<EnvironmentRegenerator>();

    protected override void OnTriggerExit(Collider other)
    {
        if (other.BelongsTo(EndlessTags.Player))
            environmentRegenerator?.Regenerate();
    }
}
