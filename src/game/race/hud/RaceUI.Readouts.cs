/*
 * Refreshes the HUD's live readings each frame from the director, the player's Statistics, the
 * drift scorer and the vehicle. Until a player exists, OnFrame only searches for one. After that
 * UpdateUI fills the place, lap and time texts by race type, then the part of the HUD that belongs
 * to the race state, and VehicleGUI sets the gauges. ConfigureUiBasedOnRaceType separately chooses
 * between the drift and the ordinary panels.
 */
using Hairpin.Game;

namespace Quarl;

public sealed partial class RaceUI
{
    private const string NoTime = "--:--:--";

    /// <summary>
    /// The key holds the scene's name, so best times are kept per scene.
    /// </summary>
    private readonly string bestTimeKey = StoredKeys.BestTime(Stage.SceneName);

    /// <summary>
    /// Read from Preferences on each use, so a newly stored record appears at the next refresh.
    /// </summary>
    private string StoredBestTime => Preferences.GetText(bestTimeKey, NoTime);

    protected override void OnFrame()
    {
        if (!player.Exists())
        {
            FindPlayer();
            return;
        }

        // Only the race texts need a director; the gauges below are updated without one.
        if (Race is { } race)
            UpdateUI(race, player);
        VehicleGUI(player.Get<VehicleController>());
    }

    public string GetPrevLapTime() => $"Last {OrDashes(player?.prevLapTime)}";

    public string GetBestLapTime() => $"Best {StoredBestTime}";

    /// <summary>
    /// Without a replay manager the bar is shown empty.
    /// </summary>
    public void ShowReplayUI() => progressBar?.Fill = ReplayManager.instance.IfExists()?.ReplayPercent ?? 0f;

    private static string OrDashes(string? time) => string.IsNullOrEmpty(time) ? NoTime : time;

    private void FindPlayer()
    {
        if (RaceTags.FindPlayer() is not { } racer)
            return;

        (player, driftpointcontroller) = (racer.Get<Statistics>(), racer.Get<DriftPointController>());
        // A text that is already assigned is kept; the scene is searched by name only when there
        // is none.
        vehicleUI.speedText3D ??= Stage.Find("3DSpeedText")?.Get<TextMesh>();
        vehicleUI.gearText3D ??= Stage.Find("3DGearText")?.Get<TextMesh>();
    }

    private void ConfigureUiBasedOnRaceType()
    {
        if (Race is not { } race)
            return;

        bool isDrift = race.raceType == RaceManager.RaceType.Drift;
        driftUI.driftPanel.IfExists()?.SetActive(isDrift);
        driftResultsPanel.IfExists()?.SetActive(isDrift);
        raceResultsPanel.IfExists()?.SetActive(!isDrift);
        if (!isDrift)
            return;

        // UpdateUI does not refresh these medal targets, so a later change to them needs this
        // method to run again.
        driftUI.goldPoints.Show($"{race.goldDriftPoints:N0}");
        driftUI.silverPoints.Show($"{race.silverDriftPoints:N0}");
        driftUI.bronzePoints.Show($"{race.bronzeDriftPoints:N0}");
    }

    private void UpdateUI(RaceManager race, Statistics racer)
    {
        bool isDrift = race.raceType == RaceManager.RaceType.Drift;
        ShowPlaceAndLap(race, racer);
        ShowTimes(race, racer);
        if (isDrift && driftpointcontroller is { } scorer)
            ShowDriftScore(scorer);

        // A state without a case, such as Paused, skips this step, but the place and time texts
        // above are still refreshed.
        switch (race.raceState)
        {
            case RaceManager.RaceState.StartingGrid:
                ShowStartingGrid();
                break;
            case RaceManager.RaceState.Racing:
                ShowInRaceStandings();
                racingUI.wrongwayText?.Text = racer.goingWrongway ? "Wrong Way!" : "";
                racingUI.wrongwayImage?.Enabled = racer.goingWrongway;
                break;
            // The guarded case comes first, so the plain Complete case below receives only races
            // that are not drift.
            case RaceManager.RaceState.Complete when isDrift:
                ShowDriftResults(racer);
                break;
            case RaceManager.RaceState.Complete:
                ShowRaceResults(racer);
                break;
            case RaceManager.RaceState.Replay:
                ShowReplayUI();
                break;
        }
    }

