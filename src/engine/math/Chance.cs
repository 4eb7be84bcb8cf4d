namespace Hairpin.Engine;

/// <summary>The one door to chance: a source that the runtime seeds, so that a run can be repeated.</summary>
public static class Chance
{
    private static Random source = new();

    /// <summary>0..1.</summary>
    public static float Value => source.NextSingle();

    /// <summary>A unit vector, with every direction as likely as any other.</summary>
    public static Vector3 Direction
    {
        get
        {
            float height = Between(-1f, 1f);
            (float sin, float cos) = MathF.SinCos(Value * MathF.Tau);
            return new Vector3(new Vector2(cos, sin) * MathF.Sqrt(1f - height * height), height);
        }
    }

    public static Vector3 InsideSphere => Direction * MathF.Cbrt(Value);

    public static void Seed(int seed) => source = new Random(seed);

    public static float Between(float min, float max) => min + (max - min) * Value;

    /// <summary>
    /// A whole number from <paramref name="min"/> up to but without <paramref name="limit"/>; min when the range is empty.
    /// </summary>
    public static int Whole(int min, int limit) => limit > min ? source.Next(min, limit) : min;

    public static T Pick<T>(IReadOnlyList<T> items) => items[Whole(0, items.Count)];

    public static void Fill(Span<byte> bytes) => source.NextBytes(bytes);
}
