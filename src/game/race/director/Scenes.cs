namespace Hairpin.Game;

/// <summary>Scenes that are loaded by the member's name.</summary>
public enum Scenes
{
    SplashScreen,
    MainMenu,
    LevelSelection,
    PlayerSelection,
    GamePlay,
    InternationalLeagues,
}
