/*
 * Draws the menu from its state and the current selection. Code that changes either calls
 * UpdateUI, which switches the panels, fills in the open page and then raises Redrawn. Price tags
 * and buttons follow each item's unlocked flag, so a purchase shows up at the next redraw. Drawing
 * is not free of effects: putting an unlocked vehicle on show also makes it the player's. Scene
 * references may be null, and whatever is missing is skipped.
 */
using Hairpin.Game;
using Hairpin.Plugins;

namespace Quarl;

public sealed partial class MenuManager
{
    private const float NameTypingSeconds = 1f;

    public SceneObject? mainPanel;
    public SceneObject? vehicleSelectPanel;
    public SceneObject? trackSelectPanel;
    public SceneObject? customizePanel;
    public SceneObject? settingsPanel;
    public SceneObject? loadingPanel;
    public SceneObject? vehicleStats;

    // These lie over the pages, and no redraw touches them.
    public SceneObject? trackSelectFreeModePanel;
    public SceneObject? welcomeRewardPanel;

    public Label? playerCurrency;

    /// <summary>The page's title.</summary>
    public Label? menuState;

    public SceneObject? nextArrow;
    public SceneObject? prevArrow;
    public Visual? cart;
    public Image? locked;

    public Label? vehicleName;
    public Button? selectVehicleButton;
    public Button? buyVehicleButton;
    public Button? customizeButton;
    public SceneObject? vehicleLockedImage;

    /// <summary>Like every price tag, it shows the price on the first label within it.</summary>
    public SceneObject? vehicleItemPriceTag;

    public Label? levelNoText;
    public Image? trackImage;
    public Label? trackName;
    /// <summary>
    /// A label, like lapCount, aiCount and aiDifficulty below; the values they show are the fields
    /// of the same names on MenuTrack.
    /// </summary>
    public Label? raceType;
    public Label? lapCount;
    public Label? aiCount;
    public Label? aiDifficulty;
    public Label? bestTime;
    public Label? trackLength;
    public Label? coinsRewardText;
    public Button? raceButton;
    public Button? buyTrackButton;
    public SceneObject? trackLockedImage;
    public SceneObject? trackItemPriceTag;

    /// <summary>Raised after each redraw, for whatever else a scene shows of the current page, vehicle, rim or track.</summary>
    public event Action? Redrawn;

    /// <summary>
    /// Grouped by the current culture and without decimals: 1500 gives "$1,500" where commas group
    /// thousands.
    /// </summary>
    public static string Money(int amount) => $"${amount:N0}";

    public void UpdateUI()
    {
        cart?.Enabled = state == State.Customize;
        SetShown(nextArrow, state is State.VehicleSelect or State.TrackSelect);
        SetShown(prevArrow, state is State.VehicleSelect or State.TrackSelect);
        SetShown(vehicleStats, state is State.VehicleSelect or State.Customize);
        SetShown(mainPanel, state == State.Main);
        SetShown(vehicleSelectPanel, state == State.VehicleSelect);
        SetShown(trackSelectPanel, state == State.TrackSelect);
        SetShown(customizePanel, state == State.Customize);
        SetShown(settingsPanel, state == State.Settings);
        SetShown(loadingPanel, state == State.Loading);

        // A state without a case, such as Loading, gets only the panel switching above and keeps
        // the last title.
        switch (state)
        {
            case State.Main:
                DrawMainPage();
                break;
            case State.VehicleSelect:
                DrawVehiclePage(CurrentVehicle);
                break;
            case State.TrackSelect:
                DrawTrackPage(CurrentTrack);
                break;
            case State.Customize:
                menuState?.Text = "CUSTOMIZE";
                break;
            case State.Settings:
                menuState?.Text = "SETTINGS";
                break;
        }
        // Comes last so that handlers find the page already drawn. A handler must not call
        // UpdateUI unconditionally, or the two would call each other without end.
        Redrawn?.Invoke();
    }

    /// <summary>
    /// Switches the whole owning object, so hiding a button or label also hides whatever else sits
    /// on or under that object.
    /// </summary>
    private static void SetShown(SceneEntity? entity, bool shown) => entity.IfExists()?.Owner.SetActive(shown);

    /// <summary>Without a price the tag is hidden.</summary>
    private static void ShowPrice(SceneObject? tag, string? price)
    {
        SetShown(tag, price is not null);
        // The tag may just have been hidden, and a search of active objects only would then miss
        // its label and leave the old price in it.
        tag.IfExists()?.InChildren<Label>(includeInactive: true)?.Text = price;
    }

    /// <summary>
    /// Null makes ShowPrice hide the tag, whereas a locked item with a price of 0 still shows "$0".
    /// </summary>
    private static string? PriceWhileLocked(Unlockable item) => item.unlocked ? null : Money(item.price);

    private void DrawMainPage()
    {
        // The vehicle and track pages each set only their own tag, so a return to the main page
        // has to clear all three.
        ShowPrice(vehicleItemPriceTag, null);
        ShowPrice(trackItemPriceTag, null);
        ShowPrice(customizationPriceTag, null);
        locked?.Enabled = false;
    }

    private void DrawVehiclePage(MenuVehicle shown)
    {
        // Browsing to an owned vehicle chooses it. A locked one leaves both indices at the last
        // owned vehicle, so looking at it does not select it.
        if (shown.unlocked)
            Game.CurrentPlayer = ownedVehicleIndex = vehicleIndex;
        CycleVehicles();
        // The name on screen comes from the vehicle's Statistics; the list's name, which is also
        // the storage key, is used only when that gives null. The label is an argument here, so it
        // needs its own test for existence.
        if (vehicleName.Exists())
            Tweens.TypeText(vehicleName, shown.vehicle.Get<Statistics>()?.racerDetails.vehicleName ?? shown.name, NameTypingSeconds);

        ShowPrice(vehicleItemPriceTag, PriceWhileLocked(shown));
        SetShown(vehicleLockedImage, !shown.unlocked);
        SetShown(selectVehicleButton, shown.unlocked);
        SetShown(customizeButton, shown.unlocked);
        SetShown(buyVehicleButton, !shown.unlocked);
        menuState?.Text = "VEHICLE SELECT";
    }

    private void DrawTrackPage(MenuTrack track)
    {
        // Track index 4 reads as "05".
        levelNoText?.Text = string.Format(Localisation.Translate("Level  {0}"), $"{trackIndex + 1:00}");
        trackName?.Text = track.name;
        trackLength?.Text = track.trackLength;
        // A track without an image keeps the picture already on show. The right side is evaluated
        // only when trackImage is not null.
        trackImage?.Sprite = track.image ?? trackImage.Sprite;
        raceType?.Text = $"{track.raceType}";
        aiDifficulty?.Text = $"{track.aiDifficulty}";
        lapCount?.Text = $"{track.laps}";
        aiCount?.Text = $"{track.aiCount}";
        coinsRewardText?.Text = Money(track.coinsRewardAfterCompletion);
        // Stored by scene name, so tracks that share a scene share a best time.
        bestTime?.Text = Preferences.GetText(StoredKeys.BestTime(track.sceneName), "--:--:--");

        ShowPrice(trackItemPriceTag, PriceWhileLocked(track));
        SetShown(trackLockedImage, !track.unlocked);
        SetShown(raceButton, track.unlocked);
        SetShown(buyTrackButton, !track.unlocked);
        menuState?.Text = "TRACK SELECT";
    }
}
