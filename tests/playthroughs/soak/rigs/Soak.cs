using Hairpin.Content;

namespace Hairpin.Tests.Playthroughs;

/// <summary>
/// A seeded ordeal for the whole game, which notes whatever goes wrong. The tests run each briefly and the bench at length, so
/// nothing in this folder may depend on the test framework.
/// </summary>
public abstract class Soak(int seed)
{
    private readonly List<string> faults = [];

    protected Random Dice { get; } = new(seed);

    protected float FrameSeconds { get; set; } = 1f / 30f;

    public double SecondsPlayed { get; private set; }

    /// <summary>What a reader of a fault needs to know of the moment.</summary>
    protected abstract string Situation { get; }

    protected bool HasFailed => faults.Count > 0;

    /// <summary>Returns the faults, logged errors included. The same seed on an empty data folder gives the same run.</summary>
    public List<string> Run()
    {
        Log.Written += NoteError;
        try
        {
            Play();
        }
        finally
        {
            Log.Written -= NoteError;
        }
        return faults;
    }

    protected abstract void Play();

    /// <summary>Runs after every frame.</summary>
    protected virtual void Inspect() { }

    /// <summary>As a new process would start.</summary>
    protected void Boot(bool touch = false)
    {
        Runtime.Start(new RuntimeOptions(Files.DataFolder) { Seed = Dice.Next(), IsTouchDevice = touch, Repeatable = true });
        Statics.Restore();
        GameContent.Install();
    }

    protected void Step()
    {
        Runtime.Frame(FrameSeconds);
        SecondsPlayed += FrameSeconds;
        Inspect();
    }

    /// <summary>Runs frames until the condition holds, which it returns, or the time is up.</summary>
    protected bool Pass(float seconds, Func<bool>? until = null)
    {
        for (double end = SecondsPlayed + seconds; SecondsPlayed < end && !HasFailed && !App.QuitRequested; Step())
        {
            if (until?.Invoke() == true)
                return true;
        }
        return until?.Invoke() == true;
    }

    protected void Fail(string what)
    {
        lock (faults)
            faults.Add($"Seed {seed} at {SecondsPlayed:0.0} s in {Stage.SceneName} ({Situation}): {what}");
    }

    protected bool OneIn(int chances) => Dice.Next(chances) == 0;

    protected float Between(float least, float most) => Maths.Lerp(least, most, Dice.NextSingle());

    protected T Pick<T>(IReadOnlyList<T> choices) => choices[Dice.Next(choices.Count)];

    private void NoteError(LogLevel level, string line)
    {
        if (level == LogLevel.Error)
            Fail(line);
    }
}
