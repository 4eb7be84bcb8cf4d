namespace Hairpin.Content;

/// <summary>Strikes sparks, with their sound, for as long as a vehicle rubs along a barrier or a rival.</summary>
public sealed class Scrapes : Component
{
    /// <summary>Metres a second along the other thing.</summary>
    private const float SlowestScrape = 4f, LoudestScrape = 30f;

    /// <summary>A contact that pushes upwards more than this is the ground.</summary>
    private const float SteepestGround = 0.6f;

    private const float FadePerSecond = 6f;

    public required Particles Sparks { get; init; }
    public required SoundSource Sound { get; init; }

    public static void Fit(Racer racer)
    {
        var point = new SceneObject("Scrape", racer.Root);
        SoundSource sound = racer.AddSound(point, volume: 0f);
        (sound.Clip, sound.Loop, sound.PlayOnEnable) = (Sounds.Grinding, true, true);
        racer.Root.Add(new Scrapes { Sound = sound, Sparks = point.Add(NewSparks()) });
    }

    protected override void OnFrame() => Sound.Volume = Maths.MoveTowards(Sound.Volume, 0f, FadePerSecond * Clock.DeltaTime);

    protected override void OnCollisionEnter(Collision collision) => Strike(collision, sparks: 24);

    protected override void OnCollisionStay(Collision collision) => Strike(collision, sparks: 4);

    private static Particles NewSparks() => new()
    {
        SharedMaterial = Materials.Flare,
        EmissionEnabled = false,
        FollowsObject = true,
        MaxCount = 90,
        Spread = 22f,
        Lifetime = (0.15f, 0.4f),
        Speed = (6f, 14f),
        Size = (0.09f, 0.17f),
        StreakSeconds = 0.04f,
        StartColor = Palette.Yellow.LerpTo(Palette.Orange, 0.4f),
        EndTint = Palette.Orange with { A = 0.5f },
        Acceleration = Vector3.Down * 12f,
    };

    private void Strike(Collision collision, int sparks)
    {
        Vector3 slide = (collision.Body?.Velocity ?? Vector3.Zero) - Require<Body>().Velocity;
        if (collision.Contacts is not [var contact, ..] || contact.Normal.Y > SteepestGround || slide.Length() < SlowestScrape)
            return;

        // From the flank, back along the slide and a little up: at the corner that touches, the chase camera would not see them.
        var flank = new Vector3(Transform.PointToLocal(contact.Point).X, 0.45f, 0f);
        Vector3 spray = slide.Normalized() + 0.35f * Vector3.Up;
        Sparks.Transform.SetPose(Transform.PointToWorld(flank), Rotations.Look(spray));
        Sparks.Emit(sparks);
        Sound.Volume = MathF.Max(Sound.Volume, float.Lerp(0.4f, 1f, Maths.InverseLerp(SlowestScrape, LoudestScrape, slide.Length())));
    }
}
