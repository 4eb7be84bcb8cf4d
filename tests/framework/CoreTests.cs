/*
 * Checks the small helpers of the framework: assertions, text and path utilities, shuffling,
 * signals, linked and keyed lists, managers and intervals. The tests are independent of each other
 * and mostly compare results with values worked out by hand. The intrusive list is instead run
 * beside an ordinary List under random edits. The signal and manager tests need live scene
 * objects, since destroying or deactivating them is part of what is checked.
 */
using Hairpin.Game;
using Velm.Core;

namespace Hairpin.Tests.Framework;

public sealed class CoreTests : EngineTest
{
    [Fact]
    public void A_failed_assertion_names_its_caller_while_assertions_are_on()
    {
        Asserts.Enabled = false;
        Asserts.Assert(false);
        Asserts.Enabled = true;
        Asserts.Assert(true);
        Asserts.Assert(false, "too fast");

        // Single proves that neither the failure while assertions were off nor the passing one was
        // logged. The line number in the message is matched as digits, so the test can be moved.
        Assert.Matches(@"^assertion failed @ CoreTests\.cs \(\d+\)\nmessage: too fast$", Assert.Single(LogLines));
        ExpectError("assertion failed");
    }

    [Fact]
    public void Times_do_not_wrap_in_their_largest_unit()
    {
        // The argument is in seconds, whatever the method's name says: 3725.5 is 62 minutes, 5
        // seconds and 50 hundredths, and the minutes run on past 59. A negative time shows as
        // zero.
        Assert.Equal("62:05:50", StringUtils.MillisecondsToTime(3725.5f, true));
        Assert.Equal("00:00", StringUtils.MillisecondsToTime(-3f, false));
        // 90061 seconds are 25 hours, 1 minute and 1 second; the hours do not start again at 24.
        Assert.Equal("25:01:01", StringUtils.MillisecondsToHours(90061f, true));
        Assert.Equal("-1 234 567", StringUtils.FormatGroupSeparator(-1234567, " "));
    }

    [Fact]
    public void Paths_and_types_are_found_by_name()
    {
        Assert.Matches("^file://.*[^/]/a.xml$", CoreUtils.GetFullPath("a.xml"));
        CoreUtils.forcedDataPath = "/data";
        Runtime.Frame(1.5f);
        // The frame of 1.5 seconds becomes 1500 milliseconds in the query.
        Assert.Equal("/data/a.xml?nocache=1500", CoreUtils.GetFullPath("a.xml", noCache: true));

        string[] names = ["Hairpin.Game.LevelRoot", "System.Uri", "Nowhere.Thing", ".", ""];
        // Types come from the game as well as from the system libraries, and malformed names such
        // as "." or an empty one give null instead of an exception.
        Assert.Equal([typeof(LevelRoot), typeof(Uri), null, null, null], names.Select(CoreUtils.GetType));
    }

    [Fact]
    public void Shuffling_sorts_by_the_drawn_bytes()
    {
        char[] letters = ['a', 'b', 'c'];
        // The letters get the keys 200, 3 and 70, and ascending order of the keys gives b, c, a.
        CoreUtils.Shuffle(letters, keys => new byte[] { 200, 3, 70 }.CopyTo(keys));
        Assert.Equal("bca", new string(letters));
    }

    [Fact]
    public void Targets_removed_during_a_signal_still_hear_that_one()
    {
        List<string> heard = [];
        Recorder[] targets = [.. "abcd".Select(name => new SceneObject($"{name}").Add(new Recorder { Heard = heard }))];
        Signal signal = Signal.Create<string>();
        foreach (Recorder target in targets)
            signal.AddTarget(target.Owner, "Ping");
        signal.AddTarget(targets[1].Owner, "Unknown");
        targets[3].Owner.DestroyNow();
        // The first target changes the list in the middle of the call: it removes itself and a
        // target that is still waiting its turn. The second removal of targets[2] finds nothing
        // left to remove and must do no harm.
        targets[0].Reaction = _ =>
        {
            signal.RemoveTarget(targets[0].Owner);
            signal.RemoveTarget(targets[2].Owner, "Ping");
            signal.RemoveTarget(targets[2].Owner);
            signal.RemoveTarget(targets[1].Owner, "Unknown");
        };

        signal.Invoke("1");
        signal.Invoke("2");
        signal.RemoveAllTargets();
        signal.Invoke("3");
        // "1 c" shows that the running signal still reaches a removed target. The destroyed d is
        // left out from the start, and b keeps its Ping after its "Unknown" entry is removed.
        Assert.Equal(["1 a", "1 b", "1 c", "2 b"], heard);
    }

