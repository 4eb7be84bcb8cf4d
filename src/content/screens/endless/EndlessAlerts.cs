/*
 * Compares the run's hits and time with those of the frame before, which it stores last, to
 * trigger the flash and the time message.
 */
using EndlessMode;

namespace Hairpin.Content;

/// <summary>Tells a player whose eyes are on the road about a hit, about time gained and about time running out.</summary>
internal sealed class EndlessAlerts(GameplayController run, Label time, Image bar, Image flash, Label gain) : Component
{
    public const string TimeAnimation = "Time gained";

    private const float WarningSeconds = 3f;
    private const float FlashAlpha = 0.35f;
    private const float FlashFadePerSecond = 1f;

    private int hits;
    /// <summary>
    /// Starts at the maximum so that the first frame does not count as time gained.
    /// </summary>
    private float secondsLeft = float.MaxValue;
    private float redness;

    protected override void OnAfterFrame()
    {
        // A lost hit sets 0.35, which fades in 0.35 seconds of real time.
        redness = run.allowedHits < hits ? FlashAlpha : Maths.MoveTowards(redness, 0f, FlashFadePerSecond * Clock.RealDeltaTime);
        flash.Alpha = redness;
        flash.Owner.SetActive(redness > 0f);

        float now = run.gameplayTimeInSeconds;
        (time.Color, bar.Color) = now < WarningSeconds ? (Theme.Bad, Theme.Bad) : (Theme.Text, Theme.Good);
        // A jump from 12.4 to 22.4 seconds shows "+10 s".
        if (run.currentGameState == GameState.PLAYING && now > secondsLeft)
        {
            gain.Text = $"+{now - secondsLeft:0} s";
            gain.Require<Animator>().Play(TimeAnimation);
        }
        (hits, secondsLeft) = (run.allowedHits, now);
    }
}
