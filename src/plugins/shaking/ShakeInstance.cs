namespace Hairpin.Plugins;

/// <summary>One shake of a <see cref="Shaker"/>, which begins to fade in as soon as it is made.</summary>
public sealed class ShakeInstance
{
    private readonly ShakeParameters parameters;
    private float fadeSeconds;
    private bool isFadingOut;
    private float phase;

    internal ShakeInstance(ShakeParameters parameters) => (this.parameters, fadeSeconds) = (parameters, parameters.FadeIn);

    /// <summary>How far it has faded in, 0..1.</summary>
    public float Level { get; private set; }

    public bool IsFinished => isFadingOut && Level <= 0f;

    internal Vector3 Offset => Wobble(row: 0) * parameters.PositionInfluence;

    internal Vector3 Angles => Wobble(row: 3) * parameters.RotationInfluence;

    /// <summary>Without a fade it is at full strength at once, so a stop within the same frame still has something to fade out.</summary>
    public void Start(float fade) => (isFadingOut, fadeSeconds, Level) = (false, fade, fade > 0f ? Level : 1f);

    /// <summary>Fades out from the present level, so calling it again and again does not draw the fade out.</summary>
    public void Stop(float fade) => (isFadingOut, fadeSeconds) = (true, fade);

    internal void Advance(float seconds)
    {
        phase += seconds * parameters.Roughness;
        Level = Maths.MoveTowards(Level, isFadingOut ? 0f : 1f, fadeSeconds > 0f ? seconds / fadeSeconds : 1f);
        if (Level >= 1f && !isFadingOut && !parameters.IsSustained)
            Stop(parameters.FadeOut);
    }

    private Vector3 Wobble(int row) => new Vector3(NoiseOf(row), NoiseOf(row + 1), NoiseOf(row + 2)) * (parameters.Strength * Level);

    private float NoiseOf(int row) => Noise.Gradient(phase, 0.5f + 7f * row) - 0.5f;
}
