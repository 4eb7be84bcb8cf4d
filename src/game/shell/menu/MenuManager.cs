using Hairpin.Game;
using Hairpin.Plugins;

namespace Quarl;

/// <summary>The menu scene's controller: its pages, the showroom, what coins can buy, the settings, and the launch of each mode.</summary>
/// <remarks>It must be created before the scene's <see cref="SoundManager"/>, whose stored volume it would otherwise undo.</remarks>
public sealed partial class MenuManager : Component
{
    private const string WelcomeRewardKey = StoredKeys.WelcomeReward;
    private const int DemoCoins = 10000;
    private const int DefaultOpponentsOption = 2;

    public MenuVehicle[] menuVehicles = [];
    public MenuTrack[] menuTracks = [];
    public LeagueTracks[] leagueTracks = [];
    public Hux_DailyRewards? dailyRewards;
    public int playerSelectionSequenceId;
    public int levelSelectionSequenceId;

    /// <summary>The app store's scheme and host, without a final slash.</summary>
    public string storeAddress = "";

    public State state;

    /// <summary>Where the settings page returns to.</summary>
    public State previousState;

    public int vehicleIndex;
    public int prevVehicleIndex;
    public int trackIndex;

    /// <summary>The owned vehicle that was shown last, which leaving the garage falls back on.</summary>
    private int ownedVehicleIndex;

    /// <summary>The menu's pages.</summary>
    public enum State
    {
        Main,
        VehicleSelect,
        TrackSelect,
        Customize,
        Settings,
        Loading,
    }

    public MenuVehicle CurrentVehicle => menuVehicles[vehicleIndex];
    public MenuTrack CurrentTrack => menuTracks[trackIndex];

    private static GameManager Game => GameManager.Instance;

    protected override void OnCreate()
    {
        (Clock.TimeScale, Listener.Paused, Listener.Volume) = (1f, false, 1f);
        LoadValues();
        WireToggles();
        aiCountDropdown?.Value = DefaultOpponentsOption;
    }

    protected override void OnEnable() => Localisation.LanguageChanged += UpdateProfile;

    protected override void OnStart()
    {
        ChooseOpeningPage();
        Game.tournmentState = TournmentState.QuarterFinal;
        WireSettings();
        _autoRotate = autoRotateVehicles;
        UpdateProfile();
        SetupLeagueTracks();
        if (Preferences.GetInt(WelcomeRewardKey) == 1)
            dailyRewards.IfExists()?.ShowDailyRewardsPanel(forceShow: false);
        LogEvents.Instance.Event("main_menu_started", "main_menu_started", "started");
        CycleVehicles();
        UpdateUI();
    }

    protected override void OnFrame()
    {
        if (Input.WasPressed(Key.Escape))
            Back();
        RotateVehicle();
        LerpStats();
        playerCurrency.Show($"${PlayerData.currency:N0}");
    }

    protected override void OnDisable() => Localisation.LanguageChanged -= UpdateProfile;

    public void VehicleSelect()
    {
        Navigate(State.VehicleSelect);
        Hux_AdsManager.ShowInterstitial(playerSelectionSequenceId, "Player Selection");
    }

    public void TrackSelect()
    {
        Navigate(State.TrackSelect);
        Hux_AdsManager.ShowInterstitial(levelSelectionSequenceId, "Level Selection");
    }

    /// <summary>Opens the settings, or closes them if they are open.</summary>
    public void Settings()
    {
        if (state != State.Settings)
            previousState = state;
        Navigate(state == State.Settings ? previousState : State.Settings);
    }

    public void Back()
    {
        ButtonSFX();

        // The prompt acts on the page behind it, so that page must not change while it is open.
        if (promptPanel is { ActiveSelf: true })
            promptPanel.SetActive(false);
        else
            LeavePage();
        UpdateUI();
    }

    public void NextArrow() => Step(1);

    public void PreviousArrow() => Step(-1);

    /// <param name="mode">The number of a <see cref="GameMode"/>.</param>
    public void SelectMode(int mode) => Game.currentGameMode = (GameMode)mode;

