using System.Runtime.InteropServices;

namespace Hairpin.Engine;

/// <summary>One sub-mesh with its material.</summary>
public readonly record struct DrawItem(Renderer Renderer, Mesh Mesh, int SubMesh, Material Material, float Distance, int Sequence);

/// <summary>What a camera sees, in drawing order: solid things from near to far, then see-through ones from far to near.</summary>
public sealed class DrawList
{
    private const int LastSolidQueue = 2500;

    private readonly List<Renderer> seen = [];
    private readonly List<DrawItem> solid = [];
    private readonly List<DrawItem> seeThrough = [];

    public ReadOnlySpan<DrawItem> Solid => CollectionsMarshal.AsSpan(solid);
    public ReadOnlySpan<DrawItem> SeeThrough => CollectionsMarshal.AsSpan(seeThrough);

    /// <summary>Whether a renderer is within its drawing distances from a point.</summary>
    public static bool IsInRange(Renderer renderer, in Bounds bounds, Vector3 eye) =>
        Vector3.Distance(bounds.ClosestPoint(eye), eye) is var distance
        && distance >= renderer.MinDrawDistance && distance < renderer.MaxDrawDistance;

    public void Collect(Camera camera)
    {
        Clear();
        Vector3 eye = camera.CameraToWorld.Translation;
        Cull(camera, eye);

        // A listener may draw other cameras, which turn particles their way; so those face this one only afterwards.
        foreach (Renderer renderer in seen)
            renderer.AnnounceDrawing(camera);
        foreach (Renderer renderer in seen)
            Add(renderer, camera, eye);

        solid.Sort(static (a, b) => (a.Material.Queue, a.Distance, a.Sequence).CompareTo((b.Material.Queue, b.Distance, b.Sequence)));
        seeThrough.Sort(static (a, b) => SeeThroughOrder(a).CompareTo(SeeThroughOrder(b)));
    }

    public void Clear()
    {
        seen.Clear();
        solid.Clear();
        seeThrough.Clear();
    }

    private static (int, int, int, float, int) SeeThroughOrder(in DrawItem item) =>
        (item.Renderer.SortingLayer, item.Renderer.SortingOrder, item.Material.Queue, -item.Distance, item.Sequence);

    private void Cull(Camera camera, Vector3 eye)
    {
        var frustum = new Frustum(camera.WorldToCamera * camera.Projection);
        foreach (Renderer renderer in Renderer.Running)
        {
            if (!camera.CullingMask.Contains(renderer.Owner.Layer) || renderer.CurrentMesh is null)
                continue;

            // An overlay's material may move its vertices anywhere.
            Bounds bounds = renderer.Bounds;
            if (renderer.SharedMaterial?.Shading == Shading.Overlay || (frustum.Touches(bounds) && IsInRange(renderer, bounds, eye)))
                seen.Add(renderer);
        }
    }

    private void Add(Renderer renderer, Camera camera, Vector3 eye)
    {
        renderer.Face(camera);
        if (renderer.CurrentMesh is not { } mesh)
            return;

        Bounds bounds = renderer.Bounds;
        Material[] materials = renderer.SharedMaterials;
        for (int i = 0; i < Math.Min(materials.Length, mesh.SubMeshCount); i++)
        {
            if (mesh.GetTriangles(i).IsEmpty)
                continue;

            bool isSolid = materials[i].Queue <= LastSolidQueue;
            List<DrawItem> items = isSolid ? solid : seeThrough;
            float distance = materials[i].Shading == Shading.Overlay ? 0f
                : camera.Orthographic ? Vector3.Dot(bounds.Center - eye, camera.Transform.Forward)
                : isSolid ? SolidDistance(bounds, eye)
                : Vector3.Distance(bounds.Center, eye);
            items.Add(new DrawItem(renderer, mesh, i, materials[i], distance, items.Count));
        }
    }

    /// <summary>Large things such as the ground count as farther than they begin, since smaller ones stand on them and hide them.</summary>
    private static float SolidDistance(in Bounds bounds, Vector3 eye) =>
        Vector3.Distance(bounds.ClosestPoint(eye), eye) + bounds.Extents.Length();
}
