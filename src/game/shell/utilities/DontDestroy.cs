namespace Hairpin.Game;

/// <summary>Keeps its object across scene loads. It does not look for a twin: each load of its scene adds another.</summary>
public class DontDestroy : Component
{
    protected override void OnCreate() => Owner.KeptAcrossLoads = true;
}

/// <summary>Keeps the root of a scene's adverts across scene loads.</summary>
public sealed class AdvRootBehaviour : DontDestroy;
