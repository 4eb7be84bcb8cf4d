/*
 * Checks that Recipes.WhileInUse shares a value while something holds it and makes it anew once it
 * has been collected; the counter in the value tells which making it came from.
 */
using System.Runtime.CompilerServices;
using Hairpin.Content;

namespace Hairpin.Tests.Content;

public sealed class RecipesTests
{
    [Fact]
    public void What_is_kept_while_in_use_is_shared_while_held_and_made_again_once_let_go()
    {
        int made = 0;
        object key = (nameof(RecipesTests), Guid.NewGuid());
        int[] Make() => Recipes.WhileInUse(key, () => new[] { ++made });

        WeakReference first = HoldTwice(Make);
        GC.Collect();
        GC.WaitForPendingFinalizers();

        Assert.False(first.IsAlive);
        Assert.Equal([2], Make());
    }

    /// <summary>
    /// Kept out of line so that held is on no live stack frame when the caller collects; only the
    /// weak reference gets out.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference HoldTwice(Func<int[]> make)
    {
        int[] held = make();
        Assert.Same(held, make());
        Assert.Equal([1], held);
        return new WeakReference(held);
    }
}
