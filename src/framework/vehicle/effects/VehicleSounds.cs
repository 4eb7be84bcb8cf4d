using Velm.Core;
using static Velm.Racing.ContactData;

namespace Hairpin.Game;

/// <summary>The engine, tyres, nitro and knocks of the full vehicle on its object. Any clip may be left out.</summary>
internal sealed class VehicleSounds : Component
{
    private const int WheelCount = (int)VehicleUtils.WheelPos.NUM_WHEELS;
    private const float EngineVolume = 0.6f;
    private const float EngineSampleRpm = 6400f;
    private const float EnginePitchOffset = 0.25f;

    /// <summary>The engine is heard up to this far beyond its rev limit.</summary>
    private const float OverrevRpm = 1000f;

    private const float SlideVolume = 0.7f;

    /// <summary>Metres a second below which neither grass nor nitro is heard.</summary>
    private const float AudibleSpeed = 1f;

    private const float ImpactVolumePerSpeed = 5f;
    private const float LeastImpactSpeed = 1f;
    private const float ImpactPauseSeconds = 1f;

    /// <summary>Metres a second, up or down, from which a collision is a landing and no crash.</summary>
    private const float LandingSpeed = 0.6f;

    // A squeal deepens a little between these two wheel speeds, in metres a second.
    private static readonly (float Speed, float Pitch) SlowSlide = (5f, 0.72f), FastSlide = (15f, 0.695f);

    public SoundClip? engineClip;
    public SoundClip? outOfTrackClip;

    /// <summary>By <see cref="SurfaceType"/>; a shorter list repeats its last entry.</summary>
    public SoundClip[] slideClips = [];

    public SoundClip[] impactClips = [];
    public SoundClip[] ricochetClips = [];
    public SoundClip? nitroStartClip;
    public SoundClip? nitroLoopClip;

    [Transient] private readonly SoundSource?[] sources = new SoundSource?[WheelCount];
    [Transient] private readonly List<EngineSoundData> engineSoundDatas = [];
    [Transient] private SoundSource? outOfTrackSource;
    [Transient] private SoundSource? collisionSource;
    [Transient] private SoundSource? ricochetSource;
    [Transient] private SoundSource? nitroStartSource;
    [Transient] private SoundSource? nitroLoopSource;
    [Transient] private VehiclePhysics? vehiclePhysics;
    private float lastCollisionTime = -1000f;

    protected override void OnFrame()
    {
        if (vehiclePhysics.IfExists() is not { Initialized: true } vehicle)
            return;

        UpdateEngine(vehicle);
        bool onGrass = false, isMoving = vehicle.Speed >= AudibleSpeed;
        for (int i = 0; i < WheelCount; i++)
        {
            SurfaceType surface = vehicle.GetWheelContactProperties(i)?.TypeOfSurface ?? SurfaceType.None;
            onGrass |= surface == SurfaceType.Grass;
            if (sources[i].IfExists() is { } source)
                UpdateSlide(source, vehicle, i, surface);
        }

        Sustain(outOfTrackSource, isMoving && onGrass);
        if (Sustain(nitroLoopSource, isMoving && vehicle.EngineNitroPower > 0f))
            Play(nitroStartSource);
    }

    /// <summary>Makes the sources; the vehicle calls it during its own set-up.</summary>
    public void Init()
    {
        vehiclePhysics = Require<VehiclePhysics>();
        for (int i = 0; i < WheelCount; i++)
        {
            sources[i] = AddSource(vehiclePhysics.GetWheelGraphics(i), slideClips.FirstOrDefault(), loop: true, 0f, (10f, 30f));
            Play(sources[i]);
        }

        if (AddSource(this, engineClip, loop: true, 0f, (0f, 60f)) is { } engineSource)
        {
            float highest = vehiclePhysics.Engine.RPMLimit + OverrevRpm;
            engineSoundDatas.Add(
                new EngineSoundData(1f, highest, EngineSampleRpm, 1f, highest, EngineSoundData.PowerType.BOTH, engineSource));
            Play(engineSource);
        }

        outOfTrackSource = AddSource(this, outOfTrackClip, loop: true, 1f, (6f, 30f));
        collisionSource = AddSource(this, impactClips.FirstOrDefault(), loop: false, 1f, (5f, 25f));
        nitroStartSource = AddSource(this, nitroStartClip, loop: false, 1f, (5f, 25f));
        nitroLoopSource = AddSource(this, nitroLoopClip, loop: true, 1f, (5f, 25f));
        ricochetSource = AddSource(this, ricochetClips.FirstOrDefault(), loop: false, 1f, (5f, 25f));
    }

    /// <summary>A contact that keeps reporting itself is heard again only after a pause. Ramps are never heard.</summary>
    public void OnCollision(Collision collision)
    {
        float now = Mechanics.MasterClock.TotalTime, speed = collision.RelativeVelocity.Length();
        if (speed > LeastImpactSpeed && now - lastCollisionTime > ImpactPauseSeconds)
        {
            if (collision.Collider.Owner.Name.StartsWith("ramp", StringComparison.Ordinal))
                return;
            if (MathF.Abs(collision.RelativeVelocity.Y) < LandingSpeed)
                PlayCollisionSound(speed, Chance.Whole(0, impactClips.Length));
        }
        lastCollisionTime = now;
    }

