using Velm.Math;

namespace Hairpin.Game;

/// <summary>A slot in a chain of road pieces, for building a track: it keeps its piece's tokens linked to its neighbours'.</summary>
internal sealed class RacingBlockContainer : Component
{
    /// <summary>The piece that whoever edits the chain means to fill the slot with.</summary>
    public RacingBlock? selectedBlockPrefab;

    public RacingBlockContainer? prev;
    public RacingBlockContainer? next;
    public RacingBlock? block;

    /// <summary>The following slots are placed level, whatever the slope at the end of this piece.</summary>
    public bool resetTokenVerticalOrientation;

    private Token? FirstToken => block.IfExists()?.firstToken.IfExists();
    private Token? LastToken => block.IfExists()?.lastToken.IfExists();

    public void SetPrevious(RacingBlockContainer? newPrev) => Join(newPrev, this);

    public void SetNext(RacingBlockContainer? newNext) => Join(this, newNext);

    /// <summary>Puts an empty slot after this one, at the end of its piece.</summary>
    public SceneObject InsertAfter() => Insert(this, next, PlacingFrame(1f));

    /// <summary>Puts an empty slot before this one, at the start of its piece's last token.</summary>
    public SceneObject InsertBefore() => Insert(prev, this, PlacingFrame(0f));

    /// <summary>Moves each following slot to the end of the piece before it; on a circuit, once round.</summary>
    public void MoveNextBlocks()
    {
        if (LastToken is null)
            return;

        HashSet<RacingBlockContainer> placed = [this];
        (Vector3 position, Quaternion rotation) = PlacingFrame(1f);
        for (RacingBlockContainer? slot = next; slot.Exists() && placed.Add(slot); slot = slot.next)
        {
            slot.Transform.SetPose(position, rotation);
            slot.Broadcast(nameof(Token.OnMove));
            (position, rotation) = slot.PlacingFrame(1f);
        }
    }

    /// <summary>Joins the neighbouring slots, but not their pieces. This slot keeps its object and its own links.</summary>
    public void Remove()
    {
        prev?.next = next;
        next?.prev = prev;
        if (FirstToken is { } first)
            prev?.LastToken?.nextLinks.Remove(first);
        if (LastToken is { } last)
            next?.FirstToken?.prevLinks.Remove(last);
    }

    private static void Join(RacingBlockContainer? earlier, RacingBlockContainer? later)
    {
        if (earlier == later)
            return;

        Part(earlier, earlier?.next);
        Part(later?.prev, later);
        earlier?.next = later;
        later?.prev = earlier;
        if (earlier?.LastToken is { } last && later?.FirstToken is { } first)
        {
            last.nextLinks.Add(first);
            first.prevLinks.Add(last);
        }
    }

    private static void Part(RacingBlockContainer? earlier, RacingBlockContainer? later)
    {
        earlier?.next = null;
        later?.prev = null;
        if (earlier?.LastToken is { } last && later?.FirstToken is { } first)
        {
            last.nextLinks.Remove(first);
            first.prevLinks.Remove(last);
        }
    }

    private SceneObject Insert(RacingBlockContainer? earlier, RacingBlockContainer? later,
        (Vector3 Position, Quaternion Rotation) frame)
    {
        RacingBlockContainer slot = new SceneObject("BlockNode", Transform.Parent).Add<RacingBlockContainer>();
        slot.Transform.SetPose(frame.Position, frame.Rotation);
        Join(earlier, slot);
        Join(slot, later);
        return slot.Owner;
    }

    /// <summary>Along the road at a point of the piece's last token; for an empty slot, its own pose.</summary>
    private (Vector3 Position, Quaternion Rotation) PlacingFrame(float longitudinal)
    {
        if (LastToken is not { } token)
            return (Transform.Position, Transform.Rotation);

        token.TokenToWorld(longitudinal, 0f, out VelmVector3 position, out VelmVector3 tangent);
        return (position, Rotations.Look(resetTokenVerticalOrientation ? tangent with { y = 0f } : tangent));
    }
}
