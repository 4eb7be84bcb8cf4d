using Quarl;

namespace Hairpin.Content;

/// <summary>The times and scores that a race asks for, scaled to the length of its circuit.</summary>
internal static class RaceTargets
{
    /// <summary>Enough to get away from the back of the grid, with one early mistake to spare.</summary>
    private const float StandingStartSeconds = 11f;

    /// <summary>Metres a second of a quick racer, so that the last elimination falls before the last lap ends.</summary>
    private const float EliminationPace = 48f;

    private const float ShortestEliminationSeconds = 12f;

    /// <summary>About 20 seconds of sliding in one chain, or three chains of 12: merely getting round cleanly earns silver.</summary>
    private const float GoldPointsPerMetre = 18f;

    /// <summary>Medal scores are whole multiples of this.</summary>
    private const float PointsStep = 250f;

    /// <summary>The whole seconds that a checkpoint grants for the way to the next.</summary>
    public static float SecondsPerCheckpoint(RaceChoice race)
    {
        // A little under the opponents' average, so that keeping up with them keeps a racer in time.
        float metresPerSecond = race.Difficulty switch
        {
            OpponentControl.AiDifficulty.Hard => 33f,
            OpponentControl.AiDifficulty.Meduim => 31f,
            _ => 27f,
        };
        return MathF.Ceiling(RaceLayout.CheckpointSpacing(race.Circuit) / metresPerSecond);
    }

    public static void Set(RaceManager director, RaceChoice race)
    {
        float metres = race.Circuit.Length * race.Laps;
        director.initialCheckpointTime = StandingStartSeconds + SecondsPerCheckpoint(race) / 2f;
        director.eliminationTime =
            MathF.Max(MathF.Floor(metres / EliminationPace / Math.Max(race.Racers - 1, 1)), ShortestEliminationSeconds);
        (director.goldDriftPoints, director.silverDriftPoints, director.bronzeDriftPoints) = (Medal(1f), Medal(0.35f), Medal(0.08f));

        float Medal(float shareOfGold) => MathF.Round(metres * GoldPointsPerMetre * shareOfGold / PointsStep) * PointsStep;
    }
}
