/*
 * Keeps a copy of everything needed to draw one rectangle, so that it can give up its slot in one
 * batch and fill an equal one in another. The constructors that get a batch take the slot; later
 * the setters store their value and, while a slot is held, pass it on to the batch. Clipping is a
 * change of batch: the layer counts a reference to a named scissor rectangle and returns the batch
 * its camera draws, and the quad is then laid out relative to that rectangle. Destroy gives back
 * reference and slot, after which setters only record values.
 */
using System.Diagnostics.CodeAnalysis;
using Velm.Math;

namespace Velm.UI;

/// <summary>One textured, coloured rectangle: a slot of a batch, and all that is needed to fill that slot again.</summary>
internal sealed class Overlay : UIElement
{
    private const int NoSlot = -1;

    private OverlaysBatch? batch;
    private int index0 = NoSlot;
    private VelmMatrix4x4 transform;
    private Rect scrRect;
    private Rect imgRect;
    private Color color;
    private bool visible;
    private int depth;
    private string? scissorRectName;
    private Rect scissorRect;

    public Overlay()
    {
    }

    public Overlay(OverlaysBatch _batch, VelmMatrix4x4 _transform, Rect _scrRect, Rect _imgRect, Color _color)
    {
        (batch, transform, scrRect, imgRect, color) = (_batch, _transform, _scrRect, _imgRect, _color);
        (visible, depth) = (true, _batch.BaseDepth);
        index0 = _batch.AddOverlay(transform, scrRect, imgRect, color);
    }

    public Overlay(OverlaysBatch _batch, VelmMatrix4x4 _transform, Rect _scrRect, Rect _imgRect, Color _color,
        string _scissorRectName, Rect _scissorRect)
        : this(_batch.Layer.AddScissorRectRef(_batch, _scissorRectName, _scissorRect), _transform, _scrRect, _imgRect, _color) =>
        LayOutWithin(_scissorRectName, _scissorRect);

    [DisallowNull]
    public OverlaysBatch? Batch
    {
        get => batch;
        set
        {
            // Without a slot the batch is only remembered; assigning one does not take a new slot.
            if (value != batch && HasSlot)
            {
                batch.RemoveOverlay(index0);
                index0 = value.AddOverlay(transform, scrRect, imgRect, color);
                // A new slot starts visible and in sub-mesh 0, that of the batch's base depth, so
                // both settings are applied again.
                value.SetVisibility(index0, visible);
                value.SetDepth(index0, depth);
            }
            batch = value;
        }
    }

    public VelmMatrix4x4 Transform
    {
        get => transform;
        set
        {
            transform = value;
            LayOut();
        }
    }

    public Rect ScreenRect
    {
        get => scrRect;
        set
        {
            scrRect = value;
            LayOut();
        }
    }

    /// <summary>In pixels from the top left of the batch's texture.</summary>
    public Rect ImageRect
    {
        get => imgRect;
        set
        {
            imgRect = value;
            SlotHolder?.FillUVs(index0, value);
        }
    }

    public Color Color
    {
        get => color;
        set
        {
            color = value;
            SlotHolder?.FillColors(index0, value);
        }
    }

    public bool Visibility
    {
        get => visible;
        set
        {
            if (visible != value)
                SlotHolder?.SetVisibility(index0, value);
            visible = value;
        }
    }

    /// <summary>Never below 0.</summary>
    public int Depth
    {
        get => depth;
        set
        {
            depth = int.Max(0, value);
            SlotHolder?.SetDepth(index0, depth);
        }
    }

    [MemberNotNullWhen(true, nameof(batch))]
    private bool HasSlot => index0 != NoSlot;

    private OverlaysBatch? SlotHolder => HasSlot ? batch : null;

    /// <summary>A positive angle, in degrees, turns clockwise on the screen.</summary>
    public static VelmMatrix4x4 RotateAroundPivot(float angle, Vector2 pivot) =>
        Matrix4x4.CreateRotationZ(angle * Maths.DegreesToRadians, new Vector3(pivot, 0f));

    /// <summary>
    /// The pivot stays put: scaling by 2 about (10, 10) takes (15, 10) to (20, 10).
    /// </summary>
    public static VelmMatrix4x4 ScaleAroundPivot(Vector2 scale, Vector2 pivot) =>
        Matrix4x4.CreateScale(new Vector3(scale, 1f), new Vector3(pivot, 0f));

    /// <summary>However often it is called, the overlay holds one reference: to the latest name.</summary>
    public void SetScissorRect(string name, Rect rect)
    {
        if (!HasSlot)
        {
            (scissorRectName, scissorRect) = (name, rect);
            return;
        }

        // Releasing only lowers the count and leaves the scissor layer standing, so setting the
        // same name again takes the count from 1 to 0 and back, and batch and slot are kept.
        ReleaseScissorRect();
        Batch = batch.Layer.AddScissorRectRef(batch, name, rect);
        LayOutWithin(name, rect);
    }

    public void SetScissorRectWithTransform(string name, Rect scissorRect, VelmMatrix4x4 newTransform)
    {
        // Stored directly, since SetScissorRect lays the quad out afterwards with the new
        // rectangle.
        transform = newTransform;
        SetScissorRect(name, scissorRect);
    }

    public void RemoveScissorRect()
    {
        if (scissorRectName is null)
            return;

        // There is no batch to go back to once the manager or the scissor layer has gone.
        if (ReleaseScissorRect() is { } unclipped)
            Batch = unclipped;
        else
            FreeSlot();
        scissorRectName = null;
        LayOut();
    }

    public string? GetScissorRectName() => scissorRectName;

    public void Destroy()
    {
        // Must precede FreeSlot: the release reaches the layer through the slot's batch, so
        // without a slot the reference would stay counted.
        ReleaseScissorRect();
        scissorRectName = null;
        FreeSlot();
    }

    /// <summary>Draws from the texture of an unclipped batch from now on, and stays clipped if it is.</summary>
    internal void TakeImageFrom(OverlaysBatch source)
    {
        if (scissorRectName is null || !HasSlot)
        {
            Batch = source;
        }
        else if (batch.Image != source.Image)
        {
            // Moves to the unclipped batch first, because SetScissorRect picks the clipped batch
            // by the current batch's texture.
            Batch = source;
            SetScissorRect(scissorRectName, scissorRect);
        }
    }

    private OverlaysBatch? ReleaseScissorRect() => scissorRectName is not null && SlotHolder is { IsReleased: false } holder
        ? holder.Layer.ReleaseScissorRectRef(holder, scissorRectName)
        : null;

    private void LayOutWithin(string name, Rect rect)
    {
        // A refused name is unknown to the layer, so null is stored: no reference was counted, and
        // none may be released later.
        bool isGranted = batch?.Layer.GetScissorRect(name, out _) == true;
        (scissorRectName, scissorRect) = (isGranted ? name : null, rect);
        LayOut();
    }

    private void LayOut()
    {
        // Positions are measured from the visible rectangle's corner: with a scissor rectangle at
        // x 100 and 200 wide, pixel 200 lands mid-view, bar the half-pixel shift.
        if (HasSlot)
            batch.FillVertices(index0, transform, scrRect, scissorRectName is null ? batch.Layer.Camera.PixelRect : scissorRect);
    }

    private void FreeSlot()
    {
        SlotHolder?.RemoveOverlay(index0);
        index0 = NoSlot;
    }
}
