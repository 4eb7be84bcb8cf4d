using Velm.Math;
using Velm.Racing;

namespace Hairpin.Game;

/// <summary>Lays the branches below it out along one running distance, the track position, and finds the road at one.</summary>
internal sealed class Track : Component
{
    /// <summary>At least one, each over a token. Track positions count from the first.</summary>
    public Transform[] startTransforms = [];

    [Transient] private readonly Dictionary<TrackBranch, BranchNode> branchNodes = [];
    [Transient] private readonly Stack<TrackBranch> pending = [];
    [Transient] private readonly HashSet<TrackBranch> visited = [];
    [Transient] private Token[] startTokens = [];
    [Transient] private float[] startOffsets = [];
    [Transient] private TrackBranch[] rootBranches = [];
    [Transient] private float maxLength;

    public float Length => maxLength;
    public bool IsBuilt => startOffsets.Length > 0;

    protected override void OnCreate()
    {
        foreach (BranchNode node in AllInChildren<BranchNode>())
            branchNodes[node.Branch] = node;
    }

    public float GetStartOffset(int index = 0) => startOffsets[index];

    public TrackBranch GetRootBranch(int index = 0) => rootBranches[index];

    public BranchNode? GetNodeFromBranch(TrackBranch? branch) => branch is null ? null : branchNodes.GetValueOrDefault(branch);

    /// <summary>Needs the tokens in the level's index. Without a road under every start point the track stays unbuilt.</summary>
    public void Build()
    {
        if (!FindStartPoints(out float[] longitudinals))
        {
            Log.Error($"{this}: every start point has to lie on a token of the track.");
            return;
        }

        foreach (BranchNode node in branchNodes.Values)
            node.Initialize();
        LayOutFrom(rootBranches[0]);

        startOffsets = new float[startTokens.Length];
        for (int i = 0; i < startOffsets.Length; i++)
        {
            startOffsets[i] = rootBranches[i].GetTrackPosition(startTokens[i], longitudinals[i]);
            Log.Info($"startOffsets[{i}] = {startOffsets[i]}");
        }
        maxLength = branchNodes.Keys.Max(branch => branch.startLength + branch.Length);
        Log.Info($"Track length: {maxLength}");
    }

    /// <summary>
    /// The road at a track position, on the first branch that covers it, searching outwards from <paramref name="firstBranch"/>
    /// through the branches of the mask. Without such a branch there is no token, and position and tangent are zero.
    /// </summary>
    public Token? EvaluateAt(TrackBranch? firstBranch, float trackPos, float trasversal, int mask,
        out VelmVector3 position, out VelmVector3 tangent)
    {
        position = tangent = VelmVector3.zero;
        if (firstBranch is null || !IsBuilt)
            return null;

        float offset = Wrap(startOffsets[0] + trackPos);
        StartSearch(firstBranch);
        while (pending.TryPop(out TrackBranch? branch))
        {
            if (offset >= branch.startLength && offset <= branch.startLength + branch.Length * branch.LengthScale)
                return branch.EvaluateAt(offset, trasversal, out position, out tangent);

            if (GetNodeFromBranch(branch) is { } node)
            {
                SearchLater(node.PrevLinks, mask);
                SearchLater(node.NextLinks, mask);
            }
        }
        return null;
    }

    /// <summary>Brings a position that is less than a lap out back between 0 and the track's length.</summary>
    internal float Wrap(float position) =>
        position < 0f ? position + maxLength : position > maxLength ? position - maxLength : position;

    private bool FindStartPoints(out float[] longitudinals)
    {
        int count = startTransforms.Length;
        (startTokens, rootBranches, longitudinals) = (new Token[count], new TrackBranch[count], new float[count]);
        for (int i = 0; i < count; i++)
        {
            if (TokensManager.Instance is not { } tokens || !startTransforms[i].Exists()
                || !tokens.GetToken(startTransforms[i].Position, out TokensManager.TokenHit? hit)
                || hit.token is not { TrackBranch: { } branch } token || !branchNodes.ContainsKey(branch))
                return false;
            (startTokens[i], rootBranches[i], longitudinals[i]) = (token, branch, hit.longitudinal);
        }
        return count > 0;
    }

    /// <summary>The arms of a fork all span the length of the longest. List that one last: it then decides where they join.</summary>
    private void LayOutFrom(TrackBranch root)
    {
        root.startLength = 0f;
        StartSearch(root);
        while (pending.TryPop(out TrackBranch? branch))
        {
            BranchNode[] arms = branchNodes[branch].NextLinks;
            float longest = arms.Select(arm => arm.Branch.Length).DefaultIfEmpty().Max();
            foreach (TrackBranch arm in arms.Select(arm => arm.Branch))
            {
                if (pending.Contains(arm) || visited.Contains(arm))
                    continue;

                arm.LengthScale = longest / arm.Length;
                arm.startLength = MathF.Max(arm.startLength, branch.startLength + branch.Length);
                visited.Add(branch);
                pending.Push(arm);
            }
        }
    }

    private void StartSearch(TrackBranch first)
    {
        pending.Clear();
        visited.Clear();
        pending.Push(first);
        visited.Add(first);
    }

    private void SearchLater(BranchNode[] nodes, int mask)
    {
        foreach (BranchNode node in nodes)
        {
            if ((node.Branch.mask & mask) != 0 && visited.Add(node.Branch))
                pending.Push(node.Branch);
        }
    }
}
