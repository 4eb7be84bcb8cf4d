/*
 * Takes racers out of a race and brings the race to its close. The elimination timer knocks out
 * the last racer through KnockOutLastPlace and KnockoutRacer, and a player left alone then
 * finishes. EndRace records the result at once and leaves the delayed part, from cutscene and
 * replay to results and advert, to EndRaceRoutine; FailRace skips that routine and switches to
 * Complete directly. Both set raceCompleted, which LevelFailTrigger and KnockOutLastPlace check so
 * that a player who has finished is not failed afterwards.
 */
using Hairpin.Game;

namespace Quarl;

public sealed partial class RaceManager
{
    private const float KnockoutNewsSeconds = 2f;
    private const float ResultDelaySeconds = 3f;
    private const float WinSceneSeconds = 4f;
    private const float ReplayFadeSpeed = 0.5f;

    /// <summary>A championship duel before the final, which is neither celebrated nor followed by an advert.</summary>
    internal static bool IsEarlyChampionshipStage =>
        GameManager.Instance is { currentGameMode: GameMode.CHAMPIONSHIP, tournmentState: not TournmentState.Final };

    /// <summary>
    /// currentRacers cuts off the end of the ranking, so the racers still competing have to be
    /// listed first.
    /// </summary>
    public static Statistics? GetLastPlace() =>
        Standings is { currentRacers: > 0 } standings ? standings.racerRanks[standings.currentRacers - 1].Stats : null;

    public void KnockoutRacer(Statistics racer)
    {
        (string title, string reason, string suffix) = raceType switch
        {
            RaceType.Elimination => ("ELIMINATED", "You were eliminated from the race.", " eliminated."),
            RaceType.LapKnockout => ("KNOCKED OUT", "You were knocked out of the race.", " knocked out."),
            _ => ("TIMED OUT", "You ran out of time.", " timed out."),
        };

        // Set before the recount at the end of this method, so that RefreshRacerCount sees it.
        racer.knockedOut = true;
        if (racer.IsPlayer())
        {
            SwitchRaceState(RaceState.KnockedOut);
            Hud?.SetFailRace(title, reason);
            RaceAnalytics.PlayerKnockedOut();
            ReplayManager.instance.IfExists()?.StopRecording();
        }
        Announce(racer.racerDetails.racerName + suffix, KnockoutNewsSeconds);
        ChangeLayer(racer.Transform, RaceTags.PassThroughLayer);
        Standings?.RefreshRacerCount();
    }

    /// <summary>Drops the knocked-out from the elimination list; a player who is left alone has finished.</summary>
    public void AllOpponentsEliminated()
    {
        eliminationList.RemoveAll(racer => racer.knockedOut);
        // The pattern matches a list of exactly one, so nothing happens while two racers are left
        // or when the sole survivor is an opponent.
        if (eliminationList is [var survivor] && survivor.IsPlayer())
            survivor.FinishRace();
    }

    public void EndRace(int rank)
    {
        // This also ends the weather loop, which runs until the flag is set.
        GameManager.Instance.raceFinished = true;
        if (rank == 1)
        {
            Sound?.winSFx.IfExists()?.Play();
            Sound?.partyPoperSfx.IfExists()?.Play();
            StoreCareerProgress();
            RaceAnalytics.LevelWon();
        }
        else
        {
            Sound?.loseSfx.IfExists()?.Play();
            RaceAnalytics.LevelLost();
        }

        Run(EndRaceRoutine());
        raceCompleted = true;
        ReplayManager.instance.IfExists()?.StopRecording();
    }

    /// <summary>Ends the race at once as a loss without a rank, which pays nothing.</summary>
    public void FailRace(Statistics failedPlayer)
    {
        (failedPlayer.knockedOut, raceCompleted) = (true, true);
        GameManager.Instance.playerRank = 0;
        Standings?.RefreshRacerCount();
        // Read after the recount, to place the player behind those still racing: with 4 left the
        // rank is 5, and without standings it is 0.
        failedPlayer.rank = Standings?.currentRacers + 1 ?? 0;
        ReplayManager.instance.IfExists()?.StopRecording();
        SwitchRaceState(RaceState.Complete);
    }

