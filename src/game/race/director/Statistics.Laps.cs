/*
 * Counts one racer's laps, checkpoints and finish. NewLap times the lap that has just ended,
 * passes it to CheckForBestTime and the ghost, clears the marks for nodes and gates, and then
 * checks whether the race is over. PassCheckpoint lets each gate count once per lap and hands it
 * to RegisterCheckpoint for the bonus. FinishRace acts once per racer and branches to
 * FinishAsPlayer for the player, which reports the rank and ends the race. Rules and settings come
 * from the race director through Race.
 */
using Hairpin.Game;
using Hairpin.Plugins;

namespace Quarl;

public sealed partial class Statistics
{
    private const float NewsSeconds = 2f;
    private const float BonusNewsSeconds = 1f;
    private const float CoastSeconds = 1f;
    private const int DriveOnPassRadius = 10;

    /// <summary>
    /// A reading of totalTimeCounter, which NewLap subtracts to time laps in count-down races.
    /// </summary>
    private float lapStartedAt;

    private static bool CountsDown => Race.timerType == RaceManager.TimerType.CountDown;

    public void NewLap()
    {
        if (!IsInRace)
            return;

        // A count-down timer holds the time left, which says nothing of how long the lap took.
        prevLapCounter = CountsDown ? totalTimeCounter - lapStartedAt : lapTimeCounter;
        prevLapTime = RaceManager.FormatTime(prevLapCounter);
        // Moves on only after the subtraction above: a lap begun at 40 and ended at 95 seconds
        // lasts 55, and the next one starts from 95.
        lapStartedAt = totalTimeCounter;
        CheckForBestTime();

        // Each of a vehicle's colliders reports the line, so the flag cannot wait for the next frame.
        passedAllNodes = false;
        // Opens every node and gate again for the new lap; without this PassCheckpoint would
        // ignore gates passed on the lap before.
        Array.Clear(passednodes);
        Array.Clear(passedcheckpoints);
        lap++;

        if (!infiniteLaps)
            CountTowardsFinish();
        // In a count-down race this counter is the time left, which has to carry over into the
        // next lap.
        if (!CountsDown)
            lapTimeCounter = 0f;
        // The last racer but one to cross the line decides the knockout: with 4 still in, that is
        // rank 3, and whoever is behind it goes out. Without a standings object the comparison is
        // false.
        if (Race.raceType == RaceManager.RaceType.LapKnockout && rank == RankManager.instance?.currentRacers - 1)
            Race.KnockOutLastPlace();
    }

    public void CheckForBestTime()
    {
        // A best time of 0 means that no lap has been timed yet. Both flags are taken before
        // bestLapCounter changes, since the ghost logic needs to know how this lap compared with
        // the earlier best.
        bool isFirstLap = bestLapCounter == 0f;
        bool isFaster = prevLapCounter < bestLapCounter;
        if (isFirstLap || isFaster)
            bestLapCounter = prevLapCounter;
        bestLapTime = RaceManager.FormatTime(bestLapCounter);
        GhostVehicleLogic(isFirstLap, isFaster);

        // The stored record belongs to the scene and is set by the player alone. A missing record
        // reads as infinity, so the first timed lap sets one; an equal time does not replace it.
        if (!this.IsPlayer() || prevLapCounter >= Preferences.GetFloat(StoredKeys.BestSeconds(Stage.SceneName), float.PositiveInfinity))
            return;

        Preferences.SetText(StoredKeys.BestTime(Stage.SceneName), prevLapTime);
        Preferences.SetFloat(StoredKeys.BestSeconds(Stage.SceneName), prevLapCounter);
        Race.Announce("New best time!", NewsSeconds);
    }

    /// <summary>Sends out a ghost of the best lap so far, and starts a fresh recording.</summary>
    public void GhostVehicleLogic(bool firstLap, bool beatLastLap)
    {
        if (!Race.enableGhostVehicle || Get<GhostVehicle>() is not { } recorder)
            return;

        if (firstLap || beatLastLap)
            recorder.CacheValues();
        else
            recorder.UseCachedValues();

        // Only the kit's controllers are recorded. A copy of any other vehicle would just flash up at the origin.
        if (recorder.vehicleState.Count > 0)
            Race.CreateGhostVehicle(Owner);
        // Runs on every path past the first check, so the next lap's recording starts empty even
        // if no ghost was made.
        recorder.ClearValues();
    }

    public void RegisterCheckpoint(Checkpoint.CheckpointType type, float timeToAdd)
    {
        if (!IsInRace)
            return;

        SoundManager.DefaultSounds? sounds = SoundManager.instance.IfExists()?.defaultSounds;
        if (type == Checkpoint.CheckpointType.TimeCheckpoint)
        {
            checkpoint++;
            // Every racer gains the time; TellPlayer limits the message and sound to the player.
            lapTimeCounter += timeToAdd;
            TellPlayer($"+ {RaceManager.FormatTime(timeToAdd)}", sounds?.checkpointSound);
        }
        else if (Race.raceType == RaceManager.RaceType.SpeedTrap)
        {
            float speed = Get<VehicleController>()?.currentSpeed ?? 0f;
            // A running sum, not a top speed: traps taken at 80 and 95 give 175, and the standings
            // of a speed trap race sort by it. A vehicle without a VehicleController adds 0.
            speedRecord += speed;
            TellPlayer($"+ {speed} mph", sounds?.speedTrapSound);
        }
    }

