namespace Hairpin.Plugins;

/// <summary>A tween started from code, which takes itself off its object when it is done. An object runs one of each kind.</summary>
public sealed class ValueTween : Tween
{
    public const string MoveKind = "move";
    public const string RotateKind = "rotate";
    public const string ScaleKind = "scale";

    private readonly Action<float> apply;

    private ValueTween(string kind, Action<float> apply) => (Kind, this.apply) = (kind, apply);

    /// <summary>What it changes: "move", "rotate", "scale", "fade" or "type".</summary>
    public string Kind { get; }

    public static ValueTween? Find(SceneEntity target, string kind) => target.GetAll<ValueTween>().FindLast(tween => tween.Kind == kind);

    /// <summary>Replaces the running tween of the kind, which would otherwise fight over the same value.</summary>
    internal static ValueTween Start(SceneEntity target, string kind, float seconds, Action<float> apply)
    {
        Find(target, kind)?.DestroyNow();
        return target.Owner.Add(new ValueTween(kind, apply) { Seconds = seconds });
    }

    protected override void Apply(float share) => apply(share);

    protected override void OnFinished() => DestroyNow();
}
