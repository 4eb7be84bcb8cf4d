/*
 * Runs a player along an endless track and checks which blocks are laid, chosen, removed and
 * entered. Block builds a template, Start loads a scene with track, runner and tutorial and then
 * broadcasts OnStartGame, and RunTo moves the runner forward a metre at a time. The runner records
 * the template id of each block it enters, and most tests read that record or the blocks found
 * under the track. Start must come first, since Endless, Player and Laid look up the scene that it
 * loads.
 */
using Hairpin.Game;
using Velm.Core;

namespace Hairpin.Tests.TokenTrack;

public sealed class EndlessTrackTests : TrackTest
{
    private const float BlockLength = 60f;

    /// <summary>
    /// Asserts.Enabled is static and one test turns it off, so it is set anew for each test.
    /// </summary>
    public EndlessTrackTests() => Asserts.Enabled = true;

    private static NeverendingTrack Endless => Assert.IsType<NeverendingTrack>(NeverendingTrack.Instance);
    private static Runner Player => Assert.IsType<Runner>(Endless.controller);
    private static List<NeverendingBlock> Laid => Endless.AllInChildren<NeverendingBlock>();

    /// <summary>
    /// With blocks of 60 m the pairs bracket two limits. The first block, ending at 60, is still
    /// there at 69 m and gone at 71 m, so removal comes about 10 m behind the runner. The block at
    /// 120 is missing at 94 m and present at 96 m, so laying starts about 25 m before the end. The
    /// places must rise, because RunTo cannot go back.
    /// </summary>
    [Fact]
    public void Blocks_are_laid_just_before_the_end_and_removed_just_behind_the_runner()
    {
        Start([Block()]);

        foreach ((float place, float[] starts) in (ReadOnlySpan<(float, float[])>)
            [(69f, [0f, 60f]), (71f, [60f]), (94f, [60f]), (96f, [60f, 120f]), (1000f, [960f, 1020f])])
        {
            RunTo(place);
            Assert.Equal(starts, Laid.Select(block => block.Transform.Position.Z).Order());
        }
        Assert.Equal(50, Player.GetDifficultyValue());
        // Counts the direct children too, so an object left behind by a removed block would show
        // up.
        Assert.Equal(2, Endless.Transform.Children.Count);
    }

    /// <summary>
    /// Difficulty reaches 50 at 1000 m, as the test above shows, so the late template must be
    /// absent at 900 m and have turned up by 6000 m. That run covers about a hundred blocks; the
    /// range for the rare one is wide because the choice varies.
    /// </summary>
    [Fact]
    public void Templates_come_up_by_frequency_within_their_difficulty()
    {
        NeverendingBlock common = Block(), rare = Block(), late = Block(fromDifficulty: 50);
        common.frequency = NeverendingBlock.Frequency.Highest;
        Start([common, rare, late]);

        RunTo(900f);
        Assert.DoesNotContain(late.id, Player.Entered);
        RunTo(6000f);

        Assert.Contains(late.id, Player.Entered);
        Assert.InRange(Player.Entered.Count(id => id == rare.id), 4, 18);
    }

    /// <summary>
    /// Ids follow the order of the array, and the expected cycle is 0, 1, 2, 0. Block 0 bars itself
    /// and block 2 is too difficult, which leaves 1. Block 1 allows nothing but block 2, which is
    /// then taken although the difficulty stays below 100.
    /// </summary>
    [Fact]
    public void An_exit_keeps_to_its_lists_even_when_nothing_suits_the_difficulty()
    {
        Asserts.Enabled = false;
        NeverendingBlock[] blocks = [Block(), Block(), Block(fromDifficulty: 100)];
        // Link 0 is the entry and link 1 the exit, so the lists belong on link 1.
        blocks[0].links[1].blackList = [blocks[0]];
        blocks[1].links[1].whiteList = [blocks[2]];
        blocks[2].links[1].whiteList = [blocks[0]];
        Start(blocks);

        RunTo(1000f);

        Assert.All(Player.Entered.Zip(Player.Entered.Skip(1)), pair => Assert.Equal((pair.First + 1) % 3, pair.Second));
    }

