/*
 * Grows the endless track a block at a time. PushBlock takes an instance from the pool, links its
 * node to the branch's tail, and has PlaceBlock pose it, choose its layer and add its road to the
 * branch. The block to build on is the branch's own tail or, on a fork's exit with nothing laid
 * yet, the parent branch's. The shared openBranches holds the ends to build on, so a fork's entry
 * there gives way to those of its exits.
 */
using Velm.Core;
using Velm.Math;
using Velm.Racing;

namespace Hairpin.Game;

// How a block is joined to the end of a branch.
internal partial class NeverendingTrack
{
    /// <summary>Lays one more block on an open branch. A fork closes that branch and opens one for each of its exits.</summary>
    public void PushBlock(int openBranchIndex, int nextLinkIndex)
    {
        var node = new BlockNode(GetFreeBlock(GetRandomBlockId(openBranchIndex, nextLinkIndex)));
        OpenBranch open = openBranches[openBranchIndex];
        BlocksBranch branch = open.branch;
        (BlockNode? previous, int exit) = EndOf(branch);

        // Read before the tail is replaced below. For the first block on a fork's exit it is null,
        // although EndOf has found the fork.
        node.prev = branch.tail;
        branch.tail?.next = node;
        branch.head ??= node;
        branch.tail = node;

        List<TrackBranch>? arms = PlaceBlock(open, branch.trackBranch, previous?.component, node.component, exit);
        (open.lastBlock, open.lastBlockLinkIndex) = (node.component, 0);
        if (node.component.ExitCount > 1)
        {
            openBranches.RemoveAt(openBranchIndex);
            OpenExits(branch, node.component, arms ?? []);
        }

        if (CourseBlock is not null)
            ctrlTutorial?.SetTutorialBlockNode(node);
    }

    /// <summary>Puts a block on an exit of the previous one, or at the origin, and returns the branches of its fork.</summary>
    public virtual List<TrackBranch>? PlaceBlock(OpenBranch openBranch, TrackBranch activeBranch, NeverendingBlock? prevBlock,
        NeverendingBlock newBlock, int nextLinkIndex = 0)
    {
        float start = prevBlock?.GetEndTrackPosition(nextLinkIndex) ?? 0f;
        Vector3 position = prevBlock is null ? Vector3.Zero : PlaceAfter(prevBlock.Exit(nextLinkIndex), newBlock);
        newBlock.Transform.SetPose(position, Quaternion.Identity);
        // Has to be set before OnMove goes out, as NeverendingObject reads activeLayer there to
        // show or hide its parts.
        newBlock.activeLayer = CourseBlock?.blockLayer ?? ChooseLayer(newBlock);
        newBlock.Broadcast(nameof(NeverendingBlock.OnMove));

        List<TrackBranch>? arms = newBlock.AddToBranch(activeBranch);
        // A block from 300 to 340 uses up 40 metres, so 30 left become -10 and are reset to None.
        // A fork counts to its furthest exit.
        if (IsRelaxing && (relaxRailsLength -= newBlock.GetMaxEndTrackPosition() - start) < 0f)
            relaxRailsLength = None;
        return arms;
    }

    /// <summary>The block and the exit that a branch's next block follows.</summary>
    private static (BlockNode? Block, int Exit) EndOf(BlocksBranch branch)
    {
        if (branch.tail is not null || branch.prev is not { } parent)
            return (branch.tail, 0);

        int exit = Array.IndexOf(parent.links ?? [], branch);
        Asserts.Assert(exit >= 0);
        return (parent.tail, exit);
    }

    /// <summary>Where a block has to stand for its entry to lie on the exit.</summary>
    private static Vector3 PlaceAfter(NeverendingBlockLink exit, NeverendingBlock block)
    {
        Transform entry = block.links[0].Transform;
        VelmMatrix4x4 exitToWorld = exit.Transform.LocalToWorld;
        // Undoes the entry's pose within its block: with neither turned, an entry at z -10 and an
        // exit at z 50 put the block at z 60.
        return (exitToWorld * VelmMatrix4x4.TRS(entry.LocalPosition, entry.LocalRotation).inverseFast).position;
    }

    private int ChooseLayer(NeverendingBlock block)
    {
        NeverendingBlock.Layer[] layers = block.Layers;
        if (IsRelaxing || layers.Length == 0)
            return Array.FindIndex(layers, layer => layer.IsRelax);

        (int first, int difficulty) = (Chance.Whole(0, layers.Length), Difficulty);
        // Wraps round from a random start: with three layers and first at 2, the order is 2, 0, 1.
        for (int tried = 0; tried < layers.Length; tried++)
        {
            int index = (first + tried) % layers.Length;
            if (!layers[index].IsRelax && block.IsDifficultyInRange(index, difficulty))
                return index;
        }

        Asserts.Assert(false, $"Cound't find a groupId for difficulty {difficulty}");
        return first;
    }

    private void OpenExits(BlocksBranch trunk, NeverendingBlock fork, List<TrackBranch> arms)
    {
        Asserts.Assert(arms.Count == fork.ExitCount);
        trunk.links = new BlocksBranch?[fork.ExitCount];
        foreach ((int index, TrackBranch arm) in arms.Index())
        {
            // The search skips the entry at 0, and the subtraction turns link 2 into exit 1; no
            // match gives -2.
            int exit = Array.FindIndex(fork.links, 1, link => arm.Count > 0 && link.firstBranchToken == arm[0]) - 1;
            Asserts.Assert(exit >= 0);
            if (exit < 0)
                continue;

            var branch = new BlocksBranch(arm) { prev = trunk };
            // EndOf finds the exit through trunk.links, while NeverendingPlayer enters the branch
            // through the fork's link.
            trunk.links[exit] = fork.Exit(exit).branch = branch;
            Log.Info($"Link #{exit} got branch #{index}");
            Open(new OpenBranch(branch) { lastBlock = fork, lastBlockLinkIndex = exit });
        }
    }
}
