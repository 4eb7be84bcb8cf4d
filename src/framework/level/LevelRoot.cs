using Velm.Core;
using Velm.Level;
using Velm.Math;

namespace Hairpin.Game;

/// <summary>The top of a level: where messages to all of it are broadcast, and the owner of its spatial index.</summary>
public sealed class LevelRoot : Component
{
    private const int TreeDepth = 5;

    /// <summary>Which way each of a cell's four children lies from its centre, along the two axes that are split.</summary>
    private static readonly (float Across, float Along)[] Quadrants = [(-1f, -1f), (1f, -1f), (1f, 1f), (-1f, 1f)];

    private static LevelRoot? instance;

    /// <summary>A corner of the world box. It has to lie below every object: one that touches the bottom fits no cell.</summary>
    public Vector3 worldBoundsMin;

    public Vector3 worldBoundsMax;

    /// <summary>The categories that the level uses; for information only.</summary>
    public List<string> categories = [];

    /// <summary>The name at position i gets layer bit i.</summary>
    public List<string> layersName = [];

    [Transient] private Layers? layers;
    [Transient] private LevelCell? rootCell;
    private VelmBounds worldBounds;

    public static LevelRoot? Instance => instance;

    public new Transform Root => Transform;
    public Layers? Layers => layers;
    public LevelCell? RootCell => rootCell;

    protected override void OnCreate()
    {
        Asserts.Assert(instance is null);
        instance = this;
    }

    protected override void OnDestroy()
    {
        Asserts.Assert(instance == this);
        instance = null;
        EmptyIndex();
    }

    /// <summary>Indexes every level object below this one anew, inactive ones too, and lays out the race's track.</summary>
    public void Initialize()
    {
        layers = new Layers();
        foreach (string name in layersName)
            layers.Register(name);

        EmptyIndex();
        worldBounds = new VelmBounds { min = worldBoundsMin, max = worldBoundsMax };
        rootCell = BuildQuadTree(worldBounds, TreeDepth, yUp: true);

        List<LevelObject> members = AllInChildren<LevelObject>(includeInactive: true);
        foreach (LevelObject member in members)
            member.Initialize();
        RacingManager.Instance?.track.IfExists()?.Build();
        foreach (LevelObject member in members)
            member.Send("OnPostInit", includeInactive: true);
    }

    /// <summary>A tree of so many levels that splits x and z, or x and y for a level that stands upright.</summary>
    public static LevelCell BuildQuadTree(VelmBounds bounds, int depth, bool yUp)
    {
        var root = new LevelCell(bounds);
        RecursiveBuildQuadTree(null, root, 0, depth - 1, yUp);
        return root;
    }

    public static void RecursiveBuildQuadTree(LevelCell? parentCell, LevelCell cell, int depth, int maxDepth, bool yUp)
    {
        cell.Parent = parentCell;
        if (depth >= maxDepth)
            return;

        VelmVector3 whole = cell.Bounds.size;
        VelmVector3 size = yUp ? new(whole.x / 2f, whole.y, whole.z / 2f) : new(whole.x / 2f, whole.y / 2f, whole.z);
        foreach ((float across, float along) in Quadrants)
        {
            VelmVector3 offset = yUp ? new(across * size.x, 0f, along * size.z) : new(across * size.x, along * size.y, 0f);
            var child = new LevelCell(new VelmBounds(cell.Bounds.center + offset / 2f, size));
            RecursiveBuildQuadTree(cell, child, depth + 1, maxDepth, yUp);
        }
    }

    /// <summary>
    /// The objects that touch the box, are of the category and share a bit with the mask; none before there is an index.
    /// </summary>
    public LevelObject[] Query(VelmBounds bbox, string? category = null, int mask = LevelCell.AnyLayer)
    {
        List<LevelObject> results = [];
        rootCell?.RecurseQuery(bbox, VelmMath.ClipStatus.Overlapping, category, mask, results);
        return [.. results];
    }

    public LevelObject[] Query(VelmBounds bbox, int mask) => Query(bbox, null, mask);

    /// <summary>Searches the world box, so objects wholly outside it are missed.</summary>
    public LevelObject[] Query(string? category) => Query(worldBounds, category);

    /// <inheritdoc cref="Query(string)"/>
    public LevelObject[] Query(int mask) => Query(worldBounds, null, mask);

    /// <summary>A movable object from outside this level's subtree would otherwise go on living in a tree that nobody asks.</summary>
    private void EmptyIndex()
    {
        List<LevelObject> members = [];
        rootCell?.RecurseQuery(worldBounds, VelmMath.ClipStatus.Inside, null, LevelCell.AnyLayer, members);
        foreach (LevelObject member in members)
            member.MoveTo(null);
    }
}
