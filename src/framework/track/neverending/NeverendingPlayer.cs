using Velm.Math;
using BlockNode = Hairpin.Game.NeverendingTrack.BlockNode;
using BlocksBranch = Hairpin.Game.NeverendingTrack.BlocksBranch;

namespace Hairpin.Game;

/// <summary>Follows its object, which something else moves, along the endless track, and measures the run.</summary>
internal class NeverendingPlayer : Component
{
    public const int MaxDifficulty = 100;

    private const float DifficultyPerMetre = 0.05f;

    private float tokenLongitudinal;
    private float tokenTrasversal;
    private int lastTokenIndex;
    private float trackPos;
    private VelmVector3 tokenPos;
    private VelmVector3 tokenTan;
    [Transient] private BlocksBranch? activeBranch;
    [Transient] private BlockNode? prevBlock;
    [Transient] private BlockNode? activeBlock;
    private VelmMatrix4x4 blockWorld;
    private bool died;
    private NeverendingTutorial? tutorial;
    private float startTrackPos;
    private float sessionMeters;
    [Transient] private Token? lastToken;

    /// <summary>Where the tutorial ended, or 0.</summary>
    public float StartTrackPos => startTrackPos;

    public float Meters => MathF.Max(0f, trackPos - startTrackPos);

    /// <summary>The metres that count: none during the tutorial, and no more after a death.</summary>
    public float SessionMeters => sessionMeters;

    public float TrackPos => trackPos;
    public Token? Token => lastToken;
    public VelmVector3 TokenPosition => tokenPos;
    public VelmVector3 TokenTangent => tokenTan;
    public float TokenTrasversal => tokenTrasversal;
    public float TokenLongitudinal => tokenLongitudinal;
    public VelmMatrix4x4 BlockWorld => blockWorld;
    public NeverendingTutorial? Tutorial => tutorial;
    public BlocksBranch? ActiveBranch => activeBranch;
    public BlockNode? ActiveBlock => activeBlock;
    public BlockNode? PrevBlock => prevBlock;
    public bool IsDied => died;
    public int LastTokenIndex => lastTokenIndex;

    /// <summary>On a fork's exit road the runner is on the new branch already, but still in the old one's last block.</summary>
    private BlockNode? NextBlock => activeBlock?.next ?? (activeBlock == activeBranch?.tail ? null : activeBranch?.head);

    protected override void OnCreate() => tutorial = Get<NeverendingTutorial>();

    protected override void OnAfterFrame()
    {
        if (activeBranch is null || !TakeCoordinates())
            return;

        bool roadGoesOn = true;
        while (tokenLongitudinal > 1f && roadGoesOn)
            roadGoesOn = EnterNextToken() || EnterNextBranch();

        if (activeBranch is not null && lastToken is not null)
            trackPos = activeBranch.trackBranch.GetTrackPosition(lastToken, tokenLongitudinal);
        if (!died && tutorial is not { IsActive: true })
            sessionMeters = trackPos - startTrackPos;
    }

    public virtual void StartRunning(BlocksBranch firstBranch)
    {
        (activeBranch, activeBlock, lastTokenIndex) = (firstBranch, null, 0);
        EnterBlock(firstBranch.head);
        tutorial.IfExists()?.BeforeStartRunning();
        Owner.SetActiveWithChildren(true);

        // Whatever moves the runner may put it at the start now, before its coordinates are taken.
        AnnounceStart(this);
        TakeCoordinates();
        AnnounceStart(Camera.Main);
        (died, sessionMeters) = (false, 0f);
    }

    public void EndRunning()
    {
        Send("OnEndRunning");
        Camera.Main?.Send("OnEndRunning");
        startTrackPos = sessionMeters = tokenLongitudinal = tokenTrasversal = trackPos = 0f;
        (lastTokenIndex, lastToken, prevBlock, activeBlock, activeBranch) = (0, null, null, null, null);
        Owner.SetActiveWithChildren(false);
    }

    public virtual int GetDifficultyValue() => Math.Min(MaxDifficulty, Maths.RoundToInt(sessionMeters * DifficultyPerMetre));

    /// <summary>Asked at a fork for each exit in turn, from link 1, until one is taken.</summary>
    public virtual bool SelectBranch(NeverendingBlock block, int linkIndex) => true;

    public void OnTutorialEnd() => startTrackPos = trackPos;

    public void OnDie() => died = true;

    // These three messages ask nothing of a plain runner: it is the track that starts and ends its run.
    public virtual void OnInit() { }

    public virtual void OnDieFinal() { }

    public virtual void OnGameover() { }

    private static void AnnounceStart(SceneEntity? listener)
    {
        listener?.Send("OnStartRunning");
        listener?.Send("OnBlockChanged");
    }

    private bool TakeCoordinates()
    {
        if (activeBranch is null || lastTokenIndex >= activeBranch.trackBranch.Count)
            return false;

        lastToken = activeBranch.trackBranch[lastTokenIndex];
        lastToken.WorldToToken(Transform.Position, out tokenLongitudinal, out tokenTrasversal);
        lastToken.TokenToWorld(tokenLongitudinal, tokenTrasversal, out tokenPos, out tokenTan);
        return true;
    }

    private void EnterBlock(BlockNode? block)
    {
        (prevBlock, activeBlock) = (activeBlock, block);
        blockWorld = block?.transform.LocalToWorld ?? Matrix4x4.Identity;
    }

    private bool EnterNextToken()
    {
        if (activeBranch is null || lastTokenIndex + 1 >= activeBranch.trackBranch.Count)
            return false;

        lastTokenIndex++;
        if (NextBlock is { } block && block.component.firstToken == activeBranch.trackBranch[lastTokenIndex])
        {
            EnterBlock(block);
            Send("OnBlockChanged");
        }
        return TakeCoordinates();
    }

    /// <summary>At the end of what has been laid there is no branch to enter, and the runner stays on the last token.</summary>
    private bool EnterNextBranch()
    {
        if (activeBlock is not { component: var block } || activeBlock != activeBranch?.tail)
            return false;

        for (int link = 1; link < block.links.Length; link++)
        {
            if (block.links[link].branch is not { } branch || !SelectBranch(block, link))
                continue;

            Log.Info($"Choosed link #{link - 1}, Token {branch.trackBranch[0].Owner.Name}");
            (activeBranch, lastTokenIndex) = (branch, 0);
            TakeCoordinates();
            Send("OnBranchChanged");
            return true;
        }
        return false;
    }
}
