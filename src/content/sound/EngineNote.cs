namespace Hairpin.Content;

/// <summary>The character of an engine, from which its looping sound is made: a train of bangs through a ringing exhaust.</summary>
/// <param name="FiringHertz">Bangs a second at pitch 1; the vehicles' controllers raise the pitch to about 2.</param>
/// <param name="Cylinders">For each cylinder in firing order, how hard it fires and how late, in firing intervals.</param>
/// <param name="PipeHertz">The exhaust's lowest ring.</param>
/// <param name="Rasp">The share of noise in each bang, 0..1.</param>
/// <param name="BrightnessHertz">Where the silencer cuts off.</param>
public sealed record EngineNote(float FiringHertz, (float Strength, float Delay)[] Cylinders, float PipeHertz, float Rasp,
    float BrightnessHertz)
{
    public const float LoopSeconds = 2f;

    public static EngineNote Coupe { get; } =
        new(92f, [(1f, 0f), (0.6f, 0.05f), (0.9f, 0f), (0.75f, -0.04f), (0.55f, 0.06f), (1f, 0f), (0.65f, 0.03f), (0.8f, 0f)],
            190f, 0.3f, 1500f);

    public static EngineNote JuniorFormula { get; } =
        new(150f, [(1f, 0f), (0.72f, 0.02f), (0.9f, 0f), (0.66f, -0.02f)], 430f, 0.4f, 2300f);

    public static EngineNote Formula { get; } =
        new(235f, [(1f, 0f), (0.8f, 0f), (0.92f, 0.02f), (0.7f, 0f), (0.85f, -0.02f)], 700f, 0.25f, 2800f);

    public static EngineNote RoadBike { get; } = new(66f, [(1f, 0f), (0.85f, -0.25f)], 210f, 0.4f, 1800f);

    public static EngineNote SportBike { get; } = new(180f, [(1f, 0f), (0.88f, 0f), (0.95f, 0.01f), (0.8f, 0f)], 560f, 0.35f, 2700f);

    public static EngineNote PatrolBike { get; } = new(84f, [(1f, 0f), (0.8f, 0.04f), (0.9f, -0.03f)], 260f, 0.3f, 2000f);

    public static EngineNote Traffic { get; } = new(58f, [(1f, 0f), (0.9f, 0f), (0.95f, 0f), (0.85f, 0f)], 130f, 0.2f, 600f);

    /// <summary>Ticking over.</summary>
    public EngineNote Idling =>
        this with { FiringHertz = FiringHertz * 0.5f, Rasp = Rasp * 0.6f, BrightnessHertz = BrightnessHertz * 0.5f };

    /// <summary>With the throttle shut.</summary>
    public EngineNote Coasting => this with { Rasp = Rasp * 0.5f, BrightnessHertz = BrightnessHertz * 0.4f };

    public static EngineNote Of(BodyStyle style) => style switch
    {
        BodyStyle.Coupe => Coupe,
        BodyStyle.ClassicFormula => JuniorFormula,
        BodyStyle.ModernFormula => Formula,
        BodyStyle.RoadBike => RoadBike,
        BodyStyle.SportBike => SportBike,
        _ => PatrolBike,
    };

    public Waveform Render()
    {
        var random = new Random(Cylinders.Length);
        int bangs = Maths.RoundToInt(FiringHertz * LoopSeconds / Cylinders.Length) * Cylinders.Length;
        float interval = LoopSeconds / bangs;

        var exhaust = Waveform.Silence(LoopSeconds, isLoop: true);
        for (int i = 0; i < bangs; i++)
        {
            // No two bangs are quite alike, or the engine would buzz like an organ.
            (float strength, float delay) = Cylinders[i % Cylinders.Length];
            float at = (i + 1 + delay + 0.03f * random.NextSingle()) * interval;
            exhaust.Add(Bang(interval, seed: i), strength * (0.85f + 0.3f * random.NextSingle()), at);
        }
        return exhaust.HighPass(35f).Ring(PipeHertz, 3f, 1.6f).Ring(PipeHertz * 2.7f, 4f, 1.2f).Drive(2.2f)
            .LowPass(BrightnessHertz).HighPass(30f);
    }

    private Waveform Bang(float interval, int seed) =>
        Waveform.Hiss(interval * 2f, seed).Shape((_, hiss) => 1f + 2f * Rasp * hiss).Pluck(interval * 0.28f, attack: interval * 0.06f);
}
