using Velm.Core;
using Velm.Math;

namespace Velm.UI;

/// <summary>All the quads of one texture in one mesh, with a sub-mesh for each depth. A quad is known by its slot.</summary>
internal sealed partial class OverlaysBatch : Component
{
    private const int Corners = 4;

    /// <summary>Just beyond the overlay camera's near plane.</summary>
    private const float QuadDistance = 0.01f;

    private readonly Dictionary<int, Material> materials = [];
    private readonly List<int> subMeshQuadsCount = [];
    private readonly Stack<int> freeIndices = [];
    private readonly List<int> usedIndices = [];
    private readonly MeshRenderer meshRenderer = new() { Enabled = false, CastsShadows = false };
    private Material baseMaterial = null!; // Set by Initialize, as is Layer.
    private Vector3[] vertexBuffer = [];
    private Vector2[] uvBuffer = [];
    private Color[] colorBuffer = [];
    private bool[] visibility = [];
    private int[] subMeshIndices = [];
    private bool isOpenGL;

    public OverlaysLayer Layer { get; set; } = null!;
    public int BaseDepth { get; private set; }
    public Texture? Image { get; private set; }

    /// <summary>Applied to all its quads as they are drawn. Its object's transform is <c>Owner.Transform</c>.</summary>
    public new VelmMatrix4x4 Transform { get; private set; }

    public int Capacity { get; private set; }

    /// <summary>After <see cref="Destroy"/>: its slots can still be written and freed, but are never drawn again.</summary>
    public bool IsReleased { get; private set; }

    public void Initialize(OverlaysLayer _layer, int _capacity, Material baseMat, Texture? _image, VelmMatrix4x4 _transform,
        int _baseDepth, bool dontDestroyOnLoad)
    {
        (Layer, baseMaterial, Image, Transform, BaseDepth) = (_layer, baseMat, _image, _transform, _baseDepth);
        isOpenGL = GraphicsDevice.Current?.NeedsHalfPixelOffset != true;
        GetSubMeshIndex(_baseDepth);
        Reserve(_capacity);
        meshRenderer.Mesh = mesh;
        Owner.Add(meshRenderer);
        Owner.KeptAcrossLoads = dontDestroyOnLoad;
    }

    /// <summary>Takes a slot, laid out for the whole of the layer's camera, and returns it.</summary>
    public int AddOverlay(VelmMatrix4x4 transform, Rect scrRect, Rect imgRect, Color color)
    {
        if (freeIndices.Count == 0)
        {
            Log.Info($"capacity <<= 1 for batch {Image?.Name}");
            Reserve(int.Max(2 * Capacity, 1));
        }

        int index = freeIndices.Pop();
        usedIndices.Add(index);
        (visibility[index], subMeshIndices[index]) = (true, 0);
        subMeshQuadsCount[0]++;
        FillVertices(index, transform, scrRect, Layer.Camera.PixelRect);
        FillUVs(index, imgRect);
        FillColors(index, color);
        MarkDirty(DirtyFlags.Indices | DirtyFlags.Vertices);
        return index;
    }

    /// <summary>Lays a quad out for an orthographic camera one unit high that shows <paramref name="pixelRect"/>.</summary>
    public void FillVertices(int index, VelmMatrix4x4 transform, Rect scrRect, Rect pixelRect)
    {
        float aspect = pixelRect.Width / pixelRect.Height;
        float unitsPerPixel = aspect / pixelRect.Width;
        Vector2 halfPixel = isOpenGL ? default : new Vector2(unitsPerPixel / 2f, -1f / (2f * pixelRect.Height));
        for (int corner = 0; corner < Corners; corner++)
        {
            Vector2 point = CornerOf(scrRect, corner);
            VelmVector3 pixel = transform.MultiplyPoint3x4(point.X, point.Y, 0f);
            var vertex = new Vector3(
                unitsPerPixel * (pixel.x - pixelRect.XMin) - aspect / 2f - halfPixel.X,
                -(pixel.y - pixelRect.YMin) / pixelRect.Height + 0.5f - halfPixel.Y,
                QuadDistance);

            // A collection that follows an object is laid out every frame, mostly at the place where it already is.
            if (vertexBuffer[index * Corners + corner] == vertex)
                continue;
            vertexBuffer[index * Corners + corner] = vertex;
            MarkDirty(DirtyFlags.Vertices);
        }
    }

    /// <summary>Keeps half a texel inside the rectangle, so that no neighbour in the atlas bleeds in.</summary>
    public void FillUVs(int index, Rect imgRect)
    {
        Vector2 texel = Image?.TexelSize ?? Vector2.One;
        var inset = new Rect(imgRect.X + 0.5f, imgRect.Y + 0.5f, imgRect.Width - 1f, imgRect.Height - 1f);
        for (int corner = 0; corner < Corners; corner++)
        {
            Vector2 fromTop = CornerOf(inset, corner) * texel;
            uvBuffer[index * Corners + corner] = fromTop with { Y = 1f - fromTop.Y };
        }
        MarkDirty(DirtyFlags.UVs);
    }

    public void FillColors(int index, Color color)
    {
        colorBuffer.AsSpan(index * Corners, Corners).Fill(color);
        MarkDirty(DirtyFlags.Colors);
    }

    public void SetVisibility(int index, bool flag)
    {
        visibility[index] = flag;
        MarkDirty(DirtyFlags.Indices);
    }

    public void SetDepth(int index, int depth)
    {
        subMeshQuadsCount[subMeshIndices[index]]--;
        subMeshIndices[index] = GetSubMeshIndex(depth);
        subMeshQuadsCount[subMeshIndices[index]]++;
        MarkDirty(DirtyFlags.Indices);
    }

    public void RemoveOverlay(int index)
    {
        freeIndices.Push(index);
        usedIndices.Remove(index);
        subMeshQuadsCount[subMeshIndices[index]]--;
        MarkDirty(DirtyFlags.Indices);
    }

    /// <summary>Lets go of its materials and meshes. Its object is left to the layer.</summary>
    public void Destroy()
    {
        IsReleased = true;
        materials.Clear();
        (meshRenderer.Mesh, meshRenderer.SharedMaterials) = (null, []);
        mesh.Clear();
        mesh2.Clear();
    }

    /// <summary>Clockwise from the top left.</summary>
    private static Vector2 CornerOf(Rect rect, int corner) =>
        new(corner is 1 or 2 ? rect.XMax : rect.XMin, corner < 2 ? rect.YMin : rect.YMax);

    private void Reserve(int newCapacity)
    {
        if (newCapacity < Capacity)
            return;

        Array.Resize(ref vertexBuffer, newCapacity * Corners);
        Array.Resize(ref uvBuffer, newCapacity * Corners);
        Array.Resize(ref colorBuffer, newCapacity * Corners);
        Array.Resize(ref visibility, newCapacity);
        Array.Resize(ref subMeshIndices, newCapacity);
        for (; Capacity < newCapacity; Capacity++)
            freeIndices.Push(Capacity);
    }

    private int GetSubMeshIndex(int depth)
    {
        if (IsReleased)
            return 0;

        if (!materials.TryGetValue(depth, out Material? material))
        {
            materials[depth] = material = baseMaterial.Copy();
            material.SetTexture(Material.ImageName, Image);
            material.SetMatrix(Material.TransformName, Transform);
            material.Queue += depth;
            meshRenderer.SharedMaterials = [.. meshRenderer.SharedMaterials, material];
            subMeshQuadsCount.Add(0);
        }

        int subMesh = Array.IndexOf(meshRenderer.SharedMaterials, material);
        Asserts.Assert(subMesh >= 0);
        return subMesh;
    }
}
