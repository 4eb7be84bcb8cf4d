namespace Hairpin.Engine;

/// <summary>A glyph of a laid-out text. Lengths are in the units of the font size.</summary>
/// <param name="Source">The index of the first character that it stands for, tags not counted.</param>
/// <param name="Level">See <see cref="Bidi"/>.</param>
internal record struct PlacedGlyph(FontFace Face, ushort Id, int Source, byte Level, float Size, float Advance, Color? Color)
{
    /// <summary>Its origin on the baseline, from the text's top left corner, with y up.</summary>
    public Vector2 Position { get; set; }
}
