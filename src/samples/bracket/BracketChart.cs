/*
 * Lays out the knock-out page and gives its parts to a TournamentTree. Build adds the three rounds
 * from left to right with AddStage, which places cards and joining lines by arithmetic on the
 * constants, and then the prize as a fourth column. AddCard names the parts of a card by seat. The
 * title and the winner's name are read again and again from the manager's selected cup, so one
 * page serves whichever cup is chosen.
 */
using Hairpin.Game;

namespace Hairpin.Content.Samples;

/// <summary>The page that a <see cref="TournamentTree"/> plays: seven cards joined by lines, and the prize.</summary>
internal static class BracketChart
{
    private const float CardWidth = 264f;
    private const float CardHeight = 116f;
    /// <summary>
    /// Less the card's width, this leaves a gap of 54 for the lines. From the first column on, the
    /// centres are -468, -150, 168 and, for the prize, 486.
    /// </summary>
    private const float ColumnPitch = 318f;
    /// <summary>
    /// Leaves 14 between the 116 high cards of the first round.
    /// </summary>
    private const float RowPitch = 130f;
    private const float FirstColumn = -468f;
    private const float MiddleRow = -38f;
    private const float LineWidth = 2f;
    private const float DimmedAlpha = 0.12f;

    public static TournamentTree Build(SceneObject canvas, TournamentManager manager)
    {
        Panel page = canvas.AddPage("Bracket", modal: true).Hidden();
        page.AddBackdrop();
        page.AddPageTitle("", MenuUi.TitleLeft).Owner.Add(new LiveText(() => manager.SelectedTournament.title));
        SceneObject chart = page.AddGroup("Chart", Spot.Fill());
        // Both clips drive the CanvasGroup that is added to the chart further down; it has to be
        // there before either plays.
        chart.Add(new Animator { Clips = [Fade("ACTIVE", DimmedAlpha, 1f), Fade("DEACTIVE", 1f, DimmedAlpha)] });
        SceneObject[] quarters = AddStage(chart, 0, "QUARTER-FINALS");
        SceneObject[] semis = AddStage(chart, 1, "SEMI-FINALS");
        SceneObject[] final = AddStage(chart, 2, "FINAL");

        SceneObject prize = chart.AddGroup("Prize", Spot.Center(FirstColumn + 3f * ColumnPitch, MiddleRow, 250f, 250f));
        // Stays empty until the cup is completed and has a winner.
        prize.AddHeadline("", Spot.TopBand(-40f, 40f), 28f, Alignment.Center, Theme.Gold).Owner.Add(new LiveText(() =>
            manager.SelectedTournament is { isCompleted: true, TournamentWinner: { } winner } ? winner.name : ""));
        // The full list holds the cards in round order, quarter-finals first, and shares its
        // objects with the lists for each round.
        TournamentTree tree = page.Owner.Add(new TournamentTree
        {
            panel = page.Owner,
            chart = chart.Add<CanvasGroup>(),
            raceUiObjs = [.. quarters, .. semis, .. final],
            quarterFinalRaceUiObjs = quarters,
            semiFinalRaceUiObjs = semis,
            finalRaceUiObj = final[0],
            prizeTrophyImage = prize.AddPrize(null, Spot.Center(0f, 0f, 250f, 250f), Theme.Gold),
            prizeCoinsText = prize.AddChip("Coins", Spot.Bottom(0f, -40f, 150f, 44f)),
        });

        // The flag is cleared before the reload, because the rebuilt bracket scene would otherwise
        // report a duel.
        page.AddIconButton("Back", Icons.Back, Spot.TopLeft(Theme.Margin, MenuUi.HeaderTop, 60f, MenuUi.HeaderHeight), () =>
        {
            // Also when the duel is already loading: the reload takes its place.
            GameManager.Instance.isPlayerInTournamentRace = false;
            tree.CancelTournament();
            Stage.Reload();
        }).Unfocusable().PressedByEscape();
        page.AddKeyHints([("ESC", "LEAVE THE CUP")]);
        return tree;
    }

    private static AnimationClip Fade(string name, float from, float to) =>
        new AnimationClip(name).Number((chart, alpha) => chart.Require<CanvasGroup>().Alpha = alpha, (0f, from), (0.4f, to));

    /// <param name="round">0 for the quarter-finals.</param>
    private static SceneObject[] AddStage(SceneObject chart, int round, string title)
    {
        int count = Tournament.QuarterFinals >> round;
        // The pitch doubles with each round, 130, 260, 520, which puts a card midway between the
        // two that feed it.
        float x = FirstColumn + round * ColumnPitch, pitch = RowPitch * (1 << round), gap = ColumnPitch - CardWidth;
        chart.AddCaption(title, Spot.Center(x, MiddleRow + 2f * RowPitch + 14f, CardWidth, 22f), 14f, Alignment.Center);
        // The spread runs the selection here and now, once for each card; the lines are added as a
        // side effect of it.
        return [.. Enumerable.Range(0, count).Select(place =>
        {
            // Place 0 is the top. The first two quarter-finals lie at 157 and 27, and the first
            // semi-final at 92, halfway between.
            float y = MiddleRow + ((count - 1) / 2f - place) * pitch;
            // From the card's right edge to the middle of the gap. The final has one too, towards
            // the prize.
            AddLine(x + CardWidth / 2f + gap / 4f, y, gap / 2f, LineWidth);
            if (round > 0)
            {
                // Half this round's pitch is the whole pitch of the round before, so the upright
                // spans its two feeders: 130 for a semi-final. The extra line width closes the
                // corners.
                AddLine(x - ColumnPitch / 2f, y, LineWidth, pitch / 2f + LineWidth);
                AddLine(x - CardWidth / 2f - gap / 4f, y, gap / 2f, LineWidth);
            }
            return AddCard(chart, Spot.Center(x, y, CardWidth, CardHeight));
        })];

        void AddLine(float atX, float atY, float width, float height) =>
            chart.AddImage("Line", Spot.Center(atX, atY, width, height), color: Theme.Hovered);
    }

    private static SceneObject AddCard(SceneObject chart, Spot spot)
    {
        SceneObject card = chart.AddImage("Duel", spot, Plates.Card, Theme.Raised).Owner;
        // Seats count from 1 because the number goes into the part names; the row offset counts
        // from 0.
        for (int seat = 1; seat <= 2; seat++)
        {
            SceneObject row = card.AddGroup("Seat", Spot.TopBand(9f, 36f, 16f).Down(seat - 1, gap: 3f));
            row.AddIcon(Icons.Helmet, Spot.Left(0f, 0f, 34f, 34f)).Named($"Racer_{seat}_Avatar");
            row.AddName("?", Spot.Fill(44f, 2f, 32f, 2f), 19f).Named($"Racer_{seat}_Name");
            row.AddIcon(Icons.Crown, Spot.Right(0f, 0f, 24f, 24f), Theme.Gold).Named($"Racer_{seat}_WinBadge").Hidden();
        }
        card.AddRule(Spot.BottomBand(28f, 1f, 16f));
        card.AddName("", Spot.BottomBand(4f, 22f, 16f), 13f, Alignment.Center, Theme.Cool).Named("RaceState");
        return card;
    }
}
