/*
 * Builds the hidden result dialog and hands its parts to RaceUI, which fills them through its
 * fields. The race table and the drift figures are two groups over the same area, beside a card
 * that also holds the reward. The height follows from the number of racers, and the row constants
 * are shared by the sum in Build and the layout in AddTable, so they have to change together. The
 * buttons lead to the menu, a replay, a restart or the next race.
 */
using Hairpin.Game;
using Quarl;

namespace Hairpin.Content;

/// <summary>The end of a career, free or league race: the player's place or medal, the table, the reward and the ways on.</summary>
internal static class ResultPanel
{
    private const float Width = 1040f;
    private const float SideWidth = 230f;
    private const float RowHeight = 40f;
    private const float RowGap = 5f;
    private const float HeaderHeight = 26f;
    /// <summary>
    /// Keeps the side card tall enough in small races. Six rows make 26 + 6 × 45 = 296, which just
    /// holds the glow down to 166 and the reward's 130 below it; the four drift lines of 65 need
    /// 260 plus their gaps.
    /// </summary>
    private const int LeastRows = 6;

    /// <summary>The dialog's title, padding and buttons.</summary>
    private const float FrameHeight = 200f;

    /// <summary>
    /// The order matters in three places in AddTable: the header captions, the sizes set by index
    /// and the fields of each racer's entry.
    /// </summary>
    private static readonly (float Share, Alignment Align)[] Columns =
        [(1f, Alignment.Center), (4.6f, Alignment.Left), (3.2f, Alignment.Left), (2.3f, Alignment.Right), (3f, Alignment.Right)];

    public static void Build(SceneObject canvas, RaceUI hud, RaceChoice race, bool offersReplay)
    {
        // Eight racers give 26 + 8 × 45 = 386 and a dialog 586 high; with six or fewer it stays at
        // 496.
        float tableHeight = HeaderHeight + Math.Max(race.Racers, LeastRows) * (RowHeight + RowGap);
        Dialog dialog = canvas.AddDialog("Result", "RESULTS", Width, FrameHeight + tableHeight);
        // The negative offset lifts the name out of the body, level with the dialog's title.
        dialog.Body.AddName(race.Track.Title, Spot.TopRight(0f, -68f, 400f, 32f), 20f, Alignment.Right, Theme.Muted);

        SceneObject upper = dialog.Body.AddGroup("Outcome", Spot.TopBand(0f, tableHeight));
        upper.AddImage("Card", Spot.LeftBand(0f, SideWidth), Plates.Card, Theme.Raised with { A = 0.6f });
        hud.raceResultsPanel = upper.AddGroup("Race", Spot.Fill());
        AddPlace(hud.raceResultsPanel.AddGroup("Place", Spot.LeftBand(0f, SideWidth)), hud);
        AddTable(hud.raceResultsPanel.AddGroup("Table", Spot.Fill(SideWidth + 24f, 0f, 0f, 0f)), hud, race.Racers);
        hud.driftResultsPanel = upper.AddGroup("Drift", Spot.Fill());
        AddDriftResults(hud.driftResultsPanel, hud.driftResults);
        // A child of the shared area and not of either result group, so hiding one of those leaves
        // the reward in sight.
        AddReward(upper.AddGroup("Reward", Spot.BottomLeft(0f, 0f, SideWidth, 130f)), hud);
        AddButtons(dialog, hud, offersReplay);
        dialog.Root.AddProgressNotice();
        hud.raceCompletePanel = dialog.Root.Hidden();
    }

    private static void AddPlace(SceneObject side, RaceUI hud)
    {
        side.AddImage("Rays", Spot.Top(0f, -4f, 170f, 170f), Plates.Glow, Theme.Accent with { A = 0.45f });
        // The number is aligned right so that it ends beside its ordinal however many digits it
        // has. Its box ends 11 right of the centre, and the ordinal's begins at 16.
        hud.playerRankText = side.AddReadout("", Spot.Top(-44f, 8f, 110f, 146f), 120f, Alignment.Right).Named("Rank");
        hud.playerRankPostfixText = side.AddReadout("", Spot.Top(56f, 36f, 80f, 52f), 42f).Named("Ordinal");
    }

