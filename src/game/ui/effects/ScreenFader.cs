using Hairpin.Plugins;

namespace Hairpin.Game;

/// <summary>
/// Covers and uncovers the screen with the image on its object, in real time. The first fader lives as long as the process, with
/// the canvas above it; so an action is skipped when the scene that handed it in has gone by the time it is due.
/// </summary>
public sealed class ScreenFader : Component
{
    private Image _image = null!; // Found on creation.
    private Action? pendingEnd;
    private int fadesStarted;

    public static ScreenFader? Instance
    {
        get => field.IfExists();
        private set;
    }

    protected override void OnCreate()
    {
        if (Instance is null)
        {
            Instance = this;
            (Transform.Parent ?? Transform).Owner.KeptAcrossLoads = true;
        }

        _image = Require<Image>();
        _image.Enabled = false;
    }

    /// <summary>From clear to opaque.</summary>
    public void FadeIn(float duration, Action? onEnd = null, bool disableFaderOnEnd = true) =>
        Fade(0f, 1f, duration, onEnd, disableFaderOnEnd);

    /// <summary>From opaque to clear.</summary>
    public void FadeOut(float duration, Action? onEnd = null, bool disableFaderOnEnd = true) =>
        Fade(1f, 0f, duration, onEnd, disableFaderOnEnd);

    /// <summary>Covers the screen, runs an action behind the cover and uncovers it. The action waits for game time.</summary>
    public void FadeInOut(float duration, float inBwDelay, Action? inBwAction = null, Action? onEnd = null) =>
        Run(CoverAndUncover(duration / 2f, inBwDelay, inBwAction, onEnd));

    private IEnumerable<Wait> CoverAndUncover(float halfSeconds, float holdSeconds, Action? behindCover, Action? onEnd)
    {
        const float roundingSlack = 1e-4f;
        FadeIn(halfSeconds, disableFaderOnEnd: false);
        (int scene, int cover, float dueAt) = (Stage.LoadCount, fadesStarted, Clock.Time + holdSeconds + halfSeconds - roundingSlack);
        yield return Wait.Until(() => Clock.Time >= dueAt || Stage.LoadCount != scene);

        if (Stage.LoadCount != scene)
        {
            // The new scene may have begun a fade of its own, which then clears the screen.
            if (fadesStarted == cover)
                Fade(_image.Alpha, 0f, halfSeconds, onEnd: null, disableOnEnd: true);
            yield break;
        }

        // Started first, so that an action which throws cannot leave the screen covered.
        FadeOut(halfSeconds, onEnd);
        behindCover?.Invoke();
    }

    private void Fade(float from, float to, float seconds, Action? onEnd, bool disableOnEnd)
    {
        // A fade that is cut short still owes its caller the end action.
        RunPendingEnd();

        int scene = Stage.LoadCount;
        fadesStarted++;
        pendingEnd = () => (Stage.LoadCount == scene ? onEnd : null)?.Invoke();
        _image.Enabled = true;
        _image.Alpha = from;

        ValueTween tween = Tweens.Fade(_image, to, seconds);
        tween.RealTime = true;
        tween.Completed = () =>
        {
            _image.Enabled = !disableOnEnd;
            RunPendingEnd();
        };
    }

    private void RunPendingEnd()
    {
        (Action? due, pendingEnd) = (pendingEnd, null);
        due?.Invoke();
    }
}
