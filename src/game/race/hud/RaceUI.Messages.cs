/*
 * Writes the race panel's passing texts: the countdown with its lights, the fail, finish and
 * reward texts, and timed messages. ShowRaceInfo runs RaceInfo as a routine that holds the single
 * message line until it has faded; calls that find the line taken leave their text in raceInfos,
 * and the finishing routine starts the next one. The line's own Text is the busy flag, so it must
 * be emptied before a queued message starts.
 */
using System.Globalization;
using Hairpin.Game;
using Hairpin.Plugins;

namespace Quarl;

public sealed partial class RaceUI
{
    private const float InfoFadeSpeed = 2f;
    private const float QueuedInfoSeconds = 2f;
    private const float DriftStatusSeconds = 2f;

    /// <summary>"3", "2" and "1" each light a lamp; an empty text hides the lights.</summary>
    public void SetCountDownText(string value)
    {
        if (racingUI.countdown is not { } countdown)
            return;

        countdown.Text = value;
        SetLight(racingUI.redLight, "3");
        SetLight(racingUI.yellowLight, "2");
        SetLight(racingUI.greenLight, "1");
        if (value.Length > 0)
            countdown.Get<TweenAnimation>()?.Restart();

        void SetLight(SceneObject? light, string litBy)
        {
            // At "2" all three lights are shown, but only the yellow lamp is switched on here; a
            // lamp lit earlier is not switched off.
            light?.SetActive(value.Length > 0);
            if (value == litBy && light?.Transform.Children is [var lamp, ..])
                lamp.Owner.SetActive(true);
        }
    }

    public void SetFailRace(string title, string reason)
    {
        failTitle?.Text = title;
        failReason?.Text = reason;
    }

    public void SetFinishedText(string word) => racingUI.finishedText?.Text = word;

    /// <summary>Clears the race panel of all but the finished text.</summary>
    public void DisableRacePanelChildren()
    {
        // With no finished text to keep, the panel is left as it is.
        if (racingUI.finishedText is not { } finished || !racePanel.Exists())
            return;

        foreach (Transform child in racePanel.Transform.Descendants().Where(child => child != finished.Transform))
            child.Owner.SetActive(false);
    }

    /// <summary>An empty argument leaves its text alone.</summary>
    public void SetRewardText(string currency, string vehicleUnlock, string trackUnlock)
    {
        if (currency.Length > 0 && rewardTexts.rewardCurrency is { } coins)
        {
            // The counting branch needs a plain whole number: "1500" parses, while "1,500" would
            // throw. The other branch takes any text.
            if (coins.IsRunning && coins.Get<DelayedCounter>() is { } counter)
                counter.StartCounting(0, int.Parse(currency, CultureInfo.InvariantCulture));
            else
                coins.Text = currency;
        }
        if (vehicleUnlock.Length > 0)
            rewardTexts.rewardVehicle?.Text = $"You Unlocked : {vehicleUnlock}";
        if (trackUnlock.Length > 0)
            rewardTexts.rewardTrack?.Text = $"You Unlocked : {trackUnlock}";
    }

    public void ShowRaceInfo(string info, float time, Color color) => Run(RaceInfo(info, time, color));

    /// <summary>Shows a line and fades it out. While one is showing, others wait and then follow newest first, in white.</summary>
    public IEnumerable<Wait> RaceInfo(string info, float time, Color color)
    {
        if (racingUI.raceInfo is not { } line)
            yield break;

        if (line.Text.Length > 0)
        {
            // Only the text is queued; the caller's time and color are dropped.
            raceInfos.Add(info);
            yield break;
        }

        (line.Text, line.Color) = (info, color with { A = 1f });
        yield return Wait.Seconds(time);
        // At 2 per second, a fully opaque line is gone in about half a second.
        for (; line.Alpha > 0f; line.Alpha -= InfoFadeSpeed * Clock.DeltaTime)
            yield return Wait.Frame;
        line.Text = "";

        if (raceInfos is [.., var newest])
        {
            // Removed before it is shown, so that the next routine to finish does not pick it
            // again.
            raceInfos.RemoveAt(raceInfos.Count - 1);
            ShowRaceInfo(newest, QueuedInfoSeconds, Color.White);
        }
    }

    /// <summary>
    /// Unlike RaceInfo, this has no queue: a new message replaces the one showing.
    /// </summary>
    public IEnumerable<Wait> ShowDriftRaceInfo(string info, Color color)
    {
        if (driftUI.driftStatus is not { } status)
            yield break;

        (status.Text, status.Color) = (info, color);
        yield return Wait.Seconds(DriftStatusSeconds);
        status.Text = "";
    }
}
