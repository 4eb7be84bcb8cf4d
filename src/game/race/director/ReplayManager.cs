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

    /// <summary>Stops the playback where it is, which the next viewing goes on from, and gives the racers back to the race.</summary>
    public void ExitReplay()
    {
        if (replayState == ReplayState.Playing)
            replayState = ReplayState.NONE;
        foreach (Racer row in racers)
            row.Release();
        RaceManager.instance.IfExists()?.SwitchRaceState(RaceManager.RaceState.Complete);
        PlaybackSpeed = 1;
        RestoreTimeScale();
    }

    /// <summary>Takes every racer that the replay drives out of the race until the replay is left. None of them is finished by it.</summary>
    public void DisableInputs()
    {
        foreach (Racer row in racers)
            row.Hold();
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

    /// <summary>One racer's recording, and what the replay took from the live racer while it drives it.</summary>
    public sealed record Racer(Transform racer, VehicleController? Vehicle)
    {
        private readonly List<Component> held = [];
        private VehicleState before;
        private bool wasKinematic;
        private bool isHeld;

        public Recording vehicleState { get; } = new();

        /// <summary>
        /// Stops its driver and its record, which would otherwise count laps, time and respawns from the replayed motion,
        /// and keeps its motion, to give it back.
        /// </summary>
        internal void Hold()
        {
            if (!Vehicle.Exists() || isHeld)
                return;

            (before, wasKinematic, isHeld) = (VehicleState.Of(Vehicle), Vehicle.rigid.IsKinematic, true);
            foreach (Component? part in (ReadOnlySpan<Component?>)[Get<PlayerControl>(), Get<OpponentControl>(), Get<Statistics>(),
                         Get<ProgressTracker>()])
            {
                if (part is not { Enabled: true })
                    continue;

                part.Enabled = false;
                held.Add(part);
            }
        }

        /// <summary>Puts the racer back where the replay found it, and lets its race go on.</summary>
        internal void Release()
        {
            if (!isHeld)
                return;

            isHeld = false;
            if (Vehicle.Exists())
                before.SetVehicleStateFromReplayFrame(Vehicle, normalSpeed: !wasKinematic);
            foreach (Component part in held)
                part.IfExists()?.Enabled = true;
            held.Clear();
        }

        private T? Get<T>() where T : Component => racer.Owner.Get<T>();
    }
}
