using Hairpin.Plugins;

namespace EndlessMode;

/// <summary>Shows on the player's vehicle, and through the camera, which power-ups are on.</summary>
public sealed class PlayerFx : Component
{
    public Particles? magnetActiveFx;

    /// <summary>A sound source on the same object starts and stops with it.</summary>
    public Particles? boostActiveFx;

    /// <summary>Not played: no power-up is a shield.</summary>
    public Particles? shieldActiveFx;

    public SceneObject? trafficHitExplosionEffect;
    public PlayerFollowCamera? playerCam;

    protected override void OnStart() => playerCam = Stage.First<PlayerFollowCamera>();

    protected override void OnFrame()
    {
        if (PowerUpsManager.Instance is not { } powerUps)
            return;

        PlayMagnetActiveEffect(powerUps.isMagnet);
        Switch(boostActiveFx, powerUps.isBooster);
        if (powerUps.isBooster)
            playerCam.IfExists()?.StartCameraShakeSustained();
        else
            playerCam.IfExists()?.StopCameraShake();
    }

    public void PlayMagnetActiveEffect(bool active) => Switch(magnetActiveFx, active);

    public void SpawnExplosionEffect(Vector3 position)
    {
        if (trafficHitExplosionEffect.Exists())
            ObjectPool.Named(EndlessTags.EffectsPool)?.Spawn(trafficHitExplosionEffect, position, Quaternion.Identity);
    }

    private static void Switch(Particles? effect, bool on)
    {
        if (!effect.Exists() || effect.IsPlaying == on)
            return;

        if (on)
        {
            effect.Play();
            effect.Get<SoundSource>()?.Play();
        }
        else
        {
            effect.Stop();
            effect.Get<SoundSource>()?.Stop();
        }
    }
}
