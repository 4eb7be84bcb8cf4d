/*
 * Checks the life of pooled objects in a single Pool and in a PoolCollection that keeps a pool for
 * each registered prefab. Spark, the pooled component, holds the fields the pools write to and
 * adds a word to Story for each callback, so a test can read an item's history as one string.
 * Destroying a Spark reports to its pool, which keeps the pool's lists right. Where a pool
 * discards items, the tests run frames before counting what is left.
 */
using Velm.Core;
using Velm.Pool;

namespace Hairpin.Tests.Framework;

public sealed class PoolTests : EngineTest
{
    private readonly PoolCollection<Spark> sparks = new();

    public PoolTests() => sparks.Initialize();

    [Fact]
    public void A_pool_grows_when_dry_and_hands_out_the_item_freed_last()
    {
        var pool = new Pool<Spark>(Prefab("Spark"), isAPrefab: true);
        Spark first = pool.Get();
        // The pool starts with eight items, numbered 0 to 7, and hands out the last one first.
        Assert.Equal((7u, 8), (first.InstanceID, pool.Capacity));

        pool.Free(first);
        Assert.False(first.Owner.ActiveSelf || first.IsUsed);
        Assert.Same(first, pool.Get());
        // The child Glow is switched off in the prefab, so this shows that a request activates the
        // children as well.
        Assert.True(first.IsUsed && first.Transform.Children[0].Owner.ActiveInHierarchy);
        Assert.Equal("created joined requested freed requested", first.Story);

        // One item is already in use, so the eighth request here is the ninth in all and finds the
        // pool empty, which makes it grow from 8 to 24.
        for (int i = 0; i < 8; i++)
            pool.Get();
        Assert.Equal(24, pool.Capacity);
    }

    [Fact]
    public void Lowering_the_capacity_never_hands_out_a_doomed_item()
    {
        var pool = new Pool<Spark>(Prefab("Spark"), isAPrefab: true, startCapacity: 5);
        Spark used = pool.Get();
        pool.Capacity = 2;
        // The used item counts towards the capacity of 2, so one free item remains. The request
        // must return that one and not one already marked for destruction.
        Spark survivor = pool.Get();
        // Items in use are not destroyed even at capacity 0.
        pool.Capacity = 0;
        RunFrames();
        Assert.Equal([used, survivor], Stage.All<Spark>(includeInactive: true).OrderByDescending(spark => spark.InstanceID));

        // Spark.OnDestroy tells the pool, which must drop the item from its used list.
        used.Owner.DestroyNow();
        Assert.Equal([survivor], pool.UsedList);
    }

    [Fact]
    public void An_object_of_the_scene_is_the_first_item_and_outlives_shrinking()
    {
        Spark original = new SceneObject("Spark").Add<Spark>();
        var pool = new Pool<Spark>(original, isAPrefab: false, startCapacity: 3);
        Assert.Equal([0u, 1u, 2u], pool.FreeList.Select(spark => spark.InstanceID));

        pool.Capacity = 0;
        RunFrames();
        Assert.Same(original, pool.Get());
        pool.Free(original);
        pool.Capacity = 2;
        // The story has no "freed" in it, so this is a newly made copy and not the original that
        // was just returned.
        Assert.Equal("created joined requested", pool.Get().Story);
    }

    [Fact]
    public void Unregistering_frees_the_name_and_the_id_and_orphans_used_items()
    {
        for (int i = 0; i < 20; i++)
            sparks.RegisterPrefab(Prefab($"Spark {i}"));
        Spark orphan = Assert.IsType<Spark>(sparks.Instantiate("Spark 2"));
        sparks.Unregister(2);
        sparks.Unregister(17);
        // Unregistering the same id again must do nothing. If it freed 17 twice, two of the
        // prefabs registered below would get that id.
        sparks.Unregister(17);
        RunFrames();

        Assert.False(sparks.Free(orphan));
        Assert.Equal([orphan], Stage.All<Spark>(includeInactive: true));
        Assert.Null(sparks.Instantiate("Spark 2"));
        // Freed ids are reused with the latest first, 17 and then 2, before a new one, 20, is
        // given out.
        Assert.Equal([17u, 2u, 20u], new[] { "Spark 2", "B", "C" }.Select(name => sparks.RegisterPrefab(Prefab(name))));
    }

    [Fact]
    public void Registering_an_original_twice_fails_and_leaves_it_usable()
    {
        Spark original = Prefab("Spark");
        sparks.RegisterPrefab(original);
        Assert.Throws<ArgumentException>(() => sparks.RegisterPrefab(original));
        Assert.NotNull(sparks.Instantiate(original));
        // The next id is 1, so the failed registration used none up.
        Assert.Equal(1u, sparks.RegisterPrefab(Prefab("Other")));
    }

    [Fact]
    public void Freeing_an_item_during_a_walk_ends_only_its_own_pool_s_part()
    {
        uint red = sparks.RegisterPrefab(Prefab("Red")), blue = sparks.RegisterPrefab(Prefab("Blue"));
        Spark?[] used = [.. new[] { red, red, red, blue }.Select(sparks.Instantiate)];
        List<Spark?> walked = [];
        foreach (Spark spark in sparks)
        {
            walked.Add(spark);
            // The used items form a linked list through the items themselves, so freeing the
            // current one cuts the way to the third red item. The walk then goes on with the blue
            // pool.
            if (spark == used[1])
                sparks.Free(spark);
        }
        Assert.Equal([used[0], used[1], used[3]], walked);
    }

    private static Spark Prefab(string name) => Template.Build(() =>
    {
        var spark = new SceneObject(name);
        new SceneObject("Glow", spark).SetActive(false);
        return spark.Add<Spark>();
    });

    private sealed class Spark : IntrusiveListNode<Spark>, IPoolObject<Spark>, IPoolCollectionObject<Spark>
    {
        public string Story { get; private set; } = "";
        public Pool<Spark>? Pool { get; set; }
        public PoolCollection<Spark>? PoolCollection { get; set; }
        public bool IsUsed { get; set; }
        public uint InstanceID { get; set; }
        public uint OriginalID { get; set; }

        public void OnInstantiation() => Story += " joined";

        public void OnRequested() => Story += " requested";

        public void OnFreed() => Story += " freed";

        /// <summary>
        /// Assigns instead of adding, so a copy starts its own story whatever its source had
        /// recorded.
        /// </summary>
        protected override void OnCreate() => Story = "created";

        protected override void OnDestroy() => Pool?.OnDestroyed(this);
    }
}
