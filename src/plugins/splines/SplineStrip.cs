namespace Hairpin.Plugins;

/// <summary>Lays copies of a mesh end to end along the <see cref="Spline"/> on its object, each as a child of its own.</summary>
public sealed class SplineStrip : Component
{
    [Transient] private readonly List<BentSegment> segments = [];

    /// <summary>Lies along z, and needs rows of vertices in between to bend at. It is stretched a little to fit.</summary>
    public required Mesh Tile { get; init; }

    public required Material Material { get; init; }
    public bool IsSolid { get; init; }

    public IReadOnlyList<BentSegment> Segments => segments;

    /// <summary>Replaces the segments that it made before.</summary>
    public void Generate()
    {
        segments.ForEach(segment => segment.IfExists()?.Owner.DestroyNow());
        segments.Clear();

        Spline spline = Require<Spline>();
        int count = Math.Max(Maths.RoundToInt(spline.Length / Tile.Bounds.Size.Z), 1);
        for (int i = 0; i < count; i++)
        {
            var owner = new SceneObject($"Segment {i + 1}", this);
            var segment = new BentSegment(spline, Tile, (float)i / count, (i + 1f) / count);
            owner.Add(new MeshRenderer(segment.Mesh, Material));
            segments.Add(owner.Add(segment));
            if (IsSolid)
                owner.Add(new MeshCollider { Mesh = segment.Mesh });
        }
    }
}
