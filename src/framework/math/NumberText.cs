using System.Globalization;

namespace Velm.Math;

/// <summary>Reads numbers as data files write them, whatever the culture. Anything else is a <see cref="FormatException"/>.</summary>
internal static class NumberText
{
    public static int ToInt(string text) => int.Parse(text, NumberStyles.Integer, CultureInfo.InvariantCulture);

    public static float ToFloat(string text) => float.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);

    /// <summary>What stands between the commas, without the empty pieces.</summary>
    public static string[] Pieces(string text) => text.Split(',', StringSplitOptions.RemoveEmptyEntries);
}
