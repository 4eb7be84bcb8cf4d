using System.Globalization;

namespace Velm.Core;

/// <summary>Formats times and large numbers. Times are in seconds, whatever the names say, and never negative.</summary>
internal static class StringUtils
{
    /// <summary>Minutes, which do not wrap into hours, seconds and perhaps hundredths.</summary>
    public static string MillisecondsToTime(float time, bool printCents)
    {
        string text = $"{Whole(time / 60f):D2}:{Whole(time) % 60:D2}";
        return printCents ? $"{text}:{Whole(time * 100f) % 100:D2}" : text;
    }

    /// <summary>Hours, which do not wrap into days, minutes and perhaps seconds.</summary>
    public static string MillisecondsToHours(float time, bool printSeconds)
    {
        long minutes = Whole(time / 60f);
        string text = $"{minutes / 60:D2}:{minutes % 60:D2}";
        return printSeconds ? $"{text}:{Whole(time) % 60:D2}" : text;
    }

    public static string FormatGroupSeparator(int number, string separator) =>
        number.ToString("N0", new NumberFormatInfo { NumberGroupSeparator = separator });

    private static long Whole(float value) => value > 0f ? (long)value : 0;
}
