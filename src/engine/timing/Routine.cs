/*
 * Drives an iterator of waits: Step advances it to its next wait, BeginWait notes when that ends,
 * and IsDue checks this on later frames.
 */
namespace Hairpin.Engine;

/// <summary>A method that runs a step at a time, and the handle to stop it by.</summary>
public sealed class Routine
{
    private readonly IEnumerator<Wait> steps;
    private Wait wait;
    private double dueAt;
    private long waitingSinceFrame;

    internal Routine(Component owner, IEnumerable<Wait> steps) => (Owner, this.steps) = (owner, steps.GetEnumerator());

    public bool IsRunning { get; private set; } = true;

    internal Component Owner { get; }

    /// <summary>
    /// The frame test comes first, so a condition is not called in the frame its wait began.
    /// </summary>
    internal bool IsDue => Clock.Frame > waitingSinceFrame && wait.Kind switch
    {
        WaitKind.Frame => true,
        WaitKind.GameTime => Clock.GameSeconds >= dueAt,
        WaitKind.RealTime => Clock.RealSeconds >= dueAt,
        _ => wait.Condition?.Invoke() ?? false,
    };

    public void Stop()
    {
        IsRunning = false;
        Scheduler.Routines.Remove(this);
        Owner.Routines.Remove(this);
    }

    internal void Step(bool onlyIfDue)
    {
        try
        {
            // Tested inside the try, since a caller's condition may throw, which must end this
            // routine alone.
            if (onlyIfDue && !IsDue)
                return;
            if (steps.MoveNext())
                BeginWait(steps.Current);
            else
                Stop();
        }
        catch (Exception fault)
        {
            Stop();
            Owner.Report(fault);
        }
    }

    private void BeginWait(Wait next)
    {
        wait = next;
        waitingSinceFrame = Clock.Frame;
        // At game time 5, a 1 s wait is due from 5.999999, so frame sums just short of 6 suffice.
        dueAt = (next.Kind == WaitKind.RealTime ? Clock.RealSeconds : Clock.GameSeconds) + next.Length - Scheduler.RoundingSlack;
    }
}
