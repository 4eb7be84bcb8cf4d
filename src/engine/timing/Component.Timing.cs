namespace Hairpin.Engine;

public abstract partial class Component
{
    private List<Routine>? routines;

    internal List<Routine> Routines => routines ??= [];

    /// <summary>
    /// Runs a routine up to its first wait. It goes on while the component is disabled and ends when the object is
    /// deactivated; on an inactive object it never starts.
    /// </summary>
    public Routine Run(IEnumerable<Wait> steps)
    {
        var routine = new Routine(this, steps);
        if (!Owner.IsAwake || IsDestroyed)
        {
            routine.Stop();
            return routine;
        }

        Routines.Add(routine);
        Scheduler.Routines.Add(routine);
        routine.Step(onlyIfDue: false);
        return routine;
    }

    public void StopRoutines()
    {
        while (routines is [.., var last])
            last.Stop();
    }

    /// <summary>Calls a method after a delay in game time, even if the object is inactive by then.</summary>
    public void CallAfter(float seconds, Action method) => CallEvery(0f, method, seconds);

    /// <inheritdoc cref="CallAfter"/>
    public void CallEvery(float seconds, Action method, float firstAfter)
    {
        if (!IsDestroyed && !Owner.IsTemplate)
            Scheduler.Schedule(this, method, firstAfter, seconds);
    }

    public bool IsScheduled(Action method) => Scheduler.FindCalls(this, method, cancel: false);

    /// <summary>Cancels this component's timed calls of one method, or all of them.</summary>
    public void CancelCalls(Action? method = null) => Scheduler.FindCalls(this, method, cancel: true);
}
