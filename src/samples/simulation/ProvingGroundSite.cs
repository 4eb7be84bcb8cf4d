/*
 * Builds the airfield in two layers. Draw makes the visible scenery once, through the recipe cache
 * that Prepare fills; Build shows it and adds the simulated parts: ground, walls, gantry posts,
 * ramps and loose cones. Both layers take their places from the same constants at the top, so
 * moving the apron, gantry or slalom there moves the picture and its colliders together. Heights
 * start from 0, the top of the ground, and the layout uses fixed random seeds.
 */
namespace Hairpin.Content.Samples;

/// <summary>A walled apron with a straight, a skid pad, a slalom and two ramps. The cars start at the origin, facing +z.</summary>
internal static class ProvingGroundSite
{
    private const float WallThickness = 1f, WallHeight = 1.1f, WallPanel = 10f;
    private const float LaneHalfWidth = 14f, GantrySpan = 32f;
    private const float SkidPadRadius = 36f;
    private const float SlalomSpacing = 22f;
    private const int SlalomCones = 10;
    private const float ConeHeight = 0.85f;

    /// <summary>
    /// Spans x from -110 to 80 and z from -50 to 570. Middle has to remain its exact centre, since
    /// Plant measures distances from the apron's edge that way.
    /// </summary>
    private static readonly Rect Apron = new(-110f, -50f, 190f, 620f);
    private static readonly Vector3 Middle = new(-15f, 0f, 260f);
    /// <summary>
    /// With a radius of 36, the pad covers x from -96 to -24, clear of both the west wall and the
    /// lane's edge at -14.
    /// </summary>
    private static readonly Vector3 SkidPad = new(-60f, 0f, 110f);
    private static readonly Vector3 Gantry = new(0f, 0f, 34f);
    private static readonly Vector3 FirstCone = new(0f, 0f, 50f);

    /// <summary>Where each ramp begins, and its width, height and length.</summary>
    private static readonly (Vector3 Foot, Vector3 Size)[] Ramps =
        [(new(30f, 0f, 90f), new(9f, 1.1f, 12f)), (new(48f, 0f, 210f), new(11f, 2.4f, 20f))];

    private static SceneryPiece[] Pieces => Recipes.Cached(nameof(ProvingGroundSite), Draw);

    /// <summary>
    /// The last two points share a height, which closes the tip with a small flat cap.
    /// </summary>
    private static Model Cone => Recipes.Cached("traffic cone", () => new MeshBuilder()
        .With(Palette.Charcoal).Block(default, 0.56f, 0.05f, 0.56f)
        .Lathe([new(0.23f, 0.05f), new(0.16f, 0.36f), new(0.115f, 0.56f), new(0.05f, ConeHeight), new(0f, ConeHeight)], 10,
            (row, _) => row == 1 ? Palette.White : Palette.Orange)
        .ToModel("Cone"));

    public static void Prepare() => _ = Pieces;

    public static void Build()
    {
        SceneObject site = SampleGrounds.Show("Airfield", Pieces, Middle);
        // The box is 4 thick and centred 2 down, so its top face is at height 0, where the cars
        // stand.
        site.AddSolid("Ground", new Bounds(Middle + 2f * Vector3.Down, new Vector3(2000f, 4f, 2000f)), GameLayers.Ground);

        // Far higher than they look, so that no jump ends outside.
        foreach (Bounds wall in SampleGrounds.WallsAround(Apron, thickness: 6f, height: 20f))
            site.AddSolid("Wall", wall);
        // The posts are centred 16.9 to either side and are 1.6 wide, which leaves the whole lane
        // of 28 free between them.
        foreach (float side in (float[])[-0.5f, 0.5f])
            site.AddSolid("Gantry", new Bounds(Gantry + side * (GantrySpan + 1.8f) * Vector3.Right, new Vector3(1.6f, 20f, 2.4f)));
        foreach ((Vector3 foot, Vector3 size) in Ramps)
            AddRamp(site, foot, size);
        for (int i = 0; i < SlalomCones; i++)
            AddCone(site, FirstCone + i * SlalomSpacing * Vector3.Forward);
    }

