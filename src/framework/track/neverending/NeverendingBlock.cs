using Velm.Racing;

namespace Hairpin.Game;

/// <summary>A ready-made piece of the endless track. Blocks are never turned, so its entry and exits all face along z.</summary>
internal class NeverendingBlock : Component
{
    /// <summary>The entry, which is a direct child, and then the exits in the order of the fork token's links.</summary>
    public NeverendingBlockLink[] links = [];

    public Token? firstToken;
    public Frequency frequency;
    public CacheSize cacheSize;
    public bool excludeFromRelax;

    /// <summary>Sets of objects, of which each placed block shows one.</summary>
    public Layer[] layers = [];

    /// <summary>On the track, and not in the pool.</summary>
    [Transient] public bool used;

    /// <summary>The template's index among the track's blocks.</summary>
    public int id = -1;

    [Transient] public bool toDelete;

    /// <summary>-1 shows no layer.</summary>
    public int activeLayer = -1;

    [Transient] private float[] endTrackPositions = [];

    /// <summary>How often a template comes up: 1, 3, 5, 7 or 9 times in a round.</summary>
    public enum Frequency
    {
        Lowest,
        Low,
        Medium,
        High,
        Highest,
    }

    /// <summary>How many instances are made ahead of need: 1, 2 or 3.</summary>
    public enum CacheSize
    {
        Small,
        Medium,
        Big,
    }

    public Layer[] Layers => layers;

    internal int ExitCount => Math.Max(0, links.Length - 1);

    protected override void OnCreate() => endTrackPositions = new float[ExitCount];

    public void OnMove() => toDelete = false;

    /// <summary>Extends a branch with this block's road, and returns the new branches if the road forks.</summary>
    public virtual List<TrackBranch>? AddToBranch(TrackBranch startBranch)
    {
        List<TrackBranch> arms = [];
        AddRoad(firstToken, startBranch, arms, []);
        for (int exit = 0; exit < endTrackPositions.Length; exit++)
            endTrackPositions[exit] = startBranch.startLength + startBranch.Length + (exit < arms.Count ? arms[exit].Length : 0f);
        return arms.Count > 0 ? arms : null;
    }

    public float GetEndTrackPosition(int exitIndex) => endTrackPositions[exitIndex];

    public float GetMaxEndTrackPosition()
    {
        float furthest = 0f;
        foreach (float end in endTrackPositions)
            furthest = MathF.Max(furthest, end);
        return furthest;
    }

    public int GetDifficultyMin() =>
        layers.Length == 0 ? 0 : Math.Min(NeverendingPlayer.MaxDifficulty, layers.Min(layer => layer.diffMin));

    public int GetDifficultyMax() =>
        layers.Length == 0 ? NeverendingPlayer.MaxDifficulty : Math.Max(0, layers.Max(layer => layer.diffMax));

    public bool IsDifficultyInRange(int layerIndex, int difficulty) => layers[layerIndex].Covers(difficulty);

    /// <summary>Relax layers do not count, and so a block without layers suits no difficulty.</summary>
    public bool IsDifficultyInRange(int difficulty) => layers.Any(layer => !layer.IsRelax && layer.Covers(difficulty));

    internal NeverendingBlockLink Exit(int index) => links[index + 1];

    private void AddRoad(Token? token, TrackBranch branch, List<TrackBranch> arms, HashSet<Token> earlier)
    {
        for (; token.Exists(); token = token.nextLinks.FirstOrDefault())
        {
            if (!earlier.Add(token))
            {
                Log.Error($"{this}: the road comes back to {token.Owner.Name}.");
                return;
            }

            branch.AddToken(token);
            if (token.nextLinks.Count < 2)
                continue;

            foreach (Token next in token.nextLinks)
            {
                arms.Add(new TrackBranch { startLength = branch.startLength + branch.Length });
                AddRoad(next, arms[^1], arms, [.. earlier]);
            }
            return;
        }
    }

    /// <summary>A set of objects, with the difficulties at which it may be shown.</summary>
    public sealed class Layer
    {
        /// <summary>A name that contains "Relax" keeps the layer for relax stretches.</summary>
        public string name = "Layer";

        /// <summary>A run starts at difficulty 0, which the default does not cover.</summary>
        public int diffMin = 1;

        public int diffMax = NeverendingPlayer.MaxDifficulty;

        internal bool IsRelax => name.Contains("Relax", StringComparison.Ordinal);

        internal bool Covers(int difficulty) => diffMin <= difficulty && difficulty <= diffMax;
    }
}
