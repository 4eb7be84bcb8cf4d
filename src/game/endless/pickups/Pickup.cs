using Hairpin.Plugins;

namespace EndlessMode;

/// <summary>What a <see cref="Pickup"/> is. Only coins and health give anything.</summary>
public enum PickupType
{
    COIN,
    BOLT,
    MAGNET,
    HEALTH,
}

/// <summary>A pick-up that is placed by hand and needs no manager: it pays out by itself, and may come back after a while.</summary>
public sealed class Pickup : Component
{
    public PickupType pickupType;
    public float pickupValue;
    public bool destroyUponUse = true;
    public bool respawn;

    /// <summary>Seconds.</summary>
    public float respawnAfter;

    public bool attractableWithMagnet;
    public SceneObject? pickupEffect;
    public Vector3 effectSpawnOffset;
    public SoundClip? clip;
    public SoundSource? audioPlayer;
    public float pitch = 1f;
    public SceneObject? player;
    public bool consumed;
    public bool isMoving;

    /// <summary>Not read: the magnet pulls only the manager's coins.</summary>
    public float attractableRadius = 5f;

    private Vector3 initialLocalPos;
    private Transform? thisParent;

    protected override void OnCreate()
    {
        // On an object of its own, or the sound would end with the pick-up.
        audioPlayer = new SceneObject($"{Owner.Name}_audioSource").Add(new SoundSource { Clip = clip, Pitch = pitch });
        (thisParent, initialLocalPos) = (Transform.Parent, Transform.LocalPosition);
    }

    protected override void OnStart()
    {
        if (attractableWithMagnet)
            player = Stage.FindByTag(EndlessTags.Player);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.BelongsTo(EndlessTags.Player))
            return;

        consumed = true;
        if (attractableWithMagnet)
            StopMoving();
        Reward();
        if (pickupEffect.Exists())
            ObjectPool.Named(EndlessTags.EffectsPool)?.Spawn(pickupEffect, Transform.Position + effectSpawnOffset,
                Quaternion.Identity);
        if (destroyUponUse)
            Vanish();
        audioPlayer.IfExists()?.Play();
    }

    public void Respawn()
    {
        consumed = false;
        Owner.SetActive(true);
        Transform.SetParent(thisParent);
        Transform.LocalPosition = initialLocalPos;
        StopMoving();
    }

    private void Reward()
    {
        if (pickupType == PickupType.HEALTH)
            GameplayController.Instance?.AddHealth();
        else if (pickupType == PickupType.COIN)
            PowerUpsManager.PayCoins((int)pickupValue);
    }

    private void Vanish()
    {
        Owner.SetActive(false);
        if (respawn)
            CallAfter(respawnAfter, Respawn);
    }

    private void StopMoving()
    {
        isMoving = false;
        StopRoutines();
    }
}
