/*
 * Makes the four block templates from which the endless road is laid. Templates describes each as
 * a trunk and, for the fork, two arms; Assemble lays their tokens, dresses them and adds the links
 * that join one block to the next. The three Draw methods work from the finished tokens, so laying
 * comes first, and Show caches their results by block kind and part. The order of the kinds, the
 * links and the layers is a contract with BlockRun and BlockRunner, which refer to them by number.
 */
using Hairpin.Game;
using static Hairpin.Content.Samples.TokenRoad;
using Frequency = Hairpin.Game.NeverendingBlock.Frequency;

namespace Hairpin.Content.Samples;

/// <summary>The templates of the endless forest road, lined with rails or, in a relax stretch, with flags and onlookers.</summary>
internal static class RoadBlocks
{
    /// <summary>
    /// Each number serves twice: as the index into the layers array in Assemble, and as the bit
    /// that Layered shifts into a mask. BlockRun also names these layers in its sequences.
    /// </summary>
    public const int UsualLayer = 0;
    public const int RelaxLayer = 1;

    /// <summary>
    /// An arm that bends 30 degrees out and 30 back ends 2 × 120 × (1 − cos 30°), about 32.15
    /// metres, to the side. The arms of the fork thus end some 64.3 metres apart, and ForestDepth
    /// has to stay below half of that. A smaller radius or angle needs a shallower forest.
    /// </summary>
    private const float BendRadius = 120f;

    /// <summary>Metres from the centre line; less than half of the way to the other arm of a fork.</summary>
    private const float ForestDepth = 32f;

    /// <summary>Metres from the centre line, in front of the nearest trees.</summary>
    private const float FestivalOffset = 11f;

    /// <summary>The templates in the order of their ids.</summary>
    public enum Kind
    {
        /// <summary>
        /// BlockRun casts these values to block ids, so their order has to match the array that
        /// Templates returns. DrawForest's random seed comes from them too, so reordering also
        /// changes the trees.
        /// </summary>
        Straight,
        Bends,
        Fork,
        Avenue,
    }

    public static Color Turf { get; } = Palette.Grass.LerpTo(Palette.Pine, 0.25f);

    public static NeverendingBlock[] Templates()
    {
        NeverendingBlock avenue = Block(Kind.Avenue, Frequency.Lowest, [Straight(BlockRun.Sight + 20f)]);
        // Each arm turns out and back by the same angle, so both exits head the same way as the
        // trunk.
        NeverendingBlock fork = Block(Kind.Fork, Frequency.Low, [Straight(30f)],
            [Left(BendRadius, 30f), Right(BendRadius, 30f), Straight(20f)],
            [Right(BendRadius, 30f), Left(BendRadius, 30f), Straight(20f)]);
        fork.excludeFromRelax = true;

        // An avenue is longer than the eye can see, so the road not taken is gone before a second fork could cross it.
        foreach (NeverendingBlockLink exit in fork.links.Skip(1))
            exit.whiteList = [avenue];

        return
        [
            Block(Kind.Straight, Frequency.Low, [Straight(60f)]),
            Block(Kind.Bends, Frequency.Medium, [Straight(10f), Right(90f, 30f), Left(90f, 60f), Right(90f, 30f), Straight(10f)]),
            fork,
            avenue,
        ];
    }

    /// <param name="arms">Those of a fork, from left to right.</param>
    private static NeverendingBlock Block(Kind kind, Frequency frequency, Token[] trunk, params Token[][] arms) =>
        Template.Build(() => Assemble(kind, frequency, trunk, arms));

    /// <summary>
    /// The arms are each laid from the trunk's last token, which is where the road divides. The
    /// trunk must not be empty, since its first and last tokens are both used.
    /// </summary>
    private static NeverendingBlock Assemble(Kind kind, Frequency frequency, Token[] trunk, Token[][] arms)
    {
        var root = new SceneObject($"{kind}");
        Lay(root, null, trunk);
        foreach (Token[] arm in arms)
            Lay(root, trunk[^1], arm);

        Token[] tokens = [.. trunk, .. arms.SelectMany(arm => arm)];
        // The seed depends on the kind alone, so a kind grows the same forest whenever it is
        // drawn. The cache keys differ in their second part, which keeps forest, rails and
        // festival of one kind apart.
        Show(root, (kind, "forest"), () => DrawForest(tokens, new Random((int)kind)));
        Show(Layered(root, "Rails", UsualLayer), (kind, UsualLayer), () => DrawRails(tokens));
        Show(Layered(root, "Festival", RelaxLayer), (kind, RelaxLayer), () => DrawFestival(tokens));
        NeverendingBlockLink entry = new SceneObject("Entry", root).Add<NeverendingBlockLink>();
        return root.Add(new NeverendingBlock
        {
            links = [entry, .. arms.DefaultIfEmpty(trunk).Select(road => Exit(root, road))],
            firstToken = trunk[0],
            frequency = frequency,
            cacheSize = NeverendingBlock.CacheSize.Big,
            layers = [new() { diffMin = 0 }, new() { name = "Relax", diffMin = 0 }],
        });
    }

