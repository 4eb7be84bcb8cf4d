namespace Hairpin.Plugins;

/// <summary>
/// Drops or flakes that fill the world. Only a box of them exists, repeated endlessly, and each camera is shown the stretch
/// just ahead of it, so that no speed outruns the weather.
/// </summary>
public sealed class Precipitation : Renderer
{
    private const int MostDrops = 4000;
    private const float LongestStreak = 1.6f;

    /// <summary>Metres a second beyond which the camera has been cut to another place, not moved.</summary>
    private const float CutSpeed = 150f;

    private static readonly Vector3 Box = new(22f, 12f, 22f);

    [Transient] private readonly QuadBuffer quads = new();
    [Transient] private Vector3 eye;
    [Transient] private Vector3 eyeVelocity;

    public Precipitation() => (SharedMaterial, CastsShadows, ReceivesShadows) = (Particles.SoftMaterial, false, false);

    /// <summary>0..1.</summary>
    public float Amount { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>Metres a second, wind included.</summary>
    public Vector3 Velocity { get; set; }

    /// <summary>Metres across a drop.</summary>
    public float Size { get; set; }

    /// <summary>Metres by which a flake wanders to either side as it falls.</summary>
    public float Flutter { get; set; }

    /// <summary>A drop is drawn as long as its way past the camera in this many seconds.</summary>
    public float StreakSeconds { get; set; }

    public override Mesh? CurrentMesh => Count > 0 ? quads.Mesh : null;
    public override Matrix4x4 MeshToWorld => Matrix4x4.Identity;
    public override Bounds Bounds => new(eye, 2f * Box);

    private int Count => (int)(Maths.Clamp01(Amount) * MostDrops);

    protected override void OnAfterFrame()
    {
        if (Camera.Main is not { } camera)
            return;

        Vector3 step = camera.Transform.Position - eye;
        eye += step;
        if (Clock.DeltaTime > 0f && step.Length() < CutSpeed * Clock.DeltaTime)
            eyeVelocity = eyeVelocity.LerpTo(step / Clock.DeltaTime, 10f * Clock.DeltaTime);
    }

    protected override void Face(Camera camera)
    {
        Matrix4x4 view = camera.CameraToWorld;
        Vector3 middle = view.Translation + view.Z.AsVector3() * (Box.Z * 0.45f);
        Vector3 streak = ((Velocity - eyeVelocity) * StreakSeconds).ClampLength(LongestStreak) / 2f;
        quads.Clear();
        for (int i = 0; i < Count; i++)
        {
            Vector3 boxes = (PlaceOf(i) - middle) / Box;
            Vector3 within = boxes - Vector3.Round(boxes);
            Vector3 center = middle + within * Box, sight = center - view.Translation;

            // They fade towards the box's walls, where they wrap round, and just before they would fill the lens.
            float alpha = Maths.InverseLerp(0.5f, 0.35f, within.Length()) * Maths.InverseLerp(0.8f, 2.5f, sight.Length());
            if (alpha <= 0f)
                continue;

            Vector3 across = Vector3.Cross(streak, sight).Normalized() * (Size / 2f);
            quads.Add(center, across, streak + Vector3.Cross(sight.Normalized(), across), Color with { A = Color.A * alpha });
        }
        quads.Finish();
    }

    /// <summary>A number in 0..1 that looks random and is always the same for a drop and a purpose.</summary>
    private static float Scatter(int drop, uint purpose)
    {
        uint hash = ((uint)drop * 4u + purpose) * 0x9E3779B1u;
        hash = (hash ^ hash >> 15) * 0x85EBCA77u;
        return ((hash ^ hash >> 13) & 0xFFFF) / 65536f;
    }

    private Vector3 PlaceOf(int drop)
    {
        float pace = 0.75f + 0.5f * Scatter(drop, 3);
        (float sin, float cos) = MathF.SinCos(Clock.SceneTime * 1.7f * pace + drop);
        return new Vector3(Scatter(drop, 0), Scatter(drop, 1), Scatter(drop, 2)) * Box
            + Velocity * (Clock.SceneTime * pace) + new Vector3(sin, 0f, cos) * Flutter;
    }
}
