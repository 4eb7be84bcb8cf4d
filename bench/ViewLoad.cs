namespace Hairpin.Bench;

/// <summary>How much a camera has to draw from where it stands.</summary>
internal readonly record struct ViewLoad(int Triangles, int Calls)
{
    public static ViewLoad Of(Camera camera)
    {
        var list = new DrawList();
        list.Collect(camera);
        DrawItem[] items = [.. list.Solid, .. list.SeeThrough];
        return new ViewLoad(items.Sum(item => item.Mesh.GetTriangles(item.SubMesh).Length / 3), items.Length);
    }
}
