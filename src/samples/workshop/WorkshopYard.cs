/*
 * Builds the grounds that the sample stands on. For floor and wall, what is seen and what is
 * collided with are made apart: DrawScenery draws them, with the buildings and trees, into pieces
 * that are cached and then shown, while Build adds a flat ground box and a ring of wall boxes. The
 * turntable and the arrow loop are built on their own, since they move. Radius ties the wall, its
 * colliders, the ground and the Plan picture together, and the scene's map takes its bounds from
 * it. Bearings are in degrees, from +z towards +x.
 */
using Hairpin.Game;
using Hairpin.Plugins;

namespace Hairpin.Content.Samples;

/// <summary>The workshop's grounds: a walled apron among sheds and trees, with a turntable inside a loop of arrows.</summary>
internal static class WorkshopYard
{
    public const float Radius = 48f;

    private const int WallPieces = 48;
    private const float TableRadius = 3.1f;
    private const float TableHeight = 0.25f;

    /// <summary>Round the turntable, and over a hump behind it.</summary>
    private static readonly Vector3[] Loop =
    [
        new(0f, 0.03f, -4.2f), new(4f, 0.03f, -3f), new(5.8f, 0.03f, 0.8f), new(4.4f, 0.2f, 5f),
        new(0f, 0.6f, 6.6f), new(-4.4f, 0.2f, 5f), new(-5.8f, 0.03f, 0.8f), new(-4f, 0.03f, -3f),
    ];

    /// <summary>The yard from above, with north up.</summary>
    public static Texture Plan => Recipes.Cached((nameof(WorkshopYard), nameof(Plan)), () => Painter.Paint(300, 300, painter =>
    {
        using Painter.Scope metres = painter.Within(150f, 150f, 150f / Radius);
        // The scope puts the origin at the middle pixel and makes a metre 3.125 pixels. Picture y
        // runs down while z runs up the map, hence the negated z: a point at z = 13.5 lands at 150
        // - 42.2 = 107.8.
        painter.Fill(Figure.Circle(0f, 0f, Radius - 0.5f), Theme.Glass);
        painter.Stroke(Figure.Circle(0f, 0f, Radius - 1f), Theme.Muted, 1.2f);
        painter.Stroke(Figure.Polygon(Loop.Select(point => new Vector2(point.X, -point.Z))), Theme.Cool, 1.4f);
        foreach (Vector3 booth in WorkshopBooths.Places)
            painter.Fill(Figure.Circle(booth.X, -booth.Z, 1.9f), Theme.Text);
    }));

    private static Texture Chevron => Recipes.Cached((nameof(WorkshopYard), nameof(Chevron)), () =>
    {
        Texture picture = Painter.Paint(128, 128, painter =>
        {
            painter.Fill(Palette.Navy);
            // The arrow points towards lower x, which is lower u, and so forwards along the strip,
            // where u falls. The two bars lie at the ends of v and become the lines down its
            // sides.
            painter.Fill(Figure.Svg("M20 64 L64 16 H104 L60 64 L104 112 H64 Z") + Figure.Rectangle(0f, 0f, 128f, 6f)
                + Figure.Rectangle(0f, 122f, 128f, 6f), Theme.Cool);
        });
        picture.Wrap = TextureWrap.Repeat;
        return picture;
    });

    public static void Build()
    {
        var yard = new SceneObject("Yard");
        var lamps = new SceneObject("Lamps", yard);
        Environments.Build(yard, lamps, default);
        foreach (SceneryPiece piece in Recipes.Cached(nameof(WorkshopYard), DrawScenery))
            piece.Show(yard, lamps);

        new SceneObject("Ground", yard) { Layer = GameLayers.Ground }
            .Add(new BoxCollider
            {
                Center = Vector3.Down,
                Size = new Vector3(4f * Radius, 2f, 4f * Radius),
                Surface = Surfaces.Asphalt,
            });
        for (int piece = 0; piece < WallPieces; piece++)
        {
            // The boxes' inner faces are at 50 - 2 = 48, where the drawn wall begins. Even at the
            // outer face, 52 out, a step of 7.5 degrees needs only 2 * 52 * tan 3.75° = 6.8 of
            // width, so boxes 8 wide overlap and leave no gap.
            new SceneObject("Wall", yard) { Layer = GameLayers.Barriers }.At(default, 360f * piece / WallPieces * Vector3.Up)
                .Add(new BoxCollider { Center = new(0f, 3f, Radius + 2f), Size = new(8f, 6f, 4f), Surface = Surfaces.Wall });
        }
        BuildTurntable(yard);
        BuildArrowLoop(yard);
    }

    private static void BuildTurntable(SceneObject yard)
    {
        Model model = Model.Cached((nameof(WorkshopYard), nameof(BuildTurntable)), mesh =>
        {
            mesh.With(Palette.Charcoal).Cylinder(default, TableRadius, TableHeight, 36);
            mesh.With(Palette.Silver).Cylinder(TableHeight * Vector3.Up, TableRadius - 0.35f, 0.01f, 36);
            mesh.With(Palette.Yellow)
                .AllRound(12, _ => mesh.Block(new Vector3(0f, 0.02f, TableRadius - 0.12f), 0.7f, TableHeight, 0.26f));
        });
        SceneObject stand = new SceneObject("Stand", yard) { Layer = GameLayers.Ground }.At(0f, 0f, 0.8f);
        stand.Add(new MeshCollider { Mesh = model.Mesh });

        SceneObject table = model.Place("Turntable", stand);
        table.Layer = GameLayers.Default;
        table.Add(new ObjectRotator { RotateAxis = ObjectRotator.Axis.Y, RotarSpeed = 18f, rotateDegree = 200f });
        table.Add(new BoxCollider { Center = Vector3.Up, Size = new Vector3(1.6f, 1.2f, 3.6f) });
        SampleCars.ShowInTurn(new SceneObject("Display", table).At(0f, TableHeight + 0.01f, 0f), seconds: 4f);
    }

