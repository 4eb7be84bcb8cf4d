namespace Hairpin.Engine;

/// <summary>What a finger did in this frame.</summary>
public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
    Cancelled,
}

/// <summary>A finger on the screen, in pixels from the bottom left. The held left mouse button is finger 0.</summary>
public readonly record struct Touch(int Finger, Vector2 Position, Vector2 Step, TouchPhase Phase)
{
    public bool IsLifted => Phase is TouchPhase.Ended or TouchPhase.Cancelled;
}
