using Hairpin.Game;
using Quarl;

namespace Hairpin.Content;

/// <summary>What the menu offers besides vehicles and tracks.</summary>
public sealed record MenuTables(int WelcomeReward, LeagueInfo[] Leagues, ChampionshipInfo[] Championships,
    DailyRewardInfo[] DailyRewards)
{
    public static MenuTables Current => DataFiles.Table<MenuTables>("menu.json", Check);

    /// <summary>Counted from 1, and held to the leagues that there are.</summary>
    public LeagueInfo LeagueNumber(int number) => Leagues[Maths.Clamp(number, 1, Leagues.Length) - 1];

    private static void Check(MenuTables tables, DataCheck check)
    {
        check.That(tables.Leagues.Length > 0, "leagues", "there must be one at least.");
        foreach ((int index, LeagueInfo league) in tables.Leagues.Index())
        {
            check.That(TrackCatalogue.All.Any(track => track.Title == league.Track), $"leagues[{index}].track",
                "must be a track's title.");
            check.That(league.Fee >= 0 && league.Prize > league.Fee, $"leagues[{index}].prize", "must be more than the fee.");
            check.That(league.Laps >= 1, $"leagues[{index}].laps", "must be at least 1.");
        }
        foreach ((int index, ChampionshipInfo cup) in tables.Championships.Index())
            check.That(cup.Fee >= 0 && cup.Prize > cup.Fee, $"championships[{index}].prize", "must be more than the fee.");
        foreach ((int index, DailyRewardInfo day) in tables.DailyRewards.Index())
        {
            bool isSound = day.Vehicle is null ? day.Coins > 0 : day.Vehicle == Hux_DailyRewards.VehicleOfDay(index);
            check.That(isSound, $"dailyRewards[{index}]", "must give coins, or the vehicle that the game grants on that day.");
        }
    }
}

/// <summary>A league: one circuit race for a fee.</summary>
/// <param name="Track">The title of a track, which the player need not own.</param>
public sealed record LeagueInfo(string Title, string Track, int Fee, int Prize, int Laps, int Opponents,
    OpponentControl.AiDifficulty Difficulty)
{
    public TrackInfo Venue => TrackCatalogue.All.First(track => track.Title == Track);
}

/// <summary>A championship, with the colour of its trophy.</summary>
public sealed record ChampionshipInfo(string Title, Color Metal, int Fee, int Prize);

/// <summary>One day's reward: coins or a vehicle.</summary>
public sealed record DailyRewardInfo(int Coins = 0, string? Vehicle = null);