    [Fact]
    public void An_intrusive_list_keeps_the_order_of_a_plain_one()
    {
        Node[] nodes = [.. Enumerable.Range(0, 5).Select(_ => new Node())];
        IntrusiveList<Node> list = [];
        List<Node> plain = [];
        for (int i = 0; i < 300; i++)
        {
            Node node = Chance.Pick(nodes);
            // The node itself carries the links, so it must not be added while it is in the list.
            // An absent node may still go to Remove, and both lists must then return false.
            if (!list.Contains(node) && Chance.Value < 0.5f)
            {
                list.Add(node);
                plain.Add(node);
            }
            else
            {
                Assert.Equal(plain.Remove(node), list.Remove(node));
            }
            Assert.Equal(plain, list.ToArray());
            // With both lists empty, LastOrDefault gives null and Tail must be null too.
            Assert.Same(plain.LastOrDefault(), list.Tail);
        }
    }

    [Fact]
    public void A_manager_is_found_before_it_is_created_and_not_after_it_is_destroyed()
    {
        Boss? early = null;
        Boss boss = LoadScene(() =>
        {
            Boss made = new SceneObject("Boss").Add<Boss>();
            // Get is called while the scene is still being built, and must already find the
            // manager.
            early = Boss.Get();
            return made;
        });
        boss.Owner.SetActive(false);
        Assert.Equal((boss, boss), (early, Boss.Get()));

        boss.Owner.DestroyNow();
        Assert.Null(Boss.Get());
    }

    [Fact]
    public void A_keyed_list_keeps_its_order_and_its_keys_unique()
    {
        var list = new KeyValueList<string, int> { ["a"] = 0, ["b"] = 2, ["c"] = 3 };
        // Setting an existing key changes its value in place, so "a" keeps its position.
        list["a"] = 1;
        list.Remove("b");
        list.Insert(0, "z", 9);

        // The three failing calls must leave the list untouched, which the final comparison also
        // shows. Removing a missing key throws here, where a Dictionary would return false.
        Assert.Throws<ArgumentException>(() => list.Insert(0, "c", 4));
        Assert.Throws<KeyNotFoundException>(() => list.Remove("b"));
        Assert.Throws<IndexOutOfRangeException>(() => list.GetAt(3));
        Assert.Equal("[z:9, a:1, c:3]", new KeyValueList<string, int>(list).ToString());
    }

    /// <summary>
    /// A null bound means no limit on that side, and a null result means that Merge must throw. 0
    /// to 5 and 5 to 10 share the 5 and merge; up to 4 and from 5 share no value, although the
    /// integers are neighbours.
    /// </summary>
    [Theory]
    [InlineData(0, 5, 5, 10, "[0, 10]")]
    [InlineData(2, 3, 0, null, "[0, +Inf]")]
    [InlineData(null, 5, null, 5, "[-Inf, 5]")]
    [InlineData(null, null, null, null, "[-Inf, +Inf]")]
    [InlineData(null, 4, 5, 10, null)]
    public void Intervals_merge_when_they_overlap_or_touch(int? start1, int? end1, int? start2, int? end2, string? merged)
    {
        Interval<int> first = Between(start1, end1), second = Between(start2, end2);
        if (merged is null)
            Assert.Throws<ArgumentException>(() => Interval<int>.Merge(first, second));
        else
            Assert.Equal((merged, merged), ($"{Interval<int>.Merge(first, second)}", $"{Interval<int>.Merge(second, first)}"));

        static Interval<int> Between(int? start, int? end) => (start, end) switch
        {
            (int from, int to) => Interval<int>.Create(from, to),
            (int from, null) => Interval<int>.CreateLowerBound(from),
            (null, int to) => Interval<int>.CreateUpperBound(to),
            _ => Interval<int>.CreateNoBounds(),
        };
    }

    private sealed class Node : IntrusiveListNode<Node>;

    private sealed class Boss : Manager<Boss>;
}
