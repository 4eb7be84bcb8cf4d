using System.Runtime.CompilerServices;

namespace Quarl;

/// <summary>Writes texts that are worked out every frame, making a new string only when the text has changed.</summary>
internal static class Readouts
{
    public static void Show(this Label? label, ref DefaultInterpolatedStringHandler text)
    {
        string result = Reuse(label?.Text, ref text);
        label?.Text = result;
    }

    public static void Show(this TextMesh? mesh, ref DefaultInterpolatedStringHandler text)
    {
        string result = Reuse(mesh?.Text, ref text);
        mesh?.Text = result;
    }

    /// <summary>Also hands the text's buffer back to its pool, which is due even when there is nothing to show it on.</summary>
    private static string Reuse(string? shown, ref DefaultInterpolatedStringHandler text)
    {
        if (shown is not null && !text.Text.SequenceEqual(shown))
            return text.ToStringAndClear();

        text.Clear();
        return shown ?? "";
    }
}