    private static void AddRamp(SceneObject site, Vector3 foot, Vector3 size)
    {
        var mesh = new MeshBuilder();
        // The side view is a wedge that rises from the foot and ends in a sheer drop, made solid
        // by stretching it across the width. The collider's mesh is taken from the builder before
        // the arrows are added, so they are only seen and never driven on.
        mesh.With(Palette.Steel).ExtrudeSideways([new(0f, 0f), new(size.Z, size.Y), new(size.Z, 0f)], -size.X / 2f, size.X / 2f);
        SceneObject ramp = new SceneObject("ramp", site) { Layer = GameLayers.Ground }.At(foot);
        ramp.Add(new MeshCollider { Mesh = mesh.ToMesh(), Surface = Surfaces.Wall });

        mesh.With(Palette.Yellow, Materials.Marking);
        // Makes three arrows, at 0.05, 0.35 and 0.65 of the length. The last tip is at 0.95, still
        // on the ramp. Only one half of each is described, and Mirrored supplies the other.
        for (float along = 0.05f; along < 0.7f; along += 0.3f)
        {
            mesh.Mirrored(() => mesh.Face(Vector3.Up,
                OnSlope(0f, along + 0.16f), OnSlope(0f, along + 0.3f), OnSlope(0.45f, along + 0.14f), OnSlope(0.45f, along)));
        }
        mesh.ToModel("Ramp").AddTo(ramp);

        // Using the same fraction for height and length keeps a point on the slope. On the first
        // ramp, OnSlope(0.45, 0.5) is (4.05, 0.55, 6).
        Vector3 OnSlope(float across, float along) => size * new Vector3(across, along, along);
    }

    private static void AddCone(SceneObject site, Vector3 place)
    {
        // Wheels' rays pass through it, or a car would climb the cone instead of knocking it over.
        SceneObject cone = Cone.Place("Cone", site).At(place);
        cone.Layer = Layer.IgnoredByRays;
        cone.Add(new Body { Mass = 4f, Drag = 0.4f, AngularDrag = 0.5f });
        // Covers the cone's full height from the ground up, but is narrower than its base of 0.56.
        cone.Add(new BoxCollider { Center = ConeHeight / 2f * Vector3.Up, Size = new Vector3(0.42f, ConeHeight, 0.42f) });
    }

    private static SceneryPiece[] Draw()
    {
        var scenery = new Scenery(squareSize: 240f);
        DrawGround(scenery.Flat(Middle));
        DrawMarkings(scenery.Flat(Middle));
        DrawWalls(scenery);
        Furnish(scenery);
        Plant(scenery);
        SampleGrounds.DrawHills(scenery, Middle, distance: 850f, 0f, 360f);
        return scenery.Finish();
    }

    private static void DrawGround(MeshBuilder mesh)
    {
        mesh.With(Palette.Grass);
        // Borrows the wall layout with no height and a huge thickness, which gives four flat
        // fields around the apron and leaves no grass under the asphalt.
        foreach (Bounds field in SampleGrounds.WallsAround(Apron, Environments.ViewDistance, height: 0f))
            mesh.Patch(new Rect(field.Min.X, field.Min.Z, field.Size.X, field.Size.Z));

        // Slabs of slightly different tones give the eye something to judge speed by.
        const float SlabWidth = 19f, SlabLength = 20f;
        var random = new Random(3);
        // The apron divides evenly into 10 by 31 slabs. Other slab sizes should divide it too, or
        // the last row would stick out beyond the walls.
        for (float x = Apron.XMin; x < Apron.XMax; x += SlabWidth)
        {
            for (float z = Apron.YMin; z < Apron.YMax; z += SlabLength)
            {
                mesh.With(Palette.Asphalt.Shaded(random.Between(1.5f, 1.66f)), SceneryMaterials.Asphalt)
                    .Patch(new Rect(x, z, SlabWidth, SlabLength), repeatMetres: 14f);
            }
        }
    }

    private static void DrawMarkings(MeshBuilder mesh)
    {
        const float LineWidth = 0.35f, StartLine = 16f, Square = 1f;
        mesh.With(Palette.White, Materials.Marking).Mirrored(() =>
        {
            mesh.Patch(new Rect(LaneHalfWidth, -20f, LineWidth, 540f));
            for (float z = 30f; z < 510f; z += 12f)
                mesh.Patch(new Rect(LaneHalfWidth / 2f, z, LineWidth * 0.7f, 5f));
        });
        // Each of the 28 columns gets one white square, shifted forward by one in the odd columns.
        // The bare asphalt beside it serves as the dark square, so two rows make a chequered line.
        for (int column = 0; column < 2f * LaneHalfWidth / Square; column++)
            mesh.Patch(new Rect(column * Square - LaneHalfWidth, StartLine + column % 2 * Square, Square, Square));

        // The blue band runs from 24 to 36, and the white and yellow edges begin exactly where it
        // ends, so no two rings overlap.
        DrawRing(mesh.With(Palette.Blue.LerpTo(Palette.Steel, 0.35f)), SkidPad, SkidPadRadius - 12f, SkidPadRadius);
        DrawRing(mesh.With(Palette.White), SkidPad, SkidPadRadius, SkidPadRadius + 0.6f);
        DrawRing(mesh.With(Palette.Yellow), SkidPad, SkidPadRadius - 12.6f, SkidPadRadius - 12f);
        // These rings mark where the cones stand and keep the yellow that was set last.
        for (int i = 0; i < SlalomCones; i++)
            DrawRing(mesh, FirstCone + i * SlalomSpacing * Vector3.Forward, 0.7f, 0.9f, sides: 12);
    }

