using Velm.Core;
using BlockNode = Hairpin.Game.NeverendingTrack.BlockNode;

namespace Hairpin.Game;

/// <summary>Makes the first blocks of a player's first endless run a fixed course, in which a death repeats the sequence.</summary>
internal class NeverendingTutorial : Component
{
    public const string ActiveKey = "tutorialActive";

    /// <summary>Metres before the end of its first or last block at which a sequence counts as started or ended.</summary>
    private const float AnnouncementLead = 6f;

    private const float RestartFadeSeconds = 0.5f;
    private const float NothingPending = -1f;

    /// <summary>
    /// Without forks. Only one start and one end can be pending, so both are announced only if the next sequence is laid late
    /// enough: the blocks on either side of a change of sequence have to be longer than the track's minimum distance.
    /// </summary>
    public TutorialSequence[] sequences = [];

    private bool isActive = true;
    private NeverendingPlayer? controller;
    [Transient] private BlockNode? prevBlock;

    /// <summary>The next block to place; the sequence is -1 once all are placed.</summary>
    private int trackSequenceIndex, trackBlockIndex;

    /// <summary>The block that the runner is in.</summary>
    private int ctrlSequenceIndex, ctrlBlockIndex;

    private float seqStartTrackPos = NothingPending;
    private float seqEndTrackPos = NothingPending;

    /// <summary>Setting it is remembered in the preferences; turning it on rewinds the course.</summary>
    public bool IsActive
    {
        get => isActive;
        set
        {
            Preferences.SetInt(ActiveKey, value ? 1 : 0);
            if (value == isActive)
                return;

            isActive = value;
            if (value)
                trackSequenceIndex = trackBlockIndex = ctrlSequenceIndex = ctrlBlockIndex = 0;
            Send("OnTutorialActive", value);
        }
    }

    public bool AllSequencesPlaced => trackSequenceIndex < 0;

    protected override void OnCreate()
    {
        isActive = Preferences.GetInt(ActiveKey, 1) == 1 && sequences.Length > 0;
        controller = Get<NeverendingPlayer>();
    }

    protected override void OnFrame()
    {
        if (!isActive)
            return;

        AnnounceWhenReached(ref seqStartTrackPos, nameof(OnSequenceStart));
        AnnounceWhenReached(ref seqEndTrackPos, nameof(OnSequenceEnd));
    }

    /// <summary>The block that the track has to lay next; none unless the tutorial is active and still placing.</summary>
    public TutorialBlock? GetTutorialBlock() => isActive ? BlockAt(trackSequenceIndex, trackBlockIndex) : null;

    /// <summary>The track has laid the block that it was asked for.</summary>
    public void SetTutorialBlockNode(BlockNode node)
    {
        if (GetTutorialBlock() is not { } block)
            return;

        block.blockNode = node;
        float nearEnd = node.component.GetMaxEndTrackPosition() - AnnouncementLead;
        if (trackBlockIndex == 0)
            seqStartTrackPos = nearEnd;
        if (trackBlockIndex == sequences[trackSequenceIndex].blocks.Length - 1)
            seqEndTrackPos = nearEnd;
        NextBlock();
    }

    public void NextBlock()
    {
        if (sequences.Length == 0 || AllSequencesPlaced || ++trackBlockIndex < sequences[trackSequenceIndex].blocks.Length)
            return;

        trackBlockIndex = 0;
        if (++trackSequenceIndex == sequences.Length)
        {
            NeverendingTrack.Instance?.Send("OnAllSequencesPlaced");
            trackSequenceIndex = -1;
        }
    }

    /// <summary>The runner has left a block of the course.</summary>
    public void UpdateCourse()
    {
        if (BlockAt(ctrlSequenceIndex, ctrlBlockIndex) is not { } passed)
            return;

        Log.Info($"ctrlSequenceIndex: {ctrlSequenceIndex}, ctrlBlockIndex: {ctrlBlockIndex}");
        Asserts.Assert(prevBlock == passed.blockNode);
        passed.blockNode = null;
        if (++ctrlBlockIndex < sequences[ctrlSequenceIndex].blocks.Length)
            return;

        (ctrlSequenceIndex, ctrlBlockIndex) = (ctrlSequenceIndex + 1, 0);
        Send(nameof(OnTutorialSequenceDone));
        if (ctrlSequenceIndex == sequences.Length)
        {
            Send(nameof(OnTutorialEnd));
            NeverendingTrack.Instance?.Send(nameof(OnTutorialEnd));
        }
    }

    /// <summary>For a subclass: a run is about to start, and the runner may still be inactive.</summary>
    public virtual void BeforeStartRunning() { }

    public void OnStartRunning() => prevBlock = controller?.ActiveBlock;

    public void OnBlockChanged()
    {
        if (!isActive || controller is null || controller.ActiveBlock == prevBlock)
            return;

        if (!controller.IsDied)
            UpdateCourse();
        prevBlock = controller.ActiveBlock;
    }

    public void OnRailChanged() => OnBlockChanged();

    public void OnGameover()
    {
        if (isActive)
            (trackSequenceIndex, trackBlockIndex, ctrlBlockIndex) = (ctrlSequenceIndex, 0, 0);
    }

    public void OnDieFinal()
    {
        if (isActive)
            OverlayFade.Out(RestartFadeSeconds, Restart);
    }

    public void OnSequenceStart(int index) => Log.Info($"OnSequenceStart({index})");

    public void OnSequenceEnd(int index) => Log.Info($"OnSequenceEnd({index})");

    public void OnTutorialSequenceDone() => Log.Info("OnTutorialSequenceDone");

    public void OnTutorialEnd()
    {
        Log.Info("OnTutorialEnd");
        IsActive = false;
    }

    private static void Restart()
    {
        LevelRoot.Instance?.Broadcast(nameof(NeverendingTrack.OnGameover));
        LevelRoot.Instance?.Broadcast(nameof(NeverendingTrack.OnStartGame));
        OverlayFade.In(RestartFadeSeconds);
    }

    private TutorialBlock? BlockAt(int sequence, int block) =>
        sequences.ElementAtOrDefault(sequence)?.blocks.ElementAtOrDefault(block);

    private void AnnounceWhenReached(ref float trackPos, string message)
    {
        if (trackPos > 0f && controller?.TrackPos >= trackPos)
        {
            trackPos = NothingPending;
            Send(message, ctrlSequenceIndex);
        }
    }

    /// <summary>One lesson of the course.</summary>
    public sealed class TutorialSequence
    {
        public TutorialBlock[] blocks = [];
    }

    /// <summary>A template, by its index among the track's blocks, and the layer that it shows.</summary>
    public sealed class TutorialBlock
    {
        public int blockId;
        public int blockLayer;

        /// <summary>From when it is placed until the runner has left it.</summary>
        [Transient] public BlockNode? blockNode;
    }
}
