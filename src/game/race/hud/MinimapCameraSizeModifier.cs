using Quarl;

namespace Hairpin.Game;

/// <summary>Sets how much of this scene the minimap shows.</summary>
public sealed class MinimapCameraSizeModifier : Component
{
    public float sizeToSet;

    protected override void OnStart() => Stage.First<MinimapFollowTarget>()?.Get<Camera>()?.OrthographicSize = sizeToSet;
}
