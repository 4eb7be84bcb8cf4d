namespace Hairpin.Engine;

/// <summary>The glare of a lamp: a glow that faces the camera and grows with its brightness. It lights nothing.</summary>
public sealed class LensFlare : Renderer
{
    private const float LeastVisibleSize = 0.05f;

    [Transient] private readonly QuadBuffer quads = new();

    public LensFlare() => (SharedMaterial, CastsShadows, ReceivesShadows) = (Particles.GlowMaterial, false, false);

    public Color Color { get; set; } = Color.White;

    public float Brightness { get; set; } = 1f;

    /// <summary>Metres across at a brightness of 1.</summary>
    public float Size { get; set; } = 1f;

    public override Mesh? CurrentMesh => Diameter > LeastVisibleSize ? quads.Mesh : null;

    public override Matrix4x4 MeshToWorld => Matrix4x4.Identity;

    public override Bounds Bounds => new(Transform.Position, new Vector3(Diameter));

    private float Diameter => Size * Brightness;

    protected internal override void Face(Camera camera)
    {
        Matrix4x4 view = camera.CameraToWorld;
        quads.Clear();
        quads.Add(Transform.Position, view.X.AsVector3() * (Diameter / 2f), view.Y.AsVector3() * (Diameter / 2f), Color);
        quads.Finish();
    }
}
