/*
 * Draws the circuit's surroundings in two batches of scenery pieces, both kept through
 * Recipes.Cached: the park, which needs no tokens, and the roadside, which is drawn from them.
 * Prepare makes the park ahead of time, and Build joins both batches and shows them around Middle.
 * The drawing methods add to one Scenery, and its pieces exist after Finish. Positions rest on the
 * oval's shape: one straight at X = 0, the other at X = -2 * Radius, and Middle halfway between
 * them.
 */
using Hairpin.Game;
using static Hairpin.Content.Samples.TokenCircuit;

namespace Hairpin.Content.Samples;

/// <summary>What the token circuit looks like: an oval in a park, with stands along its start.</summary>
internal static class TokenCircuitSite
{
    private const float HalfStraight = 120f;
    private const float Span = TokenRoad.Width + 5f;

    /// <summary>
    /// The centre of the oval. From here the middles of the two end turns lie HalfStraight, 120 m,
    /// forwards and backwards, which the props and trees below rely on.
    /// </summary>
    private static readonly Vector3 Middle = new(-Radius, 0f, HalfStraight);

    /// <summary>The stands, the pits and the chicane, where no tree grows.</summary>
    private static readonly Rect Clearing = new(-38f, -15f, 76f, 240f);

    private static SceneryPiece[] Park => Recipes.Cached(nameof(TokenCircuitSite), () =>
    {
        var scenery = new Scenery();
        DrawLawns(scenery);
        DrawStart(scenery);
        DrawBuildings(scenery);
        DrawTrees(scenery);
        SampleGrounds.DrawHills(scenery, Middle, 760f, 0f, 360f);
        return scenery.Finish();
    });

    /// <summary>
    /// Reading the property is the whole work here: it runs the recipe so that a later Build can
    /// take the park from the cache.
    /// </summary>
    public static void Prepare() => _ = Park;

    public static void Build(IReadOnlyList<Token> tokens)
    {
        var road = new TokenRoadArt(tokens);
        // The second part of the key keeps the road apart from the park. The key holds nothing of
        // the tokens, so it counts on the circuit having one layout.
        SceneryPiece[] roadside = Recipes.Cached((nameof(TokenCircuitSite), "road"), () => DrawRoad(road));
        SampleGrounds.Show("Park", [.. Park, .. roadside], Middle);
    }

    private static SceneryPiece[] DrawRoad(TokenRoadArt road)
    {
        var scenery = new Scenery();
        road.DrawMarkings(scenery, Palette.Red);
        // The order of the tests matters: the outside of a curve gets tyres even within the
        // clearing. Only a panel's start is tested against the clearing, so a wall may reach a
        // little beyond it. Number / 3 gives three neighbouring panels the same advert: on the
        // right, panels 0 to 2 ask for advert 1 and 3 to 5 for advert 2, while on the left the
        // count starts at -1.
        foreach ((TokenRoadArt.Stretch edge, Vector3 from, Vector3 to) in road.BarrierPanels())
        {
            if (edge.IsOutsideOfCurve)
                scenery.DrawTyres(from, (from + to) / 2f, to, edge.Side);
            else if (Clearing.Contains(from.XZ()))
                scenery.DrawWall(from, to, edge.Side, Color.White, SignSheet.Advert(edge.Number / 3 + edge.Side));
            else
                scenery.DrawRail(from, to, edge.Side);
        }
        return [new SceneryPiece(road.Asphalt(), CastsShadows: false, AfterDark: false), .. scenery.Finish()];
    }

    private static void DrawLawns(Scenery scenery)
    {
        const float Reach = 1200f, Mown = 300f, Stripe = 15f, Level = TokenRoadArt.GroundLevel;
        MeshBuilder ground = scenery.Flat(Middle);
        // Within this block the rectangles are measured from Middle, not from the world's origin.
        using (ground.At(Middle))
        {
            // Plain grass covers Z from -1200 to -300 and from 300 to 1200. The band between is
            // left to the 2 * 300 / 15 = 40 mown stripes, the last of which runs from 285 to 300,
            // so that nothing overlaps at this one level.
            ground.With(Palette.Grass).Patch(new Rect(-Reach, -Reach, 2f * Reach, Reach - Mown), Level)
                .Patch(new Rect(-Reach, Mown, 2f * Reach, Reach - Mown), Level);
            for (int i = 0; i < 2f * Mown / Stripe; i++)
            {
                ground.With(Palette.Grass.Shaded(i % 2 == 0 ? 1.04f : 0.96f))
                    .Patch(new Rect(-Reach, i * Stripe - Mown, 2f * Reach, Stripe), Level);
            }
        }
    }

