/*
 * Builds the harbour in two stages. Prepare draws the scenery pieces and the sea material ahead of
 * time into the recipe cache; Build then shows them and adds what has to be solid or move: quays,
 * hulls, the ocean and the floating buoys. The tables of quays and moorings feed both the drawing
 * and the colliders, which keeps what is seen and what is hit in the same place. The random
 * generators have fixed seeds, so the harbour comes out the same each time.
 */
using Hairpin.Game;

namespace Hairpin.Content.Samples;

/// <summary>A basin between two quays, with a buoyed channel out past the lighthouse. The water is at height 0.</summary>
internal static class HarbourSite
{
    private const float QuayHeight = 2.4f, Seabed = -6f;
    private const float RippleMetres = 26f;
    private const float GateSpacing = 45f, GateHalfWidth = 9f;
    private const int Gates = 8;

    private static readonly Vector3 Middle = new(0f, 0f, 150f);
    private static readonly Vector3 ShipBerth = new(-58f, 0f, 130f);

    /// <summary>
    /// West, south and east quays, then the two arms of the breakwater. They leave open water from
    /// x = -70 to 85, starting at z = -40, with the way out between the west quay and the arm that
    /// ends at x = 55.
    /// </summary>
    private static readonly Bounds[] Quays =
    [
        SampleGrounds.Between(-1500f, -1500f, -70f, 330f, Seabed, QuayHeight),
        SampleGrounds.Between(-70f, -1500f, 1500f, -40f, Seabed, QuayHeight),
        SampleGrounds.Between(85f, -40f, 1500f, 190f, Seabed, QuayHeight),
        SampleGrounds.Between(85f, 190f, 97f, 300f, Seabed, QuayHeight),
        SampleGrounds.Between(55f, 300f, 97f, 318f, Seabed, QuayHeight),
    ];

    /// <summary>
    /// Turned by 90 degrees, a hull 10 long at x = 76 reaches from 71 to 81, which stops 4 short of
    /// the east quay.
    /// </summary>
    private static readonly (Vector3 Place, float Yaw)[] Moorings =
    [
        (new(76f, 0f, 70f), 90f), (new(76f, 0f, 92f), 84f), (new(76f, 0f, 118f), 95f),
        (new(48f, 0f, 160f), 40f), (new(-60f, 0f, 430f), 70f),
    ];

    private static SceneryPiece[] Pieces => Recipes.Cached(nameof(HarbourSite), Draw);

    /// <summary>
    /// Works on a copy, so that the ripple texture does not end up on the shared water material.
    /// </summary>
    private static Material Sea => Recipes.Cached(nameof(Sea), () =>
    {
        Material water = SceneryMaterials.Water.Copy();
        water.MainTexture = Ripples();
        return water;
    });

    /// <summary>
    /// Reading the two properties is enough to fill the cache; the values themselves are not
    /// needed.
    /// </summary>
    public static void Prepare() => _ = (Pieces, Sea);

    public static void Build()
    {
        SceneObject site = SampleGrounds.Show("Port", Pieces, Middle);
        AddOcean();
        foreach (Bounds quay in Quays)
            site.AddSolid("Quay", quay);
        // Shifting the bounds is enough because the ship is drawn at the same berth with no turn.
        site.AddSolid("Ship", Freight.Ship().Bounds with { Center = Freight.Ship().Bounds.Center + ShipBerth });
        // The box has no rotation of its own, so it hangs under an object that is turned to the
        // mooring's yaw. It reaches 1.5 above and below the water.
        foreach ((Vector3 place, float yaw) in Moorings)
            new SceneObject("Yacht", site).At(place, yaw * Vector3.Up).AddSolid("Hull", new Bounds(default, new Vector3(3f, 3f, 10f)));

        // Gates wind from side to side as they go out: gate 0 is centred on x = 0 at z = 22, gate
        // 1 on about x = 12.5 at z = 67, and the last lies at z = 337, past the breakwater. Each
        // is 18 wide, red on the left going out.
        for (int gate = 0; gate < Gates; gate++)
        {
            var middle = new Vector3(14f * MathF.Sin(gate * 1.1f), 0f, 22f + gate * GateSpacing);
            AddBuoy(site, middle + GateHalfWidth * Vector3.Left, Palette.Red);
            AddBuoy(site, middle + GateHalfWidth * Vector3.Right, Palette.Green);
        }
    }