    public void SelectTrack(int index) => trackIndex = index;

    public void ChooseVehicle() => Game.CurrentPlayer = vehicleIndex;

    public void ButtonSFX() => SoundManager.instance.IfExists()?.PlaySound("Button", sound2D: true);

    public void GiveCoins(int coins)
    {
        PlayerData.AddCurrency(coins);
        UpdateUI();
    }

    /// <summary>For trying the shop out; no player's scene binds it.</summary>
    public void GiveDemoCoins()
    {
        PlayerData.AddCurrency(DemoCoins);
        playerCurrency?.Text = $"{PlayerData.currency}";
    }

    public void LogAnalyticsEvent(string name) => LogEvents.Instance.Event(name, name, name);

    public void RateUs() => App.OpenAddress($"{storeAddress}/store/apps/details?id={Uri.EscapeDataString(App.Identifier)}");

    public void MoreGames(string url) => App.OpenAddress(url);

    /// <summary>Once for each installation.</summary>
    public void ShowWelcomeRewardDialog() => ShowOnce(welcomeRewardPanel, WelcomeRewardKey);

    private static void ShowOnce(SceneObject? dialog, string key)
    {
        if (Preferences.GetInt(key) == 1)
            return;

        dialog.IfExists()?.SetActive(true);
        Preferences.SetInt(key, 1);
        Preferences.Save();
    }

    /// <summary>Whether another scene has left a request under this key, which is then cleared.</summary>
    private static bool TakeRequest(string key)
    {
        if (Preferences.GetInt(key) != 1)
            return false;

        Preferences.SetInt(key, 0);
        Preferences.Save();
        return true;
    }

    private static int Wrapped(int index, int count) => (index + count) % count;

    private void LoadValues()
    {
        GameManager.LoadSaveOnce();
        PlayerData.LoadCurrency();
        SetUpRims();
        vehicleIndex = ownedVehicleIndex = Maths.Clamp(Game.CurrentPlayer, 0, menuVehicles.Length - 1);
        trackIndex = Maths.Clamp(Preferences.GetInt(StoredKeys.SelectedTrack, trackIndex), 0, menuTracks.Length - 1);
        LoadSettings();
        CheckForUnlockedVehiclesAndTracks();
        Hux_SaveLoad.SaveProgress();
    }

    private void ChooseOpeningPage()
    {
        if (TakeRequest(StoredKeys.OpenVehiclePage))
            state = State.VehicleSelect;
        else if (TakeRequest(StoredKeys.OpenTrackPage))
            state = State.TrackSelect;
        else if (TakeRequest(StoredKeys.OpenFreeTrackPanel))
            trackSelectFreeModePanel.IfExists()?.SetActive(true);
        else
            state = State.Main;
    }

    private void Navigate(State page)
    {
        ButtonSFX();
        state = page;
        UpdateUI();
    }

    private void LeavePage()
    {
        switch (state)
        {
            case State.Main:
                App.Quit();
                break;
            case State.VehicleSelect:
                // The arrows make even a locked vehicle the current one, and no launch checks the lock.
                vehicleIndex = Game.CurrentPlayer = ownedVehicleIndex;
                CycleVehicles();
                state = State.Main;
                break;
            case State.TrackSelect:
                state = State.VehicleSelect;
                break;
            case State.Customize:
                RevertCustomizationChanges();
                state = State.VehicleSelect;
                break;
            case State.Settings:
                state = previousState;
                break;
        }
    }

    private void Step(int by)
    {
        ButtonSFX();
        if (state == State.VehicleSelect)
        {
            prevVehicleIndex = vehicleIndex;

            // Before the model is shown, since it puts on the rims of the current player.
            vehicleIndex = Game.CurrentPlayer = Wrapped(vehicleIndex + by, menuVehicles.Length);
        }
        else if (state == State.TrackSelect)
        {
            trackIndex = Wrapped(trackIndex + by, menuTracks.Length);
        }
        UpdateUI();
    }
}
