/*
 * Plays named frame animations on a single overlay by changing which part of the image it shows.
 * PlayAnimation resets the timing, looks the name up in Animations and shows frame 0; after that
 * Update adds the clock's delta to a timer, and NextFrame steps once the timer exceeds the time
 * for one frame. Stepping needs a current animation, so nothing moves before PlayAnimation or
 * after Stop. Placement members such as Transform and Depth go straight to the overlay.
 */
using System.Diagnostics.CodeAnalysis;
using Hairpin.Game;
using Velm.Core;
using Velm.Math;

namespace Velm.UI;

/// <summary>An overlay that steps through the frames of named animations. The manager calls its <see cref="Update"/>.</summary>
internal sealed class AnimatedOverlay : UIElement
{
    private readonly Overlay overlay = new();
    private float frameTimer;
    private int currentFrame;
    private bool looped = true;
    private bool paused;
    /// <summary>
    /// Set when the last frame's time is up. It halts only an animation that does not loop; a
    /// looping one runs on with it set.
    /// </summary>
    private bool finished;
    /// <summary>
    /// Time for one frame in the clock's units, such as 0.1 for a rate of 10. At 0 Update never
    /// steps.
    /// </summary>
    private float delay;
    private Action<AnimatedOverlay>? onFinish;

    public AnimatedOverlay()
    {
    }

    /// <summary>Shows the animation's first frame without playing it.</summary>
    public AnimatedOverlay(VelmMatrix4x4 _transform, Rect _scrRect, Color _color, UIAnimation _animation)
    {
        // The overlay is built from a batch and frame 0, so the animation needs both.
        // CurrentAnimation stays null here, which is why nothing plays yet.
        OverlaysBatch batch = _animation.batch ?? throw new ArgumentException("The animation has no batch.", nameof(_animation));
        overlay = new Overlay(batch, _transform, _scrRect, _animation.frames[0], _color);
        Animations.Add(_animation);
    }

    [DisallowNull]
    public OverlaysBatch? Batch { get => overlay.Batch; set => overlay.Batch = value; }

    public VelmMatrix4x4 Transform { get => overlay.Transform; set => overlay.Transform = value; }
    public Rect ScreenRect { get => overlay.ScreenRect; set => overlay.ScreenRect = value; }
    public Rect ImageRect => overlay.ImageRect;
    public Color Color { get => overlay.Color; set => overlay.Color = value; }
    public bool Visibility { get => overlay.Visibility; set => overlay.Visibility = value; }
    public int Depth { get => overlay.Depth; set => overlay.Depth = value; }

    public List<UIAnimation> Animations { get; set; } = [];
    public UIAnimation? CurrentAnimation { get; private set; }

    public int CurrentFrame
    {
        get => currentFrame;
        set
        {
            // Must be an index into the current animation's frames. With no current animation it
            // is only stored, and PlayAnimation puts it back to 0.
            currentFrame = value;
            ShowCurrentFrame();
        }
    }

    /// <summary>Called at every step, playing or not.</summary>
    public Action<AnimatedOverlay>? OnUpdate { get; set; }

    /// <summary>Without one it runs on the master clock.</summary>
    public TimeSource? TimeSource { get; set; }

    /// <summary>The clock's total time when the animation was started.</summary>
    public float PlayTime { get; private set; }

    private TimeSource? Source => TimeSource ?? TimeManager.Instance?.MasterSource;

    public void SetScissorRect(string name, Rect scissorRect) => overlay.SetScissorRect(name, scissorRect);

    public void SetScissorRectWithTransform(string name, Rect scissorRect, VelmMatrix4x4 newTransform) =>
        overlay.SetScissorRectWithTransform(name, scissorRect, newTransform);

    public void RemoveScissorRect() => overlay.RemoveScissorRect();

    public string? GetScissorRectName() => overlay.GetScissorRectName();

    public void Destroy()
    {
        overlay.Destroy();
        Animations.Clear();
    }

    public UIAnimation? GetAnimation(string name) => Animations.Find(animation => animation.name == name);

    /// <summary>A frame rate of 0 shows the first frame only. An unknown name stops whatever was playing.</summary>
    public void PlayAnimation(string animName, float _frameRate, bool _looped, Action<AnimatedOverlay>? _onFinish)
    {
        (frameTimer, currentFrame, looped, onFinish) = (0f, 0, _looped, _onFinish);
        delay = _frameRate > 0f ? 1f / _frameRate : 0f;
        PlayTime = Source?.TotalTime ?? 0f;
        CurrentAnimation = GetAnimation(animName);
        if (CurrentAnimation is null)
            return;

        // An animation without a batch takes its frames from the batch that the overlay already
        // has.
        if (CurrentAnimation.batch is { } batch)
            overlay.TakeImageFrom(batch);
        finished = delay <= 0f;
        ShowCurrentFrame();
    }

    /// <summary>
    /// Outlasts PlayAnimation, which leaves the flag alone: an animation started while paused shows
    /// its first frame and waits for Play.
    /// </summary>
    public void Pause() => paused = true;

    public void Play() => paused = false;

    /// <summary>
    /// The frame last shown stays on the overlay and the finish callback is not called. Play cannot
    /// resume from here, only PlayAnimation can.
    /// </summary>
    public void Stop() => CurrentAnimation = null;

    /// <summary>Advances by one frame at most; surplus time is carried over.</summary>
    public void Update()
    {
        if (CurrentAnimation is { } animation && !paused && delay > 0f && (looped || !finished))
        {
            frameTimer += Source?.DeltaTime ?? 0f;
            if (frameTimer > delay)
                NextFrame(animation);
        }
        OnUpdate?.Invoke(this);
    }

    private void NextFrame(UIAnimation animation)
    {
        // With a delay of 0.1 and a timer at 0.25, one frame is stepped and 0.15 is kept for the
        // next update.
        frameTimer -= delay;
        bool isLast = currentFrame == animation.frames.Count - 1;
        // Set before the callback, because a handler that starts another animation resets it, and
        // a later write would end that one early.
        finished |= isLast;
        if (isLast && !looped)
            onFinish?.Invoke(this);
        else
            currentFrame = isLast ? 0 : currentFrame + 1;
        ShowCurrentFrame();
    }

    private void ShowCurrentFrame()
    {
        if (CurrentAnimation is { } animation)
            overlay.ImageRect = animation.frames[currentFrame];
    }
}
