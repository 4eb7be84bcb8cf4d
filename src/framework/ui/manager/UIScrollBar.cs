namespace Hairpin.Game;

/// <summary>
/// Makes the panel on its object a bar that shows a scroller's position, along the window's bottom or right edge. Neither the
/// bar nor its track may be a child of the scroller, which would scroll them.
/// </summary>
internal sealed class UIScrollBar : Component
{
    /// <summary>How far its button stands above the scroller.</summary>
    private const int LayersAbove = 2;

    public UIScroller scroller = null!; // Set by the scene.
    public int inputLayer;

    /// <summary>The shortest that the bar gets.</summary>
    public float minWidth, minHeight;

    /// <summary>Needs a 2D box collider on its object.</summary>
    public bool draggable;

    /// <summary>The track behind the bar. It takes the bar's thickness, unless it already lies on the window's edge.</summary>
    public UINineSlice? bg;

    private UINineSlice barNineSlice = null!; // Found at creation.
    private UIButton? barButton;
    private bool isDragging;
    private Vector3 lastInputPosition;
    private Vector3 inputOffset;
    private Vector2 scrOffset;
    private Rect scrScrollArea;

    private static Vector3 Pointer => UIManager.Instance?.ScreenToWorld(Input.PointerPosition) ?? default;

    private bool MovesX => scroller.xDragSets != UIScroller.DragActions.Locked;
    private bool MovesY => scroller.yDragSets != UIScroller.DragActions.Locked;

    protected override void OnCreate() => barNineSlice = Require<UINineSlice>();

    protected override void OnStart()
    {
        if (draggable)
            AddButton();
        if (bg is not null)
        {
            bg.sortingOrder = barNineSlice.sortingOrder++;
            barNineSlice.ApplyParameters();
            bg.ApplyParameters();
        }
        FitToWindow();
    }

    protected override void OnFrame()
    {
        if (scroller.ScrollArea != scrScrollArea)
            FitToWindow();
        else if (scroller.Offset != scrOffset)
            SetBar();
        UpdateDragging();
    }

    protected override void OnDisable() => isDragging = false;

    /// <summary>Sizes and places the bar and its track for the scroller's offset.</summary>
    public void SetBar()
    {
        scrOffset = scroller.Offset;
        Rect window = scrScrollArea;
        if (MovesX)
        {
            (barNineSlice.width, float x) =
                Span(window.X, window.Width, scroller.TotalArea.Width, minWidth, ToLocal(scroller.GetScrollerX()).X);
            barNineSlice.pivot.X = barNineSlice.width / 2f;
            Vector2 track = window.Center with { Y = window.YMin };
            float thickness = bg?.Transform.Position.Y == ToWorld(track).Y ? bg.height : barNineSlice.height;
            Place(track with { X = x }, track, new Vector2(window.Width, thickness));
        }
        if (MovesY)
        {
            (barNineSlice.height, float y) =
                Span(window.Y, window.Height, scroller.TotalArea.Height, minHeight, ToLocal(scroller.GetScrollerY()).Y);
            barNineSlice.pivot.Y = barNineSlice.height / 2f;
            Vector2 track = window.Center with { X = window.XMax };
            float thickness = bg?.Transform.Position.X == ToWorld(track).X ? bg.width : barNineSlice.width;
            Place(track with { Y = y }, track, new Vector2(thickness, window.Height));
        }

        if (draggable && Get<BoxCollider2D>() is { } collider)
        {
            collider.Size = new Vector2(barNineSlice.width, barNineSlice.height);
            collider.Offset = collider.Size / 2f - barNineSlice.pivot;
        }
    }

    public void UpdateDragging()
    {
        if (!isDragging || Pointer == lastInputPosition)
            return;

        lastInputPosition = Pointer;
        Vector3 halfSize = new Vector3(barNineSlice.width, barNineSlice.height, 0f) * scroller.Transform.WorldScale / 2f;
        Vector3 corner = lastInputPosition - inputOffset - halfSize;
        scroller.Offset = new Vector2(
            MovesX ? scroller.GetOffsetXFromPosition(corner) : scroller.Offset.X,
            MovesY ? scroller.GetOffsetYFromPosition(corner) : scroller.Offset.Y);
        SetBar();
    }

    public void Signal_OnScrollbarPressed(UIButton button)
    {
        if (draggable)
            (isDragging, lastInputPosition, inputOffset) = (true, Pointer, Pointer - Transform.Position);
    }

    public void Signal_OnScrollbarRelease(UIButton button) => isDragging = false;

    /// <summary>The bar's length and middle on one axis, never beyond the window.</summary>
    private static (float Length, float Middle) Span(float start, float window, float content, float least, float edge)
    {
        float length = MathF.Min(MathF.Max(window * window / content, least), window);
        return (length, Maths.Clamp(edge, start, start + window - length) + length / 2f);
    }

    private void AddButton()
    {
        barButton = Owner.Add<UIButton>();
        barButton.onPressedEvent.AddTarget(Owner, nameof(Signal_OnScrollbarPressed));
        barButton.onReleaseEvent.AddTarget(Owner, nameof(Signal_OnScrollbarRelease));
        barButton.onReleaseOutsideEvent.AddTarget(Owner, nameof(Signal_OnScrollbarRelease));
    }

    private void FitToWindow()
    {
        (inputLayer, scrScrollArea) = (scroller.inputLayer + LayersAbove, scroller.ScrollArea);
        barButton?.inputLayer = inputLayer;
        SetBar();
    }

    private void Place(Vector2 bar, Vector2 track, Vector2 trackSize)
    {
        Transform.Position = ToWorld(bar);
        if (bg is not null)
            (bg.Transform.Position, bg.width, bg.height, bg.pivot) = (ToWorld(track), trackSize.X, trackSize.Y, trackSize / 2f);
    }

    private Vector3 ToWorld(Vector2 local) => scroller.Transform.PointToWorld(new Vector3(local, 0f)) with { Z = 0f };

    private Vector3 ToLocal(Vector2 world) => scroller.Transform.PointToLocal(new Vector3(world, scroller.Transform.Position.Z));
}