    private void ShowPlaceAndLap(RaceManager race, Statistics racer)
    {
        if (race.raceType == RaceManager.RaceType.Drift)
            Clear(racingUI.rank);
        else
            racingUI.rank.Show($"Pos {racer.rank}/{RankManager.instance?.currentRacers ?? 0}");

        // A time trial shows no total. A checkpoint race counts gates over the whole race: 4 gates
        // and 3 laps give a total of 12.
        if (race.raceType == RaceManager.RaceType.TimeTrial)
            racingUI.lap.Show($"Lap {racer.lap}");
        else if (race.raceType == RaceManager.RaceType.Checkpoints)
            racingUI.lap.Show($"CP {racer.checkpoint}/{racer.checkpoints.Count * race.totalLaps}");
        else
            racingUI.lap.Show($"Lap {racer.lap}/{race.totalLaps}");
    }

    /// <summary>
    /// An elimination race shows the director's eliminationCounter, which the racers share, instead
    /// of the racer's own lap clock.
    /// </summary>
    private void ShowTimes(RaceManager race, Statistics racer)
    {
        (string caption, float seconds) = race.raceType switch
        {
            RaceManager.RaceType.Checkpoints => ("Time : ", racer.lapTimeCounter),
            RaceManager.RaceType.Elimination => ("Time : ", race.eliminationCounter),
            RaceManager.RaceType.Drift => ("Time ", racer.lapTimeCounter),
            _ => ("Current ", racer.lapTimeCounter),
        };
        racingUI.currentLapTime.Show($"{caption}{new RaceTime(seconds)}");
        racingUI.bestLapTime.Show($"Best {StoredBestTime}");
        if (race.raceType == RaceManager.RaceType.Checkpoints)
        {
            // The early return matters: the lines below would fill these two texts again.
            Clear(racingUI.totalTime, racingUI.previousLapTime);
            return;
        }

        racingUI.totalTime.Show($"Total {new RaceTime(racer.totalTimeCounter)}");
        racingUI.previousLapTime.Show($"Last {OrDashes(racer.prevLapTime)}");
    }

    private void ShowDriftScore(DriftPointController scorer)
    {
        driftUI.totalDriftPoints.Show($"{scorer.totalDriftPoints:N0} Pts");
        if (scorer.currentDriftPoints > 0f)
            driftUI.currentDriftPoints.Show($"+ {scorer.currentDriftPoints:N0} Pts");
        else
            Clear(driftUI.currentDriftPoints);

        if (scorer.driftMultiplier > 1)
            driftUI.driftMultiplier.Show($"x {scorer.driftMultiplier}");
        else
            Clear(driftUI.driftMultiplier);
    }

    private void VehicleGUI(VehicleController? vehicle)
    {
        VehicleUI gauges = vehicleUI;
        if (gauges.needle is { } needle)
        {
            // With the default gauge values, a speed of 110 gives 110 / 220 * 0.85 = 0.425, and so
            // a needle rotation of -20 + 240 * 0.425 = 82, applied as Z = -82. Without a vehicle
            // the speed counts as 0 and the needle rests at minNeedleAngle, which is why this
            // block comes before the null check.
            float swing = (vehicle?.currentSpeed ?? 0f) / gauges.maxNeedleAngle * gauges.rotationMultiplier;
            gauges.needleRotation = Maths.Lerp(gauges.minNeedleAngle, gauges.maxNeedleAngle, swing);
            needle.LocalEulerAngles = needle.LocalEulerAngles with { Z = -gauges.needleRotation };
        }
        if (vehicle is null)
            return;

        gauges.currentSpeed.Show($"{vehicle.currentSpeed}{vehicle._speedUnit}");
        gauges.speedText3D.Show($"{vehicle.currentSpeed}{vehicle._speedUnit}");
        gauges.currentGear.Show($"{vehicle.currentGear}");
        gauges.gearText3D.Show($"{vehicle.currentGear}");
        gauges.nitroBar?.Fill = vehicle.nitroCapacity;
    }
}
