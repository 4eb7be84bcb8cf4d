namespace Hairpin.Engine;

/// <summary>Steps the routines and makes the timed calls of all components, in the order in which they were started.</summary>
internal static class Scheduler
{
    /// <summary>Lets sixty frames of a rounded 1/60 s make a whole second.</summary>
    public const double RoundingSlack = 1e-6;

    /// <summary>Counts the passes over the calls. A new call sits the current one out, so one that schedules itself cannot spin.</summary>
    private static long pass;

    public static Roster<Routine> Routines { get; } = new();

    private static Roster<TimedCall> Calls { get; } = new();

    public static void StepRoutines()
    {
        foreach (Routine routine in Routines)
            routine.Step(onlyIfDue: true);
    }

    public static void MakeDueCalls()
    {
        foreach (TimedCall call in Calls)
        {
            if (call.DueAt > Clock.GameSeconds + RoundingSlack || call.ScheduledInPass == pass)
                continue;

            if (call.Interval > 0f)
                call.DueAt = Math.Max(call.DueAt + call.Interval, Clock.GameSeconds);
            else
                Calls.Remove(call);
            call.Make();
        }
        pass++;
    }

    public static void Schedule(Component owner, Action action, float delay, float interval) =>
        Calls.Add(new TimedCall(owner, action, interval) { DueAt = Clock.GameSeconds + delay, ScheduledInPass = pass });

    /// <summary>Finds a component's calls of one method, or all of them, and cancels them if asked to.</summary>
    public static bool FindCalls(Component owner, Action? action, bool cancel)
    {
        bool found = false;
        foreach (TimedCall call in Calls)
        {
            if (call.Owner != owner || (action is not null && call.Action != action))
                continue;
            found = true;
            if (cancel)
                Calls.Remove(call);
        }
        return found;
    }

    public static void Forget(Component owner)
    {
        owner.StopRoutines();
        FindCalls(owner, action: null, cancel: true);
    }

    private sealed class TimedCall(Component owner, Action action, float interval)
    {
        public Component Owner => owner;
        public Action Action => action;
        public float Interval => interval;
        public double DueAt { get; set; }
        public long ScheduledInPass { get; init; }

        public void Make()
        {
            try
            {
                action();
            }
            catch (Exception fault)
            {
                owner.Report(fault);
            }
        }
    }
}
