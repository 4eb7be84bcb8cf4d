/*
 * Checks how a track is put together from branches of tokens and how positions and world points
 * are looked up on it. LoadRace builds either the shared Oval, the Fork defined here or a
 * deliberately broken layout, and a test then queries Track, the tokens manager or a car's
 * VehicleTrackData. Broken layouts must end in a reported error and not in an endless walk or a
 * crash. Positions count from the start line, which lies some way along the first token.
 */
using Hairpin.Game;
using Velm.Math;

namespace Hairpin.Tests.TokenTrack;

public sealed class TrackLayoutTests : TrackTest
{
    /// <summary>
    /// Filled by Fork while the scene loads, so they are empty until a test has called LoadRace
    /// with it.
    /// </summary>
    private Token[] trunk = [], shortArm = [], longArm = [];

    private static TokensManager Tokens => Assert.IsType<TokensManager>(TokensManager.Instance);

    [Fact]
    public void Track_positions_count_from_the_start_point_and_wrap_at_it()
    {
        SceneObject car = LoadRace(Oval, cars: 1)[0];
        VehicleTrackData place = car.Require<VehicleTrackData>();

        Assert.Equal(LapLength, Track.Length, 0.01f);
        Assert.Equal(StartLine, Track.GetStartOffset(), 0.01f);
        Assert.True(Track.GetNodeFromBranch(Track.GetRootBranch()) is { Loop: true, NoThrough: false });
        // A car begins 2 m before the start line, which reads as the end of the lap.
        Assert.Equal(LapLength - 2f, place.TrackPosition, 0.01f);
        // Starting at -29 covers positions before the line, which must read as LapLength - 29 and
        // so on.
        for (float position = -29f; position < LapLength; position += 17f)
        {
            Put(car, position, trasversal: 0.5f);
            Assert.Equal(Maths.Repeat(position, LapLength), place.TrackPosition, 0.01f);
            Assert.Equal(0.5f, place.Trasversal, 0.01f);
        }
    }

    [Fact]
    public void Off_the_road_a_vehicle_loses_its_token_but_keeps_its_position()
    {
        SceneObject car = LoadRace(Oval, cars: 1)[0];
        VehicleTrackData place = car.Require<VehicleTrackData>();
        Put(car, 30f);

        // A trasversal of 1.1 is just past the edge. The car keeps its last position on the road,
        // 30, instead of taking the 60 m it has moved to.
        Put(car, 60f, trasversal: 1.1f);

        Assert.True(place is { IsOnToken: false, IsOnTrack: true, Trasversal: 0f });
        Assert.Equal(30f, place.TrackPosition, 0.01f);
        Put(car, 300f);
        Assert.Equal(300f, place.TrackPosition, 0.01f);
    }

    /// <summary>
    /// The short arm is 50 m long and the long one 100 m, so a scale of 2 stretches the short one
    /// until both cover the same positions. The track is 100 + 100 = 200 m long whichever arm is
    /// taken.
    /// </summary>
    [Fact]
    public void The_arms_of_a_fork_span_the_same_positions_and_the_mask_chooses_between_them()
    {
        LoadRace(Fork);

        Assert.Equal((2f, 1f), (shortArm[0].TrackBranch?.LengthScale, longArm[0].TrackBranch?.LengthScale));
        Assert.Equal(200f, Track.Length);
        // The expected z shows the scale at work: 130 m from the start line is 150 m from the
        // trunk's beginning, so 50 m into the arms. Divided by the scale of 2 that is 25 m along
        // the short arm, at z = 125.
        Assert.Same(shortArm[0], At(130f, mask: 1, out VelmVector3 halfWay));
        Near.Equal(new Vector3(0f, 0f, 125f), halfWay);
        // The same 50 m are exactly the end of the long arm's first token, which still owns its
        // end point. A metre further the second token answers.
        Assert.Same(longArm[0], At(130f, mask: 2, out _));
        Assert.Same(longArm[1], At(131f, mask: 2, out _));
        // No arm has bit 4, so there is no road at that position.
        Assert.Null(At(130f, mask: 4, out _));
        Assert.Null(Track.EvaluateAt(null, 0f, 0f, -1, out _, out _));

        static Token? At(float position, int mask, out VelmVector3 point) =>
            Track.EvaluateAt(Track.GetRootBranch(), position, 0f, mask, out point, out _);
    }

