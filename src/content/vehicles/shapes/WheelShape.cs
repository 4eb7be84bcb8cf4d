/*
 * Builds the wheels of cars and bikes as models, and paints a flat picture of a design for the
 * shop. Both start from LookOf, which turns a design into a spoke count, widths, sweeps and
 * colours, so that model and picture agree. Of picks CarWheel or BikeWheel by the axle; each
 * lathes tyre and rim from one profile, then has Spokes lay the beams.
 */
namespace Hairpin.Content;

/// <summary>The patterns of spokes. The first three come with a vehicle; the others are for sale.</summary>
public enum RimDesign { Star, Dish, Fine, Split, Turbine, Lattice, Blade }

/// <summary>A tyre on a rim, about its hub. It turns about x; a car's shows its spokes to +x, a bike's to both sides.</summary>
public static class WheelShape
{
    private const int Sides = 18;
    private const float PictureSide = 64f;

    /// <summary>
    /// The key must hold whatever the shape depends on: an input left out of it would hand one
    /// wheel's model to another.
    /// </summary>
    public static Model Of(RimDesign design, Axle axle) => Recipes.Cached((design, axle), () =>
    {
        // Drawn lying flat, since a lathe turns about y.
        var mesh = new MeshBuilder { Material = Materials.Satin, SmoothAngle = 40f };
        // This scope is not disposed here, so the turn stays under all that follows. It takes +y
        // to +x: what is built on top of the lying wheel ends up facing +x.
        mesh.At(default, new Vector3(0f, 0f, -90f));
        if (axle.HalfTrack > 0f)
            CarWheel(mesh, LookOf(design), axle);
        else
            BikeWheel(mesh, LookOf(design), axle);
        return mesh.ToModel($"{design} wheel");
    });

    /// <summary>A wheel seen from the side, for the shop.</summary>
    public static Sprite PictureOf(RimDesign design) => KitSprites.Painted(design, PictureSide, PictureSide, painter =>
    {
        // With a side of 64, the middle is at 32, the tyre's radius is 31 and the rim's 24.96.
        const float middle = PictureSide / 2f, rim = 0.78f * middle;
        Look look = LookOf(design);
        painter.Fill(Figure.Circle(middle, middle, middle - 1f), Palette.Rubber);
        painter.Fill(Figure.Circle(middle, middle, rim), Palette.Ink);
        for (int spoke = 0; spoke < look.Count; spoke++)
        {
            using Painter.Scope turned = painter.Within(middle, middle, rim, 360f * spoke / look.Count);
            // Each tip is a unit vector, so the polygon is in shares of the rim's radius, as the
            // look's widths are.
            foreach (Vector2 tip in look.Sweeps.Select(sweep => (Rotations.Euler(0f, sweep, 0f) * Vector3.Back).XZ()))
            {
                (Vector2 atRoot, Vector2 atTip) = (new(look.RootWidth / 2f, 0f), new(look.TipWidth / 2f, 0f));
                painter.Fill(Figure.Polygon(-atRoot, 0.93f * tip - atTip, 0.93f * tip + atTip, atRoot), look.Spoke);
            }
        }
        // Lip and hub are painted after the spokes, as the hub has to cover the roots that meet at
        // the centre.
        painter.Stroke(Figure.Circle(middle, middle, rim), look.Lip, 0.13f * rim);
        painter.Fill(Figure.Circle(middle, middle, 0.22f * rim), look.Lip);
    });

    /// <summary>
    /// Blade takes the last arm. Lattice sets its groups 45 degrees apart with tips 34 to either
    /// side: one group's tip at 34 lies beyond the next one's at 45 - 34 = 11, so the spokes cross.
    /// </summary>
    private static Look LookOf(RimDesign design) => design switch
    {
        RimDesign.Star => new(5, 0.3f, 0.2f, [0f], Palette.Silver, Palette.Silver),
        RimDesign.Dish => new(6, 0.24f, 0.36f, [0f], Palette.Gold, Palette.Silver),
        RimDesign.Fine => new(9, 0.12f, 0.09f, [0f], Palette.Steel, Palette.Red),
        RimDesign.Split => new(5, 0.12f, 0.1f, [-12f, 12f], Palette.White, Palette.White),
        RimDesign.Turbine => new(10, 0.1f, 0.26f, [32f], Palette.Silver, Palette.Sky),
        RimDesign.Lattice => new(8, 0.07f, 0.06f, [-34f, 34f], Palette.Gold, Palette.Gold),
        _ => new(3, 0.4f, 0.85f, [18f], Palette.Teal, Palette.Pink),
    };