    private static void AddOcean()
    {
        const float Reach = 2f * Environments.ViewDistance;
        var ocean = new SceneObject(OceanBase.ObjectName) { Layer = GameLayers.Water };
        ocean.Add<OceanBase>();
        // Centred 1 below the surface and 2 thick, so that its top face lies at the water's height
        // of 0.
        ocean.Add(new BoxCollider { Center = Vector3.Down, Size = new Vector3(2f * Reach, 2f, 2f * Reach) });
        ocean.Add(new SoundSource { Clip = Sounds.Wash, Loop = true, PlayOnEnable = true, Volume = 0.25f });
        ocean.Add<Current>();
        new MeshBuilder { Material = Sea }.Patch(new Rect(-Reach, -Reach, 2f * Reach, 2f * Reach), repeatMetres: RippleMetres)
            .ToModel("Sea").AddTo(ocean).CastsShadows = false;
    }

    private static void AddBuoy(SceneObject site, Vector3 place, Color color)
    {
        // The colour is part of the cache key because the recipe paints with it; with "buoy"
        // alone, the green buoys would come back red.
        Model shape = Recipes.Cached(("buoy", color), () => new MeshBuilder { Material = Materials.Satin }
            .Lathe([new(0.5f, -0.3f), new(0.8f, 0.1f), new(0.8f, 0.4f), new(0.4f, 0.55f), new(0.29f, 1.2f), new(0.22f, 1.6f),
                new(0f, 2.3f)], 10, (row, _) => row == 4 ? Palette.White : color)
            .ToModel("Buoy"));
        SceneObject buoy = shape.Place("Buoy", site).At(place);
        // The centre of mass sits half a metre below the origin, lower than the shape's deepest
        // point at -0.3, which pulls a tilted buoy upright.
        buoy.Add(new Body { Mass = 80f, Drag = 1.2f, AngularDrag = 1f, CenterOfMass = 0.5f * Vector3.Down });
        buoy.Add(new BoxCollider { Center = 0.25f * Vector3.Up, Size = new Vector3(1.4f, 1f, 1.4f) });
        // Three points in a ring are the fewest that can push back against a tilt in any
        // direction.
        buoy.Add(new Buoyancy
        {
            samplePoints = [.. Outlines.Circle(0.55f, 3).Select(point => new Vector3(point.X, 0.25f, point.Y))],
            bounce = 120f,
            rebound = 160f,
        });
    }

    /// <summary>Waves of whole numbers of crests across the picture, so that it repeats without a seam.</summary>
    private static Texture Ripples()
    {
        // Waves are drawn once into an array; a lazy sequence would make new random ones for every
        // pixel. Random.Next excludes its upper bound, so the first wave has -2 to 2 crests across
        // and 2 to 4 up, the last -14 to 14 and 2 to 29. Phases are in whole turns, as they are
        // added before the multiplication by Tau.
        var random = new Random(2);
        (Vector2 Crests, float Phase)[] waves = [.. Enumerable.Range(0, 26)
            .Select(i => (new Vector2(random.Next(-2 - i / 2, 3 + i / 2), random.Next(2, 5 + i)), random.NextSingle()))];
        return Texture.Generate(256, 256, uv =>
        {
            float height = waves.Sum(wave => MathF.Sin(MathF.Tau * (Vector2.Dot(wave.Crests, uv) + wave.Phase))) / 8f;
            Color water = Palette.Water.Shaded(0.86f).LerpTo(Palette.Water.LerpTo(Palette.Teal, 0.35f), 0.5f + 0.6f * height);
            // Foam starts at a height of 0.7 and reaches its full 40 percent white at 1.1, so a
            // crest of 0.9 gets 20 percent.
            return water.LerpTo(Palette.White, 0.4f * Maths.InverseLerp(0.7f, 1.1f, height));
        });
    }

