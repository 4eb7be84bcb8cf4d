/*
 * Builds the HUD canvas and a second canvas of panels for an endless run, and stores the end,
 * pause and loading panels in the GameplayController. The panels start hidden and their buttons
 * call back into the run. On touch devices lane pads are added, which act by setting keys in
 * InputDevices, so they take the same way as other key input. The end panel is filled by its
 * Summary component once it is shown.
 */
using EndlessMode;

namespace Hairpin.Content;

/// <summary>Everything that is drawn over an endless run: its HUD, and its pause, end and loading panels.</summary>
internal static class EndlessScreens
{
    /// <summary>
    /// Shared by the briefing and the pause panel, so that both name the same controls.
    /// </summary>
    private static readonly (string Keys, string Action)[] Keys = [("← → A D", "CHANGE LANE"), ("ESC", "PAUSE")];

    public static void Build(GameplayController run, PowerUpsManager powerUps)
    {
        SceneObject hud = Ui.NewCanvas("HUD");
        EndlessHud.Build(hud, run, powerUps);
        AddBriefing(hud);
        // The pads go away when the run ends, which also releases a key still held, through
        // ScreenKey.OnDisable.
        if (App.IsTouchDevice)
            AddLaneButtons(ShownWhile.Group(hud, "Lane buttons", () => run.currentGameState != GameState.END));

        // Sorted above the fader, so that a fade does not cover the loading page.
        SceneObject panels = Ui.NewCanvas("Panels", PersistentServices.FaderSortOrder + 1);
        run.gameEndScreen = BuildEndPanel(panels, run);
        run.gamePauseScreen = BuildPausePanel(panels, run);
        run.loadingScreen = DrivingPanels.BuildLoadingPage(panels);
    }

    /// <summary>Above the road and only for the first seconds, since the run starts at once.</summary>
    private static void AddBriefing(SceneObject hud)
    {
        // Counted in scene time, so a restart that loads the scene again shows the card again.
        const float Seconds = 4f;
        SceneObject card = ShownWhile.Group(hud, "Briefing", () => Clock.SceneTime < Seconds)
            .AddPanel("Goal", Spot.Top(0f, 112f, 560f, App.IsTouchDevice ? 48f : 84f));
        card.AddBody("Dodge the traffic and reach each checkpoint in time.", Spot.TopBand(10f, 28f, 16f), 18f, Alignment.Center);
        card.AddKeyHints(Keys, Spot.BottomBand(12f, 24f, 16f), Alignment.Center);
    }

    /// <summary>
    /// The pads are squares in the two bottom corners, which is why the HUD keeps its readouts at
    /// the top.
    /// </summary>
    private static void AddLaneButtons(SceneObject panel)
    {
        const float Edge = 24f, Side = 136f;
        panel.AddTouchPad("LEFT", Icons.Left, Spot.BottomLeft(Edge, Edge, Side, Side)).Owner.Add(new ScreenKey(Key.ScreenLeft));
        panel.AddTouchPad("RIGHT", Icons.Right, Spot.BottomRight(Edge, Edge, Side, Side)).Owner.Add(new ScreenKey(Key.ScreenRight));
    }

    private static SceneObject BuildPausePanel(SceneObject canvas, GameplayController run)
    {
        Dialog dialog = canvas.AddDialog("Pause", "PAUSED", 900f, App.IsTouchDevice ? 330f : 376f);
        // The column of buttons is 290 wide and the legend 520, so they fit side by side in the
        // 900 of the dialog. AddPauseButtons puts RESUME on Escape, the key that also opens the
        // pause.
        dialog.AddPauseButtons(Spot.TopLeft(0f, 8f, 290f, Theme.ButtonHeight), run.ResumeGame, run.RestartGame, run.ExitGame);
        dialog.Body.AddKeyHints(Keys, Spot.BottomBand(0f, 24f));

        (Sprite Icon, Color Color, string Text)[] legend =
        [
            (Icons.Clock, Theme.Good, "Each checkpoint adds 10 seconds."),
            (Icons.Bolt, HighwayPickUps.BoltColor, "Three bolts start the booster: smash through the traffic."),
            (Icons.Magnet, HighwayPickUps.MagnetColor, "The magnet pulls in coins from every lane."),
            (Icons.Heart, HighwayPickUps.HealthColor, "Three hits end the run. A heart takes one back."),
        ];
        foreach ((int index, (Sprite icon, Color color, string text)) in legend.Index())
        {
            // Rows follow each other at 44 + 4 = 48, so the fourth starts at 148 and ends at 192.
            SceneObject row = dialog.Body.AddGroup("Legend", Spot.TopRight(0f, 4f, 520f, 44f).Down(index, gap: 4f));
            row.AddIcon(icon, Spot.Left(0f, 0f, 28f, 28f), color);
            row.AddBody(text, Spot.Fill(42f, 0f, 0f, 0f), 17f);
        }
        return dialog.Root.Hidden();
    }

