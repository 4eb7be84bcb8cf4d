/*
 * Builds trees and shrubs from blobs, lathed profiles and cloth, each cached under its name and
 * all its parameters. Where a shape is uneven, a Random with a fixed seed or the variant as its
 * seed makes it come out the same each time. The order of the random draws is therefore part of
 * the shape, and an extra draw changes whatever is drawn after it. Trunk and Tier hold what
 * several trees share.
 */
namespace Hairpin.Content;

/// <summary>Trees and shrubs. A variant gives another shape of the same kind; the distant kinds have half the triangles.</summary>
public static class Plants
{
    public static Prop Broadleaf(Color leaves, int variant = 0) => Prop.Cached((nameof(Broadleaf), leaves, variant), mesh =>
    {
        var random = new Random(variant);
        // The trunk has no end cap; its top at 5 m is hidden because the upper crown, centred at
        // 6.6 with a radius of about 3.3, reaches below it.
        Trunk(mesh, 0.42f, 5f, 5);
        mesh.With(leaves).Blob(new(0.3f, 6.6f, 0f), new(3.6f, 3.3f, 3.6f), random);
        mesh.With(leaves.Shaded(0.88f)).Blob(new(-2f, 4.6f, random.Between(-1f, 1f)), new(2.4f, 2f, 2.4f), random);
    });

    public static Prop DistantBroadleaf(Color leaves) => Prop.Cached((nameof(DistantBroadleaf), leaves), mesh =>
        mesh.With(leaves).Blob(new(0f, 3.6f, 0f), new(4.8f, 5f, 4.8f), new Random(3)));

    public static Prop Poplar(Color leaves) => Prop.Cached((nameof(Poplar), leaves), mesh =>
    {
        Trunk(mesh, 0.3f, 3f, 4);
        mesh.With(leaves).Lathe([new(0f, 1.4f), new(1.7f, 4f), new(1.4f, 8.5f), new(0f, 13f)], 5);
    });

    public static Prop Pine(Color needles, bool snowy = false) => Prop.Cached((nameof(Pine), needles, snowy), mesh =>
    {
        Trunk(mesh, 0.38f, 3f, 4);
        // This profile runs outwards and down from the axis, so it forms the dark underside of the
        // lowest tier. Its rim, radius 3.3 at height 2, must match that tier's.
        mesh.With(needles.Shaded(0.7f)).Lathe([new(0f, 2.6f), new(3.3f, 2f)], 6);
        // The tiers span 2 to 7.6, 5 to 10 and 8 to 12.6 m, so each upper one starts below the tip
        // of the one beneath and leaves no gap.
        Tier(mesh, needles.Shaded(0.9f), 2f, 3.3f, 5.6f, snowy);
        Tier(mesh, needles, 5f, 2.6f, 5f, snowy);
        Tier(mesh, needles.Shaded(1.12f), 8f, 1.8f, 4.6f, snowy);
    });

    public static Prop DistantPine(Color needles, bool snowy = false) => Prop.Cached((nameof(DistantPine), needles, snowy), mesh =>
    {
        mesh.With(needles.Shaded(0.9f)).Lathe([new(3.9f, -0.5f), new(0f, 9.5f)], 5);
        mesh.With(needles.LerpTo(Palette.Snow, snowy ? 0.7f : 0.03f)).Lathe([new(2.6f, 5.5f), new(0f, 13f)], 5);
    });

    public static Prop Palm(int variant = 0) => Prop.Cached((nameof(Palm), variant), mesh =>
    {
        var random = new Random(variant);
        Vector3 knee = new(0.3f, 4f, 0f), crown = new(random.Between(0.8f, 1.8f), random.Between(7.5f, 9.5f), 0f);
        mesh.With(Palette.Earth).Rod(Vector3.Down, knee, 0.3f).Rod(knee, crown, 0.24f);
        using (mesh.At(crown))
        {
            mesh.AllRound(7, i =>
            {
                // A frond is two triangles that share the edge from left to right: it rises to 0.8
                // at that edge, then droops to a tip between 1.5 m below the crown and level with
                // it.
                Vector3 left = new(-0.75f, 0.8f, 2f), right = left with { X = 0.75f };
                mesh.With(Palette.Leaf.Shaded(1f + 0.15f * (i % 2))).Cloth(Vector3.Zero, left, right);
                mesh.Cloth(left, new(0f, random.Between(-1.5f, 0f), 4.4f), right);
            });
        }
    });

    public static Prop Cactus() => Prop.Cached(nameof(Cactus), mesh =>
    {
        mesh.With(Palette.Leaf.LerpTo(Palette.Pine, 0.3f)).Lathe([new(0.42f, -0.5f), new(0.45f, 5f), new(0f, 5.5f)], 5);
        // Both arms start on the axis, so their open joints lie inside the stem.
        mesh.Pipe([new(0f, 2f, 0f), new(1.2f, 2.3f, 0f), new(1.3f, 4.2f, 0f)], 0.32f, 4);
        mesh.Pipe([new(0f, 2.8f, 0f), new(-1.1f, 3f, 0f), new(-1.2f, 4.6f, 0f)], 0.3f, 4);
    });

    public static Prop Bush(Color leaves) => Prop.Cached((nameof(Bush), leaves), mesh =>
        mesh.With(leaves).Blob(new(0f, 0.6f, 0f), new(1.8f, 1.4f, 1.6f), new Random(8)));

    private static void Trunk(MeshBuilder mesh, float radius, float height, int sides) =>
        mesh.With(Palette.Bark).Tube(Vector3.Down, height * Vector3.Up, radius, sides, 0.6f * radius, caps: false);

    private static void Tier(MeshBuilder mesh, Color needles, float foot, float radius, float height, bool snowy)
    {
        Vector2 rim = new(radius, foot), tip = new(0f, foot + height);
        // Snow needs a second row, so that the lowest quarter stays green: a tier with its foot at
        // 2 and a height of 5.6 turns white from 3.4 up. Without snow one row is enough.
        if (snowy)
            mesh.Lathe([rim, rim.LerpTo(tip, 0.25f), tip], 6, (row, _) => row == 0 ? needles : Palette.Snow);
        else
            mesh.With(needles).Lathe([rim, tip], 6);
    }
}