    /// <summary>
    /// The exit stands on the centre line at the far end of the road's last token, while the link
    /// names its first token, where the branch begins.
    /// </summary>
    private static NeverendingBlockLink Exit(SceneObject block, Token[] road) =>
        new SceneObject("Exit", block).At(road[^1].PointAt(1f, 0f)).Add(new NeverendingBlockLink { firstBranchToken = road[0] });

    /// <summary>
    /// Layer 0 gives mask 1 and layer 1 gives mask 2, so rails and festival answer to different
    /// bits.
    /// </summary>
    private static SceneObject Layered(SceneObject block, string name, int layer) =>
        new SceneObject(name, block).Add(new NeverendingObject { layersMask = 1 << layer }).Owner;

    private static void Show(SceneObject parent, object key, Func<SceneryPiece[]> draw)
    {
        // The filter comes after the cache, so the stored recipe keeps its night pieces although
        // they aren't shown here.
        foreach (SceneryPiece piece in Recipes.Cached(key, draw).Where(piece => !piece.AfterDark))
            piece.Show(parent, parent);
    }

    private static SceneryPiece[] DrawForest(Token[] tokens, Random random)
    {
        const float PlantsPerMetre = 0.75f, FrontRows = 19f, Apron = 12f;
        (TokenRoadArt road, Scenery scenery) = (new(tokens), new());
        road.DrawMarkings(scenery, Palette.Orange);

        // A fork is taken away the moment that the car leaves it, while the camera still sees its last metres.
        scenery.Flat(default).With(TokenRoadArt.Tarmac, SceneryMaterials.Asphalt)
            .Patch(new Rect(-Width / 2f, -Apron, Width, Apron), -0.03f, Apron);

        Color[] needles = [Palette.Pine, Palette.Pine.LerpTo(Palette.Leaf, 0.45f)];
        Prop[] others = [Plants.Poplar(Palette.Gold), Plants.Bush(Palette.Leaf), Rocks.Boulder(Palette.Rock)];
        Prop[] near = [.. needles.Select(color => Plants.Pine(color)), .. others];
        Prop[] far = [.. needles.Select(color => Plants.DistantPine(color))];
        foreach (Token token in tokens)
        {
            // These are attempts and not a count of plants: a token of 60 metres makes 45, and a
            // place too near the road is given up without another try.
            for (int i = 0; i < token.Length * PlantsPerMetre; i++)
            {
                float fromMiddle = random.Between(Width, ForestDepth);
                Vector3 place = TokenRoadArt.Beside(token, random.NextSingle(), random.Side() * fromMiddle);
                (Prop[] plants, float size) = fromMiddle < FrontRows ? (near, 1f) : (far, 1.35f);
                // The test covers the whole block's road, because a place beside one arm of a fork
                // may lie on the other.
                if (!road.IsNear(place, Width / 2f))
                    scenery.Plant(plants, place, random, size);
            }
        }
        return [new SceneryPiece(road.Asphalt(), CastsShadows: false, AfterDark: false), .. scenery.Finish()];
    }

    private static SceneryPiece[] DrawRails(Token[] tokens)
    {
        var scenery = new Scenery();
        foreach ((TokenRoadArt.Stretch edge, Vector3 from, Vector3 to) in new TokenRoadArt(tokens).BarrierPanels())
        {
            // On straight tokens, panels 3 to 5 of each 18 are advertising walls and the rest are
            // rails. Panel 21 gives 21 % 18 = 3 and so a wall, with advert number 1 plus its side.
            // The three panels of a group share that number, and curves get rails alone.
            if (edge.Token.type == Token.TokenType.Rect && edge.Number % 18 is >= 3 and < 6)
                scenery.DrawWall(from, to, edge.Side, Color.White, SignSheet.Advert(edge.Number / 18 + edge.Side));
            else
                scenery.DrawRail(from, to, edge.Side);
        }
        return scenery.Finish();
    }

    private static SceneryPiece[] DrawFestival(Token[] tokens)
    {
        var scenery = new Scenery();
        Color[] colors = [Palette.Red, Palette.Yellow, Palette.Sky];
        var road = new TokenRoadArt(tokens);
        // Only odd panels are used. Numbers 1, 3 and 5 give variants 0, 1 and 2, and 7 starts
        // again at 0. Onlookers stand at 5, 13, 21 and so on, one in four of the places used, with
        // flags at the others.
        foreach ((TokenRoadArt.Stretch edge, _, _) in road.BarrierPanels().Where(panel => panel.Edge.Number % 2 == 1))
        {
            int variant = edge.Number / 2 % colors.Length;
            Prop prop = edge.Number % 8 == 5 ? RaceProps.Onlookers(variant) : RaceProps.Flag(colors[variant]);
            scenery.Put(prop, edge.Start(FestivalOffset), 180f);
        }
        return scenery.Finish();
    }
}