    public void FinishRace()
    {
        if (finishedRace)
            return;

        // Set before anything else, so that further calls, for instance from another collider at
        // the line, return above.
        finishedRace = true;
        // Opponents that finish before the player need no placing, as the standings are still
        // being sorted every frame.
        if (this.IsPlayer())
            FinishAsPlayer();
        else if (GameManager.Instance.raceFinished)
            RankManager.instance.IfExists()?.PlaceLateFinisher(this);
        foreach (SoundSource source in AllInChildren<SoundSource>())
            source.Mute = true;
        if (Race.continueAfterFinish)
            return;

        Run(StopRacer());
        RaceManager.DisableRacerInput(Owner);
    }

    /// <summary>Lets a geared car coast for a moment and then brakes it. Other vehicles are left as they are.</summary>
    public IEnumerable<Wait> StopRacer()
    {
        if (Get<GearedCar>() is not { } car)
            yield break;

        (car.CanControl, car.HasExternalController) = (false, true);
        yield return Wait.Seconds(CoastSeconds);
        car.BrakeInput = 1f;
    }

    private void FinishAsPlayer()
    {
        if (Race.raceType == RaceManager.RaceType.Drift)
        {
            // The drift that carries the car over the line counts towards the medal.
            Get<DriftPointController>()?.BankFinalDrift();
            // Ranks are otherwise written twice a second, so without this the rank read below
            // could miss the points just banked. In a drift race the rank is the medal, 1 to 4.
            RankManager.instance.IfExists()?.WriteRanks();
        }

        GameManager game = GameManager.Instance;
        game.playerRank = rank;
        Race.EndRace(rank);
        if (rank == 1 && !RaceManager.IsEarlyChampionshipStage && referenceFinishPoint.Exists())
        {
            foreach (Transform celebration in referenceFinishPoint.Transform.Children.ToArray())
                celebration.Owner.SetActive(true);
        }
        CarRegistry.Current?.PlayerCamera?.Enabled = false;
        // Hands the player's geared car to a computer driver, which starts from the nearest node
        // instead of heading for the first one.
        if (Has<GearedCar>())
            Owner.Add(new KDM_AICarController { nextWaypointPassRadius = DriveOnPassRadius, currentWaypoint = NearestNode() });
        CameraManager.instance.IfExists()?.ActivateFinishPointCinematicCamera();
    }

    /// <summary>At the line it is the first, but the last racer left in an elimination finishes anywhere.</summary>
    private int NearestNode() =>
        path.Count == 0 ? 0 : path.Index().MinBy(node => Vector3.Distance(node.Item.Position, Transform.Position)).Index;

    /// <summary>
    /// With totalLaps at 3, reaching lap 3 announces the final lap and reaching lap 4 finishes the
    /// race.
    /// </summary>
    private void CountTowardsFinish()
    {
        if (lap == Race.totalLaps && this.IsPlayer() && Race.showRaceInfoMessages)
        {
            Race.Announce("Final Lap!", NewsSeconds);
            GameManager.Instance.currentLap = lap;
        }
        if (lap > Race.totalLaps)
            FinishRace();
    }

    private void FindCheckpoints()
    {
        // Race types without counted gates give null, which matches no gate, so the list stays
        // empty and PassCheckpoint ignores every gate.
        Checkpoint.CheckpointType? counted = Race.raceType switch
        {
            RaceManager.RaceType.SpeedTrap => Checkpoint.CheckpointType.Speedtrap,
            RaceManager.RaceType.Checkpoints => Checkpoint.CheckpointType.TimeCheckpoint,
            _ => null,
        };
        List<Checkpoint> gates = Race.checkpointContainer.IfExists()?.AllInChildren<Checkpoint>() ?? [];
        checkpoints = [.. gates.Where(gate => gate.checkpointType == counted).Select(gate => gate.Transform)];
        // Shares its indexes with checkpoints, so both must be rebuilt together.
        passedcheckpoints = new bool[checkpoints.Count];
    }

    private void PassCheckpoint(Checkpoint gate)
    {
        // The index is -1 for a gate this race type does not count. The flag stops a vehicle with
        // several colliders from earning the same bonus more than once in a lap.
        int index = checkpoints.IndexOf(gate.Transform);
        if (index < 0 || passedcheckpoints[index])
            return;

        passedcheckpoints[index] = true;
        RegisterCheckpoint(gate.checkpointType, gate.timeToAdd);
    }

    private void TellPlayer(string bonus, SoundClip? chime)
    {
        if (!this.IsPlayer())
            return;

        // The sound plays even when race messages are switched off; Announce checks that setting
        // for the text.
        SoundManager.instance.IfExists()?.PlayDefaultSound(chime);
        Race.Announce(bonus, BonusNewsSeconds);
    }
}
