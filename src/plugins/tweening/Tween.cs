namespace Hairpin.Plugins;

/// <summary>What a tween does at the end of its time.</summary>
public enum TweenLoop
{
    None,
    Loop,
    PingPong,
}

/// <summary>Changes something about its object over time. It rests while the object is inactive and goes on afterwards.</summary>
public abstract class Tween : Component
{
    private float waited;
    private float played;
    private int cycle;

    public float Seconds { get; set; } = 1f;

    /// <summary>
    /// Seconds of rest before each cycle. Raised during the first cycle, it holds the tween where it is until the longer rest is
    /// over; a later cycle that is already moving is left to finish.
    /// </summary>
    public float Delay { get; set; }

    public Ease Ease { get; set; } = Ease.EaseOutQuad;
    public TweenLoop Loop { get; set; }

    /// <summary>Runs whatever the time scale.</summary>
    public bool RealTime { get; set; }

    /// <summary>Called when a tween that does not loop has reached its end; not when it is destroyed or replaced before.</summary>
    public Action? Completed { get; set; }

    public bool IsPlaying { get; protected set; } = true;

    protected override void OnFrame()
    {
        float step = RealTime ? Clock.RealDeltaTime : Clock.DeltaTime;
        if (!IsPlaying || step <= 0f)
            return;

        if (cycle == 0 || played == 0f)
        {
            float rest = Maths.Clamp(Delay - waited, 0f, step);
            waited += rest;
            step -= rest;
        }

        if (step > 0f)
            Advance(step);
    }

    /// <summary>Sets the value at a share of the change, which an ease may take beyond 0 and 1.</summary>
    protected abstract void Apply(float share);

    /// <summary>Runs just before <see cref="Completed"/>.</summary>
    protected virtual void OnFinished() { }

    protected void Rewind()
    {
        (waited, played, cycle, IsPlaying) = (0f, 0f, 0, true);
        Apply(0f);
    }

    private void Advance(float step)
    {
        const float roundingSlack = 1e-5f;
        played += step;
        bool isOver = played >= Seconds - roundingSlack;
        float share = Ease.At(isOver ? 1f : played / Seconds);
        Apply(Loop == TweenLoop.PingPong && cycle % 2 == 1 ? 1f - share : share);
        if (!isOver)
            return;

        if (Loop == TweenLoop.None)
        {
            IsPlaying = false;
            OnFinished();
            Completed?.Invoke();
            return;
        }

        // Without a rest the surplus carries over, so that a spinner turns evenly.
        played = Delay > 0f || Seconds <= 0f ? 0f : MathF.Max(played - Seconds, 0f) % Seconds;
        waited = 0f;
        cycle++;
    }
}
