/*
 * Sets up the template flow's race by wrapping the scene that RaceScene provides: Build chooses
 * the track, runs that scene's own build, and then adds the way back, the unlocking of levels, the
 * arrow and a HUD overlay. Two routines run alongside the race: OpenNextLevelOnWin waits for a win
 * and saves progress, and WatchPupil moves the tutorial on as its lessons are followed.
 * GameManager's CurrentLevel decides both the track and the level that a win opens. Touch devices
 * get no tutorial, since its lessons name keys.
 */
using Hairpin.Game;
using Quarl;

namespace Hairpin.Content.Samples;

/// <summary>The template flow's race: one lap of the chosen level, with a tutorial, a guiding arrow and a frame counter.</summary>
public static class GamePlaySample
{
    private const int Opponents = 3;
    private const float ArrowHeight = 3.3f;

    /// <summary>
    /// The order matters: AddLesson makes the rows in this order and WatchPupil tests them by the
    /// same index. The thresholds ask for a clear push, so a horizontal axis of 0.4 does not yet
    /// count as steering, while -0.6 does, because the sign is dropped.
    /// </summary>
    private static readonly (string Keys, string Text, Func<bool> IsFollowed)[] Lessons =
    [
        ("↑", "Hold to accelerate", () => Input.Axis(Input.Vertical) > 0.9f),
        ("← →", "Steer after the arrow", () => MathF.Abs(Input.Axis(Input.Horizontal)) > 0.5f),
        ("↓", "Brake before a bend", () => Input.Axis(Input.Vertical) < 0f),
    ];

    /// <summary>
    /// Has to stand above Scene, whose initialiser reads it: static initialisers run from top to
    /// bottom. The lambda puts off the choice of track until the scene asks for it, when
    /// CurrentLevel may have changed.
    /// </summary>
    private static readonly Scene Race = RaceScene.Named(nameof(Scenes.GamePlay), () => Track);

    /// <summary>
    /// A copy of Race that differs only in its build step. Race keeps its own, which is how Build
    /// can call Race.Build without calling itself.
    /// </summary>
    public static Scene Scene { get; } = Race with { Build = Build };

    /// <summary>
    /// Levels count from 1 and the catalogue from 0. The clamp keeps the index between 0 and 5:
    /// level 0 gives the first track and level 9 the sixth.
    /// </summary>
    private static TrackInfo Track => TrackCatalogue.All[Maths.Clamp(GameManager.Instance.CurrentLevel, 1, LevelGridSample.Levels) - 1];

    private static void Build()
    {
        SampleRace.Choose(Track, laps: 1, Opponents);
        Race.Build();
        SampleRace.LeadBack(exitScene: nameof(Scenes.MainMenu), nextScene: nameof(Scenes.LevelSelection));
        new SceneObject("Level progress").Add(new SampleRoutine(OpenNextLevelOnWin()));
        BuildArrow();

        // The pattern also fails on a null instance, so the overlay's condition is simply false
        // while there is no race manager.
        SceneObject overlay = ShownWhile.Group(Ui.NewCanvas("Template HUD", sortOrder: 2), "While racing",
            () => RaceManager.instance is { raceStarted: true, raceCompleted: false, raceState: RaceManager.RaceState.Racing });
        overlay.AddReadout("", Spot.Bottom(0f, 8f, 120f, 24f), 16f, Alignment.Center).Outlined().Owner.Add<FramerateCounter>();
        if (!App.IsTouchDevice)
            BuildTutorial(overlay);
    }

    private static IEnumerable<Wait> OpenNextLevelOnWin()
    {
        yield return Wait.Until(() => SampleRace.IsWon);
        // The maximum keeps a replay from taking levels away: winning level 3 with 5 already open
        // leaves 5, while winning level 5 opens 6. The value has to be set before SaveProgress is
        // called.
        SaveData.Instance.Level = Math.Max(SaveData.Instance.Level, GameManager.Instance.CurrentLevel + 1);
        Hux_SaveLoad.SaveProgress();
    }

