using Hairpin.Game;
using Hairpin.Plugins;

namespace Quarl;

public sealed partial class MenuManager
{
    public SceneObject? profileWindowPanel;
    public Sprite[] avaterImages = [];
    public CountryLanguage[] languages = [];
    public Image? playerAvatarImage;
    public Label? playerNameText;
    public Image? selectedCountryFlag;
    public Label? selectedLanguage;

    /// <summary>Of the stored language. Hindi is stored as "Unknown".</summary>
    public static string LanguageName => SaveData.Instance.language == Language.Unknown ? "HINDI" : $"{SaveData.Instance.language}";

    /// <summary>The stored avatar, or the first if there is no such one any more.</summary>
    public Sprite? Avatar => avaterImages.ElementAtOrDefault(SaveData.Instance.SelectedAvatar) ?? avaterImages.FirstOrDefault();

    public void UpdateProfile()
    {
        Game.playerSprite = Avatar;
        playerAvatarImage?.Sprite = Avatar;
        playerNameText?.Text = SaveData.Instance.ProfileName;
        selectedCountryFlag?.Sprite = GetCountryFlag(SaveData.Instance.language);
        selectedLanguage?.Text = LanguageName;
    }

    public Sprite? GetCountryFlag(Language language) => Array.Find(languages, entry => entry.language == language)?.flag;

    /// <summary>Once for each installation.</summary>
    public void ShowProfileSelectPanel() => ShowOnce(profileWindowPanel, StoredKeys.AskedForProfile);
}
