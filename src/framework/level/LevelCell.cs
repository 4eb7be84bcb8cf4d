using Hairpin.Game;
using Velm.Math;
using static Velm.Math.VelmMath;

namespace Velm.Level;

/// <summary>
/// A node of the level's quad tree. It counts its subtree's objects by category and layer, so that queries skip it.
/// </summary>
public sealed class LevelCell(VelmBounds _bounds)
{
    /// <summary>The mask that filters nothing: objects on no layer pass it too.</summary>
    public const int AnyLayer = -1;

    private readonly List<LevelObject> objects = [];
    private readonly Dictionary<string, int> numObjectsByCat = [];
    private readonly int[] numObjectsByMask = new int[Layers.BitCount];
    private readonly List<LevelCell> children = [];
    private LevelCell? parent;

    public VelmBounds Bounds { get; } = _bounds;

    /// <summary>The objects that this cell holds itself, in the order of their arrival.</summary>
    public IReadOnlyList<LevelObject> Objects => objects;

    public IReadOnlyList<LevelCell> Children => children;

    public LevelCell? Parent
    {
        get => parent;
        set
        {
            parent?.children.Remove(this);
            parent = value;
            parent?.children.Add(this);
        }
    }

    public void AttachObject(LevelObject obj)
    {
        objects.Add(obj);
        Count(obj, 1);
    }

    public void DetachObject(LevelObject obj)
    {
        if (objects.Remove(obj))
            Count(obj, -1);
    }

    public void NotifyObjectCategory(LevelObject obj, string? oldCat, string? newCat)
    {
        UpdateNumObjectsOfCategory(oldCat, -1);
        UpdateNumObjectsOfCategory(newCat, 1);
    }

    public void NotifyObjectLayersMask(LevelObject obj, int oldMask, int newMask)
    {
        UpdateNumObjectsWithMask(oldMask, -1);
        UpdateNumObjectsWithMask(newMask, 1);
    }

    public void UpdateNumObjectsOfCategory(string? category, int delta)
    {
        if (category is null)
            return;

        numObjectsByCat[category] = GetNumObjectsOfCategory(category) + delta;
        parent?.UpdateNumObjectsOfCategory(category, delta);
    }

    public void UpdateNumObjectsWithMask(int mask, int delta)
    {
        for (int rest = mask; rest != 0; rest &= rest - 1)
            numObjectsByMask[BitOperations.TrailingZeroCount(rest)] += delta;
        parent?.UpdateNumObjectsWithMask(mask, delta);
    }

    public int GetNumObjectsOfCategory(string category) => numObjectsByCat.GetValueOrDefault(category);

    /// <summary>An object counts once for each bit that it shares with the mask, so this only tells none from some.</summary>
    public int GetNumObjectsWithMask(int mask)
    {
        int count = 0;
        for (int rest = mask; rest != 0; rest &= rest - 1)
            count += numObjectsByMask[BitOperations.TrailingZeroCount(rest)];
        return count;
    }

    /// <summary>The deepest cell of the tree that contains the object, searched from this one; the root when none does.</summary>
    public LevelCell FindObjectContainmentCell(LevelObject obj)
    {
        LevelCell cell = this;
        while (cell.parent is not null && !cell.Bounds.Contains(obj.Bounds))
            cell = cell.parent;
        while (cell.ChildContaining(obj.Bounds) is { } child)
            cell = child;
        return cell;
    }

    /// <summary>Appends the subtree's matches, a cell's own before its children's. Below an inside cell no box is tested.</summary>
    public void RecurseQuery(VelmBounds bbox, ClipStatus clipStatus, string? category, int mask, List<LevelObject> results)
    {
        if ((category is not null && GetNumObjectsOfCategory(category) == 0) || (mask != AnyLayer && GetNumObjectsWithMask(mask) == 0))
            return;
        if (clipStatus == ClipStatus.Overlapping)
            clipStatus = GetClipStatus(bbox, Bounds);
        if (clipStatus == ClipStatus.Outside)
            return;

        DropDestroyed();
        foreach (LevelObject obj in objects)
        {
            bool isWanted = (mask == AnyLayer || (obj.LayersMask & mask) != 0) && (category is null || category == obj.Category);
            if (isWanted && (clipStatus == ClipStatus.Inside || bbox.Intersect(obj.Bounds)))
                results.Add(obj);
        }
        foreach (LevelCell child in children)
            child.RecurseQuery(bbox, clipStatus, category, mask, results);
    }

    private void Count(LevelObject obj, int delta)
    {
        UpdateNumObjectsOfCategory(obj.Category, delta);
        UpdateNumObjectsWithMask(obj.LayersMask, delta);
    }

    private LevelCell? ChildContaining(VelmBounds box)
    {
        foreach (LevelCell child in children)
        {
            if (child.Bounds.Contains(box))
                return child;
        }
        return null;
    }

    /// <summary>An object that was never active is not told of its destruction, and so cannot leave by itself.</summary>
    private void DropDestroyed()
    {
        for (int i = objects.Count - 1; i >= 0; i--)
        {
            if (!objects[i].Exists())
                DetachObject(objects[i]);
        }
    }
}
