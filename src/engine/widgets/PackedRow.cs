namespace Hairpin.Engine;

/// <summary>Keeps its active children side by side, a label taking only the room of its text, whatever the language.</summary>
public sealed class PackedRow : Component
{
    public float Gap { get; set; } = 8f;

    /// <summary>Whether the row stands left, in the centre or right in its rectangle; only the column counts.</summary>
    public Alignment Alignment { get; set; } = Alignment.Center;

    protected override void OnAfterFrame()
    {
        float total = -Gap;
        foreach (Transform child in Transform.ChildList)
            total += child.Owner.ActiveSelf ? WidthOf(child) + Gap : 0f;

        float pen = (Placement.Of(this).Rect.Width - total) * (Alignment.Fraction().X - 0.5f) - total / 2f;
        foreach (Transform child in Transform.ChildList)
        {
            if (!child.Owner.ActiveSelf)
                continue;
            float width = WidthOf(child);
            child.LocalPosition = child.LocalPosition with { X = pen + width / 2f };
            pen += width + Gap;
        }
    }

    /// <summary>Children are expected to be anchored, pivoted and aligned at the centre.</summary>
    private static float WidthOf(Transform child) => child.Get<Label>()?.TextSize.X ?? Placement.Of(child).Rect.Width;
}
