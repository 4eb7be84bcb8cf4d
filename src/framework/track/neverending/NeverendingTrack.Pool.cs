using Velm.Core;

namespace Hairpin.Game;

// The instances of each template, and the choice of which template comes next.
internal partial class NeverendingTrack
{
    [Transient] private List<NeverendingBlock>[] blocksCache = [];

    /// <summary>Least recently used first; a frequent template is in it several times.</summary>
    [Transient] private LinkedList<int> blockIdsLRU = [];

    private int Difficulty => controller.IfExists()?.GetDifficultyValue() ?? 0;

    /// <summary>What the tutorial wants laid next, for as long as it has blocks to place.</summary>
    private NeverendingTutorial.TutorialBlock? CourseBlock => ctrlTutorial.IfExists()?.GetTutorialBlock();

    public static LinkedList<int> Shuffle(IEnumerable<int> list)
    {
        int[] ids = [.. list];
        CoreUtils.Shuffle(ids, Chance.Fill);
        return new LinkedList<int>(ids);
    }

    /// <summary>An active instance of a template; the pool grows if all are in use.</summary>
    public SceneObject GetFreeBlock(int id)
    {
        NeverendingBlock? block = blocksCache[id].Find(candidate => !candidate.used);
        if (block is null)
        {
            Log.Info($"New block #{id}");
            block = AddInstance(id);
        }

        block.used = true;
        block.Owner.SetActiveWithChildren(true);
        return block.Owner;
    }

    /// <summary>When no template passes, difficulty and relax are disregarded, and after that the exit's lists.</summary>
    public virtual int GetRandomBlockId(int openBranchIndex, int nextLinkIndex)
    {
        if (CourseBlock is { } course)
            return course.blockId;

        int difficulty = Difficulty;
        NeverendingBlockLink? exit = openBranches[openBranchIndex].lastBlock?.Exit(nextLinkIndex);
        LinkedListNode<int> chosen = Draw(id => SuitsPace(id) && MayFollow(id)) ?? Draw(MayFollow) ?? Draw(_ => true)
            ?? throw new InvalidOperationException($"{this} has no blocks, or has not started yet.");
        blockIdsLRU.Remove(chosen);
        blockIdsLRU.AddLast(chosen);
        return chosen.Value;

        bool SuitsPace(int id) => IsRelaxing ? !blocks[id].excludeFromRelax : blocks[id].IsDifficultyInRange(difficulty);

        bool MayFollow(int id) => exit is null || exit.Allows(id);
    }

    private static void ReturnToPool(NeverendingBlock block)
    {
        block.used = false;
        block.Broadcast(nameof(NeverendingBlockLink.OnPopFromTrack));
        block.Owner.SetActiveWithChildren(false);
    }

    private void FillPool()
    {
        List<int> ids = [];
        blocksCache = new List<NeverendingBlock>[blocks.Length];
        foreach ((int id, NeverendingBlock template) in blocks.Index())
        {
            template.id = id;
            ids.AddRange(Enumerable.Repeat(id, 2 * (int)template.frequency + 1));
            blocksCache[id] = [];
            for (int i = 0; i <= (int)template.cacheSize; i++)
                AddInstance(id).Owner.SetActiveWithChildren(false);
        }
        blockIdsLRU = Shuffle(ids);
    }

    private NeverendingBlock AddInstance(int id)
    {
        NeverendingBlock block = blocks[id].Clone(this);
        blocksCache[id].Add(block);
        return block;
    }

    /// <summary>A draw beyond the last candidate goes to the first, the one that has waited longest.</summary>
    private LinkedListNode<int>? Draw(Predicate<int> passes)
    {
        List<LinkedListNode<int>> candidates = [];
        for (var entry = blockIdsLRU.First; entry is not null && candidates.Count < randomSetSize; entry = entry.Next)
        {
            if (passes(entry.Value))
                candidates.Add(entry);
        }
        return candidates.ElementAtOrDefault(Chance.Whole(0, randomSetSize)) ?? candidates.FirstOrDefault();
    }
}
