namespace Quarl;

/// <summary>Records every racer from the start to the player's finish, and plays the race back in a loop.</summary>
public sealed class ReplayManager : Component
{
    private const int OpeningFrames = 2;
    private const float RestartFadeSpeed = 0.3f;

    public static ReplayManager? instance;

    public ReplayState replayState = ReplayState.NONE;
    public List<Racer> racers = [];
    public int CurrentFrame;
    public int TotalFrames;
    public float ReplayPercent;

    /// <summary>Samples per physics step: 0 is paused, below 0 rewinds.</summary>
    public int PlaybackSpeed = 1;

    /// <summary>What the replay does in each physics step.</summary>
    public enum ReplayState
    {
        Recording,
        Playing,
        NONE,
    }

    public static bool IsPlaying => instance.IfExists()?.replayState == ReplayState.Playing;

    protected override void OnCreate() => instance = this;

    protected override void OnPhysicsStep()
    {
        // The race stands still during a pit stop, which is no sight for a replay.
        if (replayState == ReplayState.Recording && RaceManager.instance?.raceState != RaceManager.RaceState.CutScene)
            Record();
        else if (replayState == ReplayState.Playing)
            Playback();
    }

    public void GetRacersAndStartRecording(IEnumerable<Statistics> field)
    {
        racers = [.. field.Select(racer => new Racer(racer.Transform, racer.Get<VehicleController>()))];
        replayState = ReplayState.Recording;
    }

    public void StopRecording()
    {
        replayState = ReplayState.NONE;
        TotalFrames = GetTotalFrames();
    }

    /// <summary>Only the kit's controllers are sampled, so some rows may be empty.</summary>
    public int GetTotalFrames() => racers.Find(row => row.vehicleState.Count > 0)?.vehicleState.Count ?? 0;

    public void ViewReplay()
    {
        if (TotalFrames <= 0)
            return;

        StartPlayback();
        RaceManager.instance.IfExists()?.SwitchRaceState(RaceManager.RaceState.Replay);
        if (CurrentFrame <= OpeningFrames)
            ResetRaceValues();
    }

    public void RestartReplay()
    {
        RaceUI.instance.IfExists()?.FadeFromBlack(RestartFadeSpeed);
        ResetRaceValues();
        CurrentFrame = 0;
    }

    /// <summary>Asking for the current speed again returns to normal speed.</summary>
    public void AdjustPlaybackSpeed(int speed)
    {
        PlaybackSpeed = PlaybackSpeed == speed ? 1 : speed;
        RestoreTimeScale();
    }

    public void PauseReplay()
    {
        PlaybackSpeed = PlaybackSpeed == 0 ? 1 : 0;
        Clock.TimeScale = PlaybackSpeed;
    }

    public void ExitReplay()
    {
        RaceManager.instance.IfExists()?.SwitchRaceState(RaceManager.RaceState.Complete);
        PlaybackSpeed = 1;
        RestoreTimeScale();
    }

    public void DisableInputs()
    {
        foreach (Racer row in racers)
            RaceManager.DisableRacerInput(row.racer.Owner);
    }

    public static void ResetRaceValues() => Stage.First<Skidmark>()?.ClearSkidmarks();

    internal void StartPlayback()
    {
        CameraManager.instance.IfExists()?.ActivateCinematicCamera();
        DisableInputs();
        replayState = ReplayState.Playing;
    }

    private static void RestoreTimeScale() => Clock.TimeScale = MathF.Max(Clock.TimeScale, 1f);

    private void Record()
    {
        foreach (Racer row in racers)
        {
            if (row.Vehicle.Exists())
                row.vehicleState.Add(VehicleState.Of(row.Vehicle));
        }
    }

    private void Playback()
    {
        CurrentFrame = Math.Max(CurrentFrame + PlaybackSpeed, 0);
        if (CurrentFrame <= OpeningFrames)
        {
            PlaybackSpeed = 1;
            RestoreTimeScale();
        }
        if (CurrentFrame >= TotalFrames - 1)
            RestartReplay();

        foreach (Racer row in racers)
        {
            if (row.Vehicle.Exists() && CurrentFrame < row.vehicleState.Count)
                row.vehicleState[CurrentFrame].SetVehicleStateFromReplayFrame(row.Vehicle, normalSpeed: PlaybackSpeed == 1);
        }
        ReplayPercent = (float)CurrentFrame / TotalFrames;
    }

    /// <summary>One racer's recording.</summary>
    public sealed record Racer(Transform racer, VehicleController? Vehicle)
    {
        public Recording vehicleState { get; } = new();
    }
}
