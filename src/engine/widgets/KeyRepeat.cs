namespace Hairpin.Engine;

/// <summary>Turns a held key into a first step and, after a pause, a run of further ones.</summary>
internal struct KeyRepeat
{
    private const float FirstPauseSeconds = 0.4f;
    private const float PauseSeconds = 0.08f;

    private bool wasHeld;
    private float nextStepAt;

    /// <summary>To be called once a frame.</summary>
    public bool Steps(bool isHeld)
    {
        bool steps = isHeld && (!wasHeld || Clock.RealTime >= nextStepAt);
        if (steps)
            nextStepAt = Clock.RealTime + (wasHeld ? PauseSeconds : FirstPauseSeconds);
        wasHeld = isHeld;
        return steps;
    }

    /// <summary>No more steps until the key is pressed anew.</summary>
    public void Silence() => nextStepAt = float.PositiveInfinity;
}
