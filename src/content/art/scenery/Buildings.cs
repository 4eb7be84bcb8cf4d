/*
 * Draws each building around its own origin, with the ground at height 0 and the front towards +z.
 * Each public method hands Prop.Cached a key and a recipe; the key holds every argument that
 * alters the result, and a new parameter must join it or different buildings would share one
 * shape. House, Barn, BeachHut and Warehouse start from Gabled and add details in front of its
 * walls, while Marquee, Tower and Hangar make their own shells.
 */
namespace Hairpin.Content;

/// <summary>Houses, sheds and towers. Their walls go on below the ground, so that they can stand on a slope.</summary>
public static class Buildings
{
    private const float Footing = 3f;
    private const float Storey = 3.4f;

    public static Prop House(Color walls, Color roof, int floors = 1) => Prop.Cached((nameof(House), walls, roof, floors), mesh =>
    {
        const float Width = 9f, Depth = 11f;
        float eaves = floors * Storey;
        Gabled(mesh, walls, roof, Width, Depth, eaves, 3.2f);
        // The chimney starts at the eaves, inside the gable, and is 4 high, so it ends 0.8 above a
        // ridge that is 3.2 above the eaves.
        mesh.With(Palette.Brick).Block(new(2.2f, eaves, -2f), 1f, 4f, 1f);
        mesh.With(Palette.Bark).Pane(new(0f, 1.1f, Depth / 2f + 0.08f), 1.3f, 2.4f);
        // Even turns are the front and back, half the depth from the middle, and odd turns are the
        // sides, half the width away: 5.56 and 4.56 with the 0.06 that keeps the panes clear of
        // the wall.
        mesh.AllRound(4, wall =>
        {
            for (int floor = 0; floor < floors; floor++)
                mesh.Mirrored(() =>
                    mesh.Window(new(2.6f, 1.9f + floor * Storey, (wall % 2 == 0 ? Depth : Width) / 2f + 0.06f), 1.5f, 1.4f));
        });
    });

    public static Prop Barn() => Prop.Cached(nameof(Barn), mesh =>
    {
        Gabled(mesh, Palette.Red.LerpTo(Palette.Bark, 0.35f), Palette.Charcoal, 13f, 18f, 6f, 4.5f);
        mesh.With(Palette.White).Pane(new(0f, 2.3f, 9.05f), 5.6f, 5f).Window(new(0f, 7.4f, 9.06f), 1.6f, 1.6f);
        // Each door covers 0.15 to 2.45 from the middle, so the white pane behind, 2.8 to each
        // side, shows as a strip between the doors and a frame round them.
        mesh.With(Palette.Bark).Mirrored(() => mesh.Pane(new(1.3f, 2.1f, 9.12f), 2.3f, 4.6f));
        // The silo reaches in to 10 - 2.8 = 7.2, just clear of the roof's edge at 6.5 + 0.6 = 7.1.
        using (mesh.At(new Vector3(10f, 0f, -3f)))
            mesh.With(Palette.Silver).Lathe([new(2.8f, -Footing), new(2.8f, 12f), new(1.9f, 13.8f), new(0f, 14.6f)], 8);
    });

    public static Prop BeachHut(Color walls) => Prop.Cached((nameof(BeachHut), walls), mesh =>
    {
        Gabled(mesh, walls, Palette.White, 3.4f, 4f, 2.6f, 1.2f);
        mesh.With(Palette.White).Pane(new(0f, 1f, 2.05f), 1.2f, 2.2f);
    });

    public static Prop Marquee(Color stripe) => Prop.Cached((nameof(Marquee), stripe), mesh =>
    {
        // The number of sides must stay even, or two panels of the same colour would meet where
        // the ring closes.
        mesh.Lathe([new(5f, -1f), new(5f, 2.8f), new(1.8f, 4.6f), new(0f, 6.6f)], 10, (_, side) =>
            side % 2 == 0 ? stripe : Palette.White);
        mesh.With(Palette.Yellow).Cloth(new(0f, 6.5f, 0f), new(0f, 7.7f, 0f), new(1.8f, 7.2f, 0f));
    });