    private static void CarWheel(MeshBuilder mesh, Look look, Axle axle)
    {
        (float radius, float rim, float face) = (axle.Radius, axle.RimRadius, axle.Width / 2f);
        float well = face - 0.07f;
        Vector2[] profile =
        [
            new(0f, -face), new(radius - 0.035f, -face), new(radius, 0.04f - face), new(radius, face - 0.04f),
            new(radius - 0.035f, face),
            new(rim + 0.012f, face), new(rim - 0.014f, face - 0.004f), new(rim - 0.025f, well), new(0f, well),
        ];
        // Row n is the band between points n and n + 1 of the profile, so adding or removing a
        // point shifts these numbers.
        mesh.Lathe(profile, Sides,
            (row, _) => row switch { < 5 => Palette.Rubber, 5 => look.Lip, 6 => Palette.Charcoal, _ => Palette.Ink });
        // Raised 0.006 above the floor of the well, since two faces in one plane would flicker.
        mesh.With(Palette.Asphalt)
            .Face(Vector3.Up, MeshBuilder.Level(Outlines.Circle(0.68f * rim, 12), (well + 0.006f) * Vector3.Up));
        // At this height the rim's inner wall is about 0.017 inside the rim's radius, so tips that
        // stop at 0.018 just meet it.
        Spokes(mesh, look, rim, face - 0.022f, 0.03f);
        mesh.With(look.Lip).Cylinder(well * Vector3.Up, 0.34f * rim, 0.072f, 8, 0.24f * rim);
    }

    private static void BikeWheel(MeshBuilder mesh, Look look, Axle axle)
    {
        (float radius, float rim, float face) = (axle.Radius, axle.RimRadius, axle.Width / 2f);
        // The profile ends at the point where it starts, which leaves a ring with an open middle,
        // and the spokes show from both sides.
        Vector2[] profile =
        [
            new(rim - 0.028f, 0f), new(rim - 0.012f, -0.7f * face), new(rim + 0.008f, -0.78f * face),
            new(radius - 0.045f, -face), new(radius - 0.01f, -0.55f * face),
            new(radius, 0f), new(radius - 0.01f, 0.55f * face), new(radius - 0.045f, face),
            new(rim + 0.008f, 0.78f * face), new(rim - 0.012f, 0.7f * face),
            new(rim - 0.028f, 0f),
        ];
        mesh.Lathe(profile, Sides, (row, _) => row switch { 0 or 9 => Palette.Charcoal, 1 or 8 => look.Lip, _ => Palette.Rubber });
        Spokes(mesh, look, rim, 0f, 0.035f);
        mesh.With(Palette.Charcoal).Cylinder(-0.08f * Vector3.Up, 0.056f, 0.16f, 8);
        mesh.With(Palette.Asphalt).Cylinder(-0.062f * Vector3.Up, 0.115f, 0.006f, 12);
    }

    private static void Spokes(MeshBuilder mesh, Look look, float rim, float height, float thickness)
    {
        mesh.With(look.Spoke);
        for (int spoke = 0; spoke < look.Count; spoke++)
        {
            using MeshBuilder.Scope turned = mesh.At(height * Vector3.Up, new Vector3(0f, 360f * spoke / look.Count, 0f));
            foreach (float sweep in look.Sweeps)
            {
                // Only the tip is swept; the root stays straight ahead, so the spokes of a group
                // fan out from one place.
                Vector3 tip = Rotations.Euler(0f, sweep, 0f) * ((rim - 0.018f) * Vector3.Forward);
                mesh.Beam(0.2f * rim * Vector3.Forward, tip, new(look.RootWidth * rim, thickness),
                    new(look.TipWidth * rim, 0.7f * thickness));
            }
        }
    }

    /// <summary>
    /// Widths are shares of the rim's radius; each sweep is one spoke of a group, by the degrees that its tip is ahead.
    /// </summary>
    private sealed record Look(int Count, float RootWidth, float TipWidth, float[] Sweeps, Color Spoke, Color Lip);
}
