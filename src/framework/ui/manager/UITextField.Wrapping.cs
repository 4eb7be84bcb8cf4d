using System.Buffers;
using System.Text;
using Velm.UI;

namespace Hairpin.Game;

internal sealed partial class UITextField
{
    private static readonly SearchValues<char> LineEndings = SearchValues.Create(BitmapFont.lineEndingChars);

    // Widths at the character size that held when each was measured.
    [Transient] private readonly Dictionary<char, float> charSize = [];
    [Transient] private readonly StringBuilder textBuilder = new();

    /// <summary>The text with line feeds put in. Empty lines are kept, and a word that is too wide is not broken.</summary>
    private string FitToWidth(TextMesh mesh, float wantedWidth)
    {
        textBuilder.Clear();
        foreach (Range line in text.AsSpan().Split('\n'))
            WrapLine(mesh, wantedWidth, text.AsSpan(line));
        return textBuilder.ToString(0, textBuilder.Length - 1);
    }

    private void WrapLine(TextMesh mesh, float wantedWidth, ReadOnlySpan<char> rest)
    {
        float lineWidth = 0f;
        while (!rest.IsEmpty)
        {
            ReadOnlySpan<char> word = rest.IndexOfAny(LineEndings) is >= 0 and var end ? rest[..(end + 1)] : rest;
            rest = rest[word.Length..];
            float bareWidth = WidthOf(mesh, word.TrimEnd(' ')), fullWidth = WidthOf(mesh, word);
            if (lineWidth + bareWidth > wantedWidth)
            {
                if (textBuilder.Length > 0 && textBuilder[^1] != '\n')
                    textBuilder.Append('\n');
                textBuilder.Append(word.TrimStart(' '));
                lineWidth = fullWidth;
            }
            else
            {
                bool spaceFits = lineWidth + fullWidth <= wantedWidth;
                textBuilder.Append(spaceFits ? word : word.TrimEnd(' '));

                // A space that does not fit ends the line, or a narrow word could join the one before it.
                lineWidth += fullWidth;
            }
        }
        textBuilder.Append('\n');
    }

    private float WidthOf(TextMesh mesh, ReadOnlySpan<char> word)
    {
        float sum = 0f;
        foreach (char c in word)
        {
            if (!charSize.TryGetValue(c, out float measured))
            {
                mesh.Text = c.ToString();
                charSize[c] = measured = mesh.CurrentMesh.Bounds.Size.X;
            }
            sum += measured;
        }
        return sum;
    }
}
