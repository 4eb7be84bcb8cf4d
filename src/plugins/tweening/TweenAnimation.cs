namespace Hairpin.Plugins;

/// <summary>A tween that a scene sets up on an object: it plays whenever the object is shown, and again on request.</summary>
public sealed class TweenAnimation : Tween
{
    public TweenAnimation() => IsPlaying = false;

    public bool PlayOnEnable { get; set; } = true;

    // Whichever of these are set change together. All are relative to the parent.
    public (Vector3 From, Vector3 To)? Position { get; set; }
    public (Vector3 From, Vector3 To)? Scale { get; set; }

    /// <summary>Of the image or label on the object.</summary>
    public (float From, float To)? Alpha { get; set; }

    protected override void OnEnable()
    {
        if (PlayOnEnable)
            Restart();
    }

    public void Restart() => Rewind();

    protected override void Apply(float share)
    {
        if (Position is { } position)
            Transform.LocalPosition = Vector3.Lerp(position.From, position.To, share);
        if (Scale is { } scale)
            Transform.LocalScale = Vector3.Lerp(scale.From, scale.To, share);
        if (Alpha is { } alpha && Get<Visual>() is { } visual)
            visual.Alpha = float.Lerp(alpha.From, alpha.To, share);
    }
}
