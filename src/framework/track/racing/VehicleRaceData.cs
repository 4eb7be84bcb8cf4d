namespace Hairpin.Game;

/// <summary>
/// A vehicle's laps, times and place in the race. It starts behind the finish line, and its first crossing begins lap 1.
/// </summary>
internal sealed class VehicleRaceData : Component
{
    private VehicleTrackData? trackData;
    private int lap;
    private float beforeRaceStartTime;
    private float lastLapTime;
    private float currLapTime;
    private float totalTime;
    private int flCounter;

    /// <summary>1 for the leader.</summary>
    public int Position { get; set; }

    public int Lap => lap;

    /// <summary>A lap near the middle of the race, drawn anew for each race.</summary>
    public int BoxLap { get; set; }

    public float LastLapTime => lastLapTime;
    public float CurrentLapTime => currLapTime;
    public bool RaceStarted { get; set; }
    public bool RaceEnded { get; set; }

    /// <summary>Seconds since the first crossing. Setting it replaces the time of the completed laps.</summary>
    public float RaceTime
    {
        get => totalTime + currLapTime;
        set => totalTime = value;
    }

    /// <summary>Forward crossings less backward ones, and never negative.</summary>
    public int FinishLineCounter
    {
        get => flCounter;
        set => flCounter = value;
    }

    /// <summary>Metres of the whole race covered; negative on the grid.</summary>
    public float RaceTrackPosition => TrackLength * (flCounter - 1) + ((trackData ??= Get<VehicleTrackData>())?.TrackPosition ?? 0f);

    private static float TrackLength => RacingManager.BuiltTrack?.Length ?? 0f;
    private static int RaceLaps => RacingManager.Instance?.laps ?? 0;

    private float TimeSinceGrid => beforeRaceStartTime + RaceTime;

    protected override void OnStart() => ResetRace();

    protected override void OnFrame()
    {
        if (RaceEnded || TimeManager.Instance is not { } time)
            return;

        if (RaceStarted)
            currLapTime += time.MasterSource.DeltaTime;
        else
            beforeRaceStartTime += time.MasterSource.DeltaTime;
    }

    protected override void OnAfterFrame() => UpdatePosition();

    public void ResetRace()
    {
        trackData = Get<VehicleTrackData>();
        RaceStarted = RaceEnded = false;
        beforeRaceStartTime = lastLapTime = currLapTime = totalTime = 0f;
        (Position, lap, flCounter) = (1, 0, 0);
        BoxLap = Chance.Whole(RaceLaps / 2 - 1, RaceLaps / 2 + 2);
    }

    public void OnCheckline(ChecklinesManager.Message message) =>
        RacingManager.Instance?.CheckFinishLine(this, message, ref flCounter);

    public void OnNextLap(int numLaps)
    {
        if (RaceEnded)
            return;

        RaceStarted |= lap == 0;
        lap++;
        totalTime += currLapTime;
        (lastLapTime, currLapTime) = (currLapTime, 0f);
        RaceEnded = numLaps < lap;
        Send("OnRaceLapChanged", this);
    }

    public void UpdatePosition()
    {
        if (RacingManager.Instance is not { } race)
            return;

        int position = 1;
        foreach (VehicleRaceData other in race.vehicles)
        {
            if (other != this && other.Exists() && IsBehind(other))
                position++;
        }

        if (position != Position)
        {
            Position = position;
            Send("OnRacePosChanged", this);
        }
    }

    /// <summary>Finishes now, with the reference's time stretched by the share of the race that was still to drive.</summary>
    public void ForceRaceEnd(VehicleRaceData reference)
    {
        if (RaceEnded)
            return;

        lastLapTime = currLapTime = 0f;
        float raceDistance = TrackLength * RaceLaps;
        float shareLeft = raceDistance > 0f ? (raceDistance - RaceTrackPosition) / raceDistance : 0f;
        totalTime = reference.RaceTime * (1f + shareLeft);
        RaceEnded = true;
    }

    private bool IsBehind(VehicleRaceData other) =>
        RaceEnded ? other.RaceEnded && other.TimeSinceGrid < TimeSinceGrid : other.RaceTrackPosition >= RaceTrackPosition;
}
