using System.Diagnostics.CodeAnalysis;
using Velm.Core;
using Velm.Level;
using Velm.Math;
using Velm.Racing;

namespace Hairpin.Game;

/// <summary>Finds the tokens under a point, by searching outwards along their links.</summary>
internal sealed class TokensManager : Component
{
    private static TokensManager? instance;

    /// <summary>How far beyond a token's ends a point still counts as on it.</summary>
    public float longitudinalExt = VelmMath.Epsilon;

    /// <summary>How far beyond a token's edges a point still counts as on it.</summary>
    public float trasversalExt = VelmMath.Epsilon;

    [Transient] private readonly Queue<Token> pending = [];
    [Transient] private readonly List<int> visitedIds = [];
    [Transient] private Token[] tokens = [];

    public static TokensManager? Instance => instance;

    /// <summary>Those that the scene held when the manager was created.</summary>
    public Token[] Tokens => tokens;

    protected override void OnCreate()
    {
        Asserts.Assert(instance is null);
        instance = this;
        tokens = [.. Stage.All<Token>()];
    }

    protected override void OnDestroy()
    {
        Asserts.Assert(instance == this);
        if (instance == this)
            instance = null;
    }

    public bool GetToken(VelmVector3 worldPos, [NotNullWhen(true)] out TokenHit? hit) => GetToken(worldPos, null, null, out hit);

    public bool GetToken(VelmVector3 worldPos, Token? startToken, [NotNullWhen(true)] out TokenHit? hit) =>
        GetToken(worldPos, startToken, null, out hit);

    public bool GetToken(VelmVector3 worldPos, Token? startToken, TrackBranch? trackBranch, [NotNullWhen(true)] out TokenHit? hit)
    {
        hit = GetTokens(worldPos, startToken, trackBranch, exitAtFirstHit: true).FirstOrDefault();
        return hit is not null;
    }

    /// <summary>The hits in order of their distance in links from the start token; tokens not linked to it are missed.</summary>
    /// <param name="trackBranch">Only its tokens are hit, though the search crosses the others.</param>
    public List<TokenHit> GetTokens(VelmVector3 worldPos, Token? startToken = null, TrackBranch? trackBranch = null,
        bool exitAtFirstHit = false, int branchMask = TrackBranch.AnyBranch)
    {
        List<TokenHit> hits = [];
        StartSearch(worldPos, startToken, trackBranch);
        for (var hit = new TokenHit(); FindNext(worldPos, trackBranch, branchMask, hit); hit = new TokenHit())
        {
            hits.Add(hit);
            if (exitAtFirstHit)
                break;
        }
        return hits;
    }

    /// <summary>For those who ask every frame: searches from the token of the last hit, and overwrites or clears that hit.</summary>
    internal void Follow(VelmVector3 worldPos, int branchMask, TokenHit hit)
    {
        StartSearch(worldPos, hit.token, null);
        if (!FindNext(worldPos, null, branchMask, hit))
            hit.Clear();
    }

    /// <summary>A vehicle that is off the road asks in every frame, so this must not allocate.</summary>
    private static Token? TokenNear(VelmVector3 worldPos) => LevelRoot.Instance?.RootCell is { } index
        ? FirstTokenIn(index, new VelmBounds(worldPos, VelmVector3.zero)) ?? FirstTokenIn(index, index.Bounds)
        : null;

    private static Token? FirstTokenIn(LevelCell index, VelmBounds box)
    {
        using var found = ScratchList<LevelObject>.Rent();
        index.RecurseQuery(box, VelmMath.ClipStatus.Overlapping, Token.Category, LevelCell.AnyLayer, found.Items);
        return found.Items is [var first, ..] ? first.Get<Token>() : null;
    }

    private void StartSearch(VelmVector3 worldPos, Token? startToken, TrackBranch? trackBranch)
    {
        pending.Clear();
        visitedIds.Clear();
        Visit(startToken.IfExists() ?? (trackBranch is { Count: > 0 } ? trackBranch[0] : TokenNear(worldPos)));
    }

    private bool FindNext(VelmVector3 worldPos, TrackBranch? trackBranch, int branchMask, TokenHit hit)
    {
        while (pending.TryDequeue(out Token? token))
        {
            foreach (Token next in token.nextLinks)
                Visit(next);
            foreach (Token previous in token.prevLinks)
                Visit(previous);

            bool isEligible = (trackBranch is null || token.TrackBranch == trackBranch)
                && (token.TrackBranch is null || (token.TrackBranch.mask & branchMask) != 0);
            if (isEligible && Locate(worldPos, token, hit))
                return true;
        }
        return false;
    }

    private bool Locate(VelmVector3 worldPos, Token token, TokenHit hit)
    {
        token.WorldToToken(worldPos, out float longitudinal, out float trasversal);
        bool isOnToken = longitudinal >= -longitudinalExt && longitudinal <= 1f + longitudinalExt
            && MathF.Abs(trasversal) <= 1f + trasversalExt;
        if (isOnToken)
        {
            (hit.token, hit.longitudinal, hit.trasversal) = (token, longitudinal, trasversal);
            token.TokenToWorld(longitudinal, trasversal, out hit.position, out hit.tangent);
        }
        return isOnToken;
    }

    private void Visit(Token? token)
    {
        if (token.Exists() && visitedIds.BinarySearch(token.UniqueId) is < 0 and var place)
        {
            visitedIds.Insert(~place, token.UniqueId);
            pending.Enqueue(token);
        }
    }

    /// <summary>A point's coordinates on a token, with the place on its surface and the direction of the road there.</summary>
    public sealed class TokenHit
    {
        public Token? token;
        public VelmVector3 position;
        public VelmVector3 tangent;
        public float longitudinal;
        public float trasversal;

        internal void Clear() => (token, position, tangent, longitudinal, trasversal) = (null, default, default, 0f, 0f);
    }
}
