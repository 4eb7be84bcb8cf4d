using Quarl;

namespace Hairpin.Game;

/// <summary>The dialog in which the player chooses a name and an avatar.</summary>
public sealed class PlayerProfileWindow : Component
{
    private const int ShortestName = 3;

    public required MenuManager _mainMenu;

    /// <summary>One for each of the menu's avatars, which the image on its object shows.</summary>
    public Button[] avatarSelectBtns = [];

    public required InputField playerNameIF;
    public Image? previewAvatarFrame;
    public Image? selectedLanguageCountryFlag;
    public Label? languageName;
    public Label? messageText;

    protected override void OnEnable()
    {
        selectedLanguageCountryFlag?.Sprite = _mainMenu.GetCountryFlag(SaveData.Instance.language);
        languageName?.Text = MenuManager.LanguageName;
    }

    protected override void OnStart()
    {
        GameManager.LoadSaveOnce();
        foreach ((int index, (Button button, Sprite avatar)) in avatarSelectBtns.Zip(_mainMenu.avaterImages).Index())
        {
            button.Get<Image>()?.Sprite = avatar;
            button.Clicked += () => ChooseAvatar(index);
        }
        previewAvatarFrame?.Sprite = _mainMenu.Avatar;
        playerNameIF.Text = SaveData.Instance.ProfileName;
    }

    /// <summary>A name that is too short is refused, but the avatar is stored all the same.</summary>
    public void Save()
    {
        if (playerNameIF.Text.Trim().Length < ShortestName)
        {
            Helper.ShowMessage(messageText, "Please enter atleast 3 characters in the Name Field!", Color.Red, Helper.MessageSeconds);
        }
        else
        {
            SaveData.Instance.ProfileName = playerNameIF.Text;
            Helper.ShowMessage(messageText, "Profile Saved Successfully!", Color.Yellow, Helper.MessageSeconds);
            CallAfter(Helper.MessageSeconds, ExitThisDialog);
        }
        _mainMenu.UpdateProfile();
        Hux_SaveLoad.SaveProgress();
    }

    public void ExitThisDialog()
    {
        CancelCalls(ExitThisDialog);
        Owner.SetActive(false);
    }

    private void ChooseAvatar(int index)
    {
        SaveData.Instance.SelectedAvatar = index;
        GameManager.Instance.playerSprite = _mainMenu.Avatar;
        previewAvatarFrame?.Sprite = _mainMenu.Avatar;
    }
}
