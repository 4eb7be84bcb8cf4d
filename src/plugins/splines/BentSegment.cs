namespace Hairpin.Plugins;

/// <summary>Keeps a copy of a mesh bent along a stretch of a spline, given as shares of its length, as the spline changes.</summary>
public sealed class BentSegment(Spline spline, Mesh straight, float from, float to) : Component
{
    private int bentVersion;

    public Mesh Mesh { get; } = straight.Copy();

    protected override void OnCreate() => Bend();

    protected override void OnAfterFrame()
    {
        if (spline.Exists() && spline.Version != bentVersion)
            Bend();
    }

    private void Bend()
    {
        Bounds box = straight.Bounds;
        for (int i = 0; i < straight.Positions.Length; i++)
        {
            Vector3 point = straight.Positions[i];
            float share = Maths.Lerp(from, to, Maths.InverseLerp(box.Min.Z, box.Max.Z, point.Z));
            (Vector3 middle, Quaternion rotation) = spline.At(share * spline.Length);
            Mesh.Positions[i] = middle + rotation * (point with { Z = 0f });
            if (i < straight.Normals.Length)
                Mesh.Normals[i] = rotation * straight.Normals[i];
        }
        Mesh.MarkChanged();
        bentVersion = spline.Version;
    }
}