    private static SceneryPiece[] Draw()
    {
        var scenery = new Scenery(squareSize: 260f);
        foreach (Bounds quay in Quays)
        {
            // The second box is a dark band around the waterline, from -0.55 to 0.55. It stands
            // out 0.25 on each side so that it does not share a face with the concrete.
            scenery.Flat(Middle).With(Palette.Concrete).Box(quay.Center, quay.Size)
                .With(Palette.Charcoal.LerpTo(Palette.Pine, 0.4f))
                .Box(quay.Center with { Y = 0f }, new(quay.Size.X + 0.5f, 1.1f, quay.Size.Z + 0.5f));
        }
        DrawContainerPort(scenery);
        DrawTown(scenery);
        scenery.Put(Landmarks.Lighthouse(), new(64f, QuayHeight, 309f));
        foreach ((int i, (Vector3 place, float yaw)) in Moorings.Index())
            scenery.Put(Freight.Yacht(i % 2 == 0 ? Palette.Red : Palette.Yellow), place, yaw);
        // The two arcs leave the horizon open between 35 and 85 degrees and from 300 round to 8.
        SampleGrounds.DrawHills(scenery, Middle, distance: 720f, 85f, 300f);
        SampleGrounds.DrawHills(scenery, Middle, distance: 1500f, 8f, 35f);
        return scenery.Finish();
    }

    private static void DrawContainerPort(Scenery scenery)
    {
        scenery.Put(Freight.Ship(), ShipBerth, 0f);
        foreach (float z in (float[])[100f, 150f, 250f, 295f])
            scenery.Put(Landmarks.Crane(z < 200f ? Palette.Orange : Palette.Blue), new(-79f, QuayHeight, z), 90f);
        // Two columns of 22 stacks: i % 2 picks the column and the whole-number i / 2 the place
        // along it, from z = -20 to 305.5.
        for (int i = 0; i < 44; i++)
            scenery.Put(Freight.Containers(i % 7), new(-98f - 13f * (i % 2), QuayHeight + 0.2f, -20f + 15.5f * (i / 2)), 90f);
        for (int i = 0; i < 5; i++)
            scenery.Put(Buildings.Warehouse(i % 2 == 0 ? Palette.Teal : Palette.Brick), new(-145f, QuayHeight, 10f + 68f * i), 90f);
    }

    private static void DrawTown(Scenery scenery)
    {
        var random = new Random(5);
        Color[] walls =
            [Palette.White, Palette.Sand, Palette.Yellow.LerpTo(Palette.White, 0.5f), Palette.Sky.LerpTo(Palette.White, 0.5f)];
        for (int i = 0; i < 14; i++)
        {
            PutFrontage(new(102f, QuayHeight, -25f + 15.5f * i), -90f, i);
            PutFrontage(new(-90f + 15.5f * i, QuayHeight, -58f), 0f, i);
        }

        void PutFrontage(Vector3 place, float yaw, int i)
        {
            // The direction a house faces is also the way to the water, so palms go in front along
            // it and towers behind. On the east quay, a house at x = 102 gets its palm at x = 90,
            // 5 from the edge.
            Vector3 toWater = Rotations.Euler(0f, yaw, 0f) * Vector3.Forward;
            scenery.Put(Buildings.House(random.OneOf(walls), Palette.Brick, random.Next(2, 4)), place, yaw);
            scenery.Put(Plants.Palm(i % 3), place + 12f * toWater, random.Between(0f, 360f));
            if (i % 2 == 0)
                scenery.Put(Buildings.Tower(random.OneOf(walls), 6, random.Next(5, 13)),
                    place - random.Between(35f, 80f) * toWater, yaw);
        }
    }

    /// <summary>Lets the ripples drift.</summary>
    private sealed class Current : Component
    {
        private static readonly Vector2 RepeatsPerSecond = new(0.008f, 0.02f);

        /// <summary>
        /// Computed from the total time instead of added up per frame, so the drift does not depend
        /// on the frame rate. One whole repeat takes 125 seconds across and 50 along.
        /// </summary>
        protected override void OnFrame() => Require<MeshRenderer>().Material.Offset = RepeatsPerSecond * Clock.SceneTime;
    }
}
