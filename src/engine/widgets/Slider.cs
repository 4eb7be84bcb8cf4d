namespace Hairpin.Engine;

/// <summary>A value from 0 to 1, set by dragging or with the left and right keys.</summary>
public sealed class Slider : Control
{
    private const float KeySteps = 20f;
    private const float GrabMarginUnits = 24f;

    /// <summary>Raised for a change from code as well, but only if the value differs.</summary>
    public event Action<float>? Changed;

    public float Value
    {
        get;
        set
        {
            value = Maths.Clamp01(value);
            if (field == value)
                return;

            field = value;
            Show();
            Changed?.Invoke(value);
        }
    }

    /// <summary>Filled as far as the value goes.</summary>
    public Image? Bar { get; set; }

    /// <summary>Moved from the left to the right edge of its parent, which is also the stretch that a drag covers.</summary>
    public Widget? Handle { get; set; }

    private protected override bool Swells => false;

    private Placement Track => Placement.Of(Handle?.Transform.Parent ?? Transform);

    protected override void OnCreate() => Show();

    internal override bool TryAdjust(Vector2 direction)
    {
        Value += direction.X / KeySteps;
        return direction.X != 0f;
    }

    /// <summary>A click on a caption beside the track must not throw the value to that end.</summary>
    private protected override bool CanBeHeldAt(Vector2 pixel) =>
        MathF.Abs(Track.ToLocal(pixel).X - Track.Rect.Center.X) <= Track.Rect.Width / 2f + GrabMarginUnits;

    private protected override void Drag(Vector2 pixel)
    {
        Placement track = Track;
        if (track.ToLocal(pixel).X is var x && float.IsFinite(x))
            Value = Maths.InverseLerp(track.Rect.XMin, track.Rect.XMax, x);
    }

    private void Show()
    {
        Bar?.Fill = Value;
        Handle?.Anchors =
            Handle.Anchors with { Min = Handle.Anchors.Min with { X = Value }, Max = Handle.Anchors.Max with { X = Value } };
    }
}
