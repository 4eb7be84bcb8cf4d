namespace Hairpin.Game;

/// <summary>Builds the level's index once the whole scene has been created, and before any of it starts.</summary>
internal sealed class LevelIndexStarter : Component
{
    protected override void OnSceneLoaded() => InitializeOnce();

    // A level that is assembled in a running scene hears of no load.
    protected override void OnStart() => InitializeOnce();

    private static void InitializeOnce()
    {
        if (LevelRoot.Instance is { RootCell: null } level)
            level.Initialize();
    }
}
