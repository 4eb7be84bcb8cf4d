using Hairpin.Plugins;

namespace Hairpin.Game;

/// <summary>
/// The names under which the game keeps values in <see cref="Preferences"/>. They are on players' disks, so a value here never
/// changes, odd spellings included: a new spelling would silently lose what was stored under the old one.
/// </summary>
public static class StoredKeys
{
    /// <summary>The coin wallet, an integer.</summary>
    public const string Currency = "Currency";

    /// <summary>The music switch, 1 on and 0 off; missing means on.</summary>
    public const string Music = "sm_mu";

    /// <summary>The sound switch, 1 on and 0 off; missing means on.</summary>
    public const string Sounds = "sm_sf";

    /// <summary>Not 0 once the player has accepted the consent dialog.</summary>
    public const string ConsentGiven = "IsFirsttime";

    /// <summary>1 once the language screen has been offered.</summary>
    public const string LanguageOffered = "LANGUAGE_SELECTED";

    /// <summary>The career track to show in the menu, the last level won.</summary>
    public const string SelectedTrack = "SelectedTrack";

    /// <summary>The listener's volume, a float; missing means 1.</summary>
    public const string MasterVolume = "MasterVolume";

    /// <summary>The graphics quality level, an integer.</summary>
    public const string GraphicLevel = "GraphicLevel";

    public const string PlayerName = "PlayerName";

    /// <summary>"True" or "False".</summary>
    public const string AutoAcceleration = "AutoAcceleration";

    /// <summary>"Touch" or "Tilt".</summary>
    public const string MobileControlType = "MobileControlType";

    /// <summary>"Day" or "Night".</summary>
    public const string Environment = "ENVIRONMENT";

    /// <summary>1 when the on-screen pedals go on the left. The car plugin's panel reads it too.</summary>
    public const string LeftHanded = CarButtonPanel.LeftHandedKey;

    /// <summary>1 once every environment is open, whatever the career's progress.</summary>
    public const string EnvironmentsUnlocked = "ENVIRONMENTS_UNLOCKED";

    /// <summary>1 once the welcome reward has been shown.</summary>
    public const string WelcomeReward = "WELCOME_REWARD";

    /// <summary>1 once the player has been asked to set up a profile.</summary>
    public const string AskedForProfile = "ASKED_FOR_PROFILE_SET";

    /// <summary>1 asks the next menu to open on the vehicles, and is cleared there.</summary>
    public const string OpenVehiclePage = "PLAYER_SELECTION";

    /// <summary>1 asks the next menu to open on the career's tracks, and is cleared there.</summary>
    public const string OpenTrackPage = "TRACK_SELECTION";

    /// <summary>1 asks the next menu to open the free race's tracks, and is cleared there.</summary>
    public const string OpenFreeTrackPanel = "TRACK_SELECTION_FREE_MODE";

    /// <summary>1 asks the template's next scene to show the garage.</summary>
    public const string ShowGarage = "SHOW_GARAGE";

    /// <summary>The number that the race analytics report for a level; nothing writes it.</summary>
    public const string TrackIndex = "TrackIndex";

    /// <summary>What a championship duel is raced as; nothing reads these three.</summary>
    public const string DuelRaceType = "RaceType";

    public const string DuelOpponents = "Opponents";

    public const string DuelLaps = "Laps";

    /// <summary>The vehicle that the second day's reward unlocks, spelled as the vehicle's name is.</summary>
    public const string SecondDayVehicle = "Formala Car 2";

    /// <summary>The vehicle that the seventh day's reward unlocks.</summary>
    public const string SeventhDayVehicle = "Formula Car 5";

    private const string TrackPrefix = "Track #";
    private const string BestTimePrefix = "BestTime";
    private const string BestSecondsPrefix = "BestTimeFloat";

    /// <summary>1 when the vehicle or track of that name is unlocked.</summary>
    public static string Unlocked(string name) => name;

    /// <summary>The name of the career's track of that number, counted from 1, which is also its unlock key.</summary>
    public static string Track(int number) => $"{TrackPrefix}{number}";

    /// <summary>The player's best lap in the scene, as shown on screen.</summary>
    public static string BestTime(string sceneName) => BestTimePrefix + sceneName;

    /// <summary>The same lap in seconds, a float.</summary>
    public static string BestSeconds(string sceneName) => BestSecondsPrefix + sceneName;
}