    public void AutoStartReplay()
    {
        if (ReplayManager.instance.IfExists() is not { TotalFrames: > 0 } replay)
            return;

        Hud?.FadeFromBlack(ReplayFadeSpeed);
        raceState = RaceState.Replay;
        replay.StartPlayback();
    }

    public void ShowTournamentWinCutscene() => tournamentWinCutscene.IfExists()?.SetActive(true);

    /// <summary>Pays and shows the entry of <see cref="raceRewards"/> for a finishing position, counted from 1.</summary>
    public void CalculateRaceRewards(int position)
    {
        // Position 0, or one past the last entry, finds no reward and pays nothing. Each call that
        // finds one adds its currency again, so call it once per race.
        if (raceRewards.ElementAtOrDefault(position - 1) is not { } reward)
            return;

        if (reward.currency > 0)
            PlayerData.AddCurrency(reward.currency);
        (string vehicle, string track) = (Unlock(reward.vehicleUnlock), Unlock(reward.trackUnlock));
        Hud?.SetRewardText(reward.currency > 0 ? $"{reward.currency}" : "", vehicle, track);
    }

    internal void KnockOutLastPlace()
    {
        // The standings freeze at the player's finish, and may still list the player last.
        if (GetLastPlace() is { } last && !(last.IsPlayer() && raceCompleted))
            KnockoutRacer(last);
    }

    /// <summary>Returns the name of the vehicle or track if it was newly unlocked, and otherwise nothing.</summary>
    private static string Unlock(string name)
    {
        // An empty name means that the reward unlocks nothing of this kind; a name unlocked
        // earlier is not announced again.
        if (name.Length == 0 || Preferences.Has(StoredKeys.Unlocked(name)))
            return "";

        Preferences.SetInt(StoredKeys.Unlocked(name), 1);
        return name;
    }

    private static void StoreCareerProgress()
    {
        if (GameManager.Instance is not { currentGameMode: GameMode.CAREER, CurrentLevel: var level })
            return;

        // Winning career level 3 sets the key of track 4 and stores 3 as the selected track.
        Preferences.SetInt(StoredKeys.Track(level + 1), 1);
        Preferences.SetInt(StoredKeys.SelectedTrack, level);
        Preferences.Save();
    }

    private void RunEliminationTimer()
    {
        eliminationCounter -= Clock.DeltaTime;
        if (eliminationCounter > 0f)
            return;

        // A full interval starts again here; time past zero is not carried over.
        eliminationCounter = eliminationTime;
        // The timer does not knock out the last one in the race, and without standings the
        // comparison is false.
        if (Standings?.currentRacers > 1)
            KnockOutLastPlace();
        // Runs even if the timer knocked nobody out, since racers may have dropped out in other
        // ways during the interval.
        AllOpponentsEliminated();
    }

    private IEnumerable<Wait> EndRaceRoutine()
    {
        Hud?.DisableRacePanelChildren();
        Hud?.SetFinishedText("RACE COMPLETED");
        yield return Wait.Seconds(ResultDelaySeconds);

        // Read after the delay, so playerRank must hold the final rank by then; EndRace does not
        // set it from its argument.
        if (GameManager.Instance is { playerRank: 1, currentGameMode: GameMode.CHAMPIONSHIP, tournmentState: TournmentState.Final })
        {
            ShowTournamentWinCutscene();
            yield return Wait.Seconds(WinSceneSeconds);
        }

        if (autoStartReplay)
            AutoStartReplay();
        SwitchRaceState(RaceState.Complete);
        if (!IsEarlyChampionshipStage)
            Hux_AdsManager.ShowInterstitial(2, "Game Play");
    }
}
