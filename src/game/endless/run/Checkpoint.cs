namespace EndlessMode;

/// <summary>A trigger across the road that buys the player more time, once.</summary>
public sealed class Checkpoint : Component
{
    public float timeToAddInSeconds = 10f;
    public float destroyAfterSeconds = 3f;
    public SoundSource? sfxPlayer;

    [Transient] private bool isPicked;

    public static event Action? OnCheckpointPicked;

    protected override void OnTriggerEnter(Collider other)
    {
        // A vehicle that swerves just after passing can be reported entering again before the gate is gone.
        if (isPicked || !other.BelongsTo(EndlessTags.Player))
            return;

        isPicked = true;
        GameplayController.Instance?.AddGameplayTime(timeToAddInSeconds);
        OnCheckpointPicked?.Invoke();
        Owner.Destroy(destroyAfterSeconds);
        sfxPlayer.IfExists()?.Play();
    }
}
