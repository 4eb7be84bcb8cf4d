/*
 * Checks how RacingBlockContainers form a doubly linked chain of track slots, and how that chain
 * links road tokens and places the slots. The constructor links a straight, a quarter curve and a
 * second straight. Linking two slots also links the last token of one block to the first token of
 * the next. MoveNextBlocks then starts from a slot that stays put and lays each following slot at
 * the end of the one before.
 */
using Hairpin.Game;

namespace Hairpin.Tests.TokenTrack;

public sealed class BlockChainTests : TrackTest
{
    private readonly RacingBlockContainer first, second, third;

    public BlockChainTests()
    {
        (first, second, third) = (Slot(Straight(10f)), Slot(Curve(90f)), Slot(Straight(30f)));
        // One link is made forwards and the other backwards, so both methods are relied on by the
        // tests below.
        first.SetNext(second);
        third.SetPrevious(second);
    }

    [Fact]
    public void Changing_a_neighbour_relinks_the_tokens_on_both_sides()
    {
        // Repeating an existing link must not list the token twice.
        first.SetNext(second);
        Assert.Equal([RoadOf(second)], RoadOf(first).nextLinks);
        Assert.Equal([RoadOf(first)], RoadOf(second).prevLinks);

        first.SetNext(third);

        // Linking first to third takes both of their old neighbours away, and here that is second
        // on either side, so it ends up with no links at all.
        Assert.True(second is { prev: null, next: null } && RoadOf(second) is { prevLinks: [], nextLinks: [] });
        Assert.Equal([RoadOf(first)], RoadOf(third).prevLinks);
    }

    [Fact]
    public void An_inserted_slot_parts_its_neighbours_and_passes_the_frame_on_even_round_a_circuit()
    {
        // Closes the chain into a ring, so MoveNextBlocks has to stop when it comes back to its
        // starting slot, which must not move.
        third.SetNext(first);
        SceneObject after = second.InsertAfter(), before = second.InsertBefore();

        first.MoveNextBlocks();

        Assert.Equal([before, before, after, after], [first.next?.Owner, second.prev?.Owner, second.next?.Owner, third.prev?.Owner]);
        Assert.True(RoadOf(second) is { prevLinks: [], nextLinks: [] });
        // The road runs 10 forwards and then curves left, ending at (-Radius, 10 + Radius). The
        // inserted slot has no road and passes that frame on unchanged, so the last straight ends
        // 30 further to the left.
        Near.Equal(new Vector3(-Radius, 0f, 10f + Radius), after.Transform.Position);
        Near.Equal(new Vector3(-Radius - 30f, 0f, 10f + Radius), RoadOf(third).PointAt(1f, 0f));
        Assert.Equal(Vector3.Zero, first.Transform.Position);
    }

    [Fact]
    public void A_slope_can_be_levelled_for_the_slots_that_follow()
    {
        first.Transform.EulerAngles = -30f * Vector3.Right;
        first.Broadcast("OnMove");
        first.resetTokenVerticalOrientation = true;

        first.MoveNextBlocks();

        // The first slot climbs 10 * sin 30 = 5. With the frame levelled after it, the curve adds
        // no height and the third slot starts at 5.
        Assert.Equal(5f, third.Transform.Position.Y, 0.001f);
    }

    [Fact]
    public void Removing_a_slot_joins_its_neighbours_but_not_their_roads()
    {
        second.Remove();

        Assert.Equal((third, first), (first.next, third.prev));
        Assert.Empty(RoadOf(first).nextLinks.Concat(RoadOf(third).prevLinks));
    }

    private static Token RoadOf(RacingBlockContainer slot) => slot.Require<Token>();

    private static RacingBlockContainer Slot(Token road)
    {
        SceneObject slot = new SceneObject("Slot").Add(road).Owner;
        // The one road is both first and last token of its block, so links on either side of the
        // slot show up on the same token.
        return slot.Add(new RacingBlockContainer { block = slot.Add(new RacingBlock { firstToken = road, lastToken = road }) });
    }
}
