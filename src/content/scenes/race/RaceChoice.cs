using Hairpin.Game;
using Quarl;
using static Quarl.RaceManager;

namespace Hairpin.Content;

/// <summary>The race that a scene is being built for.</summary>
/// <param name="Vehicle">The one that takes part, which for a rider in a drift race is a borrowed car.</param>
/// <param name="Racers">The player included.</param>
public sealed record RaceChoice(
    TrackInfo Track, VehicleInfo Vehicle, GameMode Mode, RaceType Type, OpponentControl.AiDifficulty Difficulty, int Laps, int Racers)
{
    /// <summary>Just long enough for the first number to come after the race panel, whose arrival would clear it.</summary>
    public const float CountdownDelay = 1.1f;

    public Circuit Circuit => Track.Circuit;

    /// <summary>A championship's bracket plays over the scene first, so there the player starts the countdown.</summary>
    public bool WaitsOnGrid => Mode == GameMode.CHAMPIONSHIP;

    /// <summary>Whether <see cref="Vehicle"/> stands in for the one that the player chose.</summary>
    public bool IsBorrowed { get; init; }

    public bool OnPhysicsBike => RacerTemplates.RidesPhysicsBike(Vehicle, Type);

    public bool InGearedCar => RacerTemplates.DrivesGearedCar(Vehicle, Type);

    /// <summary>Of the bikes, only the physics bike has a rear brake of its own.</summary>
    public bool HasHandbrake => OnPhysicsBike || !Vehicle.IsBike;

    public static RaceChoice FromMenu(TrackInfo track, VehicleInfo owned)
    {
        GameManager game = GameManager.Instance;
        int racers = game.raceType switch
        {
            RaceType.TimeTrial or RaceType.Drift => 1,
            RaceType.LapKnockout or RaceType.Elimination => Maths.Clamp(game.totalRacers + 1, 2, Circuit.GridSlots),
            _ => Maths.Clamp(game.totalRacers + 1, 1, Circuit.GridSlots),
        };
        VehicleInfo entered = RacerTemplates.Entered(owned, game.raceType);
        int laps = Math.Max(game.lapCount, 1);
        return new RaceChoice(track, entered, game.currentGameMode, game.raceType, game.aiDifficulty, laps, racers)
        {
            IsBorrowed = entered != owned,
        };
    }
}