    /// <summary>
    /// Describes one flat segment, from straight ahead to one step round, and repeats it about the
    /// centre. At 56 sides a step is about 6.4 degrees.
    /// </summary>
    private static void DrawRing(MeshBuilder mesh, Vector3 centre, float inner, float outer, int sides = 56)
    {
        Vector3 next = Rotations.Euler(0f, 360f / sides, 0f) * Vector3.Forward;
        using (mesh.At(centre))
            mesh.AllRound(sides,
                _ => mesh.Face(Vector3.Up, inner * Vector3.Forward, outer * Vector3.Forward, outer * next, inner * next));
    }

    private static void DrawWalls(Scenery scenery)
    {
        foreach (Bounds wall in SampleGrounds.WallsAround(Apron, WallThickness, WallHeight))
        {
            Vector3 along = wall.Size.X > wall.Size.Z ? Vector3.Right : Vector3.Forward;
            float length = Vector3.Dot(wall.Size, along);
            // Rounds to a whole number of panels and stretches them to fit. The side walls, 620
            // long, get 62 panels of 10; the end walls, 192 long with their corners, get 19 of
            // about 10.1.
            int panels = Maths.RoundToInt(length / WallPanel);
            for (int i = 0; i < panels; i++)
            {
                Vector3 centre = wall.Center + along * length * ((i + 0.5f) / panels - 0.5f);
                // Cuts the wall's size down to one panel along its length and leaves the other two
                // dimensions alone: 620 - (620 - 10) = 10.
                scenery.Standing(centre).With(i % 2 == 0 ? Palette.White : Palette.Red)
                    .Box(centre, wall.Size - along * (length - length / panels));
            }
        }
    }

    private static void Furnish(Scenery scenery)
    {
        // Buildings are set off from the apron's edges, outside the walls, and turned so that
        // those on either side face inwards.
        float east = Apron.XMax, west = Apron.XMin, north = Apron.YMax;
        scenery.Put(RaceProps.StartGantry(Palette.Orange, GantrySpan), Gantry, 180f);
        for (int i = 0; i < 4; i++)
        {
            scenery.Put(RaceProps.Garages(Palette.Orange, i), new(east + 12f, 0f, 60f + i * RaceProps.GarageLength), -90f);
            scenery.Put(Buildings.Hangar(i % 2 == 0 ? Palette.Silver : Palette.Teal), new(west - 32f, 0f, 130f + 62f * i), 90f);
            scenery.Put(Landmarks.WindTurbine(), new(-230f + 130f * i, 0f, north + 130f + 40f * (i % 2)), 170f, castsShadows: false);
            scenery.Put(RaceProps.Hoarding(i), new(-75f + 42f * i, 0f, north + 5f), 180f, scale: 2f);
        }
        scenery.Put(Landmarks.ControlTower(), new(east + 18f, 0f, 190f), -90f);
        scenery.Put(RaceProps.Grandstand(Palette.Orange), new(east + 14f, 0f, 240f), -90f);
        scenery.Put(RaceProps.Grandstand(Palette.Teal, 1), new(east + 14f, 0f, 272f), -90f);
        scenery.Put(Freight.Aeroplane(Palette.Red), new(west - 24f, 0f, 70f), 120f);
        scenery.Put(Landmarks.WaterTower(), new(west - 30f, 0f, 420f));
        for (int i = 0; i < 12; i++)
        {
            // Runs from z = -25 to 547, so the flags and lamps stay within the length of the
            // apron.
            float z = Apron.YMin + 25f + 52f * i;
            scenery.Put(RaceProps.Flag(i % 2 == 0 ? Palette.Orange : Palette.White), new(east + 2.5f, 0f, z));
            scenery.Put(RaceProps.Lamp(), new(west - 2.5f, 0f, z), 90f);
        }
    }

    private static void Plant(Scenery scenery)
    {
        const float SideClearance = 62f, EndClearance = 14f;
        var random = new Random(8);
        Prop[] trees = [Plants.DistantBroadleaf(Palette.Leaf), Plants.Poplar(Palette.Leaf), Plants.DistantPine(Palette.Pine)];
        for (int i = 0; i < 1100; i++)
        {
            Vector3 place = Middle + new Vector3(random.Between(-250f, 250f), 0f, random.Between(-400f, 400f));
            // How far a place lies outside the apron on each axis, negative when within its span.
            // A tree 160 to the side is 65 beyond the edge and is kept; one at 150 is 55 beyond
            // and is dropped, unless it is far enough past an end. The wide side clearance leaves
            // room for the buildings.
            Vector2 beyond = Vector2.Abs((place - Middle).XZ()) - Apron.Size / 2f;
            if (beyond.X > SideClearance || beyond.Y > EndClearance)
                scenery.Put(random.OneOf(trees), place, random.Between(0f, 360f), random.Between(1.1f, 1.9f), castsShadows: false);
        }
    }
}
