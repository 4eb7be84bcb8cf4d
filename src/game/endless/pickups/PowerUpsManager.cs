/*
 * Runs the timed power-ups, the coin multiplier and the payouts. Pick-ups call the Triggered
 * methods, which pay at once or set a flag that OnFrame acts on: it shows the indicators, runs the
 * timers and clears the flags when the time is up. OnFrame also drives the laying, through
 * RecycleCoins and RecycleRows. It does nothing while there is no target, and stops once GameEnd
 * has set isFinished.
 */
using Hairpin.Game;
using Hairpin.Plugins;
using PlayerData = Quarl.PlayerData;

namespace EndlessMode;

/// <summary>Lays coins and power-ups ahead of the player, and runs the booster, the magnet and the coin multiplier.</summary>
public sealed partial class PowerUpsManager : Component
{
    public const int BoltsForBooster = 3;
    public const string RewardAnimation = "RewardInfoAnim";

    private const float SecondsPerMultiplier = 15f;
    private const int HighestMultiplier = 10;
    private const float ChimeStep = 0.05f;
    private const float HighestChime = 1.5f;

    public Animator? rewardInfoAnimator;
    public Label? rewardInfoText;
    public Image? boosterIndication;
    public Image? magnetIndication;
    public Transform? _Target;
    public SoundSource? coinPickSfx;
    public List<Image?> boltIndicators = [];

    /// <summary>Seconds.</summary>
    public int boostDuration = 10;

    public SoundSource? boosterSfx;
    public SoundSource? boosterPickSfx;

    /// <summary>Seconds.</summary>
    public int magnetDuration = 10;

    public SoundSource? magnetSfx;
    public SoundSource? magnetPickSfx;
    public SoundSource? healthPickSfx;
    public bool isBooster;
    public bool isMagnet;
    public int boltCount;
    public int rewardMultiplier = 1;

    private bool isFinished;
    private float boostCountDown;
    private float magnetCountDown;
    private float playTime;

    public static PowerUpsManager? Instance { get => field.IfExists(); private set; }

    public static bool IsBoosting => Instance is { isBooster: true };

    protected override void OnCreate() => Instance ??= this;

    protected override void OnStart() => UpdateBoltIndicators();

    protected override void OnFrame()
    {
        if (!_Target.Exists() || isFinished)
            return;
        if (GameplayController.HasEnded)
        {
            GameEnd();
            return;
        }

        RaiseMultiplier();
        RecycleCoins();
        RecycleRows();
        if (RunsOut(ref isBooster, ref boostCountDown, boostDuration, boosterIndication, boosterSfx))
        {
            // The bolts stay lit through the boost and are cleared when it ends, so the next one
            // takes three new bolts.
            boltCount = 0;
            UpdateBoltIndicators();
        }
        RunsOut(ref isMagnet, ref magnetCountDown, magnetDuration, magnetIndication, magnetSfx);
    }

    public void CoinTriggered()
    {
        if (coinPickSfx.Exists())
        {
            coinPickSfx.Play();
            // From a pitch of 1, coins sound at 1, 1.05, 1.1 and so on; a step that would reach
            // 1.5 goes back to 1.
            float pitch = coinPickSfx.Pitch + ChimeStep;
            coinPickSfx.Pitch = pitch < HighestChime ? pitch : 1f;
        }
        CountPassedCoin();
        PayCoins(rewardMultiplier);
    }

    public void BoosterTriggered()
    {
        boosterPickSfx.IfExists()?.Play();
        boltCount++;
        UpdateBoltIndicators();
        // The third bolt starts the boost, and RunsOut shows it on the next OnFrame. A bolt picked
        // up during the boost raises the count but does not restart the timer.
        isBooster |= boltCount == BoltsForBooster;
    }

    public void MagnetTriggered()
    {
        magnetPickSfx.IfExists()?.Play();
        // A second magnet does not lengthen a running one, as magnetCountDown is left alone.
        isMagnet = true;
    }

    public void HealthTriggered()
    {
        healthPickSfx.IfExists()?.Play();
        GameplayController.Instance?.AddHealth();
    }

    /// <summary>
    /// OnFrame does nothing once isFinished is set, so the indicators and hums have to be turned
    /// off here and not by RunsOut.
    /// </summary>
    public void GameEnd()
    {
        (isFinished, isBooster, isMagnet) = (true, false, false);
        Indicate(boosterIndication, boosterSfx, on: false);
        Indicate(magnetIndication, magnetSfx, on: false);
    }

    public void UpdateBoltIndicators()
    {
        for (int i = 0; i < boltIndicators.Count; i++)
            boltIndicators[i].IfExists()?.Owner.SetActive(i < boltCount);
    }

    /// <summary>Into the wallet at once, and on to the run's counter.</summary>
    internal static void PayCoins(int amount)
    {
        // The method is static so that a Pickup can pay without a manager. The counter is updated
        // after both sums have grown.
        PlayerData.AddCurrency(amount);
        SaveData.Instance.Coins += amount;
        GameplayController.Instance?.UpdateCoins();
    }

    /// <summary>Runs a power-up's timer and indicator for a frame, and returns whether it ended in that frame.</summary>
    private static bool RunsOut(ref bool isOn, ref float elapsed, int duration, Image? indicator, SoundSource? hum)
    {
        // Needed even while the power-up is off: the flag falls at the end of this method, and the
        // next call hides the indicator.
        Indicate(indicator, hum, isOn);
        if (!isOn)
            return false;

        indicator.IfExists()?.Fill -= Clock.DeltaTime / duration;
        elapsed += Clock.DeltaTime;
        if (elapsed < duration)
            return false;
        (isOn, elapsed) = (false, 0f);
        return true;
    }

    private static void Indicate(Image? indicator, SoundSource? hum, bool on)
    {
        // RunsOut calls this each frame, so an unchanged state must leave at once, or the hum
        // would start anew and the fill jump back to full. Without an indicator there is no hum
        // either.
        if (!indicator.Exists() || indicator.Owner.ActiveSelf == on)
            return;

        indicator.Owner.SetActive(on);
        indicator.Fill = 1f;
        if (on)
            hum.IfExists()?.Play();
        else
            hum.IfExists()?.Stop();
    }

    private void RaiseMultiplier()
    {
        playTime += Clock.DeltaTime;
        if (playTime < SecondsPerMultiplier || rewardMultiplier >= HighestMultiplier)
            return;

        // The rise from 1 to 10 takes nine steps of 15 s, so at least 135 s of play.
        playTime = 0f;
        rewardMultiplier++;
        rewardInfoText.IfExists()?.Text = string.Format(Localisation.Translate("{0}x Bonus Coins"), rewardMultiplier);
        rewardInfoAnimator.IfExists()?.Play(RewardAnimation);
    }
}
