using Velm.Core;

namespace Hairpin.Game;

/// <summary>
/// A panel of any size from one sprite, cut into nine cells that are numbered from the bottom left. The cells stand outside the
/// panel's own tree and follow it after each frame.
/// </summary>
internal sealed class UINineSlice : IntrusiveListNode<UINineSlice>
{
    private const int Cells = 9;

    public Material? material;

    /// <summary>Read once, at creation. Without one it draws nothing.</summary>
    public Sprite? sprite;

    /// <summary>
    /// Like the material and the sorting, it shows after <see cref="ApplyParameters"/> or while an animation plays.
    /// </summary>
    public Color color = Color.White;

    /// <summary>The part that stretches, in pixels from the sprite's bottom left.</summary>
    public Rect coreRect;

    public float width = 1f, height = 1f;

    /// <summary>The point that stands at the object's origin, in units from the panel's bottom left.</summary>
    public Vector2 pivot;

    public int sortingLayerID, sortingOrder;

    [Transient] private Vector2 prevSize;
    [Transient] private Vector2 prevPivot;
    [Transient] private int followedVersion;
    [Transient] private SceneObject? slicesParent;
    [Transient] private SpriteRenderer[] sliceRenderers = [];
    [Transient] private Animator? anim;

    private Vector2 Size => new(width, height);

    protected override void OnCreate()
    {
        if (sprite is null)
            return;

        Vector2 coreMin = Vector2.Clamp(coreRect.Min, Vector2.Zero, sprite.Rect.Size);
        Vector2 coreMax = Vector2.Clamp(coreRect.Max, Vector2.Zero, sprite.Rect.Size);
        coreRect = Rect.FromEdges(coreMin.X, coreMin.Y, coreMax.X, coreMax.Y);

        // Kept, so that it lasts exactly as long as the panel does.
        slicesParent = new SceneObject($"{Owner.Name}_slices") { Layer = Owner.Layer, KeptAcrossLoads = true };
        slicesParent.SetActive(false);
        sliceRenderers = new SpriteRenderer[Cells];
        for (int cell = 0; cell < Cells; cell++)
        {
            var slice = new Sprite(sprite.Texture, GetSliceRect(cell), Vector2.Zero, sprite.PixelsPerUnit);
            sliceRenderers[cell] = new SceneObject($"slice{cell}", slicesParent).Add(new SpriteRenderer { Sprite = slice });
        }
        ApplyParameters();
        anim = InParents<Animator>();
    }

    protected override void OnEnable()
    {
        UIManager.Instance?.AddNineSlice(this);
        slicesParent?.SetActive(true);
        UpdateSlices();
        LateUpdateSlices();
    }

    protected override void OnDisable()
    {
        UIManager.Instance?.RemoveNineSlice(this);
        slicesParent?.SetActive(false);
    }

    protected override void OnDestroy()
    {
        slicesParent?.DestroyNow();
        (slicesParent, sliceRenderers) = (null, []);
    }

    /// <summary>A cell's pixels in the texture.</summary>
    public Rect GetSliceRect(int index)
    {
        Asserts.Assert(index < Cells);
        Rect whole = sprite?.Rect ?? default;
        ReadOnlySpan<Vector2> cuts = [whole.Min, whole.Min + coreRect.Min, whole.Min + coreRect.Max, whole.Max];
        (int row, int column) = int.DivRem(index, 3);
        return Rect.FromEdges(cuts[column].X, cuts[row].Y, cuts[column + 1].X, cuts[row + 1].Y);
    }

    public bool SizeHasNotChanged() => Size == prevSize && pivot.NearlyEquals(prevPivot);

    /// <summary>A size below that of the borders mirrors the middle cells.</summary>
    public void UpdateSlices()
    {
        if (sprite is null || slicesParent is null || SizeHasNotChanged())
            return;

        (prevSize, prevPivot) = (Size, pivot);
        Vector2 middle = Size * sprite.PixelsPerUnit - (sprite.Rect.Size - coreRect.Size);
        var stretch = new Vector2(
            coreRect.Width == 0f ? 0f : middle.X / coreRect.Width,
            coreRect.Height == 0f ? 0f : middle.Y / coreRect.Height);
        ReadOnlySpan<Vector2> starts = [Vector2.Zero, coreRect.Min, coreRect.Min + middle];
        for (int cell = 0; cell < Cells; cell++)
        {
            (int row, int column) = int.DivRem(cell, 3);
            Transform slice = sliceRenderers[cell].Transform;
            slice.LocalPosition = new Vector3(new Vector2(starts[column].X, starts[row].Y) / sprite.PixelsPerUnit - pivot, 0f);
            slice.LocalScale = new Vector3(column == 1 ? stretch.X : 1f, row == 1 ? stretch.Y : 1f, 1f);
        }
    }

    public void LateUpdateSlices()
    {
        if (slicesParent is not null && followedVersion != Transform.Version)
        {
            slicesParent.Transform.SetPose(Transform.Position, Transform.Rotation);
            (slicesParent.Transform.LocalScale, followedVersion) = (Transform.WorldScale, Transform.Version);
        }
        if (anim.IfExists()?.IsPlaying == true)
            ApplyParameters();
    }

    /// <summary>Hands the colour, material and sorting to the cells.</summary>
    public void ApplyParameters()
    {
        Material look = material ?? SpriteRenderer.DefaultMaterial;
        foreach (SpriteRenderer slice in sliceRenderers)
        {
            (slice.Color, slice.SortingLayer, slice.SortingOrder) = (color, sortingLayerID, sortingOrder);
            if (slice.SharedMaterial != look)
                slice.SharedMaterial = look;
        }
    }

    /// <summary>The box around it in the world.</summary>
    public Bounds GetBounds() =>
        new Bounds(new Vector3(Size / 2f - pivot, 0f), new Vector3(Size, 0f)).Transformed(Transform.LocalToWorld);
}
