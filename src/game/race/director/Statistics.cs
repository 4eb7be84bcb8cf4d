/*
 * Tracks one racer through a race: which route node it must reach next, its lap and total clocks,
 * and whether it is driving the wrong way or lies stranded. OnStart sizes the node flags to the
 * director's route and picks the clock's starting value from the race type. OnFrame then registers
 * nodes, runs the clocks, judges direction and decides on a respawn, in that order, and does
 * nothing while target is missing. The finish-line trigger starts a new lap only if passedAllNodes
 * is set, so lap counting depends on node registration keeping up.
 */
namespace Quarl;

/// <summary>One racer's record: route nodes, laps, times and checkpoints, and whether it has finished or is out.</summary>
public sealed partial class Statistics : Component
{
    private const float WrongWayMinAngle = 120f;
    private const float WrongWayMaxAngle = 230f;
    private const float WrongWayMinSpeed = 5f;
    private const float WrongWayGraceSeconds = 1f;
    private const float OverturnedRoll = 80f;
    private const float ReviveSeconds = 5f;
    private const float RespawnGraceSeconds = 3f;

    public RacerDetails racerDetails = new();
    public int rank;
    public int lap;
    public int checkpoint;
    public string prevLapTime = "";
    public string bestLapTime = "";

    /// <summary>Counts up from 0 each lap; in a count-down race it is the time left.</summary>
    public float lapTimeCounter;

    public float totalTimeCounter;
    public float prevLapCounter;
    public float bestLapCounter;
    public float registerDistance = 10f;
    public float reviveTimer;
    public float wrongwayTimer;

    /// <summary>Where the racer respawns: the node before the one most recently passed.</summary>
    public Transform? lastPassedNode;

    /// <summary>The progress tracker's look-ahead point.</summary>
    public Transform? target;

    /// <summary>
    /// Index in path of the node to reach next; passednodes uses the same indices.
    /// </summary>
    public int currentNodeNumber;
    public List<Transform> path = [];
    public bool[] passednodes = [];
    public List<Transform> checkpoints = [];
    public bool[] passedcheckpoints = [];
    public bool finishedRace;
    public bool knockedOut;
    public bool goingWrongway;
    public bool passedAllNodes;
    public bool infiniteLaps;
    public float speedRecord;
    public SceneObject? referenceFinishPoint;

    private Body? body;

    public string currentLapTime => RaceManager.FormatTime(lapTimeCounter);
    public string totalRaceTime => RaceManager.FormatTime(totalTimeCounter);

    /// <summary>Neither finished nor knocked out.</summary>
    public bool IsInRace => !finishedRace && !knockedOut;

    // Without a director the component switches itself off when it starts.
    private static RaceManager Race => RaceManager.Required;

    protected override void OnStart()
    {
        if (!RaceManager.instance.Exists())
        {
            Enabled = false;
            return;
        }

        body = Get<Body>();
        path = Race.pathContainer.IfExists()?.Descendants() ?? [];
        passednodes = new bool[path.Count];
        lastPassedNode = path.FirstOrDefault();
        FindCheckpoints();
        lap = 1;
        infiniteLaps = Race.raceType == RaceManager.RaceType.TimeTrial;
        // Checkpoint, elimination and time-limited drift races start from an allowance; other
        // races, including drift without a limit, start from zero.
        lapTimeCounter = Race.raceType switch
        {
            RaceManager.RaceType.Checkpoints => Race.initialCheckpointTime,
            RaceManager.RaceType.Elimination => Race.eliminationTime,
            RaceManager.RaceType.Drift when Race.timeLimit => Race.driftTimeLimit,
            _ => 0f,
        };
    }

    protected override void OnFrame()
    {
        if (!target.Exists())
            return;

        RegisterNextNode(target);
        RunTimers();
        WatchDirection(target);
        ReviveWhenStranded();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        // A component that OnStart switched off has no route or checkpoints set up, so it must
        // ignore triggers.
        if (!Enabled)
            return;

        if (other.IsFinishLine())
        {
            referenceFinishPoint ??= other.Owner;
            if (passedAllNodes)
                NewLap();
        }
        if (other.Get<Checkpoint>() is { } gate)
            PassCheckpoint(gate);
    }

