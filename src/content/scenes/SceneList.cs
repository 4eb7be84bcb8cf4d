namespace Hairpin.Content;

/// <summary>Every scene that can be loaded by name.</summary>
public static class SceneList
{
    public static IEnumerable<Scene> All() => [.. PlayerScenes(), .. SampleScenes()];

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
}
