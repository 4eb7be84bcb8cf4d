namespace Hairpin.Engine;

/// <summary>A value at a time, with the slopes at which the curve arrives and leaves.</summary>
public readonly record struct CurveKey(float Time, float Value, float SlopeIn = 0f, float SlopeOut = 0f);

/// <summary>A cubic Hermite curve through keys that holds its end values; 0 everywhere while it has none.</summary>
public sealed class KeyCurve
{
    private readonly List<CurveKey> keys = [];

    public KeyCurve(params ReadOnlySpan<CurveKey> keys)
    {
        foreach (CurveKey key in keys)
            Add(key);
    }

    /// <summary>In rising order of time.</summary>
    public IReadOnlyList<CurveKey> Keys => keys;

    /// <summary>Returns the key's index, or -1 when there already is one at that time.</summary>
    public int Add(CurveKey key)
    {
        int index = CountUpTo(key.Time);
        if (index > 0 && keys[index - 1].Time == key.Time)
            return -1;

        keys.Insert(index, key);
        return index;
    }

    /// <summary>Gives every key the mean slope of the chords on its two sides.</summary>
    public void SmoothSlopes()
    {
        for (int i = 0; i < keys.Count; i++)
        {
            float slope = (Chord(i - 1) + Chord(i)) / 2f;
            keys[i] = keys[i] with { SlopeIn = slope, SlopeOut = slope };
        }
    }

    public float Evaluate(float time)
    {
        if (keys.Count == 0)
            return 0f;

        int next = CountUpTo(time);
        if (next == 0 || next == keys.Count)
            return keys[Math.Max(next - 1, 0)].Value;

        CurveKey from = keys[next - 1], to = keys[next];
        float span = to.Time - from.Time;
        float t = (time - from.Time) / span, rest = 1f - t;
        return rest * rest * (from.Value * (1f + 2f * t) + from.SlopeOut * span * t)
            + t * t * (to.Value * (1f + 2f * rest) - to.SlopeIn * span * rest);
    }

    /// <summary>The slope from a key to the next; beyond the ends, that of the nearest pair.</summary>
    private float Chord(int index)
    {
        if (keys.Count < 2)
            return 0f;

        index = Math.Clamp(index, 0, keys.Count - 2);
        return (keys[index + 1].Value - keys[index].Value) / (keys[index + 1].Time - keys[index].Time);
    }

    private int CountUpTo(float time)
    {
        int low = 0, high = keys.Count;
        while (low < high)
        {
            int middle = (low + high) / 2;
            (low, high) = keys[middle].Time <= time ? (middle + 1, high) : (low, middle);
        }
        return low;
    }
}
