/*
 * Sells vehicles, tracks, rims and league entries. Buy takes the price from PriceOnOffer, binds
 * the prompt's buttons and opens it; AcceptPrompt then works out the price again, charges and
 * unlocks, and ClosePromptPanel redraws the page. The open page decides what is being bought, so
 * the state must not change between question and answer. Leagues skip the prompt:
 * SelectLeagueTrack charges and launches in one go.
 */
using Hairpin.Game;

namespace Quarl;

public sealed partial class MenuManager
{
    public SceneObject? promptPanel;
    public Label? promptTitle;
    public Label? promptText;
    /// <summary>
    /// Buy replaces the handlers of accept and cancel for each question, so one added elsewhere
    /// lasts only until the next Buy.
    /// </summary>
    public Button? accept;
    public Button? cancel;
    public Label? leagueInfo;

    /// <summary>What the open page offers costs this much; null when it has nothing locked on show.</summary>
    private int? PriceOnOffer => state switch
    {
        State.VehicleSelect when !CurrentVehicle.unlocked => CurrentVehicle.price,
        State.TrackSelect when !CurrentTrack.unlocked => CurrentTrack.price,
        State.Customize when SelectedRim is { isLocked: true } => incartCr,
        _ => null,
    };

    public void CheckForUnlockedVehiclesAndTracks()
    {
        foreach (Unlockable item in menuVehicles.Concat<Unlockable>(menuTracks))
        {
            // Stores what the scene gives for free before the flag is read back below; otherwise
            // that read would lock it again. Ownership goes by name, so items need distinct names.
            if (item.unlocked)
                PlayerData.Unlock(item.name);
            item.unlocked = Preferences.GetInt(StoredKeys.Unlocked(item.name)) == 1;
        }
    }

    /// <summary>Asks whether to buy the vehicle, track or rim on show, or says that the balance is too low.</summary>
    public void Buy()
    {
        ButtonSFX();
        if (PriceOnOffer is not { } price)
            return;

        (string refusal, string question) = state switch
        {
            State.VehicleSelect => ("You do not have enough currency to buy this vehicle", "Do you really want to purchase this vehicle?"),
            State.TrackSelect => ("You do not have enough currency to buy this track", "Do you really want to purchase this track?"),
            _ => ("You do not have enough currency to make this purchase", "Do you really want to make this purchase?"),
        };
        bool isAffordable = PlayerData.currency >= price;
        // When the balance is too low, accept only closes the message and cancel is hidden.
        Rebind(accept, isAffordable ? AcceptPrompt : ClosePromptPanel);
        Rebind(cancel, ClosePromptPanel);
        SetShown(cancel, isAffordable);
        CreatePromptPanel(isAffordable ? "CONFIRM ACTION" : "NOT ENOUGH CURRENCY", isAffordable ? question : refusal);
    }

    /// <summary>
    /// Sets only the texts, so the caller has to bind the buttons first or they keep the last
    /// question's actions.
    /// </summary>
    public void CreatePromptPanel(string title, string prompt)
    {
        promptTitle?.Text = title;
        promptText?.Text = prompt;
        SetShown(promptPanel, true);
    }

    public void AcceptPrompt()
    {
        // Checked again at the press: if nothing locked is on offer any more, or the balance has
        // dropped, the prompt closes without a charge.
        if (PriceOnOffer is { } price && PlayerData.currency >= price)
        {
            // A vehicle or a track is a preference, and lands in one write with its charge; a rim is in the save record.
            if (state == State.Customize)
            {
                // The price is held in a local because ApplySelectedRim zeroes incartCr and leaves
                // the Customize page, after which PriceOnOffer no longer gives it.
                Ledger.RecordThenCharge(ApplySelectedRim, price);
            }
            else
            {
                PlayerData.DeductCurrency(price);
                Unlock(state == State.TrackSelect ? CurrentTrack : CurrentVehicle);
            }
        }
        ClosePromptPanel();
    }

    public void ClosePromptPanel()
    {
        SetShown(promptPanel, false);
        // Shows the result of a purchase; a vehicle just bought also becomes the player's in this
        // redraw.
        UpdateUI();
    }

    public void SetupLeagueTracks()
    {
        foreach (LeagueTracks league in leagueTracks)
        {
            league.priceText?.Text = $"{league.unlockPrice}";
            league.rewardText?.Text = $"{league.winReward}";
        }
    }

    /// <summary>Pays the fee of a league, counted from 1, and starts its race.</summary>
    public void SelectLeagueTrack(int number)
    {
        if (IsLaunching)
            return;

        Game.CurrentLevel = number;
        // A number of 0 or past the last league finds null, and the press ends here without a
        // charge.
        if (leagueTracks.ElementAtOrDefault(number - 1) is not { isLocked: true } league)
            return;
        if (PlayerData.currency < league.unlockPrice)
        {
            Helper.ShowMessage(leagueInfo, "You do not have enough currency to play this league", Color.Red, Helper.MessageSeconds);
            return;
        }

        // Charged only after the IsLaunching test at the top, since Launch's own guard would come
        // too late to save the fee.
        PlayerData.DeductCurrency(league.unlockPrice);
        (Game.raceType, Game.levelReward) = (RaceManager.RaceType.Circuit, league.winReward);
        SetRace(league.aiCount, league.laps, league.aiDifficulty);
        PlayLeagueTrack();
    }

    private static void Rebind(Button? button, Action action)
    {
        // Without this, handlers would pile up and one press would run those of earlier questions
        // too.
        button?.RemoveAllListeners();
        button?.Clicked += action;
    }

    private static void Unlock(Unlockable item)
    {
        // The flag serves the coming redraw, the stored entry the next
        // CheckForUnlockedVehiclesAndTracks.
        item.unlocked = true;
        PlayerData.Unlock(item.name);
    }
}