    private static SceneObject BuildEndPanel(SceneObject canvas, GameplayController run)
    {
        // The title is blank because only the outcome decides it; Summary sets it.
        Dialog dialog = canvas.AddDialog("End", "", 560f, 396f);
        SceneObject figures = dialog.Body.AddGroup("Figures", Spot.TopBand(0f, 140f));
        Label distance = Figure(0, "DISTANCE", Icons.Road, Theme.Text), coins = Figure(1, "COINS", Icons.Coin, Theme.Gold);
        // Placed on the root, whose activation runs OnEnable, so the figures are taken when the
        // panel appears and not when it is built.
        dialog.Root.Add(new Summary(run, dialog.Title, distance, coins));

        // One above the other, so that a last lane change does not move the focus.
        Spot line = Spot.TopBand(160f, Theme.ButtonHeight);
        // RESTART has the focus while Escape leads to the menu, so confirming at once starts
        // another run.
        dialog.Body.AddPrimaryButton("RESTART", line, SceneSound.Audible(run.RestartGame), Icons.Restart).FocusedFirst();
        dialog.Body.AddButton("MENU", line.Down(1), SceneSound.Audible(run.ExitGame), Icons.Home).PressedByEscape();
        return dialog.Root.Hidden();

        // Adds one of two equal cards, with place 0 at the left, and returns its blank readout for
        // Summary to fill.
        Label Figure(int place, string caption, Sprite icon, Color color)
        {
            Image card = figures.AddImage(caption, Spot.Cell(place, 2), Plates.Card, Theme.Raised with { A = 0.6f });
            card.AddIcon(icon, Spot.Top(0f, 14f, 32f, 32f));
            card.AddCaption(caption, Spot.BottomBand(12f, 20f, 12f), 13f, Alignment.Center);
            return card.AddReadout("", Spot.TopBand(50f, 54f, 12f), 44f, Alignment.Center, color);
        }
    }

    /// <summary>Holds a key down for as long as a finger is on its object and that is on show.</summary>
    private sealed class ScreenKey(Key key) : Component, IPointerHandler
    {
        public void OnPointerDown(Vector2 position) => InputDevices.SetKey(key, down: true);

        public void OnPointerUp() => InputDevices.SetKey(key, down: false);

        /// <summary>
        /// If the pad disappears under a finger, the release may not reach it, and the key would
        /// stay down.
        /// </summary>
        protected override void OnDisable() => OnPointerUp();
    }

    /// <summary>Fills in the end panel. It goes on doing so, since the vehicle may still coast into a coin.</summary>
    private sealed class Summary(GameplayController run, Label title, Label distance, Label coins) : Component
    {
        /// <summary>
        /// Hits left mean that the clock ended the run; none left means a wreck, even if time ran
        /// out as well. allowedHits must therefore be final before the panel is shown.
        /// </summary>
        protected override void OnEnable()
        {
            (title.Text, title.Color) = run.allowedHits > 0 ? ("TIME UP", Theme.Gold) : ("WRECKED", Theme.Bad);
            distance.Text = $"{run.totalDistanceCovered:N0} m";
        }

        /// <summary>
        /// Copies the HUD's label rather than a count of its own, so both show the same text;
        /// without a label it stays blank.
        /// </summary>
        protected override void OnAfterFrame() => coins.Text = run.totalCoinsText?.Text ?? "";
    }
}
