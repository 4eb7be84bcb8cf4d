namespace Hairpin.Game;

/// <summary>The ways to play that the menu offers.</summary>
public enum GameMode
{
    FREE,
    CAREER,
    CHAMPIONSHIP,
    ENDLESS,
    LEAGUES,
}
