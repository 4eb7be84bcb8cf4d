namespace Hairpin.Content;

/// <summary>One step of the tyre change, in seconds from the start of the scene, whose first moments are lost in a fade.</summary>
internal readonly record struct PitCue(float From, float To)
{
    public static readonly PitCue Arrive = new(0f, 2.3f);
    public static readonly PitCue CloseIn = new(1.9f, 2.6f);
    public static readonly PitCue Raise = new(2.55f, 2.85f);
    public static readonly PitCue Loosen = new(2.85f, 3.35f);
    public static readonly PitCue PullOff = new(3.4f, 4.2f);
    public static readonly PitCue PutOn = new(4f, 4.8f);
    public static readonly PitCue GunBack = new(4.7f, 5.2f);
    public static readonly PitCue Tighten = new(5.2f, 5.7f);
    public static readonly PitCue Lower = new(5.85f, 6.05f);
    public static readonly PitCue Clear = new(6f, 6.7f);
    public static readonly PitCue Leave = new(6.8f, 8.5f);

    /// <summary>0 before the step and 1 after it, at an even pace between.</summary>
    public float Progress(float seconds) => Maths.InverseLerp(From, To, seconds);

    /// <summary>As <see cref="Progress"/>, starting and ending gently.</summary>
    public float Eased(float seconds) => Maths.SmoothStep(0f, 1f, Progress(seconds));

    public bool IsOn(float seconds) => seconds > From && seconds < To;
}
