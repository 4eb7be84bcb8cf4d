namespace EndlessMode;

/// <summary>A trigger across the road that buys the player more time.</summary>
public sealed class Checkpoint : Component
{
    public float timeToAddInSeconds = 10f;
    public float destroyAfterSeconds = 3f;
    public SoundSource? sfxPlayer;

    public static event Action? OnCheckpointPicked;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.BelongsTo(EndlessTags.Player))
            return;

        GameplayController.Instance?.AddGameplayTime(timeToAddInSeconds);
        OnCheckpointPicked?.Invoke();
        Owner.Destroy(destroyAfterSeconds);
        sfxPlayer.IfExists()?.Play();
    }
}
