/*
 * Makes the scenes for races: one for each track and one shared by the leagues. Build reads the
 * menu's choices from GameManager into a RaceChoice and passes that to the builders of the
 * director, level controller, pit stop, cameras and HUD. Their order matters, as later builders
 * take what earlier ones return: the controller needs the director and its opponents, and the HUD
 * needs the cameras. A championship then gets its bracket, winners' hall and duel panels, which
 * hang on all of these.
 */
using Hairpin.Game;
using Quarl;

namespace Hairpin.Content;

/// <summary>The scene of a race on any track, in whichever mode, race type and vehicle the menu has chosen.</summary>
public static class RaceScene
{
    private const int FreeRaceBaseReward = 200;
    private const int FreeRaceRewardPerTrack = 50;

    /// <summary>One scene for all leagues, on the track of the one that was entered.</summary>
    public static Scene Leagues =>
        Named(nameof(Scenes.InternationalLeagues), () => MenuTables.Current.LeagueNumber(Game.CurrentLevel).Venue);

    private static GameManager Game => GameManager.Instance;

    private static int VehicleIndex => Maths.Clamp(Game.CurrentPlayer, 0, VehicleCatalogue.All.Count - 1);

    /// <summary>One scene for each track, since best laps are stored by scene.</summary>
    public static IEnumerable<Scene> OfEveryTrack() => TrackCatalogue.All.Select(track => Named(track.SceneName, () => track));

    /// <summary>A race scene whose track is picked each time that it loads.</summary>
    public static Scene Named(string name, Func<TrackInfo> pickTrack) =>
        new(name, () => Build(pickTrack()), () => Prepare(pickTrack()));

    public static void InstallAssets() => Assets.Register(RaceManager.NamesAsset, () => DataFiles.Text("racer-names.txt"));

    /// <summary>Makes the choices that the menu would make for a track's career race.</summary>
    public static void ChooseCareerRace(TrackInfo track)
    {
        // Loaded before the choices are written, as a load after them could replace them.
        GameManager.LoadSaveOnce();
        (Game.currentGameMode, Game.CurrentLevel, Game.levelReward) = (GameMode.CAREER, NumberOf(track), track.Reward);
        (Game.raceType, Game.lapCount, Game.totalRacers, Game.aiDifficulty) =
            (track.RaceType, track.Laps, track.Opponents, track.Difficulty);
    }

    /// <summary>
    /// Tracks further down the catalogue pay more: the first gives 200 + 50 = 250, the third 350.
    /// </summary>
    public static int FreeRacePrize(TrackInfo track) => FreeRaceBaseReward + FreeRaceRewardPerTrack * NumberOf(track);

    /// <summary>
    /// Counts from 1. A track that is not in the catalogue gets one more than the catalogue's size.
    /// </summary>
    private static int NumberOf(TrackInfo track) => TrackCatalogue.All.TakeWhile(other => other != track).Count() + 1;

    /// <summary>
    /// Readies the chosen vehicle alone. The track is picked once for this and again for Build, so
    /// the picking function must give the same answer both times, or the wrong track is made ready.
    /// </summary>
    private static void Prepare(TrackInfo track)
    {
        TrackWorld.Prepare(track);
        VehicleModel.Prepare(VehicleCatalogue.All[VehicleIndex]);
    }

    private static void Build(TrackInfo track)
    {
        // No menu came before: the program was started in this scene.
        if (!Game.Initialized)
            ChooseCareerRace(track);

        // VehicleIndex depends on GameManager, so it is read only after the step above has had its
        // chance to load the save.
        VehicleInfo owned = VehicleCatalogue.All[VehicleIndex];
        var race = RaceChoice.FromMenu(track, owned);
        // Takes the owned vehicle and the race type, since race.Vehicle may already be a borrowed
        // car.
        SceneObject playerTemplate = RacerTemplates.Player(owned, race.Type);
        PersistentServices.Build();
        RaceManager director = BuildDirector(race);
        Hux_GameController controller = BuildLevelController(race, director, playerTemplate);
        TrackWorld.Build(track);
        RacingSurfaces.Build();
        if (race.OnPhysicsBike)
            RacingSurfaces.BuildBikeMarks();
        PitStop.Build(race, VehicleIndex);
        BuildSound();
        CameraManager cameras = RaceCameras.Build(race);
        RaceUI hud = RaceScreens.Build(race, playerTemplate, cameras);
        hud.menuScene = MenuScene.Name;
        if (race.Mode == GameMode.CHAMPIONSHIP)
        {
            controller.gameplay_UI.tournmentTree = BracketOverlay.Build(hud);
            director.tournamentWinCutscene = ChampionsHall.Build(race.Vehicle, hud);
            DuelPanels.Build(hud);
        }
    }

