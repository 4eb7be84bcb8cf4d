using System.Runtime.InteropServices;

namespace Hairpin.Engine;

/// <summary>A corner of a flat triangle, in pixels from the screen's bottom left.</summary>
public readonly record struct ScreenVertex(Vector2 Position, Vector2 Uv, Color Color);

/// <summary>A run of vertices, three to a triangle, that share a texture and a clip rectangle.</summary>
public readonly record struct ScreenBatch(Texture Texture, Rect? Clip, int Start, int Count);

/// <summary>The flat triangles that are drawn over all cameras, in the order given. Emptied at the start of each frame.</summary>
public static class ScreenQuads
{
    private static readonly List<ScreenVertex> VertexList = [];
    private static readonly List<ScreenBatch> BatchList = [];

    /// <summary>In pixels: what is added from now on is drawn inside it only.</summary>
    public static Rect? Clip { get; set; }

    public static ReadOnlySpan<ScreenVertex> Vertices => CollectionsMarshal.AsSpan(VertexList);
    public static ReadOnlySpan<ScreenBatch> Batches => CollectionsMarshal.AsSpan(BatchList);

    /// <summary>Three vertices to a triangle, wound either way. Without a texture they show their colour alone.</summary>
    public static void AddTriangles(Texture? texture, params ReadOnlySpan<ScreenVertex> vertices)
    {
        texture ??= Texture.White;
        if (BatchList is [.., var last] && last.Texture == texture && last.Clip == Clip)
            BatchList[^1] = last with { Count = last.Count + vertices.Length };
        else
            BatchList.Add(new ScreenBatch(texture, Clip, VertexList.Count, vertices.Length));
        VertexList.AddRange(vertices);
    }

    /// <summary>The corners in order around the quad.</summary>
    public static void AddQuad(Texture? texture, ScreenVertex a, ScreenVertex b, ScreenVertex c, ScreenVertex d) =>
        AddTriangles(texture, a, b, c, c, d, a);

    public static void Clear()
    {
        VertexList.Clear();
        BatchList.Clear();
        Clip = null;
    }
}