    private static void DrawStart(Scenery scenery)
    {
        const int Squares = 14;
        // 11.4 m over 14 squares, about 0.81 m each. The 0.6 m left out are the two white edge
        // lines of 0.3 m, so the chequers end where those begin.
        const float Square = (TokenRoad.Width - 0.6f) / Squares;
        MeshBuilder paint = scenery.Flat(Vector3.Zero);
        for (int i = 0; i < 3 * Squares; i++)
        {
            (int row, int column) = Math.DivRem(i, Squares);
            // Three rows centred on the finish line. Square 15 is row 1, column 1; the sum 2 is
            // even, so it is white, diagonal to square 0. The last argument lifts the paint a
            // centimetre.
            paint.With((row + column) % 2 == 0 ? Palette.White : Palette.Ink, Materials.Marking)
                .Patch(new Rect((column - Squares / 2) * Square, FinishLine + (row - 1.5f) * Square, Square, Square), 0.01f);
        }

        foreach (Vector3 slot in Grid)
        {
            // A bar 3 m ahead of the slot and two arms back to it make a bracket 3.2 m wide, open
            // towards lower Z.
            paint.With(Palette.White).Patch(new Rect(slot.X - 1.6f, slot.Z + 3f, 3.2f, 0.3f))
                .Patch(new Rect(slot.X - 1.6f, slot.Z, 0.2f, 3f)).Patch(new Rect(slot.X + 1.4f, slot.Z, 0.2f, 3f));
        }
        scenery.Put(RaceProps.StartGantry(Palette.Red, Span), new Vector3(0f, 0f, FinishLine), 180f);
    }

    private static void DrawBuildings(Scenery scenery)
    {
        Color[] colors = [Palette.Red, Palette.Yellow, Palette.Blue];
        foreach ((int i, Color color) in colors.Index())
        {
            // Stands and onlookers are on the right of the start straight, garages, lorries and
            // marquees on the left with the opposite yaw. A row that grows past Z = 225 or 38 m
            // sideways leaves Clearing, and trees may then grow into it.
            scenery.Put(RaceProps.Grandstand(Palette.Red, i), new Vector3(17f, 0f, 18f + i * (RaceProps.StandLength + 2f)), -90f);
            scenery.Put(RaceProps.Garages(color, i), new Vector3(-20f, 0f, 25f + i * RaceProps.GarageLength), 90f);
            scenery.Put(Freight.Lorry(color, i), new Vector3(-17f, 0f, 115f + i * 22f), 90f);
            scenery.Put(Buildings.Marquee(color), new Vector3(-22f, 0f, 185f + i * 15f), 90f);
            scenery.Put(RaceProps.Onlookers(i), new Vector3(27f, 0f, 145f + i * 14f), -90f);
        }

        for (int i = 0; i < 9; i++)
        {
            // Round the outside of both ends, facing the middle of the turn.
            float degrees = 70f - 17.5f * i;
            Vector3 outwards = Rotations.Euler(0f, degrees, 0f) * Vector3.Forward;
            Prop prop = i % 2 == 0 ? RaceProps.Hoarding(i / 2) : RaceProps.Flag(colors[i % colors.Length]);
            Vector3 reach = HalfStraight * Vector3.Forward + (Radius + 10f) * outwards;
            // Subtracting the same reach mirrors the prop to the other end, so its yaw differs by
            // half a turn.
            scenery.Put(prop, Middle + reach, degrees + 180f);
            scenery.Put(prop, Middle - reach, degrees);
        }

        // Across the far straight, a full oval's width from the start.
        scenery.Put(RaceProps.Footbridge(Palette.Blue, Span, 2), new Vector3(-2f * Radius, 0f, HalfStraight));
        scenery.Put(Landmarks.BigWheel(), new Vector3(25f, 0f, 350f), 190f, 1.15f);
        scenery.Put(Landmarks.Windmill(), new Vector3(-140f, 0f, -85f), 20f);
    }

    private static void DrawTrees(Scenery scenery)
    {
        // The fixed seed gives the same wood each time. Another draw, or a changed order of draws,
        // moves the trees that come after it.
        var random = new Random(12);
        Color[] leaves = [Palette.Leaf, Palette.Leaf.LerpTo(Palette.Lime, 0.4f), Palette.Leaf.LerpTo(Palette.Pine, 0.4f)];
        Prop[] near = [.. leaves.Select((color, i) => Plants.Broadleaf(color, i)), Plants.Poplar(leaves[1]), Plants.Bush(leaves[0])];
        Prop[] far = [.. leaves.Select(Plants.DistantBroadleaf)];
        for (int i = 0; i < 900; i++)
        {
            var offset = new Vector3(random.Between(-170f, 170f), 0f, random.Between(-290f, 290f));
            // The nearest point on the line between the middles of the two turns. The road's
            // centre line is Radius away from that line all round, so the difference below is the
            // distance to the road, on the infield as well as outside.
            Vector3 spine = Maths.Clamp(offset.Z, -HalfStraight, HalfStraight) * Vector3.Forward;
            float fromRoad = MathF.Abs(Vector3.Distance(offset, spine) - Radius);
            // 15 m from the centre line is 9 m from the edge of the road. Skipped places are not
            // drawn again, so fewer than 900 plants may stand.
            if (fromRoad < 15f || Clearing.Contains((Middle + offset).XZ()))
                continue;

            // Beyond 40 m a simpler tree without a shadow will do.
            if (fromRoad < 40f)
                scenery.Plant(near, Middle + offset, random);
            else
                scenery.Put(random.OneOf(far), Middle + offset, yaw: i, random.Between(1f, 1.6f), castsShadows: false);
        }
    }
}
