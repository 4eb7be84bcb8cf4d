using Hairpin.Game;
using Quarl;

namespace Hairpin.Content.Samples;

/// <summary>Lets a sample borrow the game's race scene.</summary>
internal static class SampleRace
{
    public static bool IsWon => GameManager.Instance is { raceFinished: true, playerRank: 1 };

    /// <summary>A free race, since winning a career race would open the career's next track.</summary>
    public static void Choose(TrackInfo track, int laps, int opponents)
    {
        RaceScene.ChooseCareerRace(track);
        GameManager game = GameManager.Instance;
        (game.currentGameMode, game.raceType) = (GameMode.FREE, RaceManager.RaceType.Circuit);
        (game.lapCount, game.totalRacers) = (laps, opponents);
    }

    /// <summary>Has the ways out of the current race lead to the sample's scenes instead of the menu.</summary>
    public static void LeadBack(string exitScene, string nextScene)
    {
        if (Stage.First<RaceUI>() is not { nextBtn: { } next } hud)
            return;

        hud.menuScene = exitScene;
        next.RemoveAllListeners();
        next.Clicked += SceneSound.Audible(() =>
        {
            hud.menuScene = nextScene;
            hud.Exit();
        });
    }
}
