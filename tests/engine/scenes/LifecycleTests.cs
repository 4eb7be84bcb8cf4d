/*
 * Pins down the order in which components are created, enabled, started, called each frame and
 * destroyed. Probes write entries such as "a:create" into the shared diary, and each test compares
 * the entries with the expected sequence. Diary.Read also empties the diary, so a second Read
 * shows just what happened since the first. A frame lasts one physics step, which gives one step
 * entry per component and frame.
 */
namespace Hairpin.Tests.Core;

public sealed class LifecycleTests : EngineTest
{
    private readonly Diary diary = [];

    public LifecycleTests() => FrameSeconds = Clock.PhysicsStep;

    [Fact]
    public void A_scene_is_created_in_hierarchy_order_before_anything_starts()
    {
        LoadScene(() =>
        {
            // Here c is made before b, yet b's entries come first, because b is a child of a. That
            // order is possible only if the hooks wait until the whole scene has been built.
            SceneObject a = Probed("a");
            Probed("c");
            Probed("b", a);
        });
        Assert.Equal("a:create a:enable b:create b:enable c:create c:enable", diary.Read());

        RunFrames();
        Assert.Equal("a:start b:start c:start a:step b:step c:step a:frame b:frame c:frame a:after b:after c:after", diary.Read());
    }

    [Fact]
    public void An_inactive_object_waits_for_its_first_activation_and_a_disabled_component_is_only_created()
    {
        SceneObject hidden = LoadScene(() =>
        {
            Probed("off").Require<Probe>().Enabled = false;
            SceneObject made = Probed("hidden");
            made.SetActive(false);
            return made;
        });
        RunFrames();
        Assert.Equal("off:create", diary.Read());

        // The first switch brings the creation that was held back, then the enabling. The second
        // changes nothing and must add no entries.
        hidden.SetActive(true);
        hidden.SetActive(true);
        Assert.Equal("hidden:create hidden:enable", diary.Read());
    }

    [Fact]
    public void A_creation_hook_that_switches_its_object_off_and_on_is_enabled_once()
    {
        new SceneObject("a").Add(new Probe
        {
            Diary = diary,
            WhenCreated = probe =>
            {
                probe.Owner.SetActive(false);
                probe.Owner.SetActive(true);
            },
        });
        Assert.Equal("a:create a:enable", diary.Read());
    }

    /// <summary>
    /// The probe on b runs after a has had its frame call, and its switching must not put a back
    /// into the same pass.
    /// </summary>
    [Fact]
    public void A_component_that_is_switched_off_and_on_during_a_pass_is_not_called_twice()
    {
        SceneObject first = Probed("a");
        new SceneObject("b").Add(new Probe
        {
            EachFrame = _ =>
            {
                first.SetActive(false);
                first.SetActive(true);
            },
        });
        RunFrames();
        Assert.Single(diary, "a:frame");
    }

    [Fact]
    public void What_a_destruction_hook_makes_does_not_stray_into_the_next_scene()
    {
        // The hook runs while LoadScene clears away the old scene, so the debris is made between
        // two scenes. The next scene must still have a single root.
        new SceneObject("a").Add(new Probe { WhenDestroyed = () => Probed("debris") });
        LoadScene(() => Probed("next"));
        Assert.Equal("next", Assert.Single(Stage.Roots).Owner.Name);
    }

    [Fact]
    public void Destruction_waits_for_the_end_of_the_frame_and_reaches_inactive_children()
    {
        SceneObject parent = Probed("parent"), child = Probed("child", parent);
        Probe probe = child.Require<Probe>();
        // The child was enabled when it was made, so switching it off writes its disable entry
        // now, and Clear drops that. This is why only child:destroy is expected for it later.
        child.SetActive(false);
        RunFrames();
        diary.Clear();

        parent.Destroy();
        Assert.True(probe.Exists());
        RunFrames();
        // The parent still gets its step, frame and after calls in the frame in which it was
        // destroyed; disabling and destruction follow them.
        Assert.Equal("parent:step parent:frame parent:after parent:disable parent:destroy child:destroy", diary.Read());
        Assert.False(parent.Exists() || child.Transform.Exists() || probe.Exists());
        Assert.Empty(Stage.Roots);
    }

    [Fact]
    public void A_kept_child_outlives_its_parents_scene_which_ends_before_the_next_begins()
    {
        // The kept object takes its place from its parent at (1, 2, 3). It has to hold that world
        // position once the parent is gone.
        SceneObject kept = LoadScene(() => new SceneObject("kept", Probed("old").At(1f, 2f, 3f)) { KeptAcrossLoads = true });
        diary.Clear();

        LoadScene(() => Probed("new"), "Next");
        Assert.Equal("old:disable old:destroy new:create new:enable", diary.Read());
        Assert.True(kept.Exists());
        Assert.Equal(new Vector3(1f, 2f, 3f), kept.Transform.Position);
    }

    [Fact]
    public void A_component_that_throws_is_logged_once_with_its_path_and_the_frame_goes_on()
    {
        new SceneObject("bad", new SceneObject("top")).Add(new Probe { EachFrame = _ => throw new InvalidOperationException() });
        Probed("good");
        RunFrames(3);
        ExpectError("top/bad");
        Assert.Equal(3, diary.Count(entry => entry == "good:frame"));
    }

    [Fact]
    public void A_message_reaches_disabled_components_but_not_inactive_objects_or_latecomers()
    {
        var root = new SceneObject("root");
        Receiver disabled = root.Add(new Receiver { Enabled = false, SpawnsAnother = true });
        Receiver hidden = new SceneObject("hidden", root).Add<Receiver>();
        hidden.Owner.SetActive(false);

        root.Broadcast("Hear", 2);
        // The order is root, hidden, late. The object named late is made while the message is
        // being delivered, so it must not hear it and stays at 0.
        Assert.Equal([2, 0, 0], root.AllInChildren<Receiver>(includeInactive: true).Select(receiver => receiver.Total));

        // Without an argument the parameterless Hear is picked, which adds 100 to the 2 already
        // there.
        root.Send("Hear");
        Assert.Equal(102, disabled.Total);

        root.Send("Unknown", receiverRequired: true);
        ExpectError("\"Unknown\" has no receiver");
    }

    private SceneObject Probed(string name, SceneObject? parent = null) =>
        new SceneObject(name, parent).Add(new Probe { Diary = diary }).Owner;

    private sealed class Receiver : Component
    {
        public int Total { get; private set; }
        public bool SpawnsAnother { get; init; }

        // Heard only through messages by name, which the analysers cannot follow.
#pragma warning disable IDE0051
        private void Hear() => Total += 100;

        private void Hear(int amount)
        {
            Total += amount;
            if (SpawnsAnother)
                new SceneObject("late", this).Add<Receiver>();
        }
#pragma warning restore IDE0051
    }
}
