/*
 * Gives vehicle shapes a common set of finishes, short ways to write outlines, and parts such as
 * mirrors, wings and helmets. The finishes pair a colour with a material, and the material also
 * matters to decals that are restricted to one. The parts are extension methods that draw into the
 * caller's mesh and change its current finish as they go, except for Wing, which uses the finish
 * already set and returns the mesh for chaining.
 */
namespace Hairpin.Content;

/// <summary>The finishes and small parts that all vehicles share.</summary>
internal static class Coachwork
{
    public const float PanelSmoothAngle = 38f;

    public static Finish Paint => new(Color.White, VehiclePaint.Primer);
    /// <summary>
    /// Differs from Paint in colour only, so a decal restricted to Paint.Material treats both
    /// alike.
    /// </summary>
    public static Finish DarkPaint => new(Color.White.Shaded(0.55f), VehiclePaint.Primer);
    public static Finish Trim => new(Palette.Ink, Materials.Matte);
    public static Finish Plastic => new(Palette.Rubber, Materials.Matte);
    public static Finish Carbon => Enamel(Palette.Rubber);
    public static Finish Iron => Enamel(Palette.Charcoal);
    public static Finish Alloy => Enamel(Palette.Steel);
    public static Finish Chrome => Enamel(Palette.Silver);
    public static Finish Stripe => Enamel(Palette.White);
    /// <summary>
    /// Has the same gloss material as anything made by Enamel, so a decal restricted to
    /// Glazing.Material tells glass apart only on a mesh without other enamel.
    /// </summary>
    public static Finish Glazing => Enamel(Palette.Window);
    public static Finish HeadLamp => Lamp(Palette.Lamplight);
    public static Finish TailLamp => Lamp(Palette.TailLight.Shaded(0.8f));
    public static Finish BrakeLamp => Lamp(Palette.TailLight.LerpTo(Palette.Lamplight, 0.3f));
    public static Finish Indicator => Lamp(Palette.Orange);

    public static Finish Enamel(Color color) => new(color, Materials.Gloss);

    public static Finish Lamp(Color color) => new(color, Materials.Glow);

    /// <summary>
    /// The builder starts in Paint, so bodywork can be drawn without setting a finish first.
    /// </summary>
    public static MeshBuilder Panels() => new MeshBuilder { SmoothAngle = PanelSmoothAngle }.With(Paint);

    /// <summary>An outline from its coordinates, two by two.</summary>
    public static Vector2[] Shape(params float[] coordinates) =>
        [.. coordinates.Chunk(2).Select(pair => new Vector2(pair[0], pair[1]))];

    /// <summary>
    /// The corners go round from the lower left by way of the lower right.
    /// </summary>
    public static Vector2[] Patch(float left, float bottom, float right, float top) =>
        Shape(left, bottom, right, bottom, right, top, left, top);

    public static Vector2[] Disc(float x, float y, float radius, int sides = 12) =>
        [.. Outlines.Circle(radius, sides).Select(point => point + new Vector2(x, y))];

    /// <summary>A pipe whose end is open and sooty.</summary>
    public static void Tailpipe(this MeshBuilder mesh, Vector3 from, Vector3 mouth, float radius) => mesh
        .With(Chrome).Tube(from, mouth, radius * 0.85f, 10, radius)
        .With(Trim).Tube(mouth, mouth + 0.004f * (mouth - from).Normalized(), radius * 0.74f, 10);

    /// <summary>A rear-view mirror on a stalk.</summary>
    public static void Mirror(this MeshBuilder mesh, Vector3 foot, Vector3 center, Vector2 size, Finish shell)
    {
        // The stalk runs to the middle of the mirror's shell, where its open end is hidden; the
        // foot should touch the bodywork.
        mesh.With(Trim).Tube(foot, center, 0.011f, 4, caps: false);
        using (mesh.At(center))
        {
            mesh.With(shell).Loft([Ring(1f, -0.02f), Ring(1f, 0.01f), Ring(0.55f, 0.045f)]);
            // The glass sits 0.004 behind the shell's rear ring, so the two faces don't share a
            // plane and flicker.
            mesh.With(Enamel(Palette.Sky.LerpTo(Palette.Steel, 0.6f))).Face(Vector3.Back, Ring(0.8f, -0.024f));
        }

        // The chamfer is a quarter of the scaled height, so rings of different scale keep the same
        // proportions.
        Vector3[] Ring(float scale, float z) => MeshBuilder.Upright(Outlines.Chamfered(scale * size, scale * size.Y / 4f), z);
    }

    /// <summary>
    /// An aerofoil across the vehicle, whose trailing edge is higher than its leading edge by <paramref name="rise"/>.
    /// </summary>
    public static MeshBuilder Wing(this MeshBuilder mesh, Vector3 leadingEdge, float chord, float rise, float halfSpan)
    {
        // The section lies in the (z, y) plane and is written relative to the nose, with negative
        // z towards the tail.
        Vector2 nose = new(leadingEdge.Z, leadingEdge.Y);
        // Runs back along the underside and returns over the top. At 0.6 of the chord the
        // underside has only 0.4 of the rise, so the wing steepens towards the rear. The
        // thicknesses are fixed: the trailing edge is 0.012 thick whatever the chord.
        Vector2[] section = Shape(0f, 0f, -0.2f * chord, 0.1f * rise - 0.022f, -0.6f * chord, 0.4f * rise - 0.022f,
            -chord, rise - 0.006f, -chord, rise + 0.006f, -0.55f * chord, 0.42f * rise + 0.014f,
                -0.15f * chord, 0.08f * rise + 0.016f);
        return mesh.ExtrudeSideways([.. section.Select(point => nose + point)], leadingEdge.X - halfSpan, leadingEdge.X + halfSpan);
    }

    /// <summary>A full-face helmet about the middle of the head.</summary>
    public static void Helmet(this MeshBuilder mesh, Vector3 center, Finish shell, Finish band)
    {
        var hull = new Hull(new(-0.145f, 0.04f, -0.04f, 0.05f), new(-0.11f, 0.095f, -0.1f, 0.1f),
            new(-0.04f, 0.125f, -0.125f, 0.138f),
            new(0.04f, 0.125f, -0.135f, 0.135f), new(0.11f, 0.098f, -0.14f, 0.09f), new(0.16f, 0.04f, -0.125f, 0f));
        // The helmet is first built about the origin in a mesh of its own, because the decals need
        // a finished surface to lie on. Shell and decals then move to the centre together.
        var bare = new MeshBuilder { SmoothAngle = 60f }.With(shell);
        hull.Draw(bare, Hull.Round);
        using (mesh.At(center))
        {
            mesh.Append(bare).With(band).Decal(bare, View.Top, Patch(-0.03f, -0.2f, 0.03f, 0.12f), -0.05f);
            // At 0.13 to either side the visor is wider than the helmet's greatest half width of
            // 0.125, so it reaches round to the sides.
            mesh.With(Enamel(Palette.Ink))
                .Decal(bare, View.Front, Shape(-0.13f, -0.02f, 0f, -0.045f, 0.13f, -0.02f, 0.13f, 0.055f, -0.13f, 0.055f), 0.04f);
        }
    }
}
