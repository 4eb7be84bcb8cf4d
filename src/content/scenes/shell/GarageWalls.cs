/*
 * Draws the inside of the hall as two cached models: Model with walls, furniture and ceiling, and
 * Trim with the light strips alone, so that Garage can colour those through a renderer of their
 * own. Both use EachBay, which moves the mesh builder to each bay in turn, so the drawing methods
 * work in one bay's coordinates. The builder keeps the last colour and material it was given, so
 * the order of calls matters.
 */
namespace Hairpin.Content;

/// <summary>The garage's ring of bays and its ceiling. In a bay the wall stands at z = 0 and the room lies towards -z.</summary>
internal static class GarageWalls
{
    public const float Radius = 11f;

    private const int Bays = 16;
    private const float Height = 6f;
    private const float SkirtHeight = 0.5f;
    /// <summary>
    /// Half a bay's width, which follows from Radius and Bays and must change with them: 11 times
    /// the tangent of 11.25 degrees is 2.188, and the little extra lets neighbouring walls meet.
    /// </summary>
    private const float HalfBay = 2.19f;

    private static readonly Color LitWall = Color.Hex(0x33405F);
    private static readonly Color DarkWall = Color.Hex(0x0D121D);
    private static readonly Color Lamp = Color.Hex(0xE8F0FF);
    private static readonly Color Furniture = Color.Hex(0x2A3142);

    public static Model Model => Model.Cached(nameof(GarageWalls), mesh =>
    {
        EachBay(mesh, bay =>
        {
            DrawWall(mesh);
            // The pattern repeats after eight bays, so facing bays are furnished alike: three
            // circuits, two tyre racks, two workbenches and, for remainder 2, a door. The track
            // index wraps round, so a few tracks are enough, but the catalogue must not be empty.
            Action<MeshBuilder> furnish = (bay % 8) switch
            {
                0 or 3 or 6 => within => DrawNeonCircuit(within, TrackCatalogue.All[(bay + 4) % TrackCatalogue.All.Count].Circuit),
                1 or 5 => DrawTyreRack,
                7 or 4 => DrawWorkbench,
                _ => DrawRollerDoor,
            };
            furnish(mesh);
        });
        // Glow is named here because the furniture sets materials of its own, and the lamp ring
        // below relies on it too. The ceiling reaches 1 past the walls to cover the corners, which
        // lie about 11.2 out.
        mesh.With(DarkWall, Materials.Glow)
            .Face(Vector3.Down, MeshBuilder.Level(Outlines.Circle(Radius + 1f, Bays), Height * Vector3.Up));
        mesh.With(Lamp).Lathe([new(3.4f, Height - 0.3f), new(3.8f, Height - 0.3f), new(3.8f, Height)], 2 * Bays);
    });

    /// <summary>The strips of coloured light, in white.</summary>
    public static Model Trim => Recipes.Cached(nameof(Trim), () =>
    {
        var mesh = new MeshBuilder { Material = Materials.Glow };
        EachBay(mesh, _ =>
        {
            mesh.Box(new(0f, 0.08f, -0.04f), new(2f * HalfBay, 0.05f, 0.04f));
            mesh.Box(new(0f, 4.1f, -0.04f), new(2f * HalfBay, 0.07f, 0.04f));
        });
        return mesh.ToModel("Trim");
    });

    private static void EachBay(MeshBuilder mesh, Action<int> draw) => mesh.AllRound(Bays, bay =>
    {
        using (mesh.At(Radius * Vector3.Forward))
            draw(bay);
    });

    /// <summary>The light that washes up the wall is painted on, which costs nothing to draw.</summary>
    private static void DrawWall(MeshBuilder mesh)
    {
        mesh.Material = Materials.Glow;
        Wash(0f, SkirtHeight, LitWall.Shaded(1.25f), LitWall);
        Wash(SkirtHeight, 3.5f, LitWall, DarkWall.Shaded(1.5f));
        Wash(3.5f, Height, DarkWall.Shaded(1.3f), DarkWall);
        // One pillar at one edge is enough, since round the whole ring each joint between two bays
        // then gets just one.
        mesh.With(DarkWall).Box(new(HalfBay, Height / 2f, -0.1f), new(0.42f, Height, 0.3f));
        mesh.With(Lamp).Box(new(HalfBay, 1.85f, -0.26f), new(0.07f, 2.9f, 0.04f));

        void Wash(float from, float to, Color bottom, Color top) =>
            mesh.Graded(new(-HalfBay, from, 0f), new(-HalfBay, to, 0f), new(HalfBay, to, 0f), new(HalfBay, from, 0f), bottom, top);
    }