    /// <summary>Does nothing: an explosion is heard from the object that explodes.</summary>
    public void OnExplosiveObjectCollision(float velocity) { }

    public void PlayCollisionSound(float relVelocity, int clipIndex)
    {
        if (!collisionSource.Exists())
            return;

        collisionSource.Clip = impactClips[Maths.Clamp(clipIndex, 0, impactClips.Length - 1)];
        collisionSource.Volume = relVelocity * ImpactVolumePerSpeed;
        Play(collisionSource);
    }

    /// <summary>Plays a ricochet.</summary>
    public void Shooted()
    {
        ricochetSource.IfExists()?.Clip = Chance.Pick(ricochetClips);
        Play(ricochetSource);
    }

    public void ResetSounds()
    {
        foreach (SoundSource? loop in sources.Append(outOfTrackSource).Append(nitroLoopSource))
            loop.IfExists()?.Stop();
        engineSoundDatas.ForEach(band => band.audioSource.Volume = 0f);
    }

    private static SoundSource? AddSource(SceneEntity? place, SoundClip? clip, bool loop, float volume, (float Min, float Max) range) =>
        clip is null ? null : place?.Owner.Add(new SoundSource
        {
            Clip = clip,
            Loop = loop,
            Volume = volume,
            SpatialBlend = 1f,
            Rolloff = Rolloff.Linear,
            MinDistance = range.Min,
            MaxDistance = range.Max,
        });

    private static void Play(SoundSource? source)
    {
        if (!source.Exists())
            return;

        if (ISoundSwitches.Current is { } switches)
            switches.PlaySource(source, bForced: false);
        else
            source.Play();
    }

    /// <summary>Keeps a loop playing or silent, and tells whether it has just been started.</summary>
    private static bool Sustain(SoundSource? loop, bool sounds)
    {
        bool starts = sounds && loop.IfExists()?.IsPlaying == false;
        if (starts)
            Play(loop);
        else if (!sounds)
            loop.IfExists()?.Stop();
        return starts;
    }

    private void UpdateEngine(VehiclePhysics vehicle)
    {
        float rpm = vehicle.Engine.RPM, sum = 0f;
        foreach (EngineSoundData band in engineSoundDatas)
        {
            sum += band.tmpVolume = band.Gain(rpm, vehicle.Engine.Throttle, vehicle.EngineNitroPower);
            band.audioSource.Pitch = rpm / band.sampleRPM + EnginePitchOffset;
        }

        // Several bands cross-fade at an even loudness; a lone one has to swell with the throttle itself.
        float scale = engineSoundDatas is [{ power: EngineSoundData.PowerType.BOTH }] ? 1f : sum == 0f ? 0f : 1f / sum;
        foreach (EngineSoundData band in engineSoundDatas)
            band.audioSource.Volume = band.tmpVolume * scale * EngineVolume;
    }

    private void UpdateSlide(SoundSource source, VehiclePhysics vehicle, int wheel, SurfaceType surface)
    {
        SoundClip clip = slideClips[Math.Min((int)surface, slideClips.Length - 1)];
        if (source.Clip != clip)
        {
            source.Clip = clip;
            Play(source);
        }

        source.Volume = vehicle.IsOnGround ? vehicle.GetTyreSlide(wheel) * SlideVolume : 0f;
        float fastness = Maths.InverseLerp(SlowSlide.Speed, FastSlide.Speed, vehicle.GetWheelVelocity(wheel).magnitude);
        source.Pitch = Maths.Lerp(SlowSlide.Pitch, FastSlide.Pitch, fastness);
    }

    /// <summary>An engine loop, and the band of revs in which it is heard.</summary>
    public sealed record EngineSoundData(float minRPM, float maxRPM, float sampleRPM, float fullGainMinRPM, float fullGainMaxRPM,
        EngineSoundData.PowerType power, SoundSource audioSource)
    {
        /// <summary>This frame's gain, before the bands are balanced.</summary>
        public float tmpVolume;

        /// <summary>Whether a band is heard under throttle, off it, or always.</summary>
        public enum PowerType
        {
            ON,
            OFF,
            BOTH,
        }

        public float Gain(float rpm, float throttle, float nitro)
        {
            if (rpm < minRPM || rpm > maxRPM)
                return 0f;

            float fadeIn = rpm < fullGainMinRPM ? (rpm - minRPM) / (fullGainMinRPM - minRPM) : 1f;
            float fadeOut = rpm > fullGainMaxRPM ? (maxRPM - rpm) / (maxRPM - fullGainMaxRPM) : 1f;
            return fadeIn * fadeOut * power switch
            {
                PowerType.ON => throttle,
                PowerType.OFF => 1f - throttle,
                _ => throttle * (nitro * 1.5f + 1f) * 0.55f + 0.36f,
            };
        }
    }
}
