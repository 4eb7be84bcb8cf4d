/*
 * Lays out the HUD and hands its labels, bars and icons to the GameplayController and the
 * PowerUpsManager through their fields. Build makes the run's readouts first, then the power-up
 * displays and the two news lines, and last the EndlessAlerts, which needs the time label, the bar
 * and the flash made before it.
 */
using EndlessMode;

namespace Hairpin.Content;

/// <summary>The readouts of an endless run, all along the top: the outer lanes take the bottom corners.</summary>
internal static class EndlessHud
{
    private const float Edge = 28f;
    private const float SecondRow = Edge + 56f;

    public static void Build(SceneObject canvas, GameplayController run, PowerUpsManager powerUps)
    {
        // Added first, so that the readouts are drawn over the red and stay legible.
        Image flash = canvas.AddImage("Flash", Spot.Fill(), color: Theme.Bad).Hidden();

        // The game drops a ".0", so these numbers stand against the left, where their digits do not jump about.
        run.totalDistanceCoveredText = canvas.AddStrip("Distance", Spot.TopLeft(Edge, Edge, 244f, 52f))
            .AddReadout("", Spot.Fill(22f, 1f, 14f, 1f), 34f);
        run.playerSpeedText = canvas.AddStrip("Speed", Spot.TopRight(Edge + 44f, Edge, 240f, 52f))
            .AddReadout("", Spot.Fill(22f, 1f, 14f, 1f), 30f);
        // It cannot take the focus, so it is reached by pointer or by its two shortcuts.
        canvas.AddIconButton("Pause", Icons.Pause, Spot.TopRight(Edge - 12f, Edge, 62f, 52f), run.PauseGame)
            .Unfocusable().WithShortcuts(Key.Escape, Key.PadStart);

        run.allowedHitsText =
            canvas.AddChip("Hits", Spot.TopLeft(Edge - 9f, SecondRow, 96f, 42f), Icons.Heart, HighwayPickUps.HealthColor);
        // Written once here, so allowedHits must already hold its starting value when Build runs.
        run.allowedHitsText.Text = $"{run.allowedHits}";
        run.totalCoinsText = canvas.AddChip("Coins", Spot.TopLeft(Edge + 83f, SecondRow, 150f, 42f));

        Image clock = canvas.AddStrip("Time", Spot.Top(0f, Edge, 210f, 60f));
        clock.AddIcon(Icons.Clock, Spot.Left(24f, 0f, 32f, 32f), Theme.Text);
        // The run and the alerts share this label: one gets it through its field, the other
        // through the constructor below.
        Label time = run.gameplayTimerText = clock.AddReadout("", Spot.Fill(70f, 1f, 14f, 1f), 46f);
        Image bar = run.gameplayTimerFillbar = canvas.AddProgressBar("Time bar", Spot.Top(-8f, Edge + 64f, 200f, 10f), Theme.Good);

        AddPowerUps(canvas, powerUps);
        powerUps.rewardInfoText = AddNews(canvas, PowerUpsManager.RewardAnimation, 168f, 34f, Theme.Gold);
        powerUps.rewardInfoAnimator = powerUps.rewardInfoText.Require<Animator>();
        // It sits on the canvas and not on the flash, whose object it switches off itself.
        canvas.Add(new EndlessAlerts(run, time, bar, flash, AddNews(canvas, EndlessAlerts.TimeAnimation, 108f, 52f, Theme.Good)));
    }

    private static void AddPowerUps(SceneObject canvas, PowerUpsManager powerUps)
    {
        Image rack = canvas.AddStrip("Bolts", Spot.TopRight(Edge - 1f, SecondRow, 146f, 42f));
        for (int i = 0; i < PowerUpsManager.BoltsForBooster; i++)
        {
            // Subtracting 1 centres the row only for three bolts: they stand at -36, 0 and 36, a
            // width of 30 plus a gap of 6.
            Image slot = rack.AddIcon(Icons.Bolt, Spot.Center(0f, 0f, 30f, 30f).Across(i - 1, gap: 6f), Theme.Text with { A = 0.2f });
            // The bright bolt lies on a dim one, which remains as an empty slot while the bright
            // one is hidden. The list is filled from left to right.
            powerUps.boltIndicators.Add(slot.AddIcon(Icons.Bolt, Spot.Fill(), HighwayPickUps.BoltColor));
        }

        // The rack ends at 84 + 42 = 126, so the dials start 8 below it. The magnet's lies one
        // place to the left of the booster's.
        Spot dial = Spot.TopRight(Edge + 6f, SecondRow + 50f, 66f, 66f);
        powerUps.boosterIndication = AddTimer(canvas, "Booster", dial, Icons.Bolt, HighwayPickUps.BoltColor);
        powerUps.magnetIndication = AddTimer(canvas, "Magnet", dial.Across(-1, gap: 8f), Icons.Magnet, HighwayPickUps.MagnetColor);
    }

    /// <summary>A disc that runs down like a clock, with its middle covered by the power-up's symbol.</summary>
    private static Image AddTimer(SceneObject canvas, string name, Spot spot, Sprite icon, Color color)
    {
        // The face leaves only a rim of 7 uncovered, so a falling fill is seen as a shrinking
        // ring.
        Image timer = canvas.AddImage(name, spot, Plates.Disc, color);
        timer.FillDirection = FillDirection.Around;
        timer.AddImage("Face", Spot.Fill(7f), Plates.Disc, Theme.Night).AddIcon(icon, Spot.Fill(11f), color);
        return timer.Hidden();
    }

    /// <summary>A line that is unseen until its animation makes it leap out and fade.</summary>
    private static Label AddNews(SceneObject canvas, string animation, float y, float size, Color color)
    {
        Label news = canvas.AddReadout("", Spot.Top(0f, y, 600f, 1.2f * size), size, Alignment.Center, color).Outlined()
            .Named(animation);
        // Made invisible through its alpha, as the clip below drives that same value and ends at 0
        // again.
        news.Alpha = 0f;
        // The text shrinks from 1.7 times its size within 0.15 seconds, stays until 1.3 and is
        // gone at 1.7. The clip bears the name that callers pass to Play, so both must use the
        // same constant.
        AnimationClip clip = new AnimationClip(animation)
            .Scale((0f, 1.7f), (0.15f, 1f))
            .Number((_, alpha) => news.Alpha = alpha, (0f, 0f), (0.1f, 1f), (1.3f, 1f), (1.7f, 0f));
        news.Owner.Add(new Animator { Clips = [clip] });
        return news;
    }
}
