/*
 * Records engine callbacks in the order in which they arrive, so that a test can compare a whole
 * sequence as text. Each overridden callback goes through Note, which adds to a Diary that several
 * probes may share. Owner.Name tells their entries apart.
 */
namespace Hairpin.Tests.Core;

/// <summary>Writes each callback that it gets into a shared diary, as "object:callback".</summary>
internal sealed class Probe : Component
{
    public Diary? Diary { get; init; }
    public Action<Probe>? WhenCreated { get; init; }
    public Action<Probe>? EachFrame { get; init; }
    public Action? WhenDestroyed { get; init; }

    protected override void OnCreate()
    {
        Note("create");
        // Runs after the note, so entries caused by the delegate follow this one.
        WhenCreated?.Invoke(this);
    }

    protected override void OnEnable() => Note("enable");

    protected override void OnStart() => Note("start");

    protected override void OnPhysicsStep() => Note("step");

    protected override void OnFrame()
    {
        Note("frame");
        EachFrame?.Invoke(this);
    }

    protected override void OnAfterFrame() => Note("after");

    protected override void OnDisable() => Note("disable");

    protected override void OnDestroy()
    {
        Note("destroy");
        WhenDestroyed?.Invoke();
    }

    /// <summary>
    /// Without a Diary nothing is noted, but the delegates still run.
    /// </summary>
    private void Note(string callback) => Diary?.Add($"{Owner.Name}:{callback}");
}

internal sealed class Diary : List<string>, IShared
{
    /// <summary>The entries since the last reading, on one line.</summary>
    public string Read()
    {
        // Joined before Clear, which empties this same list.
        string line = string.Join(' ', this);
        Clear();
        return line;
    }
}
