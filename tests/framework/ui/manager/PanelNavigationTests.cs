/*
 * Drives the UIManager through pages, popups and flyers, and checks the order in which their
 * signals arrive. NewPage and NewPopup attach watchers that write words such as "A.exit" to the
 * log of the base class, and reading Heard returns and empties that log, so an assertion covers
 * only what happened since the last reading. Popups are also checked through the time scale, which
 * is 0 while one is open and 1 once the last has gone.
 */
using Hairpin.Game;

namespace Hairpin.Tests.Panels;

public sealed class PanelNavigationTests : PanelTest
{
    [Fact]
    public void Pages_announce_their_changes_but_not_the_first_showing()
    {
        UIPage first = NewPage("A", showOnAwake: true);
        NewPage("B");
        Manager.GoToPage("B");
        // There is no "A.enter" before these, although A was shown when it was added.
        Assert.Equal("A.exit B.enter", Heard);
        Manager.GoToPage(first);
        Assert.Equal(("A", "A"), (Manager.ActivePageName, Manager.PreviousPageName));
        // An unknown name still closes the current page, which leaves none showing.
        Manager.GoToPage("unknown");
        Assert.Empty(Stage.All<UIPage>());
    }

    /// <summary>
    /// A's handler turns to B while the turn to C is under way. The inner turn finishes first, so
    /// the outer one has to close B, not just A, before it enters C. Otherwise two pages would stay
    /// open.
    /// </summary>
    [Fact]
    public void An_exit_handler_that_turns_the_page_itself_ends_with_one_page_showing()
    {
        On(NewPage("A", showOnAwake: true).onExit, () => Manager.GoToPage("B"));
        NewPage("B");
        UIPage goal = NewPage("C");
        Manager.GoToPage("C");
        Assert.Equal("A.exit B.enter B.exit C.enter", Heard);
        Assert.Equal([goal], Stage.All<UIPage>());
    }

    [Fact]
    public void Popups_stack_queue_and_reorder_and_the_game_waits_for_the_last()
    {
        UIPopup a = NewPopup("A"), b = NewPopup("B"), c = NewPopup("C");
        Manager.PushPopup(a, deactivatePrevious: true);
        Manager.PushPopup("B", deactivatePrevious: true);
        // C has to wait in the queue while the stack holds popups, so it is not heard yet.
        Manager.EnqueuePopup(c);
        Assert.Equal("A.show A.hide B.show", Heard);
        // The operands run from left to right, so B is looked up only after its removal. Bringing
        // A forward has already hidden B, and therefore the removal adds "B.left" but no second
        // "B.hide".
        Assert.True(Manager.BringPopupToFront(a) && Manager.RemovePopupFromStack(b) && !Manager.IsPopupInStack("B"));
        Assert.Equal("B.hide A.show B.left", Heard);
        Manager.PopPopup();
        // Emptying the stack brings up the queued popup at once, and the game stays paused in
        // between.
        Assert.Equal(("A.hide A.left C.show", 0f), (Heard, Clock.TimeScale));
        Manager.ClearPopups();
        Assert.Equal((false, 1f), (Manager.PopPopup(), Clock.TimeScale));
    }

    [Fact]
    public void A_popup_pushed_by_a_closing_one_stays_and_a_destroyed_one_gives_back_every_pause()
    {
        UIPopup a = NewPopup("A"), b = NewPopup("B");
        // Pushes B from inside the closing of A. The pop must take away A alone, not whatever is
        // in front by the time the handler returns.
        On(a.onHide, () => Manager.PushPopup(b, deactivatePrevious: true));
        Manager.PushPopup(a, deactivatePrevious: true);
        Manager.PopPopup();
        Assert.Equal([b], Stage.All<UIPopup>());
        Assert.Equal((b, 1), (Manager.FrontPopup, Manager.PopupsInStack));

        // B is pushed a second time, so a single destruction has to undo both pushes.
        Manager.PushPopup(b, deactivatePrevious: true);
        b.Owner.DestroyNow();
        Assert.Equal((0, 1f), (Manager.PopupsInStack, Clock.TimeScale));
    }

