using ProbeSet = Velm.Core.Tuple<float[], System.Numerics.Vector3[]>;

namespace Velm.Core;

/// <summary>
/// Edits light probes kept as second-order spherical harmonics. A set is a pair of arrays: for each probe nine coefficients of
/// red, green and blue, and its position. An index outside the set changes nothing.
/// </summary>
internal static class LightProbeUtils
{
    private const int Channels = 3;
    private const int Coefficients = 9;
    private const int ProbeSize = Coefficients * Channels;

    /// <summary>2√π, which turns a uniform light into the constant coefficient.</summary>
    private const float AmbientScale = 3.5449078f;

    /// <summary>16π/17, which turns a directional light into coefficients.</summary>
    private const float DirectionalScale = 2.956793f;

    /// <summary>At its range a point light has fallen to 1 / (1 + this).</summary>
    private const float RangeFalloff = 25f;

    private const float ReferenceIntensity = 0.125f;
    private const float FitToIntensity = 0.87333757f;
    private const float DirectionalShareOfAmbient = 0.9411765f;
    private const float HalfRootPi = 0.88622695f;

    private static readonly Color[] ChannelColors = [Color.Red, Color.Green, Color.Blue];

    public static ProbeSet AllocateProbes(int probesCount) => new(new float[probesCount * ProbeSize], new Vector3[probesCount]);

    public static void ResetProbe(ProbeSet probesCoeff, int index)
    {
        if (Has(probesCoeff, index))
            ProbeAt(probesCoeff, index).Clear();
    }

    public static void ResetProbes(ProbeSet probesCoeff) => Array.Clear(probesCoeff.First);

    public static void AddAmbientLight(Color color, ProbeSet probesCoeff, int index) =>
        Add(color, [AmbientScale], probesCoeff, index);

    /// <summary>The direction is a unit vector towards the light.</summary>
    public static void AddDirectionalLight(Color color, Vector3 direction, float intensity, ProbeSet probesCoeff, int index)
    {
        (float x, float y, float z) = (direction.X, direction.Y, direction.Z);
        ReadOnlySpan<float> basis =
        [
            0.2820948f,
            -0.48860252f * y, 0.48860252f * z, -0.48860252f * x,
            1.0925485f * x * y, -1.0925485f * y * z, 0.9461747f * (z * z - 1f / 3f), -1.0925485f * x * z, 0.54627424f * (x * x - y * y),
        ];
        Add(color * (2f * intensity) * DirectionalScale, basis, probesCoeff, index);
    }

    public static void AddPointLight(Color color, Vector3 position, float range, float intensity, ProbeSet probesCoeff, int index)
    {
        if (!Has(probesCoeff, index))
            return;

        Vector3 toLight = position - probesCoeff.Second[index];
        float attenuated = intensity / (toLight.LengthSquared() * RangeFalloff / (range * range) + 1f);
        AddDirectionalLight(color, toLight.Normalized(), attenuated, probesCoeff, index);
    }

    /// <summary>
    /// Fits one directional light and an ambient term to each channel of each probe. It is no exact inverse of adding.
    /// </summary>
    public static ExtractedDirLights ExtractDirectionalLights(ProbeSet probesCoeff)
    {
        var lights = new ExtractedDirLights(probesCoeff.Second.Length);
        ProbeSet scratch = AllocateProbes(1);
        for (int entry = 0; entry < lights.Directions.Length; entry++)
        {
            (int index, int channel) = int.DivRem(entry, Channels);
            ReadOnlySpan<float> probe = ProbeAt(probesCoeff, index)[channel..];
            Vector3 direction = new Vector3(-probe[3 * Channels], -probe[Channels], probe[2 * Channels]).Normalized();

            ResetProbes(scratch);
            AddDirectionalLight(ChannelColors[channel], direction, ReferenceIntensity, scratch, 0);
            float fit = 0f;
            for (int i = 1; i < Coefficients; i++)
                fit += probe[i * Channels] * scratch.First[i * Channels + channel];

            float intensity = fit * FitToIntensity;
            lights.Directions[entry] = direction;
            lights.Intensities[entry] = intensity;
            lights.Ambients[entry] = (probe[0] - intensity * DirectionalShareOfAmbient * HalfRootPi) * HalfRootPi;
        }
        return lights;
    }

    private static bool Has(ProbeSet probes, int index) => index >= 0 && index < probes.Second.Length;

    private static Span<float> ProbeAt(ProbeSet probes, int index) => probes.First.AsSpan(index * ProbeSize, ProbeSize);

    private static void Add(Color color, ReadOnlySpan<float> weights, ProbeSet probes, int index)
    {
        if (!Has(probes, index))
            return;

        Span<float> probe = ProbeAt(probes, index);
        for (int i = 0; i < weights.Length; i++)
        {
            probe[i * Channels] += color.R * weights[i];
            probe[i * Channels + 1] += color.G * weights[i];
            probe[i * Channels + 2] += color.B * weights[i];
        }
    }

    /// <summary>Three entries for each probe: red, green and blue.</summary>
    public readonly struct ExtractedDirLights(int probesCount)
    {
        public readonly Vector3[] Directions = new Vector3[probesCount * Channels];
        public readonly float[] Intensities = new float[probesCount * Channels];
        public readonly float[] Ambients = new float[probesCount * Channels];
    }
}
