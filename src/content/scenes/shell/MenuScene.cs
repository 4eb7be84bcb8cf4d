/*
 * Gives the game three menu scenes that differ only in name, as they share one Prepare and one
 * Build. Prepare readies the garage, the vehicle models and the track pictures. Build sets up the
 * services, fills a MenuManager from the catalogues, then adds sound, showroom and pages around
 * it.
 */
using Hairpin.Game;
using Quarl;

namespace Hairpin.Content;

/// <summary>The menu: the showroom, with every page and dialog in front of it.</summary>
public static class MenuScene
{
    public const string Name = "Menu";

    private const float FadeSeconds = 0.5f;

    /// <summary>The splash, the races and the endless run each know the menu by a name of their own.</summary>
    public static IEnumerable<Scene> UnderEachName() =>
        new[] { "BikeMenu", Name, "CarMenu" }.Select(name => new Scene(name, Build, Prepare));

    private static void Prepare()
    {
        Garage.Prepare();
        foreach (VehicleInfo vehicle in VehicleCatalogue.All)
            VehicleModel.Prepare(vehicle);
        // Several pictures may be made at once on different threads, so TrackPictures.Of must bear
        // concurrent calls. The loop returns only when all are done.
        Parallel.ForEach(TrackCatalogue.All, track => TrackPictures.Of(track));
    }

    private static void Build()
    {
        PersistentServices.Build();
        MenuManager menu = new SceneObject("Menu").Add(new MenuManager
        {
            menuTracks = [.. TrackCatalogue.All.Select(Describe)],
            avaterImages = Avatars.All,
            languages = [.. LanguageDialog.Choices.Select(choice => new CountryLanguage(choice.Language, choice.Flag))],
            storeAddress = ServiceSettings.Current.Store,
            levelSelectionSequenceId = 1,
            applyExpensiveGraphicChanges = true,
        });
        SceneSound.Build(new SoundManager(), Sounds.MenuMusic).Owner.Add<Listener>();
        // Showroom.Build runs first, being an argument, and fills in the menu's vehicles, so they
        // are there when the pages are built.
        MenuScreens.Build(menu, Showroom.Build(menu));
        menu.Owner.Add(new EnableDisableEventHandler { onEnableEvent = () => ScreenFader.Instance?.FadeOut(FadeSeconds) });
    }

    /// <summary>
    /// A track that costs nothing starts unlocked.
    /// </summary>
    private static MenuManager.MenuTrack Describe(TrackInfo track) => new()
    {
        name = track.Name,
        price = track.Price,
        unlocked = track.Price == 0,
        trackLength = track.LengthText,
        sceneName = track.SceneName,
        image = TrackPictures.Of(track),
        raceType = track.RaceType,
        aiDifficulty = track.Difficulty,
        laps = track.Laps,
        aiCount = track.Opponents,
        coinsRewardAfterCompletion = track.Reward,
    };
}
