/*
 * Keeps a mesh in one vertex buffer and one index buffer and draws one sub-mesh at a time. Draw
 * sends both buffers again when the mesh's version differs from the one last sent, then looks up
 * the index range recorded for the sub-mesh. The sub-meshes lie one after another in the index
 * buffer, and UploadIndices also tells Upload how many vertices are worth sending.
 */
using System.Buffers;
using Silk.NET.OpenGL;

namespace Hairpin.Desktop;

/// <summary>The device's copy of a mesh, taken anew whenever the mesh has changed.</summary>
internal sealed unsafe class GpuMesh : IDisposable
{
    private readonly GL gl;
    private readonly uint layout;
    private readonly uint vertexBuffer;
    private readonly uint indexBuffer;
    private readonly List<(int Start, int Count)> ranges = [];
    private int? version;

    public GpuMesh(GL gl)
    {
        this.gl = gl;
        (layout, vertexBuffer, indexBuffer) = (gl.GenVertexArray(), gl.GenBuffer(), gl.GenBuffer());
        gl.BindVertexArray(layout);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertexBuffer);
        // The vertex array remembers this binding, so it is made while the layout is bound; Draw
        // then binds the layout alone.
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, indexBuffer);
        DescribeFloats(gl, 3, 3, 4, 2);
    }

    /// <summary>Lays out the bound vertex array as attributes of so many floats each, one after another.</summary>
    public static void DescribeFloats(GL gl, params ReadOnlySpan<int> sizes)
    {
        int stride = 0, offset = 0;
        foreach (int size in sizes)
            stride += size * sizeof(float);
        // The offset grows by the size just described: 3, 3, 4, 2 gives offsets 0, 12, 24 and 40
        // in a stride of 48 bytes.
        for (uint i = 0; i < sizes.Length; offset += sizes[(int)i++] * sizeof(float))
        {
            gl.EnableVertexAttribArray(i);
            gl.VertexAttribPointer(i, sizes[(int)i], VertexAttribPointerType.Float, false, (uint)stride, (void*)offset);
        }
    }

    public void Draw(Mesh mesh, int subMesh)
    {
        // Comes before Upload, which writes the indices through the element buffer that this
        // layout holds.
        gl.BindVertexArray(layout);
        if (version != mesh.Version)
            Upload(mesh);
        (int start, int count) = ranges[subMesh];
        gl.DrawElements(PrimitiveType.Triangles, (uint)count, DrawElementsType.UnsignedInt, (void*)(start * sizeof(int)));
    }

    public void Dispose()
    {
        gl.DeleteVertexArray(layout);
        gl.DeleteBuffer(vertexBuffer);
        gl.DeleteBuffer(indexBuffer);
    }

    private void Upload(Mesh mesh)
    {
        // A second upload shows that the mesh changes, so from then on the driver is told to
        // expect more.
        BufferUsageARB usage = version is null ? BufferUsageARB.StaticDraw : BufferUsageARB.StreamDraw;
        version = mesh.Version;
        int usedVertices = UploadIndices(mesh, usage);
        Vertex[] vertices = ArrayPool<Vertex>.Shared.Rent(usedVertices);
        for (int i = 0; i < usedVertices; i++)
        {
            // Normals, colours and UVs may be fewer than the positions. A missing or zero normal
            // points up, a missing colour is white and a missing UV is zero.
            vertices[i] = new Vertex(
                mesh.Positions[i],
                i < mesh.Normals.Length && mesh.Normals[i] != default ? mesh.Normals[i] : Vector3.UnitY,
                i < mesh.Colors.Length ? Vector4.Clamp(mesh.Colors[i].ToVector4(), Vector4.Zero, Vector4.One) : Vector4.One,
                i < mesh.Uvs.Length ? mesh.Uvs[i] : default);
        }
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertexBuffer);
        // The rented array can be longer than asked for, so just the filled part is sent.
        gl.BufferData<Vertex>(BufferTargetARB.ArrayBuffer, vertices.AsSpan(0, usedVertices), usage);
        ArrayPool<Vertex>.Shared.Return(vertices);
    }

    /// <summary>Returns how many vertices the triangles reach. A sub-mesh that reaches past the last is not drawn.</summary>
    private int UploadIndices(Mesh mesh, BufferUsageARB usage)
    {
        int total = 0, usedVertices = 0;
        ranges.Clear();
        for (int i = 0; i < mesh.SubMeshCount; i++)
        {
            long needed = 0;
            // The cast makes a negative index huge: -1 needs 4294967296 vertices and so fails the
            // check below.
            foreach (int index in mesh.GetTriangles(i))
                needed = Math.Max(needed, (uint)index + 1L);
            bool isSound = needed <= mesh.Positions.Length;
            if (isSound)
                usedVertices = Math.Max(usedVertices, (int)needed);
            else
                Log.Error($"The mesh \"{mesh.Name}\" has triangles on vertices that it lacks.");
            // An unsound sub-mesh keeps its room in the buffer but gets a count of zero, so the
            // starts still match what the second loop writes.
            ranges.Add((total, isSound ? mesh.GetTriangles(i).Length : 0));
            total += mesh.GetTriangles(i).Length;
        }

        gl.BufferData(BufferTargetARB.ElementArrayBuffer, (nuint)(total * sizeof(int)), null, usage);
        for (int i = 0; i < mesh.SubMeshCount; i++)
            gl.BufferSubData(BufferTargetARB.ElementArrayBuffer, ranges[i].Start * sizeof(int), mesh.GetTriangles(i));
        return usedVertices;
    }

    /// <summary>
    /// The order and sizes of the fields must match the 3, 3, 4, 2 floats described in the
    /// constructor.
    /// </summary>
    private readonly record struct Vertex(Vector3 Position, Vector3 Normal, Vector4 Color, Vector2 Uv);
}