    private static void AddTable(SceneObject table, RaceUI hud, int racers)
    {
        Label[] header = table.AddTableRow("Header", Spot.TopBand(0f, HeaderHeight - 4f), Columns, Color.Clear);
        // Zip stops at the shorter list, so a column added without a caption here would keep its
        // header cell unstyled.
        foreach ((Label cell, string caption) in header.Zip(["", "RACER", "VEHICLE", "BEST LAP", "TIME"]))
            (cell.Translated().Text, cell.Font, cell.Size, cell.Color) = (caption, Theme.CaptionFont, 12f, Theme.Muted);

        for (int place = 0; place < racers; place++)
        {
            Label[] cells = table.AddRacerRow(place, Spot.TopBand(HeaderHeight, RowHeight).Down(place, RowGap), Columns);
            (cells[2].Font, cells[2].Size, cells[3].Size, cells[4].Size) = (Theme.BodyFont, 16f, 18f, 18f);
            // Added in order of place, so index 0 is the top row.
            hud.raceResults.Add(new RaceUI.RacerInfoUI
            {
                position = cells[0],
                name = cells[1],
                vehicleName = cells[2],
                bestLapTime = cells[3],
                totalTime = cells[4],
            });
        }
    }

    private static void AddDriftResults(SceneObject panel, RaceUI.DriftResults results)
    {
        (results.gold, results.silver, results.bronze) = (Medal(Theme.Gold), Medal(Theme.Silver), Medal(Theme.Bronze));
        SceneObject lines = panel.AddGroup("Figures", Spot.Fill(SideWidth + 24f, 0f, 0f, 0f));
        (results.totalPoints, results.bestDrift) = (Line(0, Theme.Accent, 32f), Line(1, Theme.Raised, 24f));
        (results.longestDrift, results.driftRaceTime) = (Line(2, Theme.Raised, 24f), Line(3, Theme.Raised, 24f));

        // All three medals lie on the same spot, centred in the side card by (230 - 140) / 2 = 45,
        // and start hidden, so that one can be revealed alone.
        Image Medal(Color metal) => panel.AddIcon(Icons.Medal(metal), Spot.TopLeft(45f, 16f, 140f, 140f)).Hidden();

        Label Line(int index, Color color, float size) =>
            lines.AddStrip("Figure", Spot.TopBand(0f, 65f).Down(index), color).AddReadout("", Spot.Fill(32f, 2f, 32f, 2f), size);
    }

    private static void AddReward(SceneObject box, RaceUI hud)
    {
        box.AddCaption("REWARD", Spot.TopBand(0f, 20f, 12f), 13f, Alignment.Center);
        // One label serves both sides: RaceUI holds it as the reward text, and the counter sits on
        // the same object.
        Label coins = hud.rewardTexts.rewardCurrency = box.AddChip("Coins", Spot.Top(0f, 24f, 170f, 46f));
        coins.Owner.Add<DelayedCounter>();

        // Created before its button, which takes both the amount in its caption and its click
        // handler from this object. A change of the 250 therefore shows on the button as well.
        CoinsRewardOfferwall offer = box.Add(new CoinsRewardOfferwall { coinsToGive = 250 });
        offer.OfferWallDialog = box.AddGroup("Offer", Spot.Bottom(0f, 12f, 170f, 38f));
        offer.watchAdButton = offer.OfferWallDialog.AddGoldButton($"+{offer.coinsToGive}", Spot.TopBand(0f, 38f),
            offer.ShowRewardedVideo, Icons.Video);
    }

    /// <summary>The two that a league hides stand last, so that they leave no gap.</summary>
    private static void AddButtons(Dialog dialog, RaceUI hud, bool offersReplay)
    {
        // Four fixed cells: without a replay the second stays empty, and the others keep their
        // places.
        SceneObject row = dialog.Body.AddGroup("Buttons", Spot.BottomBand(0f, Theme.ButtonHeight));
        row.AddButton("MENU", Spot.Cell(0, 4), SceneSound.Audible(hud.Exit), Icons.Home);
        if (offersReplay)
            row.AddButton("REPLAY", Spot.Cell(1, 4), SceneSound.Audible(WatchReplay), Icons.Play);
        hud.restartBtn = row.AddButton("RESTART", Spot.Cell(2, 4), SceneSound.Audible(hud.Restart), Icons.Restart);
        hud.nextBtn = row.AddPrimaryButton("NEXT", Spot.Cell(3, 4), SceneSound.Audible(hud.Next), Icons.Right).FocusedFirst();

        // The replay state changes no panels by itself.
        void WatchReplay()
        {
            ReplayManager.instance.IfExists()?.ViewReplay();
            // Read after the request, so the panels follow what really happened. If there is no
            // replay manager, or the race did not enter the replay state, this is false: the
            // results stay up and the replay panel stays off.
            bool isWatching = RaceManager.instance?.raceState == RaceManager.RaceState.Replay;
            dialog.Root.SetActive(!isWatching);
            hud.replayPanel?.SetActive(isWatching);
        }
    }
}
