using Hairpin.Game;
using Velm.Math;

namespace Velm.Core;

/// <summary>A game clock that follows real time, can be scaled and paused, and advances once the time manager lists it.</summary>
public class TimeSource : IShared
{
    /// <summary>The most real seconds that one update counts, so that a stall is no leap.</summary>
    private const float maxDeltaTime = 1f / 12f;

    private float lastPauseTime;
    private float totalPauseTime;
    private float realTime;
    private float totalTime;
    private float deltaTime;
    private float timeMultiplier = 1f;
    private int pauseCounter;
    private bool lockPause;

    public float TotalTime => totalTime;
    public float DeltaTime => IsPaused ? 0f : deltaTime;
    public bool IsPaused => pauseCounter > 0;
    public bool IsMaster => TimeManager.Instance?.MasterSource == this;

    /// <summary>Reads 0 while paused. The master clock passes a new value on to the engine at once, paused or not.</summary>
    public float TimeMultiplier
    {
        get => IsPaused ? 0f : timeMultiplier;
        set
        {
            timeMultiplier = VelmMath.Max(0f, value);
            if (IsMaster)
                Clock.TimeScale = timeMultiplier;
        }
    }

    public void Update()
    {
        if (IsPaused)
            return;

        float previous = realTime;
        realTime = Clock.RealTime - totalPauseTime;
        deltaTime = VelmMath.Min(maxDeltaTime, realTime - previous) * timeMultiplier;
        totalTime += deltaTime;
    }

    /// <summary>Pauses nest: the clock runs again when each has had its <see cref="Resume"/>.</summary>
    public void Pause()
    {
        if (pauseCounter == 0 && !lockPause)
            BeginPause();
        pauseCounter++;
    }

    public void Resume()
    {
        Asserts.Assert(pauseCounter > 0);
        if (--pauseCounter != 0)
            return;

        totalPauseTime += Clock.RealTime - lastPauseTime;
        if (IsMaster)
        {
            Clock.TimeScale = timeMultiplier;
            TimeManager.Instance?.OnGameResumed();
        }
        OnResume();
    }

    /// <summary>Starts again from 0 at normal speed. A paused clock stays paused.</summary>
    public void Reset()
    {
        lastPauseTime = realTime = Clock.RealTime;
        totalPauseTime = totalTime = deltaTime = 0f;
        timeMultiplier = 1f;
    }

    /// <summary>The first of nested pauses is beginning; <see cref="IsPaused"/> is still false.</summary>
    protected virtual void OnPause() { }

    /// <summary>The last of nested pauses has ended.</summary>
    protected virtual void OnResume() { }

    private void BeginPause()
    {
        // Whoever hears of the pause may pause too; that counts, but is not announced again.
        lockPause = true;
        try
        {
            lastPauseTime = Clock.RealTime;
            if (IsMaster)
            {
                Clock.TimeScale = 0f;
                TimeManager.Instance?.OnGamePaused();
            }
            OnPause();
        }
        finally
        {
            lockPause = false;
        }
    }
}
