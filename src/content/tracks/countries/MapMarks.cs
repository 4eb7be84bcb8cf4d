namespace Hairpin.Content;

/// <summary>The little trees, rocks or buildings that stand for a country's scenery on a track's picture.</summary>
internal sealed record MapMarks(MapMarks.Shapes Shape, int Count, Color[] Colors)
{
    public enum Shapes { Round, Pointed, Block }
}