    [Fact]
    public void A_search_finds_the_nearest_links_first_and_heeds_branch_and_mask()
    {
        LoadRace(Fork);
        // The point where trunk and both arms meet, slightly to the right and above the road.
        // Three tokens qualify, so the order of the results depends on where the search starts.
        var seam = new Vector3(1f, 0.5f, 100f);

        Assert.Equal([trunk[0], shortArm[0], longArm[0]], Found(Tokens.GetTokens(seam, trunk[0])));
        // Starting from the far end of the long arm, its first token is the closest link, then the
        // trunk, and the short arm comes last.
        Assert.Equal([longArm[0], trunk[0], shortArm[0]], Found(Tokens.GetTokens(seam, longArm[1])));
        // Mask 2 drops the short arm but keeps the trunk, which was added without a mask of its
        // own.
        Assert.Equal([trunk[0], longArm[0]], Found(Tokens.GetTokens(seam, trunk[0], branchMask: 2)));
        Assert.Equal([shortArm[0]], Found(Tokens.GetTokens(seam, longArm[1], shortArm[0].TrackBranch)));
        // A point a tenth of a millimetre past the road's end is still accepted, and one a
        // centimetre past it is not. The hit lies on the road at height 0, not at the height of
        // the point.
        Assert.True(Tokens.GetToken(new Vector3(0f, 0.5f, 200.0001f), out TokensManager.TokenHit? hit));
        Assert.Equal(0f, hit.position.y);
        Assert.False(Tokens.GetToken(new Vector3(0f, 0.5f, 200.01f), out _));

        static IEnumerable<Token?> Found(List<TokensManager.TokenHit> hits) => hits.Select(hit => hit.token);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_branch_that_never_reaches_its_end_token_stops_with_an_error(bool isRing)
    {
        LoadRace(track =>
        {
            Token[] road = Lay(track, null, Straight(50f), Straight(50f));
            if (isRing)
                Link(road[1], road[0]);
            // The branch names an end token that no link leads to. The walk then either runs out
            // of road or, in the ring, returns to its beginning; in both cases the two 50 m tokens
            // are counted once.
            AddBranch(track, [road[0], new SceneObject("Elsewhere").Add(Straight(1f))]);
        });

        ExpectError("does not lead");
        Assert.Equal(100f, Track.Length);
    }

    [Fact]
    public void A_start_point_off_the_road_leaves_the_track_unbuilt_and_the_race_running()
    {
        // The road ends a metre short of the start line. The respawn key is pressed afterwards to
        // show that a car copes with a track that was not built.
        LoadRace(track => AddBranch(track, Lay(track, null, Straight(StartLine - 1f))), cars: 1, car => car.Add<VehicleRespawner>());

        Tap(Key.R);

        ExpectError("start point");
        Assert.False(Track.IsBuilt);
    }

    [Fact]
    public void A_link_to_a_token_of_no_branch_is_reported_and_skipped()
    {
        // Two tokens are laid and linked, but the range leaves the second out of the branch, so
        // its 30 m do not count.
        LoadRace(track => AddBranch(track, Lay(track, null, Straight(50f), Straight(30f))[..1]));

        ExpectError("in no branch");
        Assert.Equal(50f, Track.Length);
    }

    [Fact]
    public void A_manager_that_was_replaced_leaves_its_successor_registered()
    {
        LoadRace(Oval);
        Velm.Core.Asserts.Enabled = false;
        // The race scene has no endless track, so one is added here to be replaced like the
        // others.
        Component[] replaced = [Tokens, Race, Race.Owner.Add<NeverendingTrack>()];
        var heir = new SceneObject("Successors");
        Component?[] successors = [heir.Add<TokensManager>(), heir.Add<RacingManager>(), heir.Add<NeverendingTrack>()];

        // The successors exist before the old managers are destroyed, so a manager that cleared
        // Instance without checking who holds it would leave null behind.
        Array.ForEach(replaced, manager => manager.DestroyNow());

        Assert.Equal(successors, [TokensManager.Instance, RacingManager.Instance, NeverendingTrack.Instance]);
    }

    private void Fork(Track track)
    {
        // Each arm is laid from the end of the trunk's token, so both share its end as their
        // beginning.
        AddBranch(track, trunk = Lay(track, null, Straight(100f)));
        AddBranch(track, shortArm = Lay(track, trunk[0], Straight(50f)), mask: 1);
        AddBranch(track, longArm = Lay(track, trunk[0], Straight(50f), Straight(50f)), mask: 2);
    }
}
