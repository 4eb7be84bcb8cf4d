namespace Hairpin.Engine;

public sealed partial class Particles
{
    private const int SmallestCapacity = 16;

    private static readonly Texture SoftDot = Texture.Generate(32, 32, uv =>
        Color.White with { A = Maths.SmoothStep(1f, 0f, (uv * 2f - Vector2.One).Length() * 1.05f) });

    [Transient] private readonly Mesh quads = new(nameof(Particles));
    [Transient] private int[] indices = [];

    /// <summary>A soft round blot, for smoke and dust, as bright as level ground would be. The default.</summary>
    public static Material SoftMaterial { get; } = new(Shading.LitTransparent) { MainTexture = SoftDot, TwoSided = true };

    /// <summary>The same as light, for sparks and flames.</summary>
    public static Material GlowMaterial { get; } = new(Shading.Additive) { MainTexture = SoftDot, TwoSided = true };

    /// <summary>A hard square, for confetti and debris.</summary>
    public static Material FlakeMaterial { get; } = new(Shading.UnlitTransparent) { TwoSided = true };

    public override Mesh? CurrentMesh => alive.Count > 0 ? quads : null;
    public override Matrix4x4 MeshToWorld => Matrix4x4.Identity;

    public override Bounds Bounds
    {
        get
        {
            if (alive.Count == 0)
                return new Bounds(Transform.Position, Vector3.Zero);

            (Vector3 min, Vector3 max) = (alive[0].Position, alive[0].Position);
            foreach (Particle particle in alive)
                (min, max) = (Vector3.Min(min, particle.Position), Vector3.Max(max, particle.Position));
            var margin = new Vector3(Size.Max * MathF.Max(Growth, 1f) + Speed.Max * StreakSeconds);
            return Bounds.FromCorners(min - margin, max + margin).Transformed(ParticlesToWorld);
        }
    }

    private Matrix4x4 ParticlesToWorld => FollowsObject
        ? Matrix4x4.CreateFromQuaternion(Transform.Rotation) with { Translation = Transform.Position }
        : Matrix4x4.Identity;

    protected internal override void Face(Camera camera)
    {
        MakeRoom();
        (Matrix4x4 view, Matrix4x4 toWorld) = (camera.CameraToWorld, ParticlesToWorld);
        for (int i = 0; i < alive.Count; i++)
        {
            Particle particle = alive[i];
            Vector3 center = Vector3.Transform(particle.Position, toWorld);
            float radius = particle.Size * float.Lerp(1f, Growth, particle.Age) / 2f;
            (Vector3 right, Vector3 up) = StreakSeconds > 0f
                ? StreakAxes(Vector3.TransformNormal(particle.Velocity, toWorld), center - view.Translation, radius)
                : TurnedAxes(view, particle.Angle, radius);

            Span<Vector3> corners = quads.Positions.AsSpan(4 * i, 4);
            (corners[0], corners[1], corners[2], corners[3]) = (center - right - up, center - right + up, center + right + up, center + right - up);
            quads.Colors.AsSpan(4 * i, 4).Fill(ColorOf(particle, Vector3.Distance(center, view.Translation), radius));
        }
        quads.SetTriangles(0, new ArraySegment<int>(indices, 0, 6 * alive.Count));
    }

    private static (Vector3 Right, Vector3 Up) TurnedAxes(in Matrix4x4 view, float degrees, float radius)
    {
        (float sin, float cos) = MathF.SinCos(degrees * Maths.DegreesToRadians);
        return ((view.X * cos + view.Y * sin).AsVector3() * radius, (view.Y * cos - view.X * sin).AsVector3() * radius);
    }

    private (Vector3 Right, Vector3 Up) StreakAxes(Vector3 velocity, Vector3 sightLine, float radius) =>
        (Vector3.Cross(velocity, sightLine).Normalized() * radius, velocity * (StreakSeconds / 2f) + velocity.Normalized() * radius);

    private Color ColorOf(in Particle particle, float distance, float radius)
    {
        Color color = particle.Color * Color.White.LerpTo(EndTint, particle.Age);
        float born = FadeIn > 0f ? Maths.Clamp01(particle.Age / FadeIn) : 1f;

        // A puff that reaches the lens would blank the whole picture.
        float clearOfLens = Maths.InverseLerp(radius, 3f * radius, distance);
        return color with { A = color.A * born * clearOfLens };
    }

    private void MakeRoom()
    {
        if (4 * alive.Count <= quads.Positions.Length)
            return;

        int capacity = Math.Max(2 * alive.Count, SmallestCapacity);
        ReadOnlySpan<int> quad = [0, 1, 2, 2, 3, 0];
        ReadOnlySpan<Vector2> corners = [Vector2.Zero, Vector2.UnitY, Vector2.One, Vector2.UnitX];
        (quads.Positions, quads.Colors, quads.Uvs) = (new Vector3[4 * capacity], new Color[4 * capacity], new Vector2[4 * capacity]);
        indices = new int[6 * capacity];
        for (int i = 0; i < indices.Length; i++)
            indices[i] = 4 * (i / 6) + quad[i % 6];
        for (int i = 0; i < capacity; i++)
            corners.CopyTo(quads.Uvs.AsSpan(4 * i));
    }
}
