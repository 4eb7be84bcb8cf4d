namespace Hairpin.Game;

/// <summary>A ready-made piece of road for a slot of a <see cref="RacingBlockContainer"/> chain.</summary>
internal sealed class RacingBlock : Component
{
    public Token? firstToken;
    public Token? lastToken;
}
