/*
 * Builds rock either from blobs, as for Boulder and Arch, or by lofting rings, as for Butte and
 * Peak. For the lofted ones, Ragged draws one uneven outline and Ring scales and lifts it for each
 * layer, so that ridges line up from foot to top. Seeded random numbers make a cached shape
 * repeatable, provided that the order of draws stays the same.
 */
namespace Hairpin.Content;

/// <summary>Stone, from boulders to mountains.</summary>
public static class Rocks
{
    /// <summary>
    /// The variant is both the seed and a measure of height: 0 gives a vertical radius of 1.7, and
    /// 3 gives 2.9.
    /// </summary>
    public static Prop Boulder(Color stone, int variant = 0,
        Color? top = null) => Prop.Cached((nameof(Boulder), stone, variant, top), mesh =>
        mesh.With(stone).Blob(new(0f, 0.6f, 0f), new(2.4f, 1.7f + 0.4f * variant, 1.9f), new Random(variant), top));

    /// <summary>A flat-topped tower of layered rock, about 30 m high.</summary>
    public static Prop Butte(Color stone, int variant = 0) => Prop.Cached((nameof(Butte), stone, variant), mesh =>
    {
        var random = new Random(variant);
        Vector2[] plan = Ragged(random, 7);
        float height = random.Between(24f, 36f);
        (float Radius, float Level)[] layers =
            [(17f, -0.25f), (10.5f, 0.25f), (9.8f, 0.5f), (10.4f, 0.58f), (9f, 0.9f), (7.5f, 1f)];
        // One tone for each band between two rings: six layers make five bands. A further layer
        // needs a further tone, or the index runs past the end.
        float[] tones = [1.05f, 0.9f, 1.22f, 0.95f, 1.12f];
        Vector3[][] rings = [.. layers.Select(layer => Ring(plan, layer.Radius, layer.Level * height))];
        mesh.With(stone).Loft(rings, paint: (row, _) => stone.Shaded(tones[row]));
    });

    /// <summary>A natural bridge along x, with <paramref name="span"/> metres clear between its feet.</summary>
    public static Prop Arch(Color stone, float span) => Prop.Cached((nameof(Arch), stone, span), mesh =>
    {
        const int Stones = 13;
        var random = new Random(4);
        for (int i = 0; i < Stones; i++)
        {
            (float sine, float cosine) = float.SinCosPi(i / (Stones - 1f));
            // The stones follow half a turn, from one foot over the crown at 18 m to the other,
            // and shrink from 7.5 at the feet to 4.8 at the crown.
            float size = 7.5f - 2.7f * sine;
            mesh.With(stone.Shaded(random.Between(0.9f, 1.1f)))
                .Blob(new(cosine * (span / 2f + 8f), sine * 18f, 0f), new(size, size * 0.9f, size * 1.2f), random);
        }
    });

    /// <summary>A snow-capped mountain of radius 1 and height 1.</summary>
    public static Prop Peak(int variant) => Prop.Cached((nameof(Peak), variant), mesh =>
    {
        const int Sides = 10;
        var random = new Random(variant);
        Vector2[] plan = Ragged(random, Sides);
        Color stone = Palette.Steel.LerpTo(Palette.Navy, 0.72f);
        (float Radius, float Level)[] layers = [(1f, -0.05f), (0.68f, 0.25f), (0.42f, 0.52f), (0.22f, 0.74f), (0f, 1f)];
        // The rings are complete before Loft starts, so the roughening takes its random numbers
        // ahead of the paint.
        Vector3[][] rings = [.. layers.Select(layer => Ring(plan, layer.Radius, layer.Level).Select(Roughened).ToArray())];
        // Rows 0 and 1 stay below 2.5 and are stone, row 3 is always snow, and in row 2 about half
        // the faces are snow, which makes the snow line ragged.
        mesh.Loft(rings, caps: false, (row, _) =>
            row + random.NextSingle() > 2.5f ? Palette.Snow : stone.Shaded(random.Between(0.85f, 1.1f)));

        // The foot and the tip stay put: the tip's points all coincide at height 1, and moving
        // them separately would tear it open.
        Vector3 Roughened(Vector3 point) => point.Y is > 0f and < 1f ? point + new Vector3(Wobble(), Wobble(), Wobble()) : point;
        float Wobble() => random.Between(-0.06f, 0.06f);
    });

    /// <summary>
    /// Returns a finished array, because a lazy query would draw new factors for each ring and the
    /// layers would no longer match.
    /// </summary>
    private static Vector2[] Ragged(Random random, int sides) =>
        [.. Outlines.Circle(1f, sides).Select(point => point * random.Between(0.75f, 1.2f))];

    private static Vector3[] Ring(Vector2[] plan, float radius, float height) =>
        MeshBuilder.Level([.. plan.Select(point => point * radius)], height * Vector3.Up);
}
