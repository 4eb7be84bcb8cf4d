/*
 * Runs the screen effects against the simulated clock and compares what a label, image or
 * transform shows at chosen moments. Each test builds its own small scene, then advances time with
 * RunUntil or RunSeconds, so the expected figures are sums of delays and durations. Game time and
 * real time part ways once Clock.TimeScale is zero, and the counter must follow real time. The
 * tests also cover what happens when an effect is started again, by a new call, a loop or a fresh
 * showing.
 */
using Hairpin.Game;
using Hairpin.Plugins;

namespace Hairpin.Tests.Effects;

public sealed class ScreenEffectTests : EngineTest
{
    /// <summary>
    /// From 0 to 1000 the step is 20, which makes 50 steps and 51 values with the start. From 500
    /// to 630 it is 2, giving 66 values. A short count still moves by 1, and one that would run
    /// downwards shows its end at once.
    /// </summary>
    [Theory]
    [InlineData(0, 1000, 51, "20")]
    [InlineData(500, 630, 66, "502")]
    [InlineData(0, 30, 31, "1")]
    [InlineData(9, 3, 1, null)]
    public void A_counter_steps_to_its_end_in_real_time_and_replaces_an_earlier_count(int start, int end, int values, string? second)
    {
        Label text = new SceneObject("Reward").Add<Label>();
        DelayedCounter counter = text.Owner.Add<DelayedCounter>();
        Clock.TimeScale = 0f;
        // If this earlier count went on running, its negative values would turn up in the list and
        // spoil the number of distinct texts.
        counter.StartCounting(-900, 0);
        counter.StartCounting(start, end);

        List<string> seen = [];
        RunUntil(() =>
        {
            seen.Add(text.Text);
            return Clock.RealTime > 8f;
        });
        Assert.Equal((values, second, $"{end}"), (seen.Distinct().Count(), seen.Distinct().ElementAtOrDefault(1), text.Text));
    }

    [Fact]
    public void Items_enter_in_turn_and_the_loop_starts_them_again()
    {
        List<SceneObject> items = [.. "abc".Select(name => new SceneObject($"{name}").Add<Image>().Owner)];
        var last = new SceneObject("Continue");
        new SceneObject("Screen").Add(new UIAnimationsManager
        {
            scaleAbleItems = items,
            nonScaleAbleItems = [last],
            isInitialDelay = true,
            initialDelay = 0.5f,
            alphaChange = true,
            inLoop = true,
            scaleType = UIAnimationsManager.ScaleType.easeOutBack,
            animationType = UIAnimationsManager.AnimationType.thirdAnimType,
        });

        // After the initial delay of 0.5 s the items enter 0.3 s apart, and the item that does not
        // scale takes its turn last, at 1.4 s.
        foreach ((SceneObject item, float at) in items.Append(last).Zip([0.5f, 0.8f, 1.1f, 1.4f]))
        {
            RunUntil(() => item.ActiveSelf);
            Assert.Equal(at, Clock.Time, 0.03f);
        }
        RunSeconds(1f);
        Assert.Equal(1f, items[2].Require<Image>().Alpha, 0.01f);
        Assert.Equal(2f, items[2].Transform.EulerAngles.Y, 0.01f);
        Assert.Equal(Vector3.One, items[2].Transform.LocalScale);

        // The loop hides the items before the next round, and scale must be back at zero or they
        // would reappear at full size.
        RunUntil(() => !last.ActiveSelf);
        Assert.Equal(4.8f, Clock.Time, 0.06f);
        Assert.Equal(Vector3.Zero, items[2].Transform.LocalScale);
    }

    /// <summary>
    /// A delay of 2 s and a move of 1 s make 3 s, whether the delay is fixed or drawn from the
    /// range 2 to 2. Ignoring the time scale leaves out the delay, and so does a range that begins
    /// below zero.
    /// </summary>
    [Theory]
    [InlineData(true, 0f, false, 3f)]
    [InlineData(true, 0f, true, 1f)]
    [InlineData(false, 2f, false, 3f)]
    [InlineData(false, -1f, false, 1f)]
    public void A_move_starts_from_the_same_place_and_is_held_back_each_time_it_is_shown(bool isFixed, float minDelay,
        bool realTime, float seconds)
    {
        SceneObject card = new SceneObject("Card").At(5f, 0f, 0f);
        card.Add(new MRS_Manager
        {
            isOnEnable = true,
            movementProps = new MovementProperties
            {
                moveNow = MovementProperties.MoveNow.yes,
                moveToPosition = new Vector3(9f, 0f, 0f),
                moveTime = 1f,
                ignoreTimeScale = realTime,
                fixMoveDelay = isFixed,
                fixMoveDelayValue = 2f,
                randomMoveDelay = !isFixed,
                minMoveDelayValue = minDelay,
                maxMoveDelayValue = 2f,
            },
        });

        // The second pass proves that hiding and showing the card puts it back at 5 and applies
        // the delay again.
        for (int showing = 0; showing < 2; showing++)
        {
            Assert.Equal(5f, card.Transform.Position.X);
            Assert.Equal(seconds, RunUntil(() => card.Transform.Position.X == 9f), 0.05f);
            card.SetActive(false);
            card.SetActive(true);
        }
    }

    [Fact]
    public void A_spin_and_a_pulse_keep_their_own_delays_and_loops()
    {
        Transform badge = new SceneObject("Badge").Add(new MRS_Manager
        {
            rotationProps = new RotationProperties
            {
                rotateNow = RotationProperties.RotateNow.yes,
                rotationType = RotationProperties.RotationType.rotations,
                rotationAngle = Vector3.UnitZ,
                rotationTime = 2f,
                loopType = MotionProperties.LoopType.loop,
            },
            scaleProps = new ScaleProperties
            {
                scaleNow = ScaleProperties.ScaleNow.yes,
                scaleValue = new Vector3(3f),
                scaleTime = 1f,
                loopType = MotionProperties.LoopType.pingPong,
                randomScaleDelay = true,
                minScaleDelayValue = 1f,
                maxScaleDelayValue = 1f,
            },
        }).Transform;

        // The spin turns once in 2 s, so 2.5 s gives 90 degrees again. The pulse waits 1 s before
        // each leg: it grows from 1 s to 2 s, rests at 3 until 3 s, then shrinks, passing 2 at 3.5
        // s.
        foreach ((float at, float degrees, float scale) in new[] { (0.5f, 90f, 1f), (1.5f, 270f, 2f), (2.5f, 90f, 3f), (3.5f, 270f, 2f) })
        {
            RunUntil(() => Clock.Time >= at);
            Assert.Equal(0f, Maths.DeltaAngle(degrees, badge.EulerAngles.Z), 7f);
            Assert.Equal(scale, badge.LocalScale.X, 0.1f);
        }
    }

    [Fact]
    public void New_typing_replaces_the_old_and_an_animation_can_be_restarted()
    {
        Label text = new SceneObject("Name").Add<Label>();
        TweenAnimation pop = text.Owner.Add(new TweenAnimation { Alpha = (0f, 1f), Ease = Ease.Linear });
        Tweens.TypeText(text, "A much longer name", 1f);
        RunSeconds(0.5f);

        // Half a second into the new typing, three of six letters stand. The restarted animation
        // is likewise at half, where without the restart it would have reached 1.
        Tweens.TypeText(text, "Falcon", 1f);
        pop.Restart();
        RunSeconds(0.5f);

        Assert.Equal("Fal", text.Text);
        Assert.Equal(0.5f, text.Alpha, 0.01f);
    }
}
