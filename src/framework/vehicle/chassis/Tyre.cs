using Hairpin.Game;
using Velm.Math;

namespace Velm.Racing;

/// <summary>
/// A tyre by Pacejka's magic formula. "Slide" is the lengthways slip and "slip" the sideways one. Inside the formulas loads are
/// in kN, the slide is in percent and angles are in degrees.
/// </summary>
internal sealed class Tyre
{
    public const int LongitudinalCount = 11;
    public const int LateralCount = 15;
    public const int AlignCount = 18;

    private const float MostLoadKN = 30f;
    private const float SampleSpacingKN = 0.5f;

    /// <summary>Metres a second. Slip is measured against at least this, so that it stays finite at rest.</summary>
    private const float LeastReferenceSpeed = 0.1f;

    private float[] longitudinalParams = new float[LongitudinalCount];
    private float[] lateralParams = new float[LateralCount];
    private float[] alignParams = new float[AlignCount];
    private float rollResistance;
    private float rollResistanceCoeff;
    private KeyCurve sigmaMaxCurve = new();
    private KeyCurve alphaMaxCurve = new();

    public float Radius { get; set; }

    /// <summary>The share of tread in the contact patch, 0..1.</summary>
    public float Tread { get; set; }

    /// <summary>Scales how early skid effects set in.</summary>
    public float SlideBias { get; set; } = 1f;

    /// <summary>The last aligning moment, for steering feedback.</summary>
    public float FeedbackEffect { get; set; }

    /// <summary>The last slip ratio under load.</summary>
    public float Slide { get; set; }

    /// <summary>The last slip angle under load, in degrees.</summary>
    public float Slip { get; set; }

    /// <summary><see cref="Slide"/> as a multiple of that of peak grip.</summary>
    public float SlideRatio { get; private set; }

    /// <summary><see cref="Slip"/> as a multiple of that of peak grip.</summary>
    public float SlipRatio { get; private set; }

    /// <summary>Whether the lengthways force peaks away from zero slip at every sampled load.</summary>
    public bool HasSigmaPeaks => HasPeaks(sigmaMaxCurve);

    /// <summary>Whether the sideways force peaks away from zero slip at every sampled load.</summary>
    public bool HasAlphaPeaks => HasPeaks(alphaMaxCurve);

    public void SetRollResistance(float rollResistance, float rollResistanceCoeff) =>
        (this.rollResistance, this.rollResistanceCoeff) = (rollResistance, rollResistanceCoeff);

