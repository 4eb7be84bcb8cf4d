using System.Globalization;
using Hairpin.Plugins;
using Quarl;

namespace Hairpin.Game;

/// <summary>
/// A schedule of rewards, of which the next can be claimed once a day has passed. It belongs on an object that stays active.
/// </summary>
public sealed class Hux_DailyRewards : Component
{
    private const int MinutesBetweenRewards = 24 * 60;

    /// <summary>Goes by <see cref="debugNowTime"/> instead of the clock, and shows the debug panel.</summary>
    public bool isDebug;

    public bool initOnEnable = true;
    public Hux_RewardItem[] rewards = [];
    public Color claimedColor;
    public Color unclaimedAvailableColor;
    public SceneObject? debugPanel;
    public SceneObject? dailyRewardsPanel;

    /// <summary>Has the children "Image Reward" and "Text Info".</summary>
    public SceneObject? rewardCollectPanel;

    public Label? timeDueText;
    public Button? claimBtn;
    public Action? OnRewardClaim;

    /// <summary>The entry that the next claim takes. Once all are claimed it stays as it is, and that entry pays again.</summary>
    public int currentRewardDay;

    public bool isRewardAvailable;
    public DateTime debugNowTime = Clock.Now;

    private static Hux_DailyRewardsSaveableData Saved => SaveData.Instance.dailyRewardsData;

    /// <summary>Older files hold it in the form of the device's culture. What cannot be read counts as long ago.</summary>
    private static DateTime LastClaimTime =>
        DateTime.TryParse(Saved.lastRewardClaimTime, CultureInfo.InvariantCulture, out DateTime time)
        || DateTime.TryParse(Saved.lastRewardClaimTime, CultureInfo.CurrentCulture, out time) ? time : DateTime.MinValue;

    protected override void OnCreate()
    {
        GameManager.LoadSaveOnce();
        if (Saved.rewards.Length == 0)
            SaveSchedule();
        for (int i = 0; i < rewards.Length; i++)
            rewards[i].claimed = i < Saved.rewards.Length && Saved.rewards[i].isClaimed;
    }

    protected override void OnEnable()
    {
        if (initOnEnable)
            InitDailyRewards();
    }

    /// <summary>What a vehicle reward unlocks at that place in the schedule, whatever its entry is called.</summary>
    public static string? VehicleOfDay(int index) => index switch
    {
        1 => StoredKeys.SecondDayVehicle,
        6 => StoredKeys.SeventhDayVehicle,
        _ => null,
    };

    /// <summary>The panel opens anyway when a reward is due.</summary>
    public void ShowDailyRewardsPanel(bool forceShow)
    {
        InitDailyRewards();
        if (forceShow)
            dailyRewardsPanel.IfExists()?.SetActive(true);
    }

    public void InitDailyRewards()
    {
        CheckForAvailebleReward();
        UpdateUi();
    }

    public void AdvanceOneDay()
    {
        debugNowTime = debugNowTime.AddDays(1);
        InitDailyRewards();
    }

    public void CheckForAvailebleReward()
    {
        for (int i = 0; i < rewards.Length; i++)
        {
            rewards[i].rewardUiObject.IfExists()?.Get<Image>()?.Color = rewards[i].claimed ? claimedColor : unclaimedAvailableColor;
            if (!rewards[i].claimed)
            {
                currentRewardDay = i;
                break;
            }
        }
        isRewardAvailable = ((isDebug ? debugNowTime : Clock.Now) - LastClaimTime).TotalMinutes >= MinutesBetweenRewards;
    }

    /// <summary>Pays first, so that a crash before the day is stored can at worst let it be claimed again.</summary>
    public void ClaimReward()
    {
        int day = currentRewardDay;
        Ledger.PayThenRecord(() => Grant(rewards[day]), () => RecordClaim(day));
        claimBtn?.Interactable = false;
        ShowCollectPanel(rewards[day]);
        OnRewardClaim?.Invoke();
    }

    private static T? Part<T>(SceneObject? parent, string name) where T : class =>
        parent.Exists() ? Helper.FindChild(parent, name)?.Get<T>() : null;

    private static string Describe(in Hux_RewardItem reward) => reward.rewardType == RewardType.COINS
        ? $"{reward.rewardAmount} {Localisation.Translate(reward.rewardName)}"
        : Localisation.Translate(reward.rewardName);

    private void Grant(in Hux_RewardItem reward)
    {
        if (reward.rewardType == RewardType.COINS)
        {
            PlayerData.AddCurrency((int)reward.rewardAmount);
        }
        else if (VehicleOfDay(currentRewardDay) is { } vehicle)
        {
            PlayerData.Unlock(vehicle);
        }
    }

    private void RecordClaim(int day)
    {
        rewards[day].claimed = true;
        Saved.lastRewardClaimTime = Clock.Now.ToString(CultureInfo.InvariantCulture);
        SaveSchedule();
    }

    private void SaveSchedule()
    {
        Saved.rewards =
            [.. rewards.Select(reward => new Hux_DailyRewardSaveableAttributes { name = reward.day, isClaimed = reward.claimed })];
        Hux_SaveLoad.SaveProgress();
    }

    private void UpdateUi()
    {
        debugPanel.IfExists()?.SetActive(isDebug);
        StopRoutines();
        claimBtn?.Interactable = isRewardAvailable;
        if (isRewardAvailable)
        {
            dailyRewardsPanel.IfExists()?.SetActive(true);
            timeDueText?.Text = "CLAIM YOUR REWARD!";
        }
        else
        {
            string format = Localisation.Translate("COME BACK IN {0} FOR YOUR NEXT REWARD");
            Helper.StartRealtimeCountdown(this, LastClaimTime, MinutesBetweenRewards, format, timeDueText, onEnd: null);
        }

        foreach ((int index, Hux_RewardItem reward) in rewards.Index())
        {
            Part<Label>(reward.rewardUiObject, "Text Day")?.Text = string.Format(Localisation.Translate("DAY {0}"), index + 1);
            Part<Image>(reward.rewardUiObject, "Image Reward")?.Sprite = reward.rewardImage;
            Part<Label>(reward.rewardUiObject, "Text Reward")?.Text = Describe(reward);
        }
    }

    private void ShowCollectPanel(in Hux_RewardItem reward)
    {
        string news = Localisation.Translate(reward.rewardType == RewardType.COINS ? "You've Got {0}" : "You've Unlocked {0}");
        rewardCollectPanel.IfExists()?.SetActive(true);
        Part<Image>(rewardCollectPanel, "Image Reward")?.Sprite = reward.rewardImage;
        Part<Label>(rewardCollectPanel, "Text Info")?.Text = string.Format(news, Describe(reward));
    }
}
