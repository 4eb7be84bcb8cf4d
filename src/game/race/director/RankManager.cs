using Hairpin.Game;

namespace Quarl;

/// <summary>
/// The standings: sorted every frame, and written to the racers as ranks twice a second until the player finishes. After that only
/// those who finish behind the player move, in the order of their finish.
/// </summary>
public sealed class RankManager : Component
{
    private const float RefreshSeconds = 0.5f;

    /// <summary>Far below the completion's two decimals, so it only decides between equals.</summary>
    private const float RankWeight = 1f / 10000f;

    public static RankManager? instance;

    /// <summary>One row a racer: those still in the race, leader first, then those knocked out, latest first.</summary>
    public List<Ranker> racerRanks = [];

    public int totalRacers;
    public int currentRacers;
    public float refreshDelay;

    protected override void OnCreate() => instance = this;

    protected override void OnFrame()
    {
        if (GameManager.Instance.raceFinished)
            return;

        refreshDelay += Clock.DeltaTime;
        if (refreshDelay >= RefreshSeconds)
        {
            refreshDelay = 0f;
            WriteRanks();
        }
        SortActiveRows();
    }

    public void RefreshRacerCount()
    {
        IEnumerable<Ranker> newcomers = Stage.All<Statistics>()
            .Where(racer => !racerRanks.Exists(row => row.Stats == racer))
            .Select(racer => new Ranker(racer));
        racerRanks = [.. racerRanks.Concat(newcomers).Where(row => row.Stats.Exists()).OrderBy(row => row.Stats.knockedOut)];
        totalRacers = racerRanks.Count;
        currentRacers = racerRanks.Count(row => !row.Stats.knockedOut);
    }

    public void WriteRanks()
    {
        RaceManager? drift = RaceManager.instance.IfExists() is { raceType: RaceManager.RaceType.Drift } race ? race : null;
        for (int place = 0; place < currentRacers; place++)
        {
            Statistics racer = racerRanks[place].Stats;
            racer.rank = drift is null ? place + 1 : Medal(drift, racer.Get<DriftPointController>()?.totalDriftPoints ?? 0f);
        }
    }

    /// <summary>
    /// Puts a racer that finishes after the player behind everyone who finished before it and ahead of those still racing, and
    /// numbers the places behind the player again. The player's place and those ahead of it stay as they were.
    /// </summary>
    public void PlaceLateFinisher(Statistics finisher)
    {
        int player = racerRanks.FindIndex(row => row.Stats.IsPlayer());
        int from = racerRanks.FindIndex(row => row.Stats == finisher);
        if (player < 0 || from <= player)
            return;

        bool bySpeed = RaceManager.instance.IfExists()?.raceType == RaceManager.RaceType.SpeedTrap;
        int to = player + 1;
        while (to < from && FinishedAhead(racerRanks[to].Stats, finisher, bySpeed))
            to++;
        Ranker row = racerRanks[from];
        racerRanks.RemoveAt(from);
        racerRanks.Insert(to, row);
        for (int place = player + 1; place < currentRacers; place++)
            racerRanks[place].Stats.rank = place + 1;
    }

    /// <summary>Finish order decides, except in a speed trap, where the final sum of speeds does.</summary>
    private static bool FinishedAhead(Statistics earlier, Statistics finisher, bool bySpeed) =>
        earlier is { finishedRace: true, knockedOut: false } && (!bySpeed || earlier.speedRecord >= finisher.speedRecord);

    private static int Medal(RaceManager race, float points) =>
        points >= race.goldDriftPoints ? 1 : points >= race.silverDriftPoints ? 2 : points >= race.bronzeDriftPoints ? 3 : 4;

    /// <summary>An insertion sort: the rows are nearly in order already, and equals keep their places.</summary>
    private void SortActiveRows()
    {
        bool bySpeed = RaceManager.instance.IfExists()?.raceType == RaceManager.RaceType.SpeedTrap;
        for (int i = 0; i < currentRacers; i++)
        {
            racerRanks[i].Refresh();
            for (int j = i; j > 0 && racerRanks[j].Leads(racerRanks[j - 1], bySpeed); j--)
                (racerRanks[j], racerRanks[j - 1]) = (racerRanks[j - 1], racerRanks[j]);
        }
    }

    /// <summary>One racer's row of the standings.</summary>
    public sealed class Ranker(Statistics stats)
    {
        private readonly ProgressTracker? tracker = stats.Get<ProgressTracker>();

        public float raceCompletion;
        public float speedRecord;

        public Statistics Stats => stats;
        public SceneObject racer => stats.Owner;

        internal void Refresh()
        {
            raceCompletion = (tracker?.raceCompletion ?? 0f) - stats.rank * RankWeight;
            speedRecord = stats.speedRecord;
        }

        internal bool Leads(Ranker other, bool bySpeed) =>
            bySpeed && speedRecord != other.speedRecord ? speedRecord > other.speedRecord : raceCompletion > other.raceCompletion;
    }
}