    /// <summary>Asks the director to put the racer back on the route.</summary>
    public void Respawn()
    {
        if (lastPassedNode.Exists())
            RaceManager.instance.IfExists()?.RespawnRacer(Transform, lastPassedNode, RespawnGraceSeconds);
    }

    /// <summary>Hands a racer that was driving itself over to the player.</summary>
    public void PlayerMode()
    {
        if (Get<OpponentControl>() is not { } autopilot)
            return;

        // The autopilot goes off before the player's control comes on, so that the two do not
        // drive together.
        autopilot.Enabled = false;
        (Get<PlayerControl>() ?? Owner.Add<PlayerControl>()).Enabled = true;
    }

    /// <summary>Has no effect: a racer is never handed back to its autopilot.</summary>
    public void AIMode() { }

    private void RegisterNextNode(Transform lookAhead)
    {
        if (path.Count == 0)
            return;

        // The distance is taken from the look-ahead point, not from the racer itself.
        if (lookAhead.PointToLocal(path[currentNodeNumber].Position).Length() <= registerDistance)
        {
            passednodes[currentNodeNumber] = true;
            // Adding path.Count keeps the index from going negative: on a 5-node route, passing
            // node 3 stores node 2, and passing node 0 stores node 4.
            lastPassedNode = path[(currentNodeNumber + path.Count - 1) % path.Count];
            currentNodeNumber = (currentNodeNumber + 1) % path.Count;
        }
        // Nodes are registered in order, so the last flag also vouches for the earlier ones.
        passedAllNodes = passednodes[^1];
    }

    private void RunTimers()
    {
        // This guard freezes both clocks before the start and once the racer has finished or is
        // out.
        if (!Race.raceStarted || !IsInRace)
            return;

        totalTimeCounter += Clock.DeltaTime;
        lapTimeCounter += CountsDown ? -Clock.DeltaTime : Clock.DeltaTime;
        if (!CountsDown || lapTimeCounter > 0f)
            return;

        // Running out of time knocks a racer out of a checkpoint race but ends a drift race
        // normally; other types do nothing here.
        if (Race.raceType == RaceManager.RaceType.Checkpoints)
            Race.KnockoutRacer(this);
        else if (Race.raceType == RaceManager.RaceType.Drift)
            FinishRace();
    }

    private void WatchDirection(Transform lookAhead)
    {
        // Read before the timer is updated below, so the flag follows the timer one frame late.
        goingWrongway = wrongwayTimer >= WrongWayGraceSeconds;
        // Yaws of 10 and 190 differ by 180 and count as facing back; 10 and 350 differ by 340,
        // above the upper bound, so nearly equal headings on either side of zero do not.
        bool facesBack = MathF.Abs(lookAhead.EulerAngles.Y - Transform.EulerAngles.Y) is >= WrongWayMinAngle and <= WrongWayMaxAngle;
        // Without a body the speed comparison is false, which resets the timer.
        wrongwayTimer = facesBack && body?.Velocity.Length() >= WrongWayMinSpeed ? wrongwayTimer + Clock.DeltaTime : 0f;
    }

    private void ReviveWhenStranded()
    {
        if (finishedRace && knockedOut)
            return;

        // Lying on either side, at 90 or 270 degrees, falls inside 80 to 280; a slight lean such
        // as 350 does not.
        bool isOverturned = Transform.LocalEulerAngles.Z is > OverturnedRoll and < 360f - OverturnedRoll;
        // One frame without a cause resets the timer, so the five seconds must be unbroken.
        reviveTimer = isOverturned || (Race.forceWrongwayRespawn && goingWrongway) ? reviveTimer + Clock.DeltaTime : 0f;
        if (reviveTimer < ReviveSeconds)
            return;

        Respawn();
        // Starting again from zero gives the racer another full wait before the next respawn.
        reviveTimer = 0f;
    }

    /// <summary>What the HUD calls a racer and its vehicle.</summary>
    public sealed class RacerDetails
    {
        public string racerName = "";
        public string vehicleName = "";
    }
}
