/*
 * Builds the whole interface of a race under one RaceUI object and stores each panel, label and
 * list in that object's fields, through which they are later filled and shown. Build creates the
 * canvases from the lowest to the highest: driving HUD, touch pads, race panels, then pause and
 * loading. Each private builder makes one panel and ends by assigning it to its field. Buttons
 * call back into the same RaceUI, or into the replay manager and the cameras. AddRacerRow is
 * shared with the result table, so that the player's line lights up alike in both.
 */
using Quarl;
using static Hairpin.Content.SceneSound;

namespace Hairpin.Content;

/// <summary>Everything that is drawn over a race: the driving HUD, the touch controls and the panel of each race state.</summary>
public static class RaceScreens
{
    /// <summary>The canvas of the grid, result and fail panels. An overlay that covers them needs a higher one.</summary>
    public const int PanelsSortOrder = 10;

    /// <summary>
    /// Comes to 101, over the fader at 100 and the race panels at 10, but under the placeholder
    /// adverts at 1000.
    /// </summary>
    private const int PauseSortOrder = PersistentServices.FaderSortOrder + 1;

    /// <summary>
    /// The template is used twice: a geared car's gauges are built onto it instead of under the
    /// HUD, and its VehicleController decides whether the results offer a replay. Without a minimap
    /// camera the driving HUD gets null as its target.
    /// </summary>
    public static RaceUI Build(RaceChoice race, SceneObject playerTemplate, CameraManager cameras)
    {
        RaceUI hud = new SceneObject("HUD").Add(new RaceUI { fadeSpeed = 1.2f });
        DrivingHud.Build(Ui.NewCanvas("Driving", parent: hud), hud, race, cameras.minimapCamera?.Target);
        if (race.InGearedCar)
            GearedCarGauges.Build(playerTemplate);
        // Order 1 keeps the pads below the panels at 10, so an open panel covers them. Without a
        // touch screen controlsCanvas is not set here.
        if (App.IsTouchDevice)
            hud.controlsCanvas = TouchControls.Build(Ui.NewCanvas("Touch controls", sortOrder: 1, hud), race);

        SceneObject panels = Ui.NewCanvas("Panels", PanelsSortOrder, hud);

        // Under the panels: a replay goes on looping behind the results, and fades at each turn.
        hud.screenFade = panels.AddImage("Fade", Spot.Fill(), color: Theme.Night with { A = 0f });
        BuildGrid(panels, hud, race);
        BuildFailPanel(panels, hud);
        // Built before the replay panel that its REPLAY button switches on. That works because the
        // button reads hud.replayPanel when pressed, not now.
        ResultPanel.Build(panels, hud, race, offersReplay: playerTemplate.Has<VehicleController>());
        BuildReplayPanel(panels, hud, cameras);

        SceneObject top = Ui.NewCanvas("Top", PauseSortOrder, hud);
        BuildPausePanel(top, hud, race);
        hud.loadingPanel = DrivingPanels.BuildLoadingPage(top);
        return hud;
    }

    /// <summary>A line of a table of racers, which lights up while the player holds that place.</summary>
    internal static Label[] AddRacerRow(this SceneEntity table, int place, Spot spot, (float Share, Alignment Align)[] columns,
        Color? color = null)
    {
        Label[] cells = table.AddTableRow($"Place {place + 1}", spot, columns, color);
        // The place counts from 0, and the ranking is asked anew instead of being captured, so the
        // light follows the player through overtakes. With no ranking yet, or fewer entries than
        // rows, the line stays dark: with six entries, place 6 (the seventh line) fails the count
        // test before the list is indexed.
        SceneObject mark = ShownWhile.Group(cells[0].Transform.Parent ?? table, "Own place",
            () => RankManager.instance?.racerRanks is { } rows && place < rows.Count && rows[place].Stats.IsPlayer());
        mark.AddStrip("Light", Spot.TopBand(0f, spot.Size.Y), Theme.Accent);
        // Moves the light's parent, not the light itself, to the front of its siblings. The first
        // sibling is drawn first, so the strip ends up beneath the text instead of over it.
        mark.Transform.Parent?.SiblingIndex = 0;
        return cells;
    }

    private static void BuildGrid(SceneObject canvas, RaceUI hud, RaceChoice race)
    {
        Panel page = canvas.AddPage("Starting grid");
        page.AddShade(Alignment.Left, 760f);
        page.AddPageTitle("STARTING GRID");
        page.AddName(race.Track.Title, Spot.TopLeft(Theme.Margin, 86f, 460f, 28f), 20f, color: Theme.Muted);
        Spot line = Spot.TopLeft(Theme.Margin, 136f, 460f, 42f);
        for (int place = 0; place < race.Racers; place++)
        {
            // Rows are 42 high with a gap of 6, so each starts 48 below the one before: place 3
            // begins at 136 + 3 × 48 = 280.
            Label[] cells = page.AddRacerRow(place, line.Down(place, gap: 6f),
                [(1f, Alignment.Center), (5f, Alignment.Left), (4f, Alignment.Right)], Theme.Glass);
            // Entries are added in order of place, so an index in startingGrid is also the row on
            // screen. The cells follow the order of the columns above.
            hud.startingGrid.Add(new RaceUI.RacerInfoUI { position = cells[0], name = cells[1], vehicleName = cells[2] });
        }

        // Elsewhere the countdown starts by itself, and a button would start a second one.
        if (race.WaitsOnGrid)
        {
            Spot start = Spot.BottomRight(Theme.Margin, Theme.Margin, 340f, 64f);
            page.AddPrimaryButton("START RACE", start, Audible(() => hud.StartCountDown(RaceChoice.CountdownDelay)), Icons.Flag)
                .FocusedFirst();
        }
        // Not hidden here, unlike the pause, fail and replay panels.
        hud.startingGridPanel = page.Owner;
    }