    private static void DrawNeonCircuit(MeshBuilder mesh, Circuit circuit)
    {
        Vector2 size = (circuit.Max - circuit.Min).XZ(), middle = ((circuit.Max + circuit.Min) / 2f).XZ();
        bool standsUpright = size.Y > size.X;
        // Fits the circuit into 3 wide by 1.7 high with its longer side lying level. One that
        // measures 200 by 400 gets the smaller of 3 / 400 and 1.7 / 200, which is 0.0075, and is
        // drawn 3 by 1.5.
        float scale = MathF.Min(3f / MathF.Max(size.X, size.Y), 1.7f / MathF.Min(size.X, size.Y));
        // An upright circuit is turned by mapping (x, y) to (y, -x). The minus makes it a quarter
        // turn and not a mirror image.
        Vector3[] tube =
        [
            .. circuit.Every(14f).Select(point => scale * (point.Position.XZ() - middle))
                .Select(point =>
                    standsUpright ? new Vector3(point.Y, 2.1f - point.X, -0.1f) : new Vector3(point.X, 2.1f + point.Y, -0.1f)),
        ];
        mesh.With(Theme.Cool, Materials.Glow);
        for (int i = 0; i < tube.Length; i++)
            mesh.Tube(tube[i], tube[(i + 1) % tube.Length], 0.028f, sides: 4, caps: false);
    }

    private static void DrawTyreRack(MeshBuilder mesh)
    {
        const int TyresPerShelf = 7;
        const float TyreRadius = 0.33f, Pitch = 0.38f;
        Color[] bands = [Palette.Red, Palette.Yellow, Palette.White];
        mesh.With(Palette.Steel.Shaded(0.6f), Materials.Matte)
            .Mirrored(() => mesh.Box(new(1.45f, 1.4f, -0.75f), new(0.07f, 2.8f, 0.07f)));
        for (int shelf = 0; shelf < bands.Length; shelf++)
        {
            float level = 0.2f + 0.86f * shelf;
            mesh.With(Palette.Steel.Shaded(0.6f)).Box(new(0f, level, -0.42f), new(2.9f, 0.06f, 0.72f));
            // Higher shelves hold fewer tyres: 7, 6, then 5. Positions are centred for a full row,
            // so the empty places are all at the +x end.
            for (int tyre = 0; tyre < TyresPerShelf - shelf; tyre++)
            {
                var hub = new Vector3(Pitch * (tyre - (TyresPerShelf - 1) / 2f), level + TyreRadius, -0.42f);
                mesh.With(Palette.Rubber).Tube(hub + 0.15f * Vector3.Left, hub + 0.15f * Vector3.Right, TyreRadius, 10);
                mesh.With(bands[shelf].Shaded(0.75f)).Tube(hub, hub + 0.025f * Vector3.Right, TyreRadius + 0.004f, 10, caps: false);
            }
        }
    }

    private static void DrawWorkbench(MeshBuilder mesh)
    {
        mesh.Material = Materials.Matte;
        foreach (float x in (float[])[-1.06f, 0f, 1.06f])
        {
            mesh.With(Palette.Red.Shaded(0.62f)).Box(new(x, 0.55f, -0.38f), new(1.02f, 0.9f, 0.7f));
            mesh.With(Furniture).Box(new(x, 2.5f, -0.22f), new(1.02f, 0.65f, 0.4f));
            for (int drawer = 0; drawer < 4; drawer++)
                mesh.With(Palette.Steel).Box(new(x, 0.28f + 0.2f * drawer, -0.74f), new(0.8f, 0.025f, 0.02f));
        }
        mesh.With(Palette.Steel).Box(new(0f, 1.03f, -0.4f), new(3.3f, 0.06f, 0.8f));
        // Each spanner is 0.04 longer than the last and its middle 0.02 lower, so the tops all
        // line up at 1.85. They take their steel from the bench top above.
        for (int spanner = 0; spanner < 7; spanner++)
            mesh.Box(new(0.15f + 0.19f * spanner, 1.72f - 0.02f * spanner, -0.06f), new(0.05f, 0.26f + 0.04f * spanner, 0.02f));
        mesh.With(Palette.Yellow).Sphere(new(-1.1f, 1.22f, -0.45f), 0.17f);
        mesh.With(Palette.Ink).Box(new(-1.1f, 1.24f, -0.56f), new(0.24f, 0.09f, 0.12f));
        mesh.With(Palette.Blue).Box(new(-0.45f, 1.16f, -0.4f), new(0.5f, 0.2f, 0.25f));
        mesh.Material = Materials.Glow;
        mesh.Graded(new(-1.57f, 1.06f, -0.02f), new(-1.57f, 2.18f, -0.02f), new(1.57f, 2.18f, -0.02f), new(1.57f, 1.06f, -0.02f),
            LitWall, Color.Hex(0x8C8A8E));
        mesh.With(Palette.Lamplight).Box(new(0f, 2.16f, -0.3f), new(3f, 0.03f, 0.05f));
    }

    private static void DrawRollerDoor(MeshBuilder mesh)
    {
        const int Slats = 10;
        const float SlatHeight = 0.3f;
        mesh.With(DarkWall, Materials.Glow).Box(new(0f, 1.6f, -0.03f), new(3.4f, 3.2f, 0.04f));
        for (int slat = 0; slat < Slats; slat++)
        {
            // Slats are 0.265 high at a pitch of 0.3, so the dark backing shows through as gaps of
            // 0.035. Apart from the accent one, they dim upwards to about half at the top.
            mesh.With(slat == 3 ? Theme.Accent.Shaded(0.7f) : Color.Hex(0x4A556E).Shaded(1f - 0.055f * slat))
                .Box(new(0f, 0.2f + SlatHeight * slat, -0.07f), new(3.2f, SlatHeight - 0.035f, 0.04f));
        }
    }
}
