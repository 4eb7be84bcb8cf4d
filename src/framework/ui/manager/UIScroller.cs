using Velm.Core;
using Velm.UI;

namespace Hairpin.Game;

/// <summary>
/// Moves its children within a window, in its own coordinates. They can be dragged and flung, and spring back or snap. It does not
/// clip their drawing, only their touches.
/// </summary>
internal sealed partial class UIScroller : IntrusiveListNode<UIScroller>
{
    /// <summary>Added to the input layers of the buttons that it carries.</summary>
    public int inputLayer;

    public DragActions xDragSets = DragActions.Snap, yDragSets = DragActions.Snap;

    /// <summary>Units a second, on each axis.</summary>
    public float maxSpeed = 32f;

    /// <summary>Multiplies the speed at which a finger lets go.</summary>
    public float inputVelMult = 1f;

    /// <summary>A tap without a drag; carries the screen position.</summary>
    public Signal onClickEvent = Signal.Create<Vector2>();

    public Rect mScrollArea = new(0f, 0f, 1f, 1f);

    private Vector2 offset;
    private Vector2 offsetVelocity;
    private Rect mOffsetRectExtra;
    private Rect mTotalArea;
    private bool isDragging;

    /// <summary>What an axis does.</summary>
    public enum DragActions
    {
        Free,
        Locked,
        Snap,
    }

    /// <summary>The window.</summary>
    public Rect ScrollArea
    {
        get => mScrollArea;
        set
        {
            mScrollArea = value;
            FitCollider();
            UpdateOffsetRect();
            UpdateSnapData();
        }
    }

    /// <summary>The box around the content, unscrolled.</summary>
    public Rect TotalArea
    {
        get => mTotalArea;
        set
        {
            mTotalArea = value;
            UpdateOffsetRect();
            UpdateSnapData();
        }
    }

    /// <summary>Setting it ends any easing.</summary>
    public Vector2 Offset
    {
        get => offset;
        set
        {
            offset = mOffsetRectExtra.Nearest(value);
            snapAxisX.IsEasing = snapAxisY.IsEasing = false;
            UpdateSnapData();
        }
    }

    public Vector2 OffsetVelocity
    {
        get => offsetVelocity;
        set => offsetVelocity = Vector2.Clamp(value, new Vector2(-maxSpeed), new Vector2(maxSpeed));
    }

    /// <summary>The offsets at which it can rest.</summary>
    public Rect OffsetRect { get; private set; }

    /// <summary>The share of its velocity that it loses in a second.</summary>
    public float Damping { get; set => field = Maths.Clamp01(value); } = 0.8f;

    public int InputLayer { get => inputLayer; set => inputLayer = value; }
    public int StartInputLayer { get; private set; }
    public bool ScrollX { get; set; } = true;
    public bool ScrollY { get; set; } = true;

    /// <summary>While it is dragged its buttons are out of play, and afterwards its springs start soft.</summary>
    public bool IsDragging
    {
        get => isDragging;
        set
        {
            if (isDragging == value)
                return;

            isDragging = value;
            if (value)
                mActiveSpringK = mActiveSpringBounce = mActiveSpringRebound = default;
            for (int i = 0; i < carried.Count; i++)
            {
                Raise(carried[i]);
                if (value)
                    carried[i].Button.IfExists()?.Relax();
            }
        }
    }

    /// <summary>Where a scroll bar's left and bottom edges stand when the offset is lowest, if the bar has its true length.</summary>
    private Vector2 BarTravelEnd =>
        mScrollArea.Min + (mTotalArea.Size - mScrollArea.Size) / Vector2.Max(mTotalArea.Size, new Vector2(1e-6f)) * mScrollArea.Size;

    protected override void OnCreate()
    {
        (StartInputLayer, Damping) = (inputLayer, mDamping);
        (mActiveSpringK, mActiveSpringBounce, mActiveSpringRebound) = (new(mSpringK), new(mSpringBounce), new(mSpringRebound));
        Transform node = offsetNode ??= NewOffsetNode();
        foreach (Transform child in Strays())
            child.SetParent(node);
        Recount(node);
        FitCollider();
    }

    protected override void OnEnable()
    {
        offsetNode?.Owner.SetActive(true);
        RecountIfChanged();
        UIManager.Instance?.AddScroller(this);
    }

    // The texts under it are created after it, and had no size yet when it measured them.
    protected override void OnStart()
    {
        if (textfieldBoundsControl && !isAddingElements && offsetNode.Exists())
            Recount(offsetNode);
    }

    protected override void OnDisable()
    {
        RecountIfChanged();
        offsetNode?.Owner.SetActive(false);
        UIManager.Instance?.RemoveScroller(this);
    }

    /// <summary>The offset that puts a scroll bar's left edge at a point of the world.</summary>
    public float GetOffsetXFromPosition(Vector3 position) =>
        float.Lerp(OffsetRect.XMin, OffsetRect.XMax,
            Maths.InverseLerp(BarTravelEnd.X, mScrollArea.XMin, Transform.PointToLocal(position).X));

    /// <summary>The same for its bottom edge.</summary>
    public float GetOffsetYFromPosition(Vector3 position) =>
        float.Lerp(OffsetRect.YMin, OffsetRect.YMax,
            Maths.InverseLerp(BarTravelEnd.Y, mScrollArea.YMin, Transform.PointToLocal(position).Y));

    /// <summary>Where in the world a scroll bar along the bottom of the window has its left edge.</summary>
    public Vector2 GetScrollerX()
    {
        float x = float.Lerp(BarTravelEnd.X, mScrollArea.XMin, Maths.InverseLerp(OffsetRect.XMin, OffsetRect.XMax, offset.X));
        return Transform.PointToWorld(new Vector3(x, mScrollArea.YMin, 0f)).XY();
    }

    /// <summary>Where in the world a scroll bar along the right of the window has its bottom edge.</summary>
    public Vector2 GetScrollerY()
    {
        float y = float.Lerp(BarTravelEnd.Y, mScrollArea.YMin, Maths.InverseLerp(OffsetRect.YMin, OffsetRect.YMax, offset.Y));
        return Transform.PointToWorld(new Vector3(mScrollArea.XMax, y, 0f)).XY();
    }

    private void FitCollider()
    {
        if (IsAttached && Get<BoxCollider2D>() is { } box)
            (box.Offset, box.Size) = (mScrollArea.Center, mScrollArea.Size);
    }

    private void UpdateOffsetRect()
    {
        UpdateRanges();
        Vector2 within = mOffsetRectExtra.Nearest(offset);
        offset = new Vector2(ScrollX ? within.X : offset.X, ScrollY ? within.Y : offset.Y);
    }

    private void UpdateRanges()
    {
        (ScrollX, ScrollY) = (xDragSets != DragActions.Locked, yDragSets != DragActions.Locked);
        var axes = new Vector2(ScrollX ? 1f : 0f, ScrollY ? 1f : 0f);
        Vector2 min = (mScrollArea.Max - mTotalArea.Max) * axes, max = (mScrollArea.Min - mTotalArea.Min) * axes;

        // Content smaller than the window rests at its top left.
        (min.X, max.Y) = (MathF.Min(min.X, max.X), MathF.Max(min.Y, max.Y));
        Vector2 margin = Vector2.Min(mTotalArea.Size, mScrollArea.Size) * axes;
        OffsetRect = Rect.FromEdges(min.X, min.Y, max.X, max.Y);
        mOffsetRectExtra = Rect.FromEdges(min.X - margin.X, min.Y - margin.Y, max.X + margin.X, max.Y + margin.Y);
    }
}