    [Fact]
    public void A_relax_stretch_shows_the_relax_layer_for_a_hundred_metres()
    {
        Start([Block()]);
        // RunTo takes a frame for each metre, so 0.05 s a frame makes the runner go at 20 m/s
        // after its wait of 46 s.
        FrameSeconds = 0.05f;
        RunSeconds(46f);
        List<bool> festive = [];

        for (int block = 1; block < 6; block++)
        {
            // Samples the middle of blocks 1 to 5, at 90, 150, 210, 270 and 330 m. The layer shows
            // at 150 and 210 m.
            RunTo((block + 0.5f) * BlockLength);
            festive.Add(Player.ActiveBlock?.objects[0].InChildren<Collider>()?.Enabled == true);
        }

        Assert.Equal([false, true, true, false, false], festive);
    }

    /// <summary>
    /// Exit 1 leads 20 m to the left and exit 2 as far to the right. The larger distance makes the
    /// track lay further ahead, past forks where the runner has yet to choose.
    /// </summary>
    [Theory]
    [InlineData(1, 25f)]
    [InlineData(2, 25f)]
    [InlineData(2, 100f)]
    public void One_fork_can_follow_another_from_the_first_block_on(int exit, float minDistance)
    {
        Start([Block(forks: true)]);
        (Player.Exit, Endless.minDistance) = (exit, minDistance);

        RunTo(20.5f * BlockLength);

        Assert.Equal(21, Player.Entered.Count);
        Assert.Equal(20.5f * BlockLength, Player.TrackPos, 1f);
        // Taking off the trasversal times the half-width of 5 m leaves the middle line of the
        // road. At 1230 m the runner is 30 m into the 21st block, past its 20 m trunk, so 21
        // sideways steps have added up.
        Assert.Equal((exit == 1 ? -20f : 20f) * 21f, Player.TokenPosition.x - 5f * Player.TokenTrasversal, 0.01f);
        Assert.InRange(Laid.Count, 1, 7);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(80f)] // Only one block is laid.
    public void A_runner_who_overshoots_the_laid_road_waits_on_its_last_token(float from)
    {
        Start([Block()]);
        RunTo(from);

        // Jumps far past the laid road in one frame instead of walking there.
        Player.Transform.Position = 500f * Vector3.Forward;
        RunFrames();
        Assert.Equal(1, Player.LastTokenIndex);

        RunFrames(20);
        // The track has caught up within these frames: 500 / 60 is 8.3, which lies in the block
        // with index 8.
        Assert.Equal((8, 500f), (Player.LastTokenIndex, MathF.Round(Player.TrackPos)));
    }

    [Fact]
    public void A_block_whose_road_is_a_ring_is_reported_and_laid_once_round()
    {
        NeverendingBlock ring = Block();
        // Linking the token to itself would make a walk along the next links endless.
        ring.firstToken?.nextLinks.Add(ring.firstToken);

        Start([ring]);

        ExpectError("comes back", times: 2);
        // The length counts the ring's single token once for each of two blocks, 120 m in all, and
        // the two errors match.
        Assert.Equal(2f * BlockLength, Player.ActiveBranch?.trackBranch.Length);
    }

    [Fact]
    public void The_tutorial_lays_its_course_once_and_the_metres_count_from_its_end()
    {
        Start([Block(), Block()], [1, 1, 0], [0, 1]);

        RunTo(400f);

        // The two sequences run one after the other: 1, 1, 0 and then 0, 1.
        Assert.Equal([1, 1, 0, 0, 1], Player.Entered.Take(5));
        Assert.Equal(
            ["OnSequenceStart(0)", "OnSequenceEnd(0)", "OnTutorialSequenceDone", "OnSequenceStart(1)", "OnSequenceEnd(1)",
                "OnTutorialSequenceDone", "OnTutorialEnd"],
            LogLines.Where(line => line.StartsWith("On", StringComparison.Ordinal)));
        // The five lessons take 5 × 60 = 300 m, so 100 of the 400 m count. The tolerance allows
        // for the metre that each frame covers.
        Assert.Equal(100f, Player.SessionMeters, 1.5f);

        // The tutorial stays off in a newly loaded scene, even with a new course, so its
        // completion outlives the scene.
        Start([Block()], [0, 0]);
        Assert.False(Player.Tutorial?.IsActive);
    }

    /// <summary>
    /// The first sequence ends at 120 m, so a death at 200 m falls into the second, [1, 0]. After
    /// the final death that sequence is laid again from position 0, and the tutorial is over once
    /// its 120 m are run.
    /// </summary>
    [Fact]
    public void A_death_in_the_tutorial_repeats_the_current_sequence()
    {
        Start([Block(), Block()], [0, 0], [1, 0]);
        RunTo(200f);

        Player.Send("OnDie");
        RunTo(260f);
        // Cleared before the restart, so that the list holds just the repeated sequence.
        Player.Entered.Clear();
        Player.Send("OnDieFinal");

        Assert.True(Player is { IsDied: false, TrackPos: 0f, Tutorial.IsActive: true });
        RunTo(130f);
        Assert.Equal([1, 0], Player.Entered.Take(2));
        Assert.False(Player.Tutorial?.IsActive);
    }

