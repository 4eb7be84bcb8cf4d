using Quarl;

namespace Hairpin.Game;

/// <summary>Copies the menu's choices into the race director.</summary>
public sealed class DataLoader : Component
{
    public void LoadRacePreferences()
    {
        if (RaceManager.instance.IfExists() is not { } race)
            return;

        if (Preferences.GetText(StoredKeys.PlayerName) is { Length: > 0 } name)
            race.playerName = name;

        GameManager game = GameManager.Instance;
        race.totalLaps = game.lapCount;
        race.totalRacers = game.totalRacers + 1; // The menu counts only the opponents.
        race.aiDifficulty = game.aiDifficulty;
        race.raceType = game.raceType;
        race.raceRewards.Add(new RaceRewards { currency = game.levelReward });
    }
}
