namespace Quarl;

/// <summary>A speed trap or a gate that adds time. It chimes for the player; its effect is up to each racer's statistics.</summary>
public sealed class Checkpoint : Component
{
    public CheckpointType checkpointType;
    public float timeToAdd = 15f;
    public SoundSource? sfxPlayer;

    /// <summary>Which race type a checkpoint counts in.</summary>
    public enum CheckpointType
    {
        Speedtrap,
        TimeCheckpoint,
    }

    protected override void OnStart() => sfxPlayer ??= Get<SoundSource>();

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Root.IsPlayer())
            sfxPlayer.IfExists()?.Play();
    }
}
