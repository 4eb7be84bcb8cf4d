namespace Hairpin.Game;

/// <summary>The units, indices and curve builder that simulated vehicles share.</summary>
public static class VehicleUtils
{
    public const float ToKiloNewtons = 0.001f;

    /// <summary>From radians a second.</summary>
    public const float ToRPM = 9.549296f;

    /// <summary>From metres a second.</summary>
    public const float ToKmh = 3.6f;

    /// <summary>From metres a second.</summary>
    public const float ToMph = 2.2369354f;

    /// <summary>From kilometres an hour.</summary>
    public const float ToMetersPerSecs = 1f / ToKmh;

    /// <summary>Where a curve's slopes come from: the given keys, the chords between them, or those chords evened out.</summary>
    public enum CurveSmooth
    {
        Free,
        Linear,
        Auto,
    }

    /// <summary>Which wheels are driven.</summary>
    public enum Traction
    {
        FWD,
        RWD,
        AWD,
    }

    /// <summary>The order of the wheels; FR is the front axle and RR the rear.</summary>
    public enum WheelPos
    {
        FR_LEFT,
        FR_RIGHT,
        RR_LEFT,
        RR_RIGHT,
        NUM_WHEELS,
    }

    /// <summary>The order of the differentials.</summary>
    public enum DifferentialPos
    {
        FRONT,
        REAR,
        CENTRAL,
        NUM_DIFFERENTIALS,
    }

    /// <summary>The keys must rise strictly in time.</summary>
    public static KeyCurve CreateCurve(IEnumerable<CurveKey> curveKeys, CurveSmooth curveSmooth)
    {
        CurveKey[] keys = [.. curveKeys];
        for (int i = 0; curveSmooth != CurveSmooth.Free && i + 1 < keys.Length; i++)
        {
            float slope = (keys[i + 1].Value - keys[i].Value) / (keys[i + 1].Time - keys[i].Time);
            keys[i] = keys[i] with { SlopeIn = i == 0 ? slope : keys[i].SlopeIn, SlopeOut = slope };
            keys[i + 1] = keys[i + 1] with { SlopeIn = slope };
        }

        var curve = new KeyCurve(keys);
        if (curveSmooth == CurveSmooth.Auto)
            curve.SmoothSlopes();
        return curve;
    }

    /// <summary>The differential that the gearbox drives.</summary>
    internal static DifferentialPos DrivenSlot(Traction traction) => traction switch
    {
        Traction.FWD => DifferentialPos.FRONT,
        Traction.RWD => DifferentialPos.REAR,
        _ => DifferentialPos.CENTRAL,
    };
}
