namespace Hairpin.Content;

/// <summary>Hands a freshly started engine everything that the game is made of: layers, assets and scenes.</summary>
public static class GameContent
{
    public const string FirstScene = "Consent";

    /// <summary>
    /// Reads the tables and paints the pictures that the first frame needs. It may run before the engine has started.
    /// </summary>
    public static void Prepare() => Parallel.Invoke(
        () => _ = (PlayerScenes(), ServiceSettings.Current),
        () => _ = (AppIcon.Texture, Plates.Backdrop),
        () => _ = Logo.Sprite);

    public static void Install()
    {
        GameLayers.Install();
        Translations.Install();
        RaceScene.InstallAssets();
        foreach (Scene scene in PlayerScenes())
            Stage.Register(scene);
    }

    /// <summary>The scenes that a player passes through.</summary>
    public static IEnumerable<Scene> PlayerScenes() =>
    [
        .. RaceScene.OfEveryTrack(),
        ConsentScene.Scene,
        EndlessScene.Scene,
        SplashScene.Scene,
        .. MenuScene.UnderEachName(),
        RaceScene.Leagues,
    ];
}
