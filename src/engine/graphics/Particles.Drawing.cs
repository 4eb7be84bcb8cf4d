/*
 * Turns the living particles into one quad each, built anew for every camera that calls Face. Face
 * works out centres and axes in world space, which is why MeshToWorld is the identity, and fills
 * the shared quad buffer that CurrentMesh hands out. So the mesh suits only the camera that Face
 * last ran for, while Bounds is taken from the particles and needs no Face first.
 */
namespace Hairpin.Engine;

public sealed partial class Particles
{
    /// <summary>
    /// Alpha reaches 0 at 1/1.05, about 0.95 of the way to the edge, so the quad's straight border
    /// doesn't show.
    /// </summary>
    private static readonly Texture SoftDot = Texture.Generate(32, 32, uv =>
        Color.White with { A = Maths.SmoothStep(1f, 0f, (uv * 2f - Vector2.One).Length() * 1.05f) });

    [Transient] private readonly QuadBuffer quads = new();

    /// <summary>A soft round blot, for smoke and dust, as bright as level ground would be. The default.</summary>
    public static Material SoftMaterial { get; } = new(Shading.LitTransparent) { MainTexture = SoftDot, TwoSided = true };

    /// <summary>The same as light, for sparks and flames.</summary>
    public static Material GlowMaterial { get; } = new(Shading.Additive) { MainTexture = SoftDot, TwoSided = true };

    /// <summary>A hard square, for confetti and debris.</summary>
    public static Material FlakeMaterial { get; } = new(Shading.UnlitTransparent) { TwoSided = true };

    public override Mesh? CurrentMesh => alive.Count > 0 ? quads.Mesh : null;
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
            // A whole size, since a turned quad's corner lies 0.71 of its size from the centre.
            // Size 0.5, growth 3, speed 2 and streak 0.1 give 1.5 + 0.2 = 1.7.
            var margin = new Vector3(Size.Max * MathF.Max(Growth, 1f) + Speed.Max * StreakSeconds);
            return Bounds.FromCorners(min - margin, max + margin).Transformed(ParticlesToWorld);
        }
    }

    /// <summary>
    /// Leaves out the object's scale, so particle sizes stay in metres.
    /// </summary>
    private Matrix4x4 ParticlesToWorld => FollowsObject
        ? Matrix4x4.CreateFromQuaternion(Transform.Rotation) with { Translation = Transform.Position }
        : Matrix4x4.Identity;

    protected internal override void Face(Camera camera)
    {
        quads.Clear();
        (Matrix4x4 view, Matrix4x4 toWorld) = (camera.CameraToWorld, ParticlesToWorld);
        foreach (Particle particle in alive)
        {
            Vector3 center = Vector3.Transform(particle.Position, toWorld);
            float radius = particle.Size * float.Lerp(1f, Growth, particle.Age) / 2f;
            (Vector3 right, Vector3 up) = StreakSeconds > 0f
                ? StreakAxes(Vector3.TransformNormal(particle.Velocity, toWorld), center - view.Translation, radius)
                : TurnedAxes(view, particle.Angle, radius);
            quads.Add(center, right, up, ColorOf(particle, Vector3.Distance(center, view.Translation), radius));
        }
        // Add writes into the arrays in place; this raises the mesh's version, by which a device
        // notices.
        quads.Finish();
    }

    private static (Vector3 Right, Vector3 Up) TurnedAxes(in Matrix4x4 view, float degrees, float radius)
    {
        (float sin, float cos) = MathF.SinCos(degrees * Maths.DegreesToRadians);
        return ((view.X * cos + view.Y * sin).AsVector3() * radius, (view.Y * cos - view.X * sin).AsVector3() * radius);
    }

    /// <summary>
    /// The width is square to both course and sight line, so the streak shows its broad side. Speed
    /// 10, streak 0.1 and radius 0.05 give a half-length of 0.55.
    /// </summary>
    private (Vector3 Right, Vector3 Up) StreakAxes(Vector3 velocity, Vector3 sightLine, float radius) =>
        (Vector3.Cross(velocity, sightLine).Normalized() * radius, velocity * (StreakSeconds / 2f) + velocity.Normalized() * radius);

    private Color ColorOf(in Particle particle, float distance, float radius)
    {
        Color color = particle.Color * Color.White.LerpTo(EndTint, particle.Age);
        // With FadeIn 0.2, age 0.05 gives 0.25; zero skips the division.
        float born = FadeIn > 0f ? Maths.Clamp01(particle.Age / FadeIn) : 1f;

        // A puff that reaches the lens would blank the whole picture.
        float clearOfLens = Maths.InverseLerp(radius, 3f * radius, distance);
        return color with { A = color.A * born * clearOfLens };
    }
}
