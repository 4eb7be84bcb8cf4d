namespace Hairpin.Content;

/// <summary>Every scene that can be loaded by name.</summary>
public static class SceneList
{
    public static IEnumerable<Scene> All() => [.. PlayerScenes(), .. SampleScenes()];

    /// <summary>The scenes that a player passes through.</summary>
    public static IEnumerable<Scene> PlayerScenes() => GameContent.PlayerScenes();

    /// <summary>Scenes that show parts of the framework which no player flow reaches.</summary>
    public static IEnumerable<Scene> SampleScenes() =>
    [
        Samples.WidgetsSample.Scene,
        Samples.OverlayGallery.Scene,
        Samples.PanelGallery.Scene,
        Samples.ServicesSample.Scene,
        Samples.TitleSample.Scene,
        Samples.LevelGridSample.Scene,
        Samples.CarouselSample.Scene,
        Samples.GamePlaySample.Scene,
        Samples.BracketSample.Scene,
        Samples.WorkshopSample.Scene,
        Samples.EndlessRowsSample.Scene,
        Samples.ProvingGround.Scene,
        Samples.HarbourSample.Scene,
        Samples.TokenCircuit.Scene,
        Samples.BlockRun.Scene,
    ];

    /// <summary>As <see cref="GameContent.Prepare"/>, with the sample scenes. It may run before the engine has started.</summary>
    public static void Prepare() => Parallel.Invoke(GameContent.Prepare, () => _ = SampleScenes());

    /// <summary>Hands a freshly started engine the game's content, with the sample scenes beside its own.</summary>
    public static void Install()
    {
        GameContent.Install();
        foreach (Scene scene in SampleScenes())
            Stage.Register(scene);
    }
}
