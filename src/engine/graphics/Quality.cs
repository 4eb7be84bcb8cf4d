namespace Hairpin.Engine;

/// <summary>How much work the device puts into a picture.</summary>
public static class Quality
{
    public const int Low = 0;
    public const int Medium = 1;
    public const int High = 2;

    private static readonly int[] PixelLightsOfLevel = [4, 4, 8];

    private static int level;

    static Quality() => Reset();

    public static IReadOnlyList<string> Names { get; } = ["Low", "Medium", "High"];

    /// <summary>An index into <see cref="Names"/>; others are held to the nearest.</summary>
    public static int Level { get => level; set => SetLevel(value, applyExpensiveChanges: true); }

    /// <summary>The most point and spot lights on one surface. Setting the level sets it too.</summary>
    public static int PixelLightCount { get; set; }

    public static bool HasShadows => Level >= Medium;
    public static bool HasMultisampling { get; private set; }

    /// <summary>The expensive change is that of multisampling, for which the screen's buffers are made anew.</summary>
    public static void SetLevel(int index, bool applyExpensiveChanges)
    {
        level = Math.Clamp(index, Low, High);
        PixelLightCount = PixelLightsOfLevel[level];
        if (applyExpensiveChanges)
            HasMultisampling = level >= High;
    }

    internal static void Reset() => Level = High;
}
