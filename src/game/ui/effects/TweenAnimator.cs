namespace Hairpin.Game;

/// <summary>Holds callbacks for a tween's start, steps and end, with one argument or two. It calls none of them itself.</summary>
public sealed class TweenAnimator : Component
{
    public Action<object>? onStart;
    public Action<object>? onUpdate;
    public Action<object>? onComplete;
    public Action<object, object>? onStart2;
    public Action<object, object>? onUpdate2;
    public Action<object, object>? onComplete2;
}
