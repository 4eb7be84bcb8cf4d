namespace Quarl;

/// <summary>A ring of skid-mark sections, and the mesh with a quad between each section and the one before it in its strip.</summary>
internal sealed class MarkRing(int capacity, float width, float groundOffset)
{
    private const int CornersPerQuad = 4;

    /// <summary>Wide enough that the marks are never culled, so their bounds need no working out.</summary>
    private static readonly Bounds Everywhere = new(Vector3.Zero, new Vector3(10000f));

    private readonly MarkSection[] sections = new MarkSection[capacity];
    private readonly int[] triangles = new int[capacity * QuadIndices.Length];
    private int slotsInUse;

    public Mesh Mesh { get; } = new("Skid marks")
    {
        Positions = new Vector3[capacity * CornersPerQuad],
        Normals = new Vector3[capacity * CornersPerQuad],
        Tangents = new Vector4[capacity * CornersPerQuad],
        Colors = new Color[capacity * CornersPerQuad],
        Uvs = [.. Enumerable.Range(0, capacity * CornersPerQuad).Select(corner => new Vector2(corner % 2, corner / 2 % 2))],
    };

    public bool HasChanges { get; private set; }

    private static ReadOnlySpan<int> QuadIndices => [0, 2, 1, 2, 3, 1];

    public MarkSection this[int slot] => sections[slot];

    /// <summary>Fills a slot. A negative <paramref name="lastIndex"/> starts a strip; any other is taken round the ring.</summary>
    public void Put(int slot, Vector3 position, Vector3 normal, float intensity, int lastIndex)
    {
        ref MarkSection section = ref sections[slot];
        section = new MarkSection(position + normal * groundOffset, normal, MathF.Min(intensity, 1f), lastIndex);
        if (lastIndex < 0)
            return;

        ref MarkSection previous = ref sections[lastIndex % capacity];
        Vector3 side = Vector3.Cross(section.Pos - previous.Pos, normal).Normalized();
        section = section with { Tangent = side, Posl = section.Pos + side * (width / 2f), Posr = section.Pos - side * (width / 2f) };
        if (previous.LastIndex < 0)
            previous = previous with { Tangent = side, Posl = section.Posl, Posr = section.Posr };
        WriteQuad(slot, previous, section);
    }

    public void HideQuad(int slot)
    {
        Array.Clear(triangles, slot * QuadIndices.Length, QuadIndices.Length);
        HasChanges = true;
    }

    /// <summary>Takes the drawn marks away; the sections stay, so a strip can still be continued.</summary>
    public void HideAll()
    {
        Array.Clear(triangles);
        (slotsInUse, HasChanges) = (0, true);
    }

    /// <summary>Tells the mesh of this frame's changes, if there were any.</summary>
    public void Flush()
    {
        if (!HasChanges)
            return;

        HasChanges = false;
        Mesh.SetTriangles(0, new ArraySegment<int>(triangles, 0, slotsInUse * QuadIndices.Length));
        Mesh.MarkChanged();
        Mesh.Bounds = Everywhere;
    }

    private void WriteQuad(int slot, in MarkSection from, in MarkSection to)
    {
        int first = slot * CornersPerQuad;
        for (int corner = 0; corner < CornersPerQuad; corner++)
        {
            MarkSection end = corner < 2 ? from : to;
            Mesh.Positions[first + corner] = corner % 2 == 0 ? end.Posl : end.Posr;
            Mesh.Normals[first + corner] = end.Normal;
            Mesh.Tangents[first + corner] = new Vector4(end.Tangent, 1f);
            Mesh.Colors[first + corner] = Color.Black with { A = end.Intensity };
        }
        for (int i = 0; i < QuadIndices.Length; i++)
            triangles[slot * QuadIndices.Length + i] = first + QuadIndices[i];
        (slotsInUse, HasChanges) = (Math.Max(slotsInUse, slot + 1), true);
    }

    /// <summary>A cut across a strip, with its left and right edge.</summary>
    public readonly record struct MarkSection(
        Vector3 Pos, Vector3 Normal, float Intensity, int LastIndex,
        Vector3 Tangent = default, Vector3 Posl = default, Vector3 Posr = default);
}
