namespace Hairpin.Engine;

/// <summary>
/// Where an object on a canvas lies: a rectangle around its pivot, and the way from there to the display's pixels.
/// </summary>
internal readonly record struct Placement(Rect Rect, Matrix3x2 ToScreen)
{
    /// <summary>The upright rectangle of pixels around it.</summary>
    public Rect ScreenRect
    {
        get
        {
            Vector2 center = Vector2.Transform(Rect.Center, ToScreen);
            Vector2 size = Vector2.Abs(new Vector2(ToScreen.M11, ToScreen.M12) * Rect.Width)
                + Vector2.Abs(new Vector2(ToScreen.M21, ToScreen.M22) * Rect.Height);
            return new Rect(center.X - size.X / 2f, center.Y - size.Y / 2f, size.X, size.Y);
        }
    }

    public static Placement Of(SceneEntity entity)
    {
        if (entity.Get<Canvas>() is { } canvas)
            return canvas.Placement;

        var display = new Placement(new Rect(0f, 0f, Display.Width, Display.Height), Matrix3x2.Identity);
        return (entity.Transform.Parent is { } parent ? Of(parent) : display).Child(entity.Transform, entity.Get<Widget>());
    }

    /// <summary>A child without a widget is as large as its parent.</summary>
    public Placement Child(Transform child, Widget? widget)
    {
        Anchors anchors = widget?.Anchors ?? Anchors.Fill;
        Vector2 size = Vector2.Max(Rect.Size * (anchors.Max - anchors.Min) + (widget?.Size ?? default), default);
        Vector2 origin = Rect.Min + Rect.Size * Vector2.Lerp(anchors.Min, anchors.Max, anchors.Pivot);

        // Seen from straight ahead, a turn about x or y only foreshortens.
        Matrix4x4 turn = Matrix4x4.CreateFromQuaternion(child.LocalRotation);
        (Vector3 scale, Vector3 offset) = (child.LocalScale, child.LocalPosition);
        var local = new Matrix3x2(turn.M11 * scale.X, turn.M12 * scale.X, turn.M21 * scale.Y, turn.M22 * scale.Y,
            origin.X + offset.X, origin.Y + offset.Y);
        return new Placement(new Rect(-size.X * anchors.Pivot.X, -size.Y * anchors.Pivot.Y, size.X, size.Y), local * ToScreen);
    }

    /// <summary>Not a number while it is scaled to nothing, so that no rectangle contains it.</summary>
    public Vector2 ToLocal(Vector2 pixel)
    {
        Matrix3x2.Invert(ToScreen, out Matrix3x2 fromScreen);
        return Vector2.Transform(pixel, fromScreen);
    }
}
