namespace Hairpin.Content;

/// <summary>
/// Draws a mesh shape by shape, each in the current material, colour and placement. Solids face outwards; a loose face is seen
/// from the side on which its corners run clockwise.
/// </summary>
public sealed partial class MeshBuilder
{
    private readonly List<Vector3> positions = [];
    private readonly List<Vector3> normals = [];
    private readonly List<Color> colors = [];
    private readonly List<Vector2> uvs = [];
    private readonly List<(Material Material, List<int> Indices)> parts = [];

    private Matrix4x4 placement = Matrix4x4.Identity;
    private Matrix4x4 normalPlacement = Matrix4x4.Identity;
    private bool isMirrored;

    public Color Color { get; set; } = Color.White;

    /// <summary>Each material that is drawn with becomes one sub-mesh, and so one draw call.</summary>
    public Material Material { get; set; } = Materials.Matte;

    /// <summary>Faces of a curved shape that meet at less than this many degrees are shaded as one; 0 keeps every facet.</summary>
    public float SmoothAngle { get; set; }

    public int VertexCount => positions.Count;

    /// <summary>From the coordinates that shapes are given in to the mesh's own.</summary>
    public Matrix4x4 Placement
    {
        get => placement;
        set
        {
            placement = value;
            isMirrored = value.GetDeterminant() < 0f;
            normalPlacement = Matrix4x4.Invert(value, out Matrix4x4 inverse) ? Matrix4x4.Transpose(inverse) : value;
        }
    }

    /// <summary>Sets the colour, and the material if one is given, for the shapes that follow.</summary>
    public MeshBuilder With(Color color, Material? material = null)
    {
        (Color, Material) = (color, material ?? Material);
        return this;
    }

    public MeshBuilder With(Finish finish) => With(finish.Color, finish.Material);

    /// <summary>Places the shapes that follow within the current placement, until the result is disposed.</summary>
    public Scope At(Vector3 position, Vector3 eulerAngles = default, Vector3? scale = null) =>
        At(position, Rotations.Euler(eulerAngles), scale);

    /// <inheritdoc cref="At(Vector3, Vector3, Vector3?)"/>
    public Scope At(Vector3 position, Quaternion rotation, Vector3? scale = null) =>
        At(Matrix4x4.CreateScale(scale ?? Vector3.One) * Matrix4x4.CreateFromQuaternion(rotation)
            * Matrix4x4.CreateTranslation(position));

    /// <inheritdoc cref="At(Vector3, Vector3, Vector3?)"/>
    public Scope At(Matrix4x4 within)
    {
        var scope = new Scope(this, placement);
        Placement = within * placement;
        return scope;
    }

    /// <summary>Draws twice: as given, and with x negated. Both halves begin in the same finish.</summary>
    public MeshBuilder Mirrored(Action draw)
    {
        var finish = new Finish(Color, Material);
        draw();
        With(finish);
        using (At(Matrix4x4.CreateScale(-1f, 1f, 1f)))
            draw();
        return this;
    }

    /// <summary>Adds a vertex in the current colour and placement, for <see cref="Triangle(int, int, int)"/>.</summary>
    public int Vertex(Vector3 position, Vector3 normal, Vector2 uv = default)
    {
        positions.Add(Vector3.Transform(position, placement));
        normals.Add(Unit(Vector3.TransformNormal(normal, normalPlacement)));
        colors.Add(Color);
        uvs.Add(uv);
        return positions.Count - 1;
    }

    public MeshBuilder Triangle(int a, int b, int c)
    {
        IndicesOf(Material).AddRange(isMirrored ? [a, c, b] : [a, b, c]);
        return this;
    }

    public MeshBuilder Triangle(Vector3 a, Vector3 b, Vector3 c) => Polygon(a, b, c);

    /// <summary>From bottom left, clockwise; it shows the given part of the material's texture, or all of it.</summary>
    public MeshBuilder Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Rect? texture = null)
    {
        Rect area = texture ?? new Rect(0f, 0f, 1f, 1f);
        Vector3 normal = Unit(Vector3.Cross(c - a, d - b));
        int first = Vertex(a, normal, new Vector2(area.XMin, area.YMin));
        Vertex(b, normal, new Vector2(area.XMin, area.YMax));
        Vertex(c, normal, new Vector2(area.XMax, area.YMax));
        Vertex(d, normal, new Vector2(area.XMax, area.YMin));
        return Triangle(first, first + 1, first + 2).Triangle(first, first + 2, first + 3);
    }

    /// <summary>A flat face of any outline that does not cross itself.</summary>
    public MeshBuilder Polygon(params ReadOnlySpan<Vector3> corners)
    {
        Vector3 normal = Unit(Outlines.AreaVector(corners));
        if (normal == default)
            return this;

        int first = positions.Count;
        foreach (Vector3 corner in corners)
            Vertex(corner, normal);
        foreach ((int a, int b, int c) in Outlines.Triangulate(corners, normal))
            Triangle(first + a, first + b, first + c);
        return this;
    }

    /// <summary>A face that is seen from a given direction, whichever way its corners run.</summary>
    public MeshBuilder Face(Vector3 towards, params ReadOnlySpan<Vector3> corners)
    {
        Vector3[] ordered = [.. corners];
        if (Vector3.Dot(Outlines.AreaVector(corners), towards) < 0f)
            Array.Reverse(ordered);
        return Polygon(ordered);
    }

    /// <summary>Copies another builder's shapes, in their own materials and colours, to the current placement.</summary>
    public MeshBuilder Append(MeshBuilder other, Color? tint = null)
    {
        var finish = new Finish(Color, Material);
        int first = positions.Count;
        for (int i = 0; i < other.positions.Count; i++)
            With(other.colors[i] * (tint ?? Color.White)).Vertex(other.positions[i], other.normals[i], other.uvs[i]);
        foreach ((Material material, List<int> indices) in other.parts)
        {
            Material = material;
            for (int i = 0; i < indices.Count; i += 3)
                Triangle(first + indices[i], first + indices[i + 1], first + indices[i + 2]);
        }
        return With(finish);
    }

    /// <summary>The mesh with the materials of its sub-meshes, in the order of their first use.</summary>
    public Model ToModel(string name = "") => new(ToMesh(name), [.. parts.Select(part => part.Material)]);

    public Mesh ToMesh(string name = "")
    {
        var mesh = new Mesh(name) { Positions = [.. positions], Normals = [.. normals], Colors = [.. colors], Uvs = [.. uvs] };
        for (int i = 0; i < parts.Count; i++)
            mesh.SetTriangles(i, parts[i].Indices.ToArray());
        return mesh;
    }

    /// <summary>Unlike <c>Normalized</c>, keeps the direction of the tiny area vectors that small faces have.</summary>
    private static Vector3 Unit(Vector3 v) => v.LengthSquared() > 1e-20f ? Vector3.Normalize(v) : default;

    private List<int> IndicesOf(Material material)
    {
        foreach ((Material known, List<int> indices) in parts)
        {
            if (known == material)
                return indices;
        }
        parts.Add((material, []));
        return parts[^1].Indices;
    }

    /// <summary>Puts the earlier placement back when disposed.</summary>
    public readonly struct Scope(MeshBuilder builder, Matrix4x4 earlier) : IDisposable
    {
        public void Dispose() => builder.Placement = earlier;
    }
}

/// <summary>What a face looks like; without a material it takes the builder's current one.</summary>
public readonly record struct Finish(Color Color, Material? Material = null)
{
    public static implicit operator Finish(Color color) => new(color);
}