    [Fact]
    public void A_tutorial_without_a_course_does_not_hold_up_the_track()
    {
        Start([Block()]);

        // Switched on by hand, since there are no sequences to run. After 300 m the stored setting
        // must still be 1.
        Player.Tutorial?.IsActive = true;
        RunTo(300f);

        Assert.Equal(1, Preferences.GetInt("tutorialActive"));
    }

    /// <summary>A straight block, or a fork whose straight exits lie 20 m to either side. Its object is for relaxing.</summary>
    private static NeverendingBlock Block(int fromDifficulty = 0, bool forks = false) => Template.Build(() =>
    {
        // A plain block is one 60 m token that is also its own exit. A fork is a 20 m trunk with
        // two 40 m arms, so a block is equally long in both forms.
        var root = new SceneObject("Block");
        Token trunk = Lay(root, null, Straight(forks ? 20f : BlockLength))[0];
        Token[] exits = forks ? [Arm(-20f), Arm(20f)] : [trunk];
        // The mask 0b10 selects the second layer in the list below, Relax, so the flag's collider
        // tells whether that layer is shown.
        new SceneObject("Flag", new SceneObject("Flags", root).Add(new NeverendingObject { layersMask = 0b10 })).Add<BoxCollider>();
        return root.Add(new NeverendingBlock
        {
            firstToken = trunk,
            links = [LinkAt(Vector3.Zero, null), .. exits.Select(road => LinkAt(road.PointAt(1f, 0f), road))],
            layers = [new() { diffMin = fromDifficulty }, new() { name = "Relax", diffMin = 0 }],
        });

        Token Arm(float x)
        {
            Token arm = Lay(root, trunk, Straight(BlockLength - 20f))[0];
            arm.Transform.Position += x * Vector3.Right;
            // The token has to take over its new position before PointAt places the exit link on
            // it.
            arm.OnMove();
            return arm;
        }

        NeverendingBlockLink LinkAt(Vector3 place, Token? road) =>
            new SceneObject("Link", root).At(place).Add(new NeverendingBlockLink { firstBranchToken = road });
    });

    /// <summary>
    /// Each array in course is one tutorial sequence, and its numbers are template ids, which are
    /// indices into blocks.
    /// </summary>
    private void Start(NeverendingBlock[] blocks, params int[][] course)
    {
        LoadScene(() =>
        {
            LevelRoot level = new SceneObject("Level").Add<TimeManager>().Owner.Add<LevelRoot>();
            NeverendingTrack track = new SceneObject("Track", level).Add(new NeverendingTrack { blocks = blocks });
            track.controller = new SceneObject("Runner", level).Add<Runner>();
            track.controller.Owner.Add(new NeverendingTutorial
            {
                sequences = [.. course.Select(ids => new NeverendingTutorial.TutorialSequence { blocks = [.. ids.Select(Lesson)] })],
            });
        });
        // One frame passes before the start message, so that the loaded components are running
        // when it arrives.
        RunFrames();
        LevelRoot.Instance?.Broadcast("OnStartGame");

        static NeverendingTutorial.TutorialBlock Lesson(int id) => new() { blockId = id };
    }

    /// <summary>A metre a frame along z, and one frame more for the track to answer.</summary>
    private void RunTo(float metres)
    {
        while (Player.Transform.Position.Z < metres)
        {
            Player.Transform.Position += Vector3.Forward;
            RunFrames();
        }
        RunFrames();
    }

    private sealed class Runner : NeverendingPlayer
    {
        /// <summary>
        /// Link 0 is the entry, so 1 is the first real exit.
        /// </summary>
        public int Exit { get; set; } = 1;

        /// <summary>The templates of the blocks that it has been in.</summary>
        public List<int> Entered { get; } = [];

        /// <summary>
        /// Going back to z = 0 is what lets RunTo work after a restart, since it does not move a
        /// runner that is already further along.
        /// </summary>
        public void OnStartRunning() => Transform.Position = Vector3.Zero;

        public void OnBlockChanged() => Entered.Add(ActiveBlock?.component.id ?? -1);

        public override bool SelectBranch(NeverendingBlock block, int linkIndex) => linkIndex == Exit;
    }
}