    /// <summary>Adopts the lists. The peak slips stay as they are until they are sampled again.</summary>
    public void SetParams(float[] longitudinalParams, float[] lateralParams, float[] alignParams)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(longitudinalParams.Length, LongitudinalCount);
        ArgumentOutOfRangeException.ThrowIfLessThan(lateralParams.Length, LateralCount);
        ArgumentOutOfRangeException.ThrowIfLessThan(alignParams.Length, AlignCount);
        (this.longitudinalParams, this.lateralParams, this.alignParams) = (longitudinalParams, lateralParams, alignParams);
    }

    public void InitSigmaMaxCurve(int samples) => sigmaMaxCurve = SampleOverLoad(samples, CalculateSigmaMax);

    public void InitAlphaMaxCurve(int samples) => alphaMaxCurve = SampleOverLoad(samples, CalculateAlphaMax);

    public float CalculateSigmaMax(float normalForceKN) =>
        FindPeak(2f, 0.01f, sigma => PacejkaLongitudinal(sigma, normalForceKN, 1f));

    public float CalculateAlphaMax(float normalForceKN) =>
        FindPeak(20f, 0.1f, alpha => PacejkaLateral(alpha, normalForceKN, 0f, 1f));

    /// <summary>The slip ratio of peak grip at a load in newtons.</summary>
    public float GetSigmaMax(float normalForce) => sigmaMaxCurve.Evaluate(normalForce * VehicleUtils.ToKiloNewtons);

    /// <summary>The slip angle of peak grip at a load in newtons.</summary>
    public float GetAlphaMax(float normalForce) => alphaMaxCurve.Evaluate(normalForce * VehicleUtils.ToKiloNewtons);

    /// <inheritdoc cref="GetAlphaMax"/>
    public float GetBestSteeringAngle(float normalForce) => GetAlphaMax(normalForce);

    public float GetMaximumLongitudinalForce(float normalForce) =>
        Peak(longitudinalParams, normalForce * VehicleUtils.ToKiloNewtons);

    /// <summary>The camber is in radians.</summary>
    public float GetMaximumLateralForce(float normalForce, float camber)
    {
        float load = normalForce * VehicleUtils.ToKiloNewtons;
        return Peak(lateralParams, load) + VerticalShift(lateralParams.AsSpan(11), load, camber * VelmMath.ToDegrees);
    }

    /// <summary>The camber is in radians.</summary>
    public float GetMaximumAlignForce(float normalForce, float camber)
    {
        float load = normalForce * VehicleUtils.ToKiloNewtons;
        return Peak(alignParams, load) + VerticalShift(alignParams.AsSpan(14), load, camber * VelmMath.ToDegrees);
    }

    /// <summary>Newtons at a spin in rad/s. Only the constant term changes its sign in reverse.</summary>
    public float GetRollResistance(float speed, float rollResistanceFactor) =>
        (rollResistance * Maths.Sign(speed) + rollResistanceCoeff * speed * speed) * rollResistanceFactor;

    /// <summary>Returns (sideways force, aligning moment, lengthways force).</summary>
    /// <param name="hubVelocity">Over the ground, in the wheel's steered frame.</param>
    /// <param name="patchSpeed">The wheel's spin times its radius.</param>
    /// <param name="camber">Against the ground, in radians.</param>
    public VelmVector3 GetForces(float normalForce, float frictionCoeff, VelmVector3 hubVelocity, float patchSpeed, float camber)
    {
        float load = MathF.Min(normalForce * VehicleUtils.ToKiloNewtons, MostLoadKN);
        if (load < VelmMath.Epsilon)
            return VelmVector3.zero;

        float sigmaMax = GetSigmaMax(normalForce), alphaMax = GetAlphaMax(normalForce);
        float referenceSpeed = MathF.Max(MathF.Abs(hubVelocity.z), LeastReferenceSpeed);
        Slide = (patchSpeed - hubVelocity.z) / referenceSpeed;
        Slip = -MathF.Atan2(hubVelocity.x, referenceSpeed) * VelmMath.ToDegrees;
        (SlideRatio, SlipRatio) = (Quotient(Slide, sigmaMax), Quotient(Slip, alphaMax));

        // Both directions are read at the same distance from their peaks, and share the result by their parts in it.
        float rho = MathF.Max(MathF.Sqrt(SlideRatio * SlideRatio + SlipRatio * SlipRatio), VelmMath.Epsilon);
        float gamma = camber * VelmMath.ToDegrees;
        return new VelmVector3(
            SlipRatio / rho * PacejkaLateral(alphaMax * rho, load, gamma, frictionCoeff),
            PacejkaAlign(Slip, load, gamma, frictionCoeff),
            SlideRatio / rho * PacejkaLongitudinal(sigmaMax * rho, load, frictionCoeff));
    }

    public float PacejkaLongitudinal(float sigma, float normalForceKN, float frictionCoeff)
    {
        (float[] b, float load) = (longitudinalParams, normalForceKN);
        float peak = Peak(b, load);
        float stiffness = (b[3] * load + b[4]) * load * MathF.Exp(-b[5] * load);
        float curvature = (b[6] * load + b[7]) * load + b[8];
        return frictionCoeff * MagicFormula(100f * sigma + b[9] * load + b[10], stiffness, b[0], peak, curvature);
    }

    public float PacejkaLateral(float alpha, float normalForceKN, float gamma, float frictionCoeff)
    {
        (float[] a, float load) = (lateralParams, normalForceKN);
        float stiffness = a[3] * MathF.Sin(2f * MathF.Atan(load / a[4])) * (1f - a[5] * MathF.Abs(gamma));
        float shifted = alpha + a[8] * gamma + a[9] * load + a[10];
        return frictionCoeff * MagicFormula(shifted, stiffness, a[0], Peak(a, load), a[6] * load + a[7])
            + VerticalShift(a.AsSpan(11), load, gamma);
    }

    /// <summary>Unlike the two forces, the moment keeps its first slope whatever the friction.</summary>
    public float PacejkaAlign(float alpha, float normalForceKN, float gamma, float frictionCoeff)
    {
        (float[] c, float load) = (alignParams, normalForceKN);
        float stiffness = (c[3] * load + c[4]) * load * (1f - c[6] * MathF.Abs(gamma)) * MathF.Exp(-c[5] * load);
        float curvature = ((c[7] * load + c[8]) * load + c[9]) * (1f - c[10] * MathF.Abs(gamma));
        float shifted = alpha + c[11] * gamma + c[12] * load + c[13];
        return MagicFormula(shifted, stiffness, c[0], Peak(c, load) * frictionCoeff, curvature)
            + VerticalShift(c.AsSpan(14), load, gamma);
    }

    /// <summary>A curve that leaves zero at the slope <paramref name="stiffness"/>; flat without a peak or a shape.</summary>
    private static float MagicFormula(float x, float stiffness, float shape, float peak, float curvature)
    {
        if (shape * peak == 0f)
            return 0f;

        float scaled = stiffness / (shape * peak) * x;
        return peak * MathF.Sin(shape * MathF.Atan(scaled + curvature * (MathF.Atan(scaled) - scaled)));
    }

    private static float Peak(float[] coefficients, float load) => (coefficients[1] * load + coefficients[2]) * load;

    private static float VerticalShift(ReadOnlySpan<float> terms, float load, float gamma) =>
        ((terms[0] * load + terms[1]) * gamma + terms[2]) * load + terms[3];

    private static float Quotient(float slip, float peakSlip) => peakSlip == 0f ? 0f : slip / peakSlip;

    private static bool HasPeaks(KeyCurve curve) => curve.Keys.All(key => MathF.Abs(key.Value) > VelmMath.Epsilon);

    private static KeyCurve SampleOverLoad(int samples, Func<float, float> peakAt) => VehicleUtils.CreateCurve(
        Enumerable.Range(1, samples).Select(i => new CurveKey(i * SampleSpacingKN, peakAt(i * SampleSpacingKN))),
        VehicleUtils.CurveSmooth.Linear);

    /// <summary>The first slip that gives the greatest force; 0 when none gives any.</summary>
    private static float FindPeak(float range, float step, Func<float, float> forceAt)
    {
        float bestSlip = 0f, bestForce = 0f;
        for (float slip = -range; slip < range; slip += step)
        {
            float force = forceAt(slip);
            if (force > bestForce)
                (bestSlip, bestForce) = (slip, force);
        }
        return bestSlip;
    }
}
