using Hairpin.Plugins;

namespace Hairpin.Game;

/// <summary>
/// The player's saved progress and profile. Change its fields, then call <see cref="Hux_SaveLoad.SaveProgress"/>. The names and
/// the order of the fields are the save file's form: changing either invalidates the digest of every existing file.
/// </summary>
public sealed class SaveData
{
    private static SaveData? instance;

    public bool RemoveAds;

    /// <summary>How many levels of the template menus are unlocked.</summary>
    public int Level = 1;

    /// <summary>The endless run's counter and the template store's balance. The wallet is <see cref="Quarl.PlayerData"/>.</summary>
    public int Coins;

    public string ProfileName = "Player123";
    public int SelectedAvatar;
    public Language language = Language.English;
    public Hux_DailyRewardsSaveableData dailyRewardsData = new();

    /// <summary>One entry for each vehicle of the menu, in the menu's order.</summary>
    public List<CustomizationsProps> customizationsProps = [];

    public string hashOfSaveData = "";

    public SaveData()
    {
    }

    /// <summary>Shares the daily-reward record and the list with its caller.</summary>
    public SaveData(bool ads, int levels, int coins, Language language, Hux_DailyRewardsSaveableData dailyRewardsData,
        string _ProfileName, int avatarIndex, List<CustomizationsProps> _customizationsProps)
    {
        (RemoveAds, Level, Coins, ProfileName, SelectedAvatar) = (ads, levels, coins, _ProfileName, avatarIndex);
        (this.language, this.dailyRewardsData, customizationsProps) = (language, dailyRewardsData, _customizationsProps);
    }

    public static SaveData Instance => instance ??= new SaveData();

    /// <summary>Overwrites in place, since callers may hold on to <see cref="Instance"/>.</summary>
    internal void TakeValuesOf(SaveData other)
    {
        (RemoveAds, Level, Coins) = (other.RemoveAds, other.Level, other.Coins);
        (ProfileName, SelectedAvatar, language) = (other.ProfileName, other.SelectedAvatar, other.language);
        (dailyRewardsData, customizationsProps) = (other.dailyRewardsData, other.customizationsProps);
        hashOfSaveData = other.hashOfSaveData;
    }
}
