/*
 * Checks how LevelRoot files LevelObjects in a tree of cells and finds them by box, category and
 * layer mask, and how Layers translates between names, masks and engine layers. The constructor
 * puts the level into the scene, and Place adds objects beneath it. Queries find nothing until the
 * level has been initialised, either directly or by a LevelIndexStarter some frames later. Objects
 * that change, arrive or are destroyed after that must keep the index up to date by themselves.
 */
using Hairpin.Game;
using Velm.Level;
using Velm.Math;

namespace Hairpin.Tests.Framework;

public sealed class LevelIndexTests : EngineTest
{
    /// <summary>
    /// On an object null means no category, but in a query it means that the category does not
    /// matter.
    /// </summary>
    private static readonly string?[] Categories = ["tokens", "lines", null];

    /// <summary>
    /// The position of a layer name gives its bit: road is 1, cars 2 and props 4.
    /// </summary>
    private readonly LevelRoot level = new()
    {
        worldBoundsMin = new Vector3(-80f, -20f, -80f),
        worldBoundsMax = new Vector3(80f, 20f, 80f),
        layersName = ["road", "cars", "props"],
    };

    public LevelIndexTests() => new SceneObject("Level").Add(level);

    [Fact]
    public void Queries_agree_with_a_search_of_every_object_as_objects_change()
    {
        List<LevelObject> objects = [.. Enumerable.Range(0, 150).Select(_ => Place<LevelObject>(Vector3.Zero))];
        level.Initialize();
        for (int round = 0; round < 1000; round++)
        {
            // These are set after Initialize, so each change has to refile the object in the
            // index.
            LevelObject changed = Chance.Pick(objects);
            (changed.Bounds, changed.Category, changed.LayersMask) = (AnyBox(8f), Chance.Pick(Categories), Chance.Whole(0, 8));
            // Fifty of the 150 objects are destroyed along the way, and must vanish from later
            // queries and from the category count.
            if (round % 20 == 0 && objects.Remove(changed))
                changed.Owner.DestroyNow();

            (VelmBounds box, string? category, int mask) = (AnyBox(120f), Chance.Pick(Categories), Chance.Whole(-1, 4));
            // The plain search that serves as the reference. A mask of -1 accepts even objects
            // with mask 0, while other masks need a shared bit, so a mask of 0 finds nothing.
            LevelObject[] expected = [.. objects.Where(member => box.Intersect(member.Bounds)
                && (category is null || member.Category == category) && (mask == -1 || (member.LayersMask & mask) != 0))];
            // The query's order is not part of the contract, so the result is sorted by creation.
            // An object returned twice would still fail.
            Assert.Equal(expected, level.Query(box, category, mask).OrderBy(objects.IndexOf));
        }
        Assert.Equal(objects.Count(member => member.Category == "tokens"), level.RootCell?.GetNumObjectsOfCategory("tokens"));

        static VelmBounds AnyBox(float size) =>
            new(Chance.InsideSphere * new Vector3(75f, 10f, 75f), new Vector3(size * Chance.Value));
    }

    /// <summary>
    /// The world box is 160 wide, and four halvings give a leaf of 10. A point on the lower face at
    /// y = -20 does not count as contained, so like the point far outside it stays in a cell as
    /// wide as the world.
    /// </summary>
    [Theory]
    [InlineData(3f, 0f, 10f)]
    [InlineData(3f, -20f, 160f)]
    [InlineData(500f, 0f, 160f)]
    public void A_point_lands_in_a_leaf_unless_the_world_box_does_not_contain_it(float x, float y, float cellWidth)
    {
        LevelObject point = Place<LevelObject>(new Vector3(x, y, 3f));
        level.Initialize();
        Assert.Equal(cellWidth, point.Cell?.Bounds.size.x);
    }

