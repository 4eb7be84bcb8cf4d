namespace EndlessMode;

/// <summary>Where an endless run stands.</summary>
public enum GameState
{
    PAUSED,
    PLAYING,
    END,
}
