/*
 * Checks the easing functions, which take the time, start value, change and duration. Reflection
 * collects them by name, so a new public function falls under the general test without being
 * listed. One test samples whole curves for their ends and for jumps; the other compares single
 * points with known values.
 */
using System.Reflection;
using Velm.Math;

namespace Hairpin.Tests.Framework;

public sealed class EasingTests
{
    /// <summary>
    /// A public static method with another signature, or an overload, would make this throw and
    /// fail the tests.
    /// </summary>
    private static readonly Dictionary<string, VelmEasing.EaseFunction> Curves = typeof(VelmEasing)
        .GetMethods(BindingFlags.Public | BindingFlags.Static)
        .ToDictionary(method => method.Name, method => method.CreateDelegate<VelmEasing.EaseFunction>());

    [Fact]
    public void Every_curve_runs_from_its_start_to_its_end_without_a_jump()
    {
        Assert.Equal(41, Curves.Count);
        Assert.All(Curves, curve =>
        {
            float[] values = [.. Enumerable.Range(0, 1001).Select(i => curve.Value(i / 250f, 3f, -1f, 4f))];
            Assert.Equal(3f, values[0], 1e-5f);
            // 3 changed by -1 ends at 2, but curves ending in "InExpo" stop a thousandth short.
            Assert.Equal(2f, values[^1], curve.Key.EndsWith("InExpo") ? 0.0011f : 1e-5f);
            Assert.All(values.Zip(values[1..]), pair => Assert.Equal(pair.First, pair.Second, 0.05f));
        });
    }

    /// <summary>
    /// Times are fractions of a duration of 2. EaseOutCubic at 1.5 gives 1 + 0.5 cubed = 1.125, so
    /// time past the end is not clamped.
    /// </summary>
    [Theory]
    [InlineData("EaseInOutQuad", 0.75f, 0.875f)]
    [InlineData("EaseOutCubic", 1.5f, 1.125f)]
    [InlineData("EaseOutInQuart", 0.25f, 0.46875f)]
    [InlineData("EaseInOutSine", 0.25f, 0.146447f)]
    [InlineData("EaseInExpo", 1f, 0.999f)]
    [InlineData("EaseInOutExpo", 0.5f, 0.50025f)]
    [InlineData("EaseInOutCirc", 0.3f, 0.1f)]
    [InlineData("EaseOutElastic", 0.1f, 1.25f)]
    [InlineData("EaseInOutElastic", 0.4f, -0.117462f)]
    [InlineData("EaseOutBack", 0.5f, 1.087698f)]
    [InlineData("EaseInOutBack", 0.25f, -0.099682f)]
    [InlineData("EaseInBounce", 0.5f, 0.234375f)]
    public void Curves_pass_through_known_values(string name, float time, float value) =>
        Assert.Equal(value, Curves[name](2f * time, 0f, 1f, 2f), 1e-5f);
}
