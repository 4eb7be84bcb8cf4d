/*
 * Recomputes the coin balance frame by frame and compares it with the stored one. Open comes
 * before the first scene of a process and Check after each frame; Check hands over to the audit
 * for the menu, a race or the endless road, which enters the payments that are due. The audits
 * notice events by comparing the game's state with what they remember from the frame before, so a
 * skipped frame can hide one. Outside free races, the prize is fixed in the menu at launch and
 * carried into the race in purse or enteredCup.
 */
using Hairpin.Content;
using Hairpin.Game;
using Quarl;

namespace Hairpin.Tests.Playthroughs;

/// <summary>A second ledger: from what happened in a frame and the designers' tables, it works out what the balance must be.</summary>
public sealed class CoinAudit
{
    private readonly List<(string Why, int Coins)> entries = [];
    /// <summary>
    /// Null until the first look at a menu after a scene has loaded.
    /// </summary>
    private HashSet<string>? owned;
    private int balance;
    private int auditedLoad;
    private int endlessCoins;
    private bool wasLaunching;
    private bool isWelcomeOpen;
    private bool isRaceSettled;
    private bool hasWatchedAdvert;
    private string lastClaim = new Hux_DailyRewardsSaveableData().lastRewardClaimTime;

    /// <summary>What a win is worth at present. A restart after a lower place races for what that place paid.</summary>
    private int purse;

    private ChampionshipInfo? enteredCup;

    public static TrackInfo RacedTrack => Game.currentGameMode == GameMode.LEAGUES
        ? MenuTables.Current.LeagueNumber(Game.CurrentLevel).Venue
        : TrackCatalogue.All.Single(track => track.SceneName == Stage.SceneName);

    private static GameManager Game => GameManager.Instance;
    private static int Stored => Preferences.GetInt("Currency");

    /// <summary>For a new process, before its first scene. What was owed or paid in the last one must have been stored.</summary>
    public void Open(int gift)
    {
        // The gift goes into both ledgers. The expected side builds on the last audited balance
        // and not on the stored one, so a loss between processes shows at the first check: 500
        // audited, 480 stored and a gift of 6000 give 6500 against 6480.
        Preferences.SetInt("Currency", Stored + gift);
        (balance, auditedLoad, isWelcomeOpen, enteredCup) = (balance + gift, 0, false, null);
    }

    /// <summary>Null if the books balance. The reasons for this frame's payments are added to a set.</summary>
    public string? Check(ISet<string> reasons)
    {
        entries.Clear();
        if (auditedLoad != Stage.LoadCount)
            OpenScene();
        if (Stage.First<MenuManager>() is { } menu)
            AuditMenu(menu);
        else if (RaceManager.instance.IfExists() is { } race)
            AuditRace(race);
        else if (Stage.SceneName == MenuManager.EndlessScene)
            AuditEndless();

        reasons.UnionWith(entries.Select(entry => $"coins for {entry.Why}"));
        (int before, balance) = (balance, Stored);
        // The stored balance has just become the base for the next frame, so a wrong payment is
        // reported once and not again on each later frame.
        return balance < 0 ? $"the balance is {balance}"
            : balance == before + entries.Sum(entry => entry.Coins) ? null
            : $"the balance went from {before} to {balance}, but what was due is [{string.Join(", ", entries)}]";
    }

    private static IEnumerable<(string Name, int Price)> Possessions(MenuManager menu) =>
        menu.menuVehicles.Concat<MenuManager.Unlockable>(menu.menuTracks).Where(item => item.unlocked)
            .Select(item => (item.name, item.price))
            .Concat(menu.menuVehicles.SelectMany(vehicle => vehicle.rims.Index()
                .Where(rim => !rim.Item.isLocked)
                .Select(rim => ($"{vehicle.name} rim {rim.Index}", rim.Item.unlockPrice))));

    private void OpenScene()
    {
        (auditedLoad, owned, endlessCoins) = (Stage.LoadCount, null, 0);
        (wasLaunching, isRaceSettled, hasWatchedAdvert) = (false, false, false);
        // Removing the handler first keeps it attached only once when the same manager outlives a
        // scene. Removing one that is absent does nothing.
        MyAdsManager.Instance?.onRewardedVideoCompleteEvent -= NoteAdvert;
        MyAdsManager.Instance?.onRewardedVideoCompleteEvent += NoteAdvert;
    }

    private void NoteAdvert() => hasWatchedAdvert = true;

