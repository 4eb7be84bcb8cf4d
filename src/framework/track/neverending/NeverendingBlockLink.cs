namespace Hairpin.Game;

/// <summary>The entry or an exit of a block; an exit also says which templates may follow it.</summary>
internal sealed class NeverendingBlockLink : Component
{
    /// <summary>Heeded only while the white list is empty.</summary>
    public List<NeverendingBlock> blackList = [];

    public List<NeverendingBlock> whiteList = [];

    /// <summary>In a fork, the token with which this exit's road leaves the others.</summary>
    public Token? firstBranchToken;

    /// <summary>What goes on from a fork's exit, while the block is on the track.</summary>
    [Transient] public NeverendingTrack.BlocksBranch? branch;

    public void OnPopFromTrack() => branch = null;

    /// <summary>By id, because in an instance a template's mention of itself has become one of that instance.</summary>
    internal bool Allows(int id) =>
        whiteList.Count > 0 ? whiteList.Exists(block => block.id == id) : !blackList.Exists(block => block.id == id);
}