    private static void BuildArrow()
    {
        Model shape = Model.Cached(WaypointArrow.ArrowName, mesh =>
        {
            Vector2[] plan =
                [new(0f, 0.8f), new(0.55f, 0f), new(0.2f, 0f), new(0.2f, -0.6f), new(-0.2f, -0.6f), new(-0.2f, 0f), new(-0.55f, 0f)];
            // Its tip is raised, or the chase camera would see it edge on.
            using (mesh.At(default, new Vector3(-50f, 0f, 0f), new Vector3(0.6f)))
            {
                mesh.With(Palette.Navy, Materials.Glow).ExtrudeUpwards(plan, 0f, 0.16f);
                mesh.With(Theme.Cool, Materials.Glow).ExtrudeUpwards(plan, 0.16f, 0.18f);
            }
        });
        // Two objects share the work: OverPlayer moves the mount, and the arrow beneath it keeps a
        // rotation of its own. On a single object the position and the pointing would have to
        // share one transform.
        var mount = new SceneObject("Arrow mount");
        shape.AddTo(new SceneObject(WaypointArrow.ArrowName, mount)).CastsShadows = false;
        mount.Add<OverPlayer>();
    }

    private static void BuildTutorial(SceneObject overlay)
    {
        SceneObject panel = overlay.AddPanel("Tutorial", Spot.Bottom(0f, 40f, 460f, 64f));
        GameManager.Instance.Objectives = 1;
        GameTutorial tutorial = new SceneObject("Tutor").Add(new GameTutorial
        {
            MsgPanel = panel,
            Instruction = [.. Lessons.Select(lesson => AddLesson(panel, lesson.Keys, lesson.Text))],
        });
        // The routine sits on the tutorial's own object, next to the component that it watches.
        tutorial.Owner.Add(new SampleRoutine(WatchPupil(tutorial)));
    }

    private static SceneObject AddLesson(SceneObject panel, string keys, string text)
    {
        SceneObject row = panel.AddGroup("Lesson", Spot.Fill(16f)).Hidden();
        row.Add(new PackedRow { Gap = 8f });
        // Each part between spaces becomes a key cap, so "← →" gives two and "↑" gives one.
        foreach (string key in keys.Split(' '))
            row.AddKeyCap(key);
        row.AddHeadline(text, Spot.Center(0f, 0f, 340f, 32f), 22f, Alignment.Center);
        return row;
    }

    private static IEnumerable<Wait> WatchPupil(GameTutorial tutorial)
    {
        const float ReadingSeconds = 1.5f;
        // The step runs one ahead of the lesson's index: step 1 tests Lessons[0], and once that is
        // followed ShowInstruction(1) is called.
        for (int step = 1; step <= Lessons.Length; step++)
        {
            yield return Wait.Until(() => tutorial.MsgPanel.ActiveInHierarchy);
            // Without this pause a key that is already held down would complete the lesson before
            // it could be read.
            yield return Wait.Seconds(ReadingSeconds);
            Func<bool> isFollowed = Lessons[step - 1].IsFollowed;

            // Not while paused: going on to the next step would set time running again.
            yield return Wait.Until(() => tutorial.MsgPanel.ActiveInHierarchy && Clock.TimeScale > 0f && isFollowed());
            tutorial.ShowInstruction(step);
        }
    }

    /// <summary>Hovers over the player's vehicle without turning with it.</summary>
    private sealed class OverPlayer : Component
    {
        protected override void OnAfterFrame()
        {
            // With no race manager or no player the mount stays where it is. Otherwise a player at
            // (10, 0, 5) puts it at (10, 3.3, 5).
            if (RaceManager.instance.IfExists()?.player.IfExists() is { } player)
                Transform.Position = player.Transform.Position + ArrowHeight * Vector3.Up;
        }
    }
}
