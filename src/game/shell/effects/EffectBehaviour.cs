namespace Hairpin.Game;

/// <summary>A particle effect that goes to where it is wanted, runs once and stops.</summary>
public sealed class EffectBehaviour : Component
{
    private const float LingerSeconds = 0.5f;

    private Particles? _particleSystem;

    protected override void OnCreate()
    {
        _particleSystem = Get<Particles>();
        if (_particleSystem is null)
            return;

        // Particles that are enabled after this would otherwise start by themselves.
        AllInChildren<Particles>().ForEach(particles => particles.PlaysOnEnable = false);
        _particleSystem.Stop();
    }

    public void Spawn(EffectSpawnParameters spawn)
    {
        Transform.SetPose(spawn.SpawnTransform.Position + spawn.SpawnOffset, spawn.SpawnTransform.Rotation);
        if (spawn.ParentToTransform)
            Transform.SetParent(spawn.SpawnTransform);
        if (!Owner.ActiveInHierarchy)
            return;

        _particleSystem?.Clear();
        Play();
    }

    public void SpawnInPoint(Vector3 spawnPoint)
    {
        Transform.Position = spawnPoint;
        Play();
    }

    public void OnGameover() => Log.Info("FREEING EFFECTS");

    private void Play()
    {
        // The stop of an earlier run would cut this one short.
        StopRoutines();
        if (_particleSystem.Exists())
            Run(PlayOnce(_particleSystem));
    }

    private static IEnumerable<Wait> PlayOnce(Particles particles)
    {
        particles.Play();
        yield return Wait.Seconds(particles.Duration + LingerSeconds);
        particles.Stop();
    }

    /// <summary>Where an effect goes: to an offset, in the world's axes, from a transform.</summary>
    public sealed class EffectSpawnParameters(Transform spawnTransform, Vector3 spawnOffset, bool parentToTransform)
    {
        public Transform SpawnTransform => spawnTransform;
        public Vector3 SpawnOffset => spawnOffset;
        public bool ParentToTransform => parentToTransform;
        public Vector3 SpawnPoint { get; set; }
    }
}