    /// <summary>
    /// The clock and the UI manager sit on separate root objects. Moving one of them to the front
    /// tries both orders of teardown, and the pause must be lifted in either.
    /// </summary>
    [Theory]
    [InlineData("Clocks")]
    [InlineData("UI")]
    public void Leaving_a_scene_from_a_popup_does_not_freeze_the_next(string destroyedFirst)
    {
        Manager.PushPopup(NewPopup("A"), deactivatePrevious: true);
        Stage.Find(destroyedFirst)?.Transform.SiblingIndex = 0;
        LoadScene(() => { });
        Assert.Equal(1f, Clock.TimeScale);
    }

    [Fact]
    public void A_flyer_plays_once_can_be_held_and_is_used_again()
    {
        UIFlyer template = Template.Build(() =>
        {
            var root = new SceneObject("Spark");
            new SceneObject("Picture", root)
                .Add(new Animator { DefaultClip = new AnimationClip("Grow").Scale((0f, 0.5f), (1f, 2f)) });
            return root.Add<UIFlyer>();
        });
        // Attached to the template, yet heard from the flyer that is played.
        Watch(template.onPlay, "play");
        Watch(template.onEnd, "end");
        Manager.RegisterFlyerPrefab(template);
        Manager.Transform.Position = Vector3.UnitX;
        Assert.Null(Manager.PlayFlyer("unknown", default, Quaternion.Identity));

        UIFlyer flyer = Manager.PlayFlyer("Spark", Vector3.UnitY, Quaternion.Identity)!; // Registered above.
        // The given position is relative to the manager, which stands at x = 1.
        Assert.Equal(new Vector3(1f, 1f, 0f), flyer.Transform.Position);
        flyer.Pause();
        RunSeconds(2f);
        flyer.Play();
        // The clip lasts one second. Two seconds on hold use up none of it, so a full second
        // remains after the flyer resumes.
        Assert.Equal(1f, RunUntil(() => !flyer.IsUsed), 0.05f);

        Assert.Same(flyer, Manager.PlayFlyer(template, default, Quaternion.Identity));
        // Back at the clip's first key: a flyer that is used again must not begin at the scale of
        // 2 it ended with.
        Assert.Equal(0.5f, flyer.Transform.Children[0].LocalScale.X);
        flyer.Stop();
        // Stopping a flyer that has already stopped sends no second "end".
        flyer.Stop();
        Assert.Equal("play end play end", Heard);
    }

    [Fact]
    public void A_flyer_of_the_scene_waits_as_the_first_of_its_pool()
    {
        var root = new SceneObject("Spark");
        root.Add(new Animator { DefaultClip = new AnimationClip("Grow").Scale((0f, 0.5f), (1f, 2f)) });
        UIFlyer original = root.Add<UIFlyer>();
        Manager.RegisterFlyer(original);
        RunSeconds(2f);
        Assert.False(root.ActiveSelf);

        Assert.Same(original, Manager.PlayFlyer("Spark", default, Quaternion.Identity));
        // The original is busy, so asking for it again has to supply another flyer, which makes
        // two active ones.
        Assert.NotNull(Manager.PlayFlyer(original, default, Quaternion.Identity));
        Assert.Equal(2, Manager.GetActiveFlyers("Spark")?.Count);
        Assert.Equal(1f, RunUntil(() => Stage.All<UIFlyer>().Count == 0), 0.06f);
    }

    private UIPage NewPage(string name, bool showOnAwake = false)
    {
        var page = new UIPage { showOnAwake = showOnAwake };
        // Watched before the page joins the scene, so that a signal sent while it is being added
        // would be heard too.
        Watch(page.onEnter, $"{name}.enter");
        Watch(page.onExit, $"{name}.exit");
        return new SceneObject(name).Add(page);
    }

    private UIPopup NewPopup(string name)
    {
        var popup = new UIPopup();
        Watch(popup.onShow, $"{name}.show");
        Watch(popup.onHide, $"{name}.hide");
        Watch(popup.onRemoveFromStack, $"{name}.left");
        return new SceneObject(name).Add(popup);
    }
}
