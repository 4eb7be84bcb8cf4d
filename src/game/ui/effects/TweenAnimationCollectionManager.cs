using Hairpin.Plugins;

namespace Hairpin.Game;

/// <summary>Gathers the tween animations of its object and of the active objects below it.</summary>
public sealed class TweenAnimationCollectionManager : Component
{
    public TweenAnimation[] uiAnimations = [];

    protected override void OnStart() => uiAnimations = [.. AllInChildren<TweenAnimation>()];
}
