using Hairpin.Content;
using Hairpin.Game;
using Quarl;

namespace Hairpin.Bench;

/// <summary>Sets up the races that are measured: long ones, with the computer at every wheel.</summary>
internal static class Races
{
    public const int UsualRacers = 6;

    private const int Laps = 20;

    /// <summary>The one with the fewest frames a second among the "circuits" figures.</summary>
    public static TrackInfo HeaviestTrack => TrackCatalogue.All.Single(track => track.SceneName == "CarRace");

    public static bool IsUnderWay => RaceManager.instance.IfExists() is { raceStarted: true };

    /// <summary>Makes the choices that the menu would.</summary>
    public static void Choose(TrackInfo track, int racers = UsualRacers, EnvironmentEnum environment = EnvironmentEnum.DAY)
    {
        RaceScene.ChooseCareerRace(track);
        GameManager game = GameManager.Instance;
        (game.raceType, game.totalRacers, game.lapCount) = (RaceManager.RaceType.Circuit, racers - 1, Laps);
        game.currentSelectedEnvironment = environment;
    }

    public static void HandPlayerToComputer()
    {
        SceneObject player = RaceManager.instance?.player ?? throw new InvalidOperationException("Nobody was spawned.");
        player.Require<PlayerControl>().Enabled = false;
        player.Add(new OpponentControl { steerSensitivity = 0.07f, sensorHeight = 0.6f });
    }

    /// <summary>A figure for fewer racers than it claims, or for parked ones, would flatter.</summary>
    public static void CheckInMotion(int racers)
    {
        const float walkingPace = 2f;
        List<SceneObject> field = RaceManager.instance?.racersList ?? [];
        int moving = field.Count(racer => racer.Require<Body>().Velocity.Length() > walkingPace);
        if (field.Count != racers || moving < racers * 2 / 3)
            Log.Error($"Of {racers} racers, {field.Count} took part and {moving} were moving.");
    }
}
