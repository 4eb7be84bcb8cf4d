using Hairpin.Plugins;

namespace Hairpin.Game;

/// <summary>Offers the race environments as buttons, which unlock as the career goes on.</summary>
public sealed class EnvironmentSelection : Component
{
    public GameplayEnvironment[] environments = [];
    public Label? availableCoinsText;

    protected override void OnEnable()
    {
        CheckLevelBasedUnlockings();
        if (Preferences.GetInt(StoredKeys.EnvironmentsUnlocked) == 1)
            UnlockAllEnvironments();
        UpdateUI();
        UpdateCoins();
    }

    /// <param name="env">The number of an <see cref="EnvironmentEnum"/>.</param>
    public void SelectEnvironment(int env)
    {
        GameManager.Instance.currentSelectedEnvironment = (EnvironmentEnum)env;
        foreach (GameplayEnvironment entry in environments)
            entry.environmentSelectBtn.Get<Animator>()?.Enabled = (int)entry.environmentType == env;
    }

    public void CheckLevelBasedUnlockings()
    {
        int levelReached = Preferences.GetInt(StoredKeys.SelectedTrack) + 1;
        foreach (ref GameplayEnvironment entry in environments.AsSpan())
            entry.locked = levelReached < entry.unlockAfterLevels;
    }

    public void UnlockAllEnvironments()
    {
        foreach (ref GameplayEnvironment entry in environments.AsSpan())
            entry.locked = false;
        UpdateUI();
    }

    public void UpdateUI()
    {
        foreach (GameplayEnvironment entry in environments)
        {
            Button button = entry.environmentSelectBtn;
            button.Interactable = !entry.locked;
            Helper.FindChild(button.Owner, "Lock")?.SetActive(entry.locked);
            Helper.FindChild(button.Owner, "Description")?.Get<Label>()?.Text =
                entry.locked ? string.Format(Localisation.Translate("Unlocks after\nLevel {0}"), entry.unlockAfterLevels) : "";
        }
    }

    public void UpdateCoins() => availableCoinsText?.Text = $"{SaveData.Instance.Coins}";
}

/// <summary>
/// One environment on offer. Its button has the children "Lock" and "Description", and an animator that runs while it is chosen.
/// </summary>
public struct GameplayEnvironment
{
    public EnvironmentEnum environmentType;
    public required Button environmentSelectBtn;
    public bool locked;
    public int unlockAfterLevels;
}