    private static void BuildArrowLoop(SceneObject yard)
    {
        const int Rows = 4;
        const float HalfWidth = 0.7f, Length = 1.6f;
        var tile = new MeshBuilder();
        for (int row = 0; row <= Rows; row++)
        {
            // A rising offset moves a texture towards lower u, so u falls along the way.
            float along = (float)row / Rows;
            int left = tile.Vertex(new Vector3(-HalfWidth, 0f, along * Length), Vector3.Up, new Vector2(1f - along, 0f));
            int right = tile.Vertex(new Vector3(HalfWidth, 0f, along * Length), Vector3.Up, new Vector2(1f - along, 1f));
            // Each row adds two vertices, so left - 2 and right - 2 are the row before. Row 1 has
            // 2 and 3 and makes the triangles 0, 2, 3 and 3, 1, 0. Row 0 has nothing to join to.
            if (row > 0)
                tile.Triangle(left - 2, left, right).Triangle(right, right - 2, left - 2);
        }

        var arrows = new Material(Shading.Unlit) { MainTexture = Chevron, TwoSided = true, DecalLevel = 2 };
        var loop = new SceneObject("Arrow loop", yard) { Layer = GameLayers.Ground };
        loop.Add(new Spline { Points = Loop, IsLoop = true });
        loop.Add(new SplineStrip { Tile = tile.ToMesh(), Material = arrows, IsSolid = true });
        // Scrolls the very material that the strip is drawn with, so both need this one instance.
        loop.Add(new MoveMat { Mat = arrows, Speed = 1.2f, delay = 0.3f });
    }

    private static SceneryPiece[] DrawScenery()
    {
        var scenery = new Scenery();
        DrawGround(scenery.Flat(default));
        MeshBuilder wall = scenery.Standing(default);
        // WallPieces must be even for the colours to alternate right round. Each piece is 2π * 48
        // / 48 = 6.28 long, its share of the circumference.
        wall.AllRound(WallPieces, piece => wall.With(piece % 2 == 0 ? Palette.Red : Palette.White)
            .Block(new Vector3(0f, 0f, Radius + 0.3f), MathF.Tau * Radius / WallPieces, 1.1f, 0.6f));

        Stand(RaceProps.Garages(Palette.Orange), -14f, 60f);
        Stand(RaceProps.Garages(Palette.Blue, 1), 10f, 60f);
        Stand(Buildings.Hangar(Palette.Steel), -48f, 82f);
        Stand(Landmarks.ControlTower(), 30f, 74f);
        Stand(Buildings.Warehouse(Palette.Brick), 62f, 84f);
        Stand(Landmarks.WaterTower(), -100f, 72f);
        Stand(RaceProps.Grandstand(Palette.Teal), 180f, 58f);
        for (int flag = 0; flag < 24; flag++)
            Stand(RaceProps.Flag(flag % 2 == 0 ? Palette.Yellow : Palette.Sky), 15f * flag + 7f, Radius + 2f);

        // The fixed seed plants the same wood on each run. One more draw in the loop would shift
        // the trees after it.
        var random = new Random(14);
        for (int tree = 0; tree < 170; tree++)
        {
            Prop plant = tree % 3 == 0 ? Plants.Pine(Palette.Pine) : Plants.Broadleaf(Palette.Leaf, tree % 4);
            Stand(plant, random.Between(0f, 360f), random.Between(108f, 170f), random.Between(1.2f, 2f));
        }
        return scenery.Finish();

        // Puts a prop at a bearing and distance from the middle and turns it by a further 180
        // degrees to face inwards: bearing -48 at 82 gives x = -60.9, z = 54.9 and a heading of
        // 132.
        void Stand(Prop prop, float bearing, float distance, float scale = 1f) =>
            scenery.Put(prop, Rotations.Euler(0f, bearing, 0f) * (distance * Vector3.Forward), bearing + 180f,
                scale, castsShadows: false);
    }

    private static void DrawGround(MeshBuilder mesh)
    {
        (float Radius, Color Color)[] rings =
        [
            (10f, Palette.Concrete.Shaded(0.82f)), (10.2f, Palette.Yellow), (19f, Palette.Asphalt.Shaded(1.3f)), (19.3f, Palette.White),
            (33f, Palette.Asphalt), (33.3f, Palette.White), (Radius + 1f, Palette.Asphalt), (160f, Palette.Grass),
            (Environments.ViewDistance, Palette.Grass),
        ];
        float inner = 0f;
        foreach ((float outer, Color color) in rings)
        {
            mesh.With(color).Lathe([new(outer, 0f), new(inner, 0f)], 64);
            inner = outer;
        }
    }
}
