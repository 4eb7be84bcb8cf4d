using Velm.Math;

namespace Velm.UI;

/// <summary>
/// A collection seen through a window, in which it coasts and springs back. A positive offset moves it right and down.
/// </summary>
internal sealed class Scroller(string _name, Rect _scrollArea) : UICollection
{
    private const float MaxPixelsPerSecond = 1000f;
    private const float SpringStiffness = 50f;
    private const float SpringDamping = 15f;

    private static readonly Rect NoArea = new(float.MaxValue, float.MaxValue, float.NegativeInfinity, float.NegativeInfinity);

    /// <summary>Set when a finger first takes it, and never cleared.</summary>
    public bool isDragging;

    private string name = _name;
    private Rect scrollArea = _scrollArea;
    private Vector2 offset;
    private Vector2 offsetVel;
    private VelmMatrix4x4 matrix = VelmMatrix4x4.identity;

    /// <summary>Also the name of its scissor rectangle.</summary>
    public string Name
    {
        get => name;
        set
        {
            if (name == value)
                return;
            name = value;
            SetScissorRect(name, ScissorRect);
        }
    }

    /// <summary>An inactive scroller is neither drawn, moved nor touched.</summary>
    public bool Active
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            UIManager_OLD.Instance?.NotifyScrollerActive(this, value);
        }
    } = true;

    /// <summary>The window, before the transform's translation.</summary>
    public Rect ScrollArea
    {
        get => scrollArea;
        set
        {
            scrollArea = value;
            SetScissorRect(name, ScissorRect);
            UpdateRanges();
            Offset = offset;
        }
    }

    /// <summary>How far above the unclipped overlays its camera draws.</summary>
    public float DepthOffset
    {
        get => UIManager_OLD.Required.GetOverlaysLayer().GetScissorRectDepthOffset(name);
        set => UIManager_OLD.Required.GetOverlaysLayer().SetScissorRectDepthOffset(name, value);
    }

    /// <summary>The box around the visible content, unscrolled.</summary>
    public Rect TotalArea { get; private set; } = NoArea;

    /// <summary>The offsets at which it can rest.</summary>
    public Rect OffsetRect { get; private set; }

    /// <summary>The offsets to which it can be pulled.</summary>
    public Rect OffsetRectExtra { get; private set; }

    public Vector2 Offset { get => offset; set => offset = OffsetRectExtra.Nearest(value); }

    public Vector2 OffsetVelocity
    {
        get => offsetVel;
        set => offsetVel = Vector2.Clamp(value, new Vector2(-MaxPixelsPerSecond), new Vector2(MaxPixelsPerSecond));
    }

    public bool ScrollX { get; set; } = true;
    public bool ScrollY { get; set; } = true;
    public int InputLayer { get; set; }
    public bool IsVisible { get; private set; } = true;

    /// <summary>The share of its velocity that it loses in a second.</summary>
    public float Damping { get; set => field = Maths.Clamp01(value); } = 0.8f;

    /// <summary>The window where it is on the screen.</summary>
    internal Rect ScissorRect => scrollArea.Moved(matrix.Translation());

    public override void AddElement(string elemName, UIElement element)
    {
        base.AddElement(elemName, element);
        element.SetScissorRect(name, ScissorRect);
        if (element.Visibility)
            MakeRoomFor(element.ScreenRect);
    }

    public override void AddButton(string btnName, Button btn)
    {
        base.AddButton(btnName, btn);
        btn.Elements.ForEach(element => element.SetScissorRect(name, ScissorRect));
        if (btn.Visibility)
            MakeRoomFor(btn.HitRect);
    }

    /// <summary>Moves the window with its content.</summary>
    public override void SetTransform(VelmMatrix4x4 transform)
    {
        // An element that is left out keeps its old transform and its old window, and so its place in the new one.
        matrix = transform;
        foreach (UIElement element in elements.Values)
        {
            Rect scrolled = element.ScreenRect.Moved(offset);
            if (element.Visibility && VelmMath.GetClipStatus(scrollArea, scrolled) != VelmMath.ClipStatus.Outside)
                element.SetScissorRectWithTransform(name, ScissorRect, transform);
        }

        // A button needs the transform for its hit test too.
        foreach (Button button in buttons.Values)
            button.SetScissorRectWithTransform(name, ScissorRect, transform);
    }

    public override void SetVisibility(bool visibility)
    {
        base.SetVisibility(visibility);
        IsVisible = visibility;
    }

    /// <summary>One step. The manager then slides the scissor layer by the offset.</summary>
    public void Update(float dt, bool isMovingUnderMouse)
    {
        MeasureContent();
        UpdateRanges();
        offset = Vector2.Round(OffsetRectExtra.Nearest(offset + offsetVel * dt));
        offsetVel *= VelmMath.Pow(1f - Damping, dt);
        if (offsetVel.LengthSquared() < 1f)
            offsetVel = default;
        if (dt < VelmMath.Epsilon || isMovingUnderMouse)
            return;

        Vector2 wayBack = OffsetRect.Nearest(offset) - offset;
        offsetVel += new Vector2(SpringForce(wayBack.X, offsetVel.X), SpringForce(wayBack.Y, offsetVel.Y)) * dt;
    }

    /// <summary>Damped only on the way back.</summary>
    private static float SpringForce(float wayBack, float velocity) =>
        wayBack == 0f ? 0f : SpringStiffness * wayBack - (wayBack * velocity >= 0f ? SpringDamping * velocity : 0f);

    private void MakeRoomFor(Rect rect)
    {
        TotalArea = TotalArea.Union(rect);
        UpdateRanges();
        offset = Vector2.Round(OffsetRectExtra.Nearest(offset));
    }

    private void MeasureContent()
    {
        TotalArea = NoArea;
        foreach (UIElement element in elements.Values)
        {
            if (element.Visibility)
                TotalArea = TotalArea.Union(element.ScreenRect);
        }
        foreach (Button button in buttons.Values)
        {
            if (button.Visibility)
                TotalArea = TotalArea.Union(button.HitRect);
        }
    }

    private void UpdateRanges()
    {
        if (TotalArea == NoArea)
        {
            OffsetRect = OffsetRectExtra = default;
            return;
        }

        // Content smaller than the window rests at its top left.
        var axes = new Vector2(ScrollX ? 1f : 0f, ScrollY ? 1f : 0f);
        Vector2 max = (scrollArea.Min - TotalArea.Min) * axes;
        Vector2 min = Vector2.Min((scrollArea.Max - TotalArea.Max) * axes, max);
        Vector2 margin = Vector2.Min(TotalArea.Size, scrollArea.Size) * axes;
        OffsetRect = Rect.FromEdges(min.X, min.Y, max.X, max.Y);
        OffsetRectExtra = Rect.FromEdges(min.X - margin.X, min.Y - margin.Y, max.X + margin.X, max.Y + margin.Y);
    }
}
