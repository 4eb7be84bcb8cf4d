namespace Hairpin.Engine;

/// <summary>An active object on a canvas, with all that it inherits from those above it.</summary>
internal record struct ShownObject(SceneObject Owner, Placement Placement)
{
    /// <summary>In display pixels.</summary>
    public Rect Clip { get; set; } = new(0f, 0f, Display.Width, Display.Height);

    public Color Tint { get; set; } = Color.White;
    public bool IsLocked { get; set; }
    public bool LetsPointerThrough { get; set; }
    public bool CatchesPointer { get; set; }
    public Control? Control { get; set; }
    public Panel? Panel { get; set; }

    public readonly bool Covers(Vector2 pixel) => Clip.Contains(pixel) && Placement.Rect.Contains(Placement.ToLocal(pixel));
}
