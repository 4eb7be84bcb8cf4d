/*
 * Stores each settings control's choice in Preferences when it changes, and puts the stored
 * choices back when the scene starts. OnCreate runs LoadSettings (through LoadValues) and then
 * WireToggles, and OnStart runs WireSettings, so the controls are filled before their handlers are
 * attached. The texts and numbers that the setters write are the ones LoadSettings compares
 * against, so both sides must change together. The environment also goes to the GameManager, which
 * holds the current choice.
 */
using Hairpin.Game;

namespace Quarl;

public sealed partial class MenuManager
{
    private const string GraphicLevelKey = StoredKeys.GraphicLevel;
    private const string PlayerNameKey = StoredKeys.PlayerName;
    private const string SteeringKey = StoredKeys.MobileControlType;
    private const string AutoAccelerationKey = StoredKeys.AutoAcceleration;
    private const string EnvironmentKey = StoredKeys.Environment;
    private const string LeftHandedKey = StoredKeys.LeftHanded;

    /// <summary>
    /// Passed on with every level that is set, including the stored one that LoadSettings applies.
    /// </summary>
    public bool applyExpensiveGraphicChanges;
    public Slider? masterVolume;
    public Dropdown? graphicLevel;
    public InputField? playerName;
    public Toggle? mobileTouchSteer;
    public Toggle? mobileTiltSteer;
    public Toggle? mobileAutoAcceleration;
    public Toggle? dayEnv;
    public Toggle? nightEnv;
    public Toggle? lhsControls;
    public Toggle? rhsControls;

    public void SetGraphicsQuality(int level)
    {
        Quality.SetLevel(level, applyExpensiveGraphicChanges);
        Preferences.SetInt(GraphicLevelKey, level);
    }

    /// <summary>
    /// Without a dropdown, the level already in force is applied again and stored.
    /// </summary>
    public void GetGrahicLevelFromDropdown() => SetGraphicsQuality(graphicLevel?.Value ?? Quality.Level);

    public void SetMasterVolFromSlider()
    {
        if (!masterVolume.Exists())
            return;

        // Stored first, because SetVolume is given no argument.
        Preferences.SetFloat(SoundManager.MasterVolumeKey, masterVolume.Value);
        if (SoundManager.instance.Exists())
            SoundManager.SetVolume();
    }

    public void SetPlayerNameFromInputField()
    {
        if (playerName.Exists())
            Preferences.SetText(PlayerNameKey, playerName.Text);
    }

    /// <summary>Chooses touch steering whatever the argument, so a scene calls it only for a toggle that was switched on.</summary>
    public void ToggleTouchControl(bool ignored) => ChooseSteering(tilt: false);

    /// <summary>Likewise for tilt steering.</summary>
    public void ToggleTiltControl(bool ignored) => ChooseSteering(tilt: true);

    /// <summary>
    /// A missing toggle is stored as "False".
    /// </summary>
    public void ToggleAutoAccel() => Preferences.SetText(AutoAccelerationKey, mobileAutoAcceleration?.IsOn == true ? "True" : "False");

    public void ToggleDayEnvironment(bool on)
    {
        // The toggle being switched off reports a change too, and must not store its own
        // environment.
        if (on)
            ChooseEnvironment(dayEnv, EnvironmentEnum.DAY, "Day");
    }

    public void ToggleNightEnvironment(bool on)
    {
        if (on)
            ChooseEnvironment(nightEnv, EnvironmentEnum.NIGHT, "Night");
    }

    public void SetControlButtonsOrientation(bool lefthanded)
    {
        Preferences.SetInt(LeftHandedKey, lefthanded ? 1 : 0);
        Preferences.Save();
    }

    private static void ChooseEnvironment(Toggle? toggle, EnvironmentEnum environment, string storedName)
    {
        // Brings the toggle into line when the call did not come from it.
        toggle?.IsOn = true;
        Game.currentSelectedEnvironment = environment;
        Preferences.SetText(EnvironmentKey, storedName);
        Preferences.Save();
    }

    private void ChooseSteering(bool tilt)
    {
        // Sets both toggles, so that one choice clears the other: tilt gives touch off, tilt on,
        // and stores "Tilt".
        mobileTouchSteer?.IsOn = !tilt;
        mobileTiltSteer?.IsOn = tilt;
        Preferences.SetText(SteeringKey, tilt ? "Tilt" : "Touch");
    }

    private void LoadSettings()
    {
        masterVolume?.Value = Preferences.GetFloat(SoundManager.MasterVolumeKey, 1f);
        // With nothing stored, the quality level stays as it is and no preference is written.
        if (Preferences.Has(GraphicLevelKey))
            SetGraphicsQuality(Preferences.GetInt(GraphicLevelKey));
        // The field's own text is the fallback, so a name preset in the scene stays until one is
        // stored.
        playerName?.Text = Preferences.GetText(PlayerNameKey, playerName.Text);
        mobileAutoAcceleration?.IsOn = Preferences.GetText(AutoAccelerationKey) == "True";
        // A stored text that is neither "Touch" nor "Tilt" leaves both toggles off.
        mobileTouchSteer?.IsOn = Preferences.GetText(SteeringKey) == "Touch";
        mobileTiltSteer?.IsOn = Preferences.GetText(SteeringKey) == "Tilt";

        // Only 1 means left-handed; any other number selects the right-handed toggle.
        bool isLeftHanded = Preferences.GetInt(LeftHandedKey) == 1;
        lhsControls?.IsOn = isLeftHanded;
        rhsControls?.IsOn = !isLeftHanded;

        // Any text but "Night" counts as day.
        bool isNight = Preferences.GetText(EnvironmentKey) == "Night";
        Game.currentSelectedEnvironment = isNight ? EnvironmentEnum.NIGHT : EnvironmentEnum.DAY;
        dayEnv?.IsOn = !isNight;
        nightEnv?.IsOn = isNight;
    }

    private void WireToggles()
    {
        dayEnv?.Changed += ToggleDayEnvironment;
        nightEnv?.Changed += ToggleNightEnvironment;
        WireHand(lhsControls, lefthanded: true);
        WireHand(rhsControls, lefthanded: false);
    }

    /// <summary>
    /// Acts only on switching on, so changing from right to left stores 1 once, without the right
    /// toggle storing 0.
    /// </summary>
    private void WireHand(Toggle? toggle, bool lefthanded) => toggle?.Changed += on =>
    {
        if (on)
            SetControlButtonsOrientation(lefthanded);
    };

    private void WireSettings()
    {
        masterVolume?.Changed += _ => SetMasterVolFromSlider();
        playerName?.EditEnded += _ => SetPlayerNameFromInputField();
        graphicLevel?.Changed += _ => GetGrahicLevelFromDropdown();
        mobileAutoAcceleration?.Changed += _ => ToggleAutoAccel();
        // LoadSettings has applied the stored level by now, so this shows the level in force.
        graphicLevel?.Value = Quality.Level;
    }
}
