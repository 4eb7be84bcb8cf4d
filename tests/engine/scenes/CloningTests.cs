/*
 * Checks what a copy of an object or component holds and when its hooks run. One test builds a
 * silent template and clones it into the scene; the other clones a live hierarchy through one of
 * its components. Holder and Mount offer the copier different places to find a reference: a field,
 * a list of plain objects, an array of tuples and a delegate's captured variable.
 */
namespace Hairpin.Tests.Core;

public sealed class CloningTests : EngineTest
{
    [Fact]
    public void A_template_is_silent_and_its_clone_is_created_in_place()
    {
        Diary diary = [];
        Vector3 createdAt = default;
        SceneObject template = Template.Build(() => new SceneObject("car").Add(new Probe { Diary = diary }).Owner);
        template.Add(new Probe { WhenCreated = new Action<Probe>(new Spy(position => createdAt = position).Look) });
        RunFrames();
        Assert.Empty(diary);
        Assert.Null(Stage.Find("car", includeInactive: true));

        template.Clone(new Vector3(0f, 0f, 9f), Quaternion.Identity);
        // The second probe has no diary, so a single create and enable pair is expected. The Z of
        // 9 shows that the clone already stood in its place when the creation hook ran.
        Assert.Equal("car(Clone):create car(Clone):enable", diary.Read());
        Assert.Equal(9f, createdAt.Z);
    }

    [Fact]
    public void A_clone_points_at_its_own_parts_and_shares_what_lies_outside()
    {
        var outsider = new SceneObject("outsider");
        var root = new SceneObject("root");
        var wheel = new SceneObject("wheel", root);
        Holder original = root.Add(new Holder
        {
            outside = outsider,
            mounts = [new Mount { part = wheel.Transform }],
            pairs = [(1, wheel)],
            hide = () => wheel.SetActive(false),
            running = 7,
        });

        Holder copy = original.Clone();
        Transform copiedWheel = copy.Transform.Children.Single();
        Assert.Same(outsider, copy.outside);
        Assert.Same(copiedWheel, copy.mounts.Single().part);
        Assert.Same(copiedWheel.Owner, copy.pairs.Single().Part);
        Assert.Same(wheel.Transform, original.mounts.Single().part);
        Assert.Equal(0, copy.running);

        // The lambda captured the original wheel, yet the copy's delegate has to switch off the
        // copied wheel and leave the original active.
        copy.hide?.Invoke();
        Assert.True(wheel.ActiveSelf);
        Assert.False(copiedWheel.Owner.ActiveSelf);
    }

    private sealed class Spy(Action<Vector3> report)
    {
        public void Look(Probe probe) => report(probe.Transform.Position);
    }

    private sealed class Mount
    {
        public Transform? part;
    }

    private sealed class Holder : Component
    {
        public SceneObject? outside;
        public List<Mount> mounts = [];
        public (int Number, SceneObject Part)[] pairs = [];
        public Action? hide;

        [Transient]
        public int running;
    }
}
