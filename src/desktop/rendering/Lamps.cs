namespace Hairpin.Desktop;

/// <summary>
/// The few point and spot lights that shine in a view. They are chosen for the whole view, so that no seam shows between
/// two meshes, and one fades out as the next in line is about to take its place.
/// </summary>
internal sealed class Lamps
{
    public const int Most = 8;
    public const int VectorsEach = 3;

    /// <summary>Metres ahead of the eye where light matters most.</summary>
    private const float FocusDistance = 10f;

    private const float FadeMetres = 8f;
    private const float SmallLampRange = 8f;
    private const float LargeMeshSize = 100f;

    /// <summary>The part of a spot's cone that is at full strength.</summary>
    private const float ConeCore = 0.35f;

    private readonly List<(Light Light, float Distance)> candidates = [];
    private readonly List<Lamp> chosen = [];

    public void Choose(in View view)
    {
        candidates.Clear();
        chosen.Clear();
        var frustum = new Frustum(view.Camera.WorldToCamera * view.Camera.Projection);
        Vector3 focus = view.Eye + view.Forward * FocusDistance;
        foreach (Light light in Light.Running)
        {
            if (light is { Kind: not LightKind.Directional, Intensity: > 0f, Range: > 0f } && frustum.Touches(ReachOf(light)))
                candidates.Add((light, Vector3.Distance(light.Transform.Position, focus) - light.Range / 2f));
        }
        candidates.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));

        int count = Math.Min(candidates.Count, Math.Clamp(Quality.PixelLightCount, 0, Most));
        float firstLeftOut = count < candidates.Count ? candidates[count].Distance : float.PositiveInfinity;
        for (int i = 0; i < count; i++)
            chosen.Add(Describe(candidates[i].Light, view.Eye, Maths.Clamp01((firstLeftOut - candidates[i].Distance) / FadeMetres)));
        candidates.Clear();
    }

    /// <summary>Writes the shader's inputs for the lamps that reach a box, padded to a count that it is compiled for.</summary>
    public int Reaching(in Bounds box, Span<Vector4> inputs)
    {
        int count = 0;
        foreach (Lamp lamp in chosen)
        {
            // A lamp is paid for on every pixel of a mesh, however few of them it reaches.
            bool isTooDear = Quality.Level == Quality.Low && lamp.Range < SmallLampRange && box.Size.Length() > LargeMeshSize;
            if (isTooDear || !lamp.Reach.Overlaps(box))
                continue;

            Span<Vector4> slot = inputs[(VectorsEach * count++)..];
            (slot[0], slot[1], slot[2]) = (lamp.Place, lamp.Light, lamp.Cone);
        }

        int padded = (int)BitOperations.RoundUpToPowerOf2((uint)count);
        inputs[(VectorsEach * count)..(VectorsEach * padded)].Clear();
        return padded;
    }

    private static Bounds ReachOf(Light light)
    {
        var sphere = new Bounds(light.Transform.Position, new Vector3(2f * light.Range));
        if (light.Kind != LightKind.Spot || light.SpotAngle >= 180f)
            return sphere;

        float width = 2f * light.Range * MathF.Sin(light.SpotAngle / 2f * Maths.DegreesToRadians);
        Bounds cone = new Bounds(Vector3.UnitZ * (light.Range / 2f), new Vector3(width, width, light.Range))
            .Transformed(Matrix4x4.CreateFromQuaternion(light.Transform.Rotation) with { Translation = sphere.Center });
        return Bounds.FromCorners(Vector3.Max(cone.Min, sphere.Min), Vector3.Min(cone.Max, sphere.Max));
    }

    private static Lamp Describe(Light light, Vector3 eye, float fade)
    {
        (Vector3 axis, float offset) = (Vector3.Zero, 1f);
        if (light.Kind == LightKind.Spot)
        {
            float half = light.SpotAngle / 2f * Maths.DegreesToRadians;
            float sharpness = 1f / MathF.Max(MathF.Cos(half * ConeCore) - MathF.Cos(half), 1e-4f);
            (axis, offset) = (-light.Transform.Forward * sharpness, -MathF.Cos(half) * sharpness);
        }
        return new Lamp(
            ReachOf(light),
            light.Range,
            new Vector4(light.Transform.Position - eye, 1f / (light.Range * light.Range)),
            new Vector4(Weather.Linear(light.Color) * (light.Intensity * fade), offset),
            new Vector4(axis, 0f));
    }

    private readonly record struct Lamp(Bounds Reach, float Range, Vector4 Place, Vector4 Light, Vector4 Cone);
}