    /// <summary>A city block, measured in windows across and floors up.</summary>
    public static Prop Tower(Color walls, int windows, int floors) => Prop.Cached((nameof(Tower), walls, windows, floors), mesh =>
    {
        const float Shops = 4.5f;
        float width = windows * 3.2f, height = floors * Storey;
        mesh.With(walls.Shaded(0.62f)).Block(Footing * Vector3.Down, width + 0.6f, Shops + Footing, width + 0.6f);
        mesh.With(walls.Shaded(0.85f)).Block((Shops + height) * Vector3.Up, width + 0.8f, 0.9f, width + 0.8f);
        mesh.With(Palette.Steel).Block(new(1.5f, Shops + height, -1f), width * 0.4f, 3.4f, width * 0.35f);
        mesh.Sign(new(0f, 3.7f, width / 2f + 0.4f), 6f, 1.4f, SignSheet.Advert(windows + floors));
        mesh.AllRound(4, wall =>
        {
            const float Tile = SceneryMaterials.WindowsPerTile;
            // Measured in tiles of the facade picture. Whole windows are divided by Tile, so the
            // wall's edges fall between windows, and the start moves 3 across and 2 up per wall so
            // that the four sides differ. Tile is a float because whole-number division would drop
            // the fractions.
            var panes = new Rect((wall * 3 + floors) / Tile, wall * 2 / Tile, windows / Tile, floors / Tile);
            var middle = new Vector3(0f, Shops + height / 2f, width / 2f);
            // Matte is named because the turn before ended with NightFacade chosen.
            mesh.With(walls, Materials.Matte).Window(new(0f, 1.6f, width / 2f + 0.36f), width * 0.75f, 2.1f);
            mesh.With(walls, SceneryMaterials.Facade).Pane(middle, width, height, panes);
            // This has the same place and the same panes as the layer before it, so the windows of
            // both coincide.
            mesh.With(Color.White, SceneryMaterials.NightFacade).Pane(middle, width, height, panes);
        });
    });

    public static Prop Warehouse(Color walls) => Prop.Cached((nameof(Warehouse), walls), mesh =>
    {
        Gabled(mesh, walls, Palette.Steel, 20f, 24f, 8f, 3f);
        mesh.With(Palette.Charcoal)
            .Mirrored(() => mesh.Pane(new(4.6f, 2.4f, 12.06f), 6f, 5f).Window(new(4.6f, 6.2f, 12.06f), 6f, 1f));
    });

    public static Prop Hangar(Color sheeting) => Prop.Cached((nameof(Hangar), sheeting), mesh =>
    {
        // The half circle is flattened to 0.75 of its height, 12 at the crown, and its two ends
        // are carried straight down to the footing.
        Vector2[] vault = [new(16f, -Footing), .. Outlines.Arc(default, 16f, 0f, 180f, 8)
            .Select(point => point * new Vector2(1f, 0.75f)), new(-16f, -Footing)];
        mesh.With(sheeting).Extrude(vault, -16f, 16f);
        mesh.With(Palette.Charcoal).Pane(new(0f, 3.2f, 16.1f), 21f, 7.2f).Sign(new(0f, 8.7f, 16.1f), 9f, 2.2f, SignSheet.Advert(2));
        mesh.Window(new(0f, 5.6f, 16.2f), 19f, 0.9f);
    });

    /// <summary>Walls with the gable to the front, under an overhanging roof.</summary>
    private static void Gabled(MeshBuilder mesh, Color walls, Color roof, float width, float depth, float eaves, float rise)
    {
        const float Overhang = 0.6f, Thickness = 0.4f;
        float half = width / 2f, ridge = eaves + rise;
        mesh.With(walls).Extrude([new(half, -Footing), new(half, eaves), new(0f, ridge), new(-half, eaves), new(-half, -Footing)],
            -depth / 2f, depth / 2f);
        // The roof's edge carries the slope on past the wall. For a house of one floor it drops
        // 0.6 * 3.2 / 4.5 = 0.43, from 3.4 to 2.97, at 5.1 from the middle. Without the drop, the
        // underside would leave the line of the gable.
        Vector2 edge = new(half + Overhang, eaves - Overhang * rise / half), top = new(0f, ridge), lift = new(0f, Thickness);
        mesh.With(roof)
            .Mirrored(() => mesh.Extrude([top, edge, edge + lift, top + lift], -depth / 2f - Overhang, depth / 2f + Overhang));
    }
}