    [Fact]
    public void The_box_is_the_renderer_s_or_else_the_collider_s()
    {
        LevelObject drawn = Place<LevelObject>(Vector3.One), solid = Place<LevelObject>(Vector3.One);
        // The mesh reaches from 1 to 3 in world space, and the collider added next to it must not
        // change that. The other object has only a collider, which reaches to 1 + 6 / 2 = 4.
        drawn.Owner.Add(new MeshRenderer(new Mesh { Positions = [Vector3.Zero, new Vector3(2f)] }));
        drawn.Owner.Add<BoxCollider>();
        solid.Owner.Add(new BoxCollider { Size = new Vector3(6f) });
        level.Initialize();

        Near.Equal(new Vector3(3f), drawn.Bounds.max);
        Near.Equal(new Vector3(4f), solid.Bounds.max);
    }

    [Fact]
    public void Every_object_is_filed_before_the_first_hears_that_all_are()
    {
        List<string> heard = [];
        LevelObject awake = Place<LevelObject>(Vector3.One);
        LevelObject asleep = SceneObject.Assemble(() =>
        {
            var hidden = new SceneObject("Hidden", level);
            // Switched off before the component is added, so this object is inactive throughout,
            // yet it must be filed, hear both messages and leave the index when destroyed.
            hidden.SetActive(false);
            return hidden.Add<LevelObject>();
        });
        awake.Owner.Add(new Recorder { Heard = heard });
        asleep.Owner.Add(new Recorder { Heard = heard });
        level.Owner.Add<LevelIndexStarter>();
        Assert.Empty(level.Query(-1));

        RunFrames(2);
        Assert.Equal(["init Thing", "init Hidden", "post Thing", "post Hidden"], heard);
        // Initialising a second time must not file the objects twice.
        level.Initialize();
        Assert.Equal(2, level.Query(-1).Length);
        asleep.Owner.DestroyNow();
        Assert.Equal([awake], level.Query(-1));
    }

    [Fact]
    public void A_latecomer_enters_by_itself_and_remembers_the_frame_before()
    {
        level.Initialize();
        MovableLevelObject car = Place<MovableLevelObject>(new Vector3(5f));
        RunFrames();
        // After its first frame the previous matrix already holds the starting position, so a new
        // object does not seem to have jumped there from the origin.
        Near.Equal(new Vector3(5f), car.PrevLocalToWorld.position);

        car.Transform.Position = new Vector3(-15f);
        RunFrames();
        // An inverse matrix moves the other way, so -5 shows that the previous position is still 5
        // while the current one is -15.
        Near.Equal(new Vector3(-5f), car.PrevWorldToLocal.position);
        Near.Equal(new Vector3(-15f), car.LocalToWorld.position);
        Assert.Equal([car], level.Query(new VelmBounds(new Vector3(-15f), Vector3.One)));
    }

    [Fact]
    public void Masks_survive_a_round_trip_and_move_their_objects_to_an_engine_layer()
    {
        LevelObject road = Place<LevelObject>(Vector3.One), car = Place<LevelObject>(Vector3.One);
        (road.LayersMask, car.LayersMask) = (1, 2);
        level.Initialize();
        Layers layers = Assert.IsType<Layers>(level.Layers);

        // Unknown names such as boats are skipped, and the order of names does not matter:
        // props;road gives 4 + 1 = 5.
        Assert.Equal([5, 0, 2], new[] { "props;road", "", "boats;cars" }.Select(layers.StringToMask));
        Assert.Equal(["road;props", "", "road;cars;props"], new[] { 5, 0, -1 }.Select(layers.MaskToString));

        Layer.Define(9, "Moving");
        // Mask 6 covers cars and props, so the car with mask 2 moves to layer 9 and the road stays
        // on 0. The lookups below want the exact mask: 6 finds layer 9, but 2 finds nothing.
        layers.MapEngineLayer("Moving", 6);
        Assert.Equal((0, 9), (road.Owner.Layer, car.Owner.Layer));
        Assert.Equal([9, -1, -1], new[] { 6, 2, -1 }.Select(layers.MaskToEngineLayer));
        Assert.Equal([6, -1], new[] { "Moving", "Unknown" }.Select(layers.EngineLayerToMask));
    }

    private T Place<T>(Vector3 position) where T : LevelObject, new() => new SceneObject("Thing", level).At(position).Add<T>();
}
