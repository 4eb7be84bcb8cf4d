using static Quarl.RaceManager;

namespace Hairpin.Content;

/// <summary>What each race type is called, and what the player has to do in it.</summary>
public static class RaceBriefing
{
    public static (string Title, string Goal) Of(RaceType type) => type switch
    {
        RaceType.LapKnockout => ("LAP KNOCKOUT", "The last racer is out after every lap."),
        RaceType.TimeTrial => ("TIME TRIAL", "Set your best lap, then beat its ghost. Pause to leave."),
        RaceType.SpeedTrap => ("SPEED TRAP", "The highest sum of speeds through the traps wins."),
        RaceType.Checkpoints => ("CHECKPOINTS", "Reach each gate before your time runs out, and finish first."),
        RaceType.Elimination => ("ELIMINATION", "The last racer is out whenever the timer runs down."),
        RaceType.Drift => ("DRIFT", "Slide on the road to score. Link drifts to multiply, and do not crash."),
        _ => ("CIRCUIT", "Be the first across the finish line."),
    };

    /// <summary>Fills a box with the race type's name over its goal.</summary>
    internal static void AddGoal(SceneObject box, RaceType type, Alignment align)
    {
        (string title, string goal) = Of(type);
        box.AddHeadline(title, Spot.TopBand(0f, 32f), 24f, align, Theme.Gold);
        box.AddBody(goal, Spot.Fill(0f, 34f, 0f, 0f), 17f, align);
    }
}
