namespace Hairpin.Tests;

/// <summary>Compares the engine's values, and the framework's through their conversions, within rounding.</summary>
internal static class Near
{
    public static void Equal(Vector3 expected, Vector3 actual, float within = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) <= within, $"Expected {expected}, got {actual}");

    public static void WithinPercent(float expected, float actual, float percent) =>
        Assert.Equal(expected, actual, MathF.Abs(expected) * percent / 100f);

    public static void Equal(Matrix4x4 expected, Matrix4x4 actual, float within = 1e-4f) =>
        Assert.True(
            Enumerable.Range(0, 4).All(row => (expected[row] - actual[row]).Length() <= within), $"Expected {expected}, got {actual}");

    /// <summary>A quaternion and its negation are the same rotation.</summary>
    public static void SameRotation(Quaternion expected, Quaternion actual, float within = 1e-3f) =>
        Assert.True(
            MathF.Min((expected - actual).Length(), (expected + actual).Length()) <= within, $"Expected {expected}, got {actual}");
}
