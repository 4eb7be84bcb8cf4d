namespace Quarl;

/// <summary>The tags and layer names by which the parts of a race recognise each other.</summary>
public static class RaceTags
{
    public const string Player = "Player";
    public const string FinishLine = "FinishLine";
    public const string NitroTrigger = "NitroTrigger";
    public const string SolidLayer = "Default";
    public const string PassThroughLayer = "IgnoreCollision";

    public static bool IsPlayer(this SceneEntity entity) => entity.Owner.Tag == Player;

    public static bool IsFinishLine(this SceneEntity entity) => entity.Owner.Tag is FinishLine or "Finish";

    /// <summary>Whether a collider belongs to a racer that others can run into.</summary>
    public static bool IsSolidRacer(this Collider collider) =>
        collider.Root.Has<Statistics>() && collider.Owner.Layer != Layer.Named(PassThroughLayer);

    /// <summary>The object tagged as the player. The director's is tried first, which spares a walk through the scene.</summary>
    public static SceneObject? FindPlayer() =>
        RaceManager.instance.IfExists()?.player.IfExists() is { Tag: Player } spawned ? spawned : Stage.FindByTag(Player);
}
