namespace Velm.UI;

/// <summary>A point in fractions of the reference screen, from its top left.</summary>
internal struct UIVector2(float _x, float _y)
{
    public float x = _x, y = _y;

    /// <summary>In whole pixels, without the reference screen's origin.</summary>
    public readonly Vector2 AsVector2Offset => Vector2.Round(new Vector2(x, y) * Screen.Size);

    private static Rect Screen => UIManager_OLD.ReferenceScreen;

    public static implicit operator Vector2(UIVector2 point) =>
        Vector2.Round(Screen.Min + new Vector2(point.x, point.y) * Screen.Size);

    public static implicit operator UIVector2(Vector2 pixel)
    {
        Vector2 share = Vector2.Round(pixel - Screen.Min) * (Vector2.One / Screen.Size);
        return new UIVector2(share.X, share.Y);
    }
}