    private static void BuildPausePanel(SceneObject canvas, RaceUI hud, RaceChoice race)
    {
        // On a touch device the dialog holds just the buttons. Otherwise it has to fit the goal
        // and the key table too, whose nine rows and captions take 10 × 35 - 5 = 345 in height;
        // another binding adds 35, and this height does not grow with it.
        Dialog dialog = canvas.AddDialog("Pause", "PAUSED", App.IsTouchDevice ? 400f : 900f, App.IsTouchDevice ? 310f : 470f);
        Spot line = App.IsTouchDevice ? Spot.TopBand(0f, Theme.ButtonHeight) : Spot.TopLeft(0f, 0f, 290f, Theme.ButtonHeight);
        dialog.AddPauseButtons(line, hud.PauseResume, hud.Restart, hud.Exit);
        if (!App.IsTouchDevice)
        {
            RaceBriefing.AddGoal(dialog.Body.AddGroup("Goal", Spot.BottomLeft(0f, 0f, 290f, 140f)), race.Type, Alignment.TopLeft);
            DrivingKeys.AddTable(dialog.Body.AddGroup("Keys", Spot.RightBand(0f, 510f)), race);
        }
        hud.pausePanel = dialog.Root.Hidden();
    }

    private static void BuildFailPanel(SceneObject canvas, RaceUI hud)
    {
        // The title and the reason are both empty at first, and get their text through
        // hud.failTitle and hud.failReason.
        Dialog dialog = canvas.AddDialog("Out of the race", "", 580f, 290f);
        dialog.Title.Color = Theme.Bad;
        dialog.Body.AddIcon(Icons.Flag, Spot.TopLeft(0f, 12f, 56f, 56f), Theme.Muted);
        (hud.failTitle, hud.failReason) = (dialog.Title, dialog.Body.AddBody("", Spot.Fill(76f, 0f, 0f, 90f), 22f));
        SceneObject buttons = dialog.Body.AddGroup("Buttons", Spot.BottomBand(0f, Theme.ButtonHeight));
        buttons.AddButton("MENU", Spot.Cell(0, 2), Audible(hud.Exit), Icons.Home);
        buttons.AddPrimaryButton("RESTART", Spot.Cell(1, 2), Audible(hud.Restart), Icons.Restart).FocusedFirst();
        hud.failRacePanel = dialog.Root.Hidden();
    }

    private static void BuildReplayPanel(SceneObject canvas, RaceUI hud, CameraManager cameras)
    {
        const int WindSpeed = 4;
        Panel page = canvas.AddPage("Replay");
        page.AddShade(Alignment.Top, 150f);
        page.AddShade(Alignment.Bottom, 190f);
        page.AddPageTitle("REPLAY");
        hud.progressBar = page.AddProgressBar("Progress", Spot.BottomBand(104f, 8f, Theme.Margin));

        Spot key = Spot.Bottom(0f, 32f, 76f, Theme.ButtonHeight);
        page.AddIconButton("Rewind", Icons.Rewind, key.Across(-1), OnReplay(replay => replay.AdjustPlaybackSpeed(-WindSpeed)));
        page.AddIconButton("Freeze", Icons.Pause, key, OnReplay(replay => replay.PauseReplay())).FocusedFirst();
        page.AddIconButton("Fast forward", Icons.FastForward, key.Across(1), OnReplay(replay => replay.AdjustPlaybackSpeed(WindSpeed)));
        page.AddButton("CAMERA", Spot.BottomRight(Theme.Margin, 32f, 200f, Theme.ButtonHeight),
            Audible(cameras.SwicthBetweenReplayCameras), Icons.Camera);
        page.AddButton("BACK", Spot.BottomLeft(Theme.Margin, 32f, 200f, Theme.ButtonHeight),
            OnReplay(replay => replay.ExitReplay()), Icons.Back).PressedByEscape();
        hud.replayPanel = page.Hidden().Owner;

        // Looks the manager up at each press, since it may not exist when the panel is built or
        // may be gone later. Without one the command is skipped.
        static Action OnReplay(Action<ReplayManager> command) => Audible(() =>
        {
            if (ReplayManager.instance.IfExists() is { } replay)
                command(replay);
        });
    }
}