    private void AuditMenu(MenuManager menu)
    {
        bool isOpen = menu.welcomeRewardPanel is { ActiveSelf: true };
        if (isWelcomeOpen && !isOpen)
            entries.Add(("welcome", MenuTables.Current.WelcomeReward));
        isWelcomeOpen = isOpen;

        string claim = SaveData.Instance.dailyRewardsData.lastRewardClaimTime;
        // The claimed days are counted to find the newest: three claimed days give index 2.
        DailyRewardInfo? daily = claim == lastClaim ? null : MenuTables.Current.DailyRewards[
            SaveData.Instance.dailyRewardsData.rewards.Count(day => day.isClaimed) - 1];
        if (daily is not null)
            entries.Add(("daily reward", daily.Coins));
        lastClaim = claim;

        bool isFirstLook = owned is null;
        foreach ((string name, int price) in Possessions(menu))
        {
            // Add stands first so that a name is recorded even when nothing is owed for it. The
            // first look only takes stock. After that a new name costs its price, unless it is the
            // daily reward's vehicle or an advert was watched.
            if ((owned ??= []).Add(name) && !isFirstLook && name != daily?.Vehicle && !hasWatchedAdvert)
                entries.Add(("purchase", -price));
        }

        if (menu.IsLaunching && !wasLaunching)
            AuditLaunch(menu);
        (wasLaunching, hasWatchedAdvert) = (menu.IsLaunching, false);
    }

    private void AuditLaunch(MenuManager menu)
    {
        // The price is entered as due although nobody paid it, so the totals differ and Check
        // reports the launch.
        if (!menu.menuVehicles[Game.CurrentPlayer].unlocked)
            entries.Add(("a vehicle that was never bought", -menu.menuVehicles[Game.CurrentPlayer].price));

        switch (Game.currentGameMode)
        {
            case GameMode.CAREER:
                purse = TrackCatalogue.All[menu.trackIndex].Reward;
                if (!menu.CurrentTrack.unlocked)
                    entries.Add(("a track that was never bought", -menu.CurrentTrack.price));
                break;
            case GameMode.LEAGUES:
                LeagueInfo league = MenuTables.Current.LeagueNumber(Game.CurrentLevel);
                purse = league.Prize;
                entries.Add(("league fee", -league.Fee));
                break;
            case GameMode.CHAMPIONSHIP:
                enteredCup = MenuTables.Current.Championships.FirstOrDefault(cup => cup.Prize == Game.levelReward);
                // With no matching cup the amount due is int.MinValue, which no balance of zero or
                // more can satisfy.
                entries.Add(("cup fee", -enteredCup?.Fee ?? int.MinValue));
                break;
        }
    }

    private void AuditRace(RaceManager race)
    {
        if (hasWatchedAdvert && Stage.First<CoinsRewardOfferwall>() is { } offer)
            entries.Add(("advert", offer.coinsToGive));
        hasWatchedAdvert = false;

        // A race can stay complete for many frames but pays once. The flag is cleared when a scene
        // loads.
        if (isRaceSettled)
            return;
        if (Game.currentGameMode == GameMode.CHAMPIONSHIP)
        {
            AuditCup();
        }
        else if (race.raceState == RaceManager.RaceState.Complete)
        {
            // The division drops fractions. Outside free mode, a prize of 1000 pays 333 for third
            // place, and a restart that ends second then pays 166. A rank of zero pays nothing.
            int prize = Game.currentGameMode == GameMode.FREE ? RaceScene.FreeRacePrize(RacedTrack) : purse;
            (purse, isRaceSettled) = (Game.playerRank == 0 ? 0 : prize / Game.playerRank, true);
            entries.Add(($"{Game.currentGameMode} prize", purse));
        }
    }

    /// <summary>One fee buys one payment at most. The screen that makes it starts up to a frame after it is shown.</summary>
    private void AuditCup()
    {
        // The balance field still holds last frame's figure here, so the entry waits for the frame
        // in which the stored coins move.
        if (enteredCup is null || Stage.First<TournamentCompleteScreen>() is null || Stored == balance)
            return;

        entries.Add(Game.playerRank == 1 ? ("cup prize", enteredCup.Prize) : ("cup refund", enteredCup.Fee));
        (enteredCup, isRaceSettled) = (null, true);
    }

    private void AuditEndless()
    {
        // The count is taken to start from zero in each scene. Going from 12 to 15 makes an entry
        // of 3.
        if (SaveData.Instance.Coins != endlessCoins)
            entries.Add(("endless pickup", SaveData.Instance.Coins - endlessCoins));
        endlessCoins = SaveData.Instance.Coins;
    }
}
