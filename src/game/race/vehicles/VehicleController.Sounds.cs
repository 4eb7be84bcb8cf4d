/*
 * Drives the vehicle's looping engine and nitro sounds and plays its crash sounds. SetUpSounds
 * prepares both loops but starts only the engine's; EaseNitroSound starts the other when nitro
 * first fires. Either source may be absent, and its sound is then skipped.
 */
namespace Quarl;

public abstract partial class VehicleController
{
    private const float FullVolumeDistance = 3f;
    private const float EngineSoundStep = 0.05f;
    private const float IdleVolume = 0.75f;
    private const float NitroEaseRate = 2f;
    private const float NitroPitch = 1.5f;
    private const float QuietestCrashSpeed = 5f;
    private const float LoudestCrashSpeed = 100f;

    public SoundSource? engineAudioSource;
    public SoundSource? nitroAudioSource;
    public SoundClip? engineSound;
    public SoundClip? nitroSound;
    public List<SoundClip> crashSounds = [];

    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.RelativeVelocity.Length() < QuietestCrashSpeed || crashSounds.Count == 0 || !SoundManager.instance.Exists())
            return;

        // A currentSpeed of 62 gives (62 - 5) / (100 - 5) = 0.6.
        float volume = Maths.InverseLerp(QuietestCrashSpeed, LoudestCrashSpeed, currentSpeed);
        // Each contact point gets its own random pick, so one collision can play several clips at
        // once.
        foreach (ContactPoint contact in collision.Contacts)
            SoundManager.PlayClip(Chance.Pick(crashSounds), contact.Point, volume, minDistance: 1f);
    }

    /// <summary>The pitch follows the speed within the gear, and the volume the throttle unless one is given.</summary>
    protected void UpdateEngineSound(float? fixedVolume = null)
    {
        if (engineAudioSource is not { } engine)
            return;

        // In a gear that ends at 50, a speed of 25 aims at a pitch of 1.5. Gear 0 ends at 0 and
        // would divide by zero, but ShiftGears stays at 1 or above because the speed is never
        // negative.
        engine.Pitch = Maths.MoveTowards(engine.Pitch, currentSpeed / gearSpeeds[currentGear] + 1f, EngineSoundStep);
        engine.Volume = fixedVolume ?? Maths.MoveTowards(engine.Volume, MathF.Abs(motorInput) + IdleVolume, EngineSoundStep);
    }

    private static void LoopAtVehicle(SoundSource? source, SoundClip? clip)
    {
        if (source is null)
            return;

        (source.Clip, source.Loop, source.SpatialBlend) = (clip, true, 1f);
        source.MinDistance = FullVolumeDistance;
    }

    private void SetUpSounds()
    {
        LoopAtVehicle(engineAudioSource, engineSound);
        LoopAtVehicle(nitroAudioSource, nitroSound);
        // A pit stop hides the vehicle for a while, which stops its sounds.
        engineAudioSource?.PlayOnEnable = true;
        // Comes after LoopAtVehicle, which gives the source its clip.
        engineAudioSource?.Play();
    }

    private void EaseNitroSound(bool isFiring)
    {
        if (nitroAudioSource is not { } nitro)
            return;

        if (isFiring && !nitro.IsPlaying)
            nitro.Play();
        // Closes a share of the remaining gap, 4% in a frame of 0.02 seconds. The loop plays on
        // after firing, so it fades out instead of breaking off.
        nitro.Volume = Maths.Lerp(nitro.Volume, isFiring ? 1f : 0f, NitroEaseRate * Clock.DeltaTime);
        nitro.Pitch = Maths.Lerp(nitro.Pitch, isFiring ? NitroPitch : 1f, NitroEaseRate * Clock.DeltaTime);
    }
}
