/*
 * Builds event names from the stored track index, or from the game manager's mode and level, and
 * passes them to the shared event logger.
 */
namespace Hairpin.Game;

/// <summary>The analytics events of a race, each of which uses one text as event and parameter name.</summary>
internal static class RaceAnalytics
{
    /// <summary>
    /// Event names count tracks from 1, so a stored index of 0 gives level_started_1.
    /// </summary>
    private static int TrackNumber => Preferences.GetInt(StoredKeys.TrackIndex) + 1;

    public static void RaceStarted()
    {
        Send("gameplay_started", "started");
        Send($"level_started_{TrackNumber}", "started");
    }

    public static void PlayerKnockedOut() => Send($"level_failed_{TrackNumber}", "failed");

    public static void LevelStarted() => SendForLevel("_started", "started");

    public static void LevelWon() => SendForLevel("_completed", "_completed");

    public static void LevelLost() => SendForLevel("_failed", "failed");

    /// <summary>
    /// Career level 3 with the suffix _started gives career_mode_3_started; a mode without a prefix
    /// sends nothing.
    /// </summary>
    private static void SendForLevel(string suffix, string value)
    {
        string? prefix = GameManager.Instance.currentGameMode switch
        {
            GameMode.CAREER => "career_mode_",
            GameMode.FREE => "free_mode_",
            GameMode.CHAMPIONSHIP => "championship_mode_",
            GameMode.LEAGUES => "league_mode_",
            _ => null,
        };
        if (prefix is not null)
            Send($"{prefix}{GameManager.Instance.CurrentLevel}{suffix}", value);
    }

    private static void Send(string name, string value) => LogEvents.Instance.Event(name, name, value);
}
