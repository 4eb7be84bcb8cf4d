/*
 * Drives tweens on a single box through the engine's frames and reads its transform at chosen
 * moments. Each tween is described by a table of names and values, and started by Move, Scale or
 * Rotate, which put it on the box. The ease curves are sampled directly, without a tween.
 */
using Hairpin.Plugins;

namespace Hairpin.Tests.Tweening;

public sealed class TweenTests : EngineTest
{
    private readonly SceneObject box;

    /// <summary>
    /// The box is made here because a field initializer would run before the base constructor,
    /// which starts the engine.
    /// </summary>
    public TweenTests() => box = new SceneObject("Box");

    private float X => box.Transform.Position.X;

    [Fact]
    public void Every_ease_runs_from_zero_to_one_without_a_jump()
    {
        foreach (Ease ease in Enum.GetValues<Ease>())
        {
            float[] curve = [.. Enumerable.Range(0, 1001).Select(step => ease.At(step / 1000f))];
            Assert.True(curve is [0f, .., 1f]
                && curve.Zip(curve.Skip(1)).All(pair => MathF.Abs(pair.First - pair.Second) < 0.02f), $"{ease}");
            // The three named eases must overshoot by more than 0.05 and no other may, so a new
            // ease that overshoots has to be added here.
            Assert.Equal(ease is Ease.Spring or Ease.EaseOutBack or Ease.EaseOutElastic, curve.Max() > 1.05f);
        }
    }

    [Fact]
    public void A_table_is_read_without_case_and_leaves_other_axes_alone()
    {
        box.At(0f, 3f, 0f);
        // With scaled time at a standstill, the box moves only if IgnoreTimeScale is obeyed.
        Clock.TimeScale = 0f;
        new TweenTable("X", 10, "Time", 2f, "easeType", "LINEAR", "IgnoreTimeScale", true).Move(box);

        RunSeconds(0.5f);
        Assert.Equal(2.5f, X, 0.01f);
        RunSeconds(1.5f);
        Assert.Equal(new Vector3(10f, 3f, 0f), box.Transform.Position);
        Assert.False(box.Has<Tween>());
    }

    [Fact]
    public void A_delay_set_after_the_start_holds_the_tween_and_returns_with_each_cycle()
    {
        ValueTween tween = new TweenTable("x", 10f, "easetype", Ease.Linear, "loopType", "pingPong").Move(box);
        RunSeconds(0.1f);
        tween.Delay = 1f;

        // The tween has reached 1 when the delay is set. It waits there for 1 s, runs the
        // remaining 0.9 s to 10, waits again for 1 s, and is a quarter of the way back at 7.5.
        foreach ((float seconds, float x) in new[] { (1f, 1f), (0.9f, 10f), (1f, 10f), (0.25f, 7.5f) })
        {
            RunSeconds(seconds);
            Assert.Equal(x, X, 0.2f);
        }
    }

    [Fact]
    public void A_new_tween_replaces_only_the_one_of_its_kind()
    {
        new TweenTable("x", 10f).Move(box).Completed = () => Assert.Fail("The replaced tween completed.");
        new TweenTable("x", 2f).Scale(box);
        new TweenTable("x", -4f, "time", 0.5f).Move(box);
        RunSeconds(1f);
        Assert.Equal((-4f, 2f), (X, box.Transform.LocalScale.X));
    }

    [Theory]
    [InlineData(false, 355f)]
    [InlineData(true, 180f)]
    public void A_turn_takes_the_short_way_and_a_spin_goes_all_the_way_round(bool spin, float halfWayDegrees)
    {
        // From 0 to 350 the short way is 10 degrees backwards, so half of it is 355. The spin
        // covers 360 and not the 350 of z, whose half would be 175.
        new TweenTable(["z", 350f, "easetype", "linear", .. spin ? ["rotation", 360] : Array.Empty<object>()]).Rotate(box);
        RunSeconds(0.5f);
        Assert.Equal(0f, box.Transform.Rotation.AngleTo(Rotations.Euler(0f, 0f, halfWayDegrees)), 0.2f);
    }
}
