/*
 * Turns a run of linked tokens into one branch of a track's graph. OnCreate walks from the start
 * token to the end token, fills the branch in link order and works out how its ends connect.
 * Initialize then translates the links at both ends into nodes, looking them up by each token's
 * branch, so the other nodes must have done their walk first.
 */
using Velm.Core;
using Velm.Racing;

namespace Hairpin.Game;

/// <summary>One branch in the graph of a <see cref="Track"/>, on a direct child of the track's object.</summary>
internal sealed class BranchNode : Component
{
    public int mask = TrackBranch.AnyBranch;
    public Token? startToken;
    public Token? endToken;

    [Transient] private readonly TrackBranch branch = new();
    [Transient] private Track? track;
    [Transient] private BranchNode[] prevLinks = [];
    [Transient] private BranchNode[] nextLinks = [];
    private bool noThrough;
    private bool loop;

    public TrackBranch Branch => branch;

    /// <summary>The last token leads nowhere.</summary>
    public bool NoThrough => noThrough;

    /// <summary>The last token leads back to the first.</summary>
    public bool Loop => loop;

    public BranchNode[] PrevLinks => prevLinks;
    public BranchNode[] NextLinks => nextLinks;

    protected override void OnCreate()
    {
        track = Transform.Parent?.Get<Track>();
        Asserts.Assert(track is not null);
        (branch.startLength, branch.mask) = (0f, mask);

        Asserts.Assert(startToken.Exists() && endToken.Exists());
        if (!startToken.Exists() || !endToken.Exists())
            return;

        Token last = CollectTokens(startToken);
        (bool leadsIn, bool leadsOut) = (startToken.prevLinks.Contains(last), last.nextLinks.Contains(startToken));
        noThrough = last.nextLinks.Count == 0;
        // With A, B and C linked in a ring, start A and end C, the walk ends on C and both tests
        // hold.
        loop = leadsIn && leadsOut;
        Asserts.Assert(noThrough || leadsIn == leadsOut);
    }

    /// <summary>Finds the neighbouring nodes, once every node of the track has been created.</summary>
    public void Initialize()
    {
        // After a missing start or end token the branch is empty, and both link arrays stay empty.
        if (branch.Count > 0)
            (prevLinks, nextLinks) = (NodesOf(branch[0].prevLinks), NodesOf(branch[^1].nextLinks));
    }

    private Token CollectTokens(Token token)
    {
        branch.AddToken(token);
        while (token != endToken)
        {
            Asserts.Assert(token.nextLinks.Count == 1);
            // Meeting a token of this branch again ends the walk, which would otherwise circle
            // forever on a ring without the end token.
            if (token.nextLinks is not [var next, ..] || next.TrackBranch == branch)
            {
                Log.Error($"{this}: the road does not lead from the start token to the end token.");
                break;
            }
            branch.AddToken(token = next);
        }
        return token;
    }

    private BranchNode[] NodesOf(List<Token> tokens)
    {
        // Tokens without a node are skipped, so indexes here need not match those of the link
        // list.
        List<BranchNode> nodes = [];
        foreach (Token token in tokens)
        {
            if (track?.GetNodeFromBranch(token.TrackBranch) is { } node)
                nodes.Add(node);
            else
                Log.Error($"{this}: the linked token {token.Owner.Name} is in no branch of the track.");
        }
        return [.. nodes];
    }
}
