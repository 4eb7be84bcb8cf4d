namespace Hairpin.Plugins;

/// <summary>The engine note, gear changes and crashes of the <see cref="GearedCar"/> on its object.</summary>
public sealed class CarSounds : Component
{
    private const float IdlePitch = 0.8f;
    private const float RedLinePitch = 2.1f;
    private const float CoastingVolume = 0.65f;
    private const float VolumePerSecond = 6f;

    // Metres a second into the obstacle.
    private const float QuietestCrash = 2f;
    private const float LoudestCrash = 25f;

    private bool wasChangingGear;

    /// <summary>Plays the engine's loop.</summary>
    public required SoundSource Engine { get; init; }

    /// <summary>Plays the short sounds, which must not take the engine's pitch.</summary>
    public required SoundSource Effects { get; init; }

    public SoundClip? GearChange { get; init; }
    public IReadOnlyList<SoundClip> Crashes { get; init; } = [];

    protected override void OnFrame()
    {
        GearedCar car = Require<GearedCar>();
        float load = car.IsChangingGear ? 0f : car.Throttle;
        Engine.Pitch = float.Lerp(IdlePitch, RedLinePitch, car.Revs);
        Engine.Volume = Maths.MoveTowards(Engine.Volume, float.Lerp(CoastingVolume, 1f, load), VolumePerSecond * Clock.DeltaTime);
        if (car.IsChangingGear && !wasChangingGear)
            Effects.PlayOnce(GearChange);
        wasChangingGear = car.IsChangingGear;
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (Crashes.Count == 0 || collision.Contacts is not [var contact, ..])
            return;

        float volume = Maths.InverseLerp(QuietestCrash, LoudestCrash, MathF.Abs(Vector3.Dot(collision.RelativeVelocity, contact.Normal)));
        if (volume > 0f)
            Effects.PlayOnce(Chance.Pick(Crashes), volume);
    }
}
