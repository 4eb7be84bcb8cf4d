using Hairpin.Game;
using Velm.Core;
using Velm.Math;

namespace Velm.Racing;

/// <summary>A chain of tokens without forks, which covers one stretch of track positions.</summary>
internal sealed class TrackBranch : IComparable<TrackBranch>
{
    /// <summary>The mask that shares a bit with every branch.</summary>
    public const int AnyBranch = -1;

    /// <summary>The track position at which the branch starts.</summary>
    public float startLength;

    public int mask = AnyBranch;

    private readonly List<BranchToken> branchTokens = [];
    private float lenScale = 1f;
    private float invLenScale = 1f;
    private float length;

    /// <summary>Metres of road, unscaled.</summary>
    public float Length => length;

    /// <summary>Track positions for each metre of road: more than 1 on the shorter arms of a fork.</summary>
    public float LengthScale
    {
        get => lenScale;
        set => (lenScale, invLenScale) = (value, 1f / value);
    }

    public int Count => branchTokens.Count;

    public Token this[int index] => branchTokens[index].token;

    /// <summary>The tokens still name this branch as theirs.</summary>
    public void Clear()
    {
        length = 0f;
        branchTokens.Clear();
    }

    public void AddToken(Token token)
    {
        token.LinkToTrack(this, Count);
        branchTokens.Add(new BranchToken(token, length));
        length += token.Length;
    }

    /// <summary>A position outside the branch gives its nearer end, and one on a seam the end of the earlier token.</summary>
    public Token EvaluateAt(float offset, float trasversal, out VelmVector3 position, out VelmVector3 tangent)
    {
        float local = (offset - startLength) * invLenScale;
        int found = branchTokens.BinarySearch(default(BranchToken) with { startLength = local });
        (Token token, float tokenStart) = branchTokens[Maths.Clamp((found < 0 ? ~found : found) - 1, 0, Count - 1)];
        token.TokenToWorld(Maths.Clamp01((local - tokenStart) / token.Length), trasversal, out position, out tangent);
        return token;
    }

    public float GetTrackPosition(Token token, float longitudinal)
    {
        Asserts.Assert(token.TrackBranch == this);
        return startLength + lenScale * (branchTokens[token.TrackBranchIndex].startLength + token.Length * longitudinal);
    }

    public int CompareTo(TrackBranch? other) => other is null ? 1 : startLength.CompareTo(other.startLength);

    /// <summary>A token with the metres of road that come before it in the branch.</summary>
    private readonly record struct BranchToken(Token token, float startLength) : IComparable<BranchToken>
    {
        public int CompareTo(BranchToken other) => startLength.CompareTo(other.startLength);
    }
}
