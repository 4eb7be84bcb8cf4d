namespace Hairpin.Game;

/// <summary>One layout of a race scene, and what winning on it pays in free mode.</summary>
public sealed record Gameplay_Level_Props(SceneObject? gameLevel = null, int winReward = 0);

/// <summary>The template of one vehicle that the player can choose.</summary>
public sealed record Gameplay_PlayerProps(SceneObject? player = null);

/// <summary>The overlays that a race scene's level controller shows.</summary>
public sealed class Gameplay_UI
{
    public SceneObject? tournmentTree;
}
