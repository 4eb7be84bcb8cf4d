using Velm.Core;
using Velm.Racing;

namespace Hairpin.Game;

/// <summary>Lays pooled blocks ahead of a runner and takes them away behind it, from "OnStartGame" until "OnGameover".</summary>
internal partial class NeverendingTrack : Component
{
    private const float RelaxMetres = 100f;
    private const float None = -1f;

    private static NeverendingTrack? instance;

    /// <summary>The templates; each one's index is its id.</summary>
    public NeverendingBlock[] blocks = [];

    /// <summary>Among how many of the least recently used templates the next is drawn.</summary>
    public int randomSetSize = 5;

    public NeverendingPlayer? controller;

    /// <summary>Metres before an open end at which the next block is laid.</summary>
    public float minDistance = 25f;

    /// <summary>Metres after a block's end at which it is taken away.</summary>
    public float distForDeletion = 10f;

    /// <summary>The fewest and most seconds from one relax stretch to the next.</summary>
    public float relaxDeltaTimeMin = 35f, relaxDeltaTimeMax = 45f;

    public float noRelaxAfterMeters = 2000f;

    /// <summary>Oldest first.</summary>
    [Transient] private readonly List<BlocksBranch> branches = [];

    [Transient] private readonly List<OpenBranch> openBranches = [];
    private NeverendingTutorial? ctrlTutorial;
    [Transient] private bool gameStarted;
    [Transient] private float nextRelaxTime = None;
    [Transient] private float relaxRailsLength = None;

    public static NeverendingTrack? Instance => instance;

    public BlocksBranch? FirstBranch => branches.Count > 0 ? branches[0] : null;

    private static float Now => TimeManager.Instance?.MasterSource.TotalTime ?? 0f;

    private bool IsRelaxing => relaxRailsLength > 0f;

    protected override void OnCreate()
    {
        Asserts.Assert(instance is null);
        instance = this;
        ctrlTutorial = controller.IfExists()?.Get<NeverendingTutorial>();
    }

    protected override void OnStart() => FillPool();

    protected override void OnFrame()
    {
        if (!gameStarted || !controller.Exists())
            return;

        RemovePassedBlock(controller.TrackPos);
        ClearUnlinkedBranches();
        ExtendOpenBranches(controller.TrackPos);

        bool mayRelax = ctrlTutorial is not { IsActive: true } && controller.SessionMeters < noRelaxAfterMeters;
        if (mayRelax && nextRelaxTime > 0f && Now >= nextRelaxTime)
        {
            relaxRailsLength = RelaxMetres;
            ScheduleRelax();
        }
    }

    protected override void OnDestroy()
    {
        Asserts.Assert(instance == this);
        if (instance == this)
            instance = null;
    }

    /// <summary>Only once the track has started, and not again before "OnGameover".</summary>
    public void OnStartGame()
    {
        var root = new BlocksBranch(new TrackBranch());
        gameStarted = true;
        branches.Clear();
        openBranches.Clear();
        Open(new OpenBranch(root));

        // If the first block is a fork, the second goes on its first exit.
        PushBlock(0, 0);
        PushBlock(0, openBranches[0].lastBlockLinkIndex);
        ScheduleRelax();
        controller.IfExists()?.StartRunning(root);
    }

    public void OnGameover()
    {
        controller.IfExists()?.EndRunning();
        foreach (NeverendingBlock block in Enumerable.Reverse(blocksCache).SelectMany(instances => instances))
            ReturnToPool(block);
        nextRelaxTime = relaxRailsLength = None;
        gameStarted = false;
    }

    public void OnTutorialEnd() => ScheduleRelax();

    /// <summary>-1 for a branch that no longer grows.</summary>
    public int FindOpenBranchIndex(BlocksBranch branch) => openBranches.FindIndex(open => open.branch == branch);

    /// <summary>Takes away a branch's oldest block, and returns true if that was the end of the branch.</summary>
    public bool PopBlock(BlocksBranch branch)
    {
        if (branch.head is { } head)
        {
            ReturnToPool(head.component);
            head.block = null;
            if (head.next is { } next)
            {
                (branch.head, next.prev) = (next, null);
                return false;
            }
        }

        foreach (BlocksBranch? child in branch.links ?? [])
            child?.prev = null;
        branches.Remove(branch);
        if (FindOpenBranchIndex(branch) is >= 0 and var open)
            openBranches.RemoveAt(open);
        return true;
    }

    /// <summary>
    /// Takes away the branches whose fork is gone and which the runner did not take. One without blocks goes too: as the
    /// oldest branch it would hold up all removal.
    /// </summary>
    public void ClearUnlinkedBranches()
    {
        for (int i = branches.Count - 1; i >= 0; i--)
        {
            BlocksBranch branch = branches[i];
            bool holdsRunner = branch == controller?.ActiveBranch
                || (branch.tail is not null && branch.tail == controller?.ActiveBlock);
            if (holdsRunner || branch.prev is not null)
                continue;

            Log.Info($"Clearing branch #{i}");
            bool isGone = false;
            while (!isGone)
                isGone = PopBlock(branch);
        }
    }

    private void RemovePassedBlock(float trackPos)
    {
        if (FirstBranch is not { head.component: { } oldest } branch)
            return;

        oldest.toDelete |= trackPos > oldest.GetMaxEndTrackPosition() + distForDeletion;

        // A branch that still grows keeps its last block, or a runner who overshot it would never be given more road.
        if (oldest.toDelete && (branch.head != branch.tail || FindOpenBranchIndex(branch) < 0))
            PopBlock(branch);
    }

    private void ExtendOpenBranches(float trackPos)
    {
        for (int i = openBranches.Count - 1; i >= 0; i--)
        {
            OpenBranch open = openBranches[i];
            if (trackPos > open.lastBlock?.GetMaxEndTrackPosition() - minDistance)
                PushBlock(i, open.lastBlockLinkIndex);
        }
    }

    private void Open(OpenBranch open)
    {
        openBranches.Add(open);
        branches.Add(open.branch);
    }

    private void ScheduleRelax() => nextRelaxTime = Now + Chance.Between(relaxDeltaTimeMin, relaxDeltaTimeMax);

    /// <summary>A block on the track, between its neighbours on the same branch.</summary>
    public sealed class BlockNode(SceneObject placed)
    {
        public readonly Transform transform = placed.Transform;
        public readonly NeverendingBlock component = placed.Require<NeverendingBlock>();
        public readonly NeverendingObject[] objects = [.. placed.AllInChildren<NeverendingObject>()];

        /// <summary>None once the block has been taken away.</summary>
        public SceneObject? block = placed;

        public BlockNode? prev;
        public BlockNode? next;
    }

    /// <summary>A row of blocks, from the start of the run or a fork's exit up to the next fork.</summary>
    public sealed class BlocksBranch(TrackBranch tokens)
    {
        /// <summary>It keeps the tokens of blocks that were taken away, so that the runner's index stays true.</summary>
        public readonly TrackBranch trackBranch = tokens;

        /// <summary>The oldest and the newest block.</summary>
        public BlockNode? head, tail;

        /// <summary>The branch that this one forks from, for as long as that is there.</summary>
        public BlocksBranch? prev;

        /// <summary>One for each exit, if the branch ends in a fork.</summary>
        public BlocksBranch?[]? links;
    }

    /// <summary>A branch that still grows, with the block and the exit that it goes on from.</summary>
    public sealed class OpenBranch(BlocksBranch growing)
    {
        public readonly BlocksBranch branch = growing;
        public NeverendingBlock? lastBlock;
        public int lastBlockLinkIndex;
    }
}
