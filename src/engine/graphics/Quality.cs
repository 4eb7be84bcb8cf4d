namespace Hairpin.Engine;

/// <summary>How much work the device puts into a picture.</summary>
public static class Quality
{
    public const int Low = 0;
    public const int Medium = 1;
    public const int High = 2;

    private static readonly int[] PixelLightsOfLevel = [4, 4, 8];

    static Quality() => Reset();

    public static IReadOnlyList<string> Names { get; } = ["Low", "Medium", "High"];

    /// <summary>An index into <see cref="Names"/>; others are held to the nearest.</summary>
    public static int Level
    {
        get;
        set
        {
            field = Math.Clamp(value, Low, High);
            PixelLightCount = PixelLightsOfLevel[field];
        }
    }

    /// <summary>The most point and spot lights on one surface. Setting the level sets it too.</summary>
    public static int PixelLightCount { get; set; }

    public static bool HasShadows => Level >= Medium;
    public static bool HasMultisampling => Level >= High;

    internal static void Reset() => Level = High;
}
