namespace Hairpin.Content;

/// <summary>The highest speed along a circuit's centre line at which a vehicle holds each bend and can brake for the next.</summary>
public sealed class SpeedProfile
{
    private const float RoughSpacing = 4f;

    private readonly float[] speeds;
    private readonly float spacing;

    public SpeedProfile(Circuit circuit, RacerTuning tuning)
    {
        speeds = [.. circuit.Every(RoughSpacing)
            .Select(point => MathF.Min(tuning.TopSpeed, MathF.Sqrt(tuning.Cornering / MathF.Abs(point.Curvature))))];
        spacing = circuit.Length / speeds.Length;

        // Backwards, and twice round, so that the first bend reaches back over the start line.
        for (int i = 2 * speeds.Length - 1; i >= 0; i--)
        {
            float next = speeds[(i + 1) % speeds.Length];
            ref float speed = ref speeds[i % speeds.Length];
            speed = MathF.Min(speed, MathF.Sqrt(next * next + 2f * tuning.Braking * spacing));
        }
    }

    /// <summary>Metres a second, at a distance from the start line that may run into the next lap.</summary>
    public float At(float distance) => speeds[(int)Maths.Repeat(distance / spacing, speeds.Length) % speeds.Length];
}
