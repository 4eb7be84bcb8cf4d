namespace Hairpin.Content;

/// <summary>Hands a freshly started engine everything that the game is made of: layers, assets and scenes.</summary>
public static class GameContent
{
    public const string FirstScene = "Consent";

    public static void Install()
    {
        GameLayers.Install();
        Translations.Install();
        RaceScene.InstallAssets();
        foreach (Scene scene in SceneList.All())
            Stage.Register(scene);
    }
}