    private static RaceManager BuildDirector(RaceChoice race)
    {
        // A negative distance counts back from the line, so this is 90 m before it.
        CircuitPoint flyingStart = race.Circuit.At(-RaceLayout.FlyingStartSetback);
        var root = new SceneObject("Race");
        Transform startPoint = new SceneObject("Time trial start", root).Transform;
        startPoint.SetPose(flyingStart.Position, flyingStart.Rotation);

        root.Add<InputManager>();
        // The list of opponents is empty when the player races alone. The start rank asks for the
        // last slot of the grid, which is never less than race.Racers, since FromMenu caps that
        // number at GridSlots; RaceCameras in turn films the player in the last racer's slot.
        RaceManager director = root.Add(new RaceManager
        {
            loadRacePreferences = true,
            opponentCars = race.Racers == 1 ? [] : RacerTemplates.Opponents(race.Vehicle, race.Type, race.Difficulty),
            _aiSpawnType = RaceManager.AISpawnType.Order,
            timeTrialStartPoint = startPoint,
            timeTrialAutoDrive = false,

            // A formula opponent that has been spun round cannot turn by itself: it steers for its waypoint through the barrier.
            forceWrongwayRespawn = true,
            _playerSpawnPosition = RaceManager.PlayerSpawnPosition.Selected,
            playerStartRank = Circuit.GridSlots,
            countdownDelay = RaceChoice.CountdownDelay,
            showStartingGrid = race.WaitsOnGrid,
            playerPointer = RacerMarkers.PlayerPointer(),
            opponentPointer = RacerMarkers.OpponentPointer(),
            racerName = RacerMarkers.NameLabel(),
            ghostShader = Shading.LitTransparent,
            ghostAlpha = 0.2f,
        });
        RaceTargets.Set(director, race);
        root.Add<DataLoader>();
        root.Add<ReplayManager>();
        root.Add<RankManager>();
        return director;
    }

    private static Hux_GameController BuildLevelController(RaceChoice race, RaceManager director, SceneObject playerTemplate)
    {
        // playerProps has an entry for every vehicle, so that an index into the catalogue fits it
        // too, but a template just for the chosen one.
        var controller = new Hux_GameController
        {
            raceManager = director,
            playerProps =
                [.. VehicleCatalogue.All.Select((_, i) => new Gameplay_PlayerProps(i == VehicleIndex ? playerTemplate : null))],
        };

        // A track has one layout. It is listed where the controller will look, with the spare entry after it that a career needs.
        var layout = new Gameplay_Level_Props(RaceLayout.Build(race, director.opponentCars), FreeRacePrize(race.Track));
        // With CurrentLevel at 3 this gives levels 1 to 4: the layout comes third, at index 2, and
        // the others are empty.
        Gameplay_Level_Props[] levels =
            [.. Enumerable.Range(1, Game.CurrentLevel + 1).Select(level => level == Game.CurrentLevel ? layout : new())];
        // The switch serves for its assignments alone, and its value is dropped. A championship
        // gets the layout without any empty entries, and a mode that is not named counts as
        // career.
        _ = race.Mode switch
        {
            GameMode.FREE => controller.freeLevels = levels,
            GameMode.LEAGUES => controller.leagueLevels = levels,
            GameMode.CHAMPIONSHIP => controller.tournamentLevels = [layout],
            _ => controller.careerLevels = levels,
        };
        // Added after its lists are filled, so that they are there from the moment the component
        // starts.
        new SceneObject("Level controller").Add(controller);
        if (race.Track.HasWeather)
            RaceWeather.Build(controller, playerTemplate);
        return controller;
    }

    private static void BuildSound()
    {
        SoundManager sound = SceneSound.Build(new SoundManager
        {
            defaultSounds = new SoundManager.DefaultSounds
            {
                countdownSound_3 = Sounds.Countdown,
                countdownSound_2 = Sounds.Countdown,
                countdownSound_1 = Sounds.Countdown,
                countdownSound = Sounds.Countdown,
                startRaceSound = Sounds.Go,
                checkpointSound = Sounds.Checkpoint,
                speedTrapSound = Sounds.SpeedTrap,
            },
            musicVolume = 0.2f,
            playMode = SoundManager.PlayMode.Random,
        }, Sounds.RaceMusic);
        // The manager is already on an object here, as SceneSound.Build has put it on one, so
        // these three sources can hang under it.
        sound.winSFx = sound.AddSource(Sounds.Win);
        sound.loseSfx = sound.AddSource(Sounds.Lose);
        sound.partyPoperSfx = sound.AddSource(Sounds.Celebration);
    }
}
