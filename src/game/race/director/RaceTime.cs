namespace Quarl;

/// <summary>Seconds that print as minutes, seconds and hundredths, without making a string when part of a longer text.</summary>
internal readonly record struct RaceTime(float Seconds) : ISpanFormattable
{
    public bool TryFormat(Span<char> destination, out int charsWritten, ReadOnlySpan<char> format, IFormatProvider? provider) =>
        destination.TryWrite(
            $"{Maths.FloorToInt(Seconds / 60f):00}:{(int)Seconds % 60:00}:{(int)(Seconds * 100f) % 100:00}", out charsWritten);

    public string ToString(string? format, IFormatProvider? formatProvider) => ToString();

    public override string ToString() => $"{this}";
}
