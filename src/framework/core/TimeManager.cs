using Velm.Core;

namespace Hairpin.Game;

/// <summary>Owns the master clock, advances every listed clock each frame and pauses the game while the player is away.</summary>
public sealed class TimeManager : Component
{
    private static TimeManager? instance;

    /// <summary>Turn it off in a scene that sets the engine's time scale itself: regaining the focus overwrites that.</summary>
    public bool managefocus = true;

    [Transient] private readonly List<TimeSource> sources = [];
    [Transient] private TimeSource masterSource = new();
    [Transient] private bool appIsPaused;
    [Transient] private bool appIsFocused = true;

    public static TimeManager? Instance => instance;

    /// <summary>A replacement is not listed by this, and the engine's time scale stays as it is.</summary>
    public TimeSource MasterSource
    {
        get => masterSource;
        set
        {
            if (masterSource.IsPaused && !value.IsPaused)
                OnGameResumed();
            else if (!masterSource.IsPaused && value.IsPaused)
                OnGamePaused();
            masterSource = value;
        }
    }

    protected override void OnCreate()
    {
        Asserts.Assert(instance is null);
        instance = this;
        sources.Insert(0, masterSource);
    }

    protected override void OnFrame()
    {
        foreach (TimeSource source in sources)
            source.Update();
    }

    protected override void OnBackground(bool inBackground)
    {
        if (appIsPaused == inBackground)
            return;

        appIsPaused = inBackground;
        HoldMaster(inBackground);
    }

    protected override void OnFocus(bool hasFocus)
    {
        // On a phone only going to the background means that the player has left.
        if (App.RunsWithoutFocus || !managefocus || App.IsTouchDevice || appIsFocused == hasFocus)
            return;

        appIsFocused = hasFocus;
        HoldMaster(!hasFocus);
    }

    protected override void OnDestroy()
    {
        Asserts.Assert(instance == this);
        instance = null;
    }

    public void AddSource(TimeSource source) => sources.Add(source);

    public bool RemoveSource(TimeSource source) => sources.Remove(source);

    public void OnGamePaused() => LevelRoot.Instance?.Broadcast("OnPause");

    public void OnGameResumed() => LevelRoot.Instance?.Broadcast("OnResume");

    private void HoldMaster(bool hold)
    {
        if (hold)
            masterSource.Pause();
        else
            masterSource.Resume();
    }
}
