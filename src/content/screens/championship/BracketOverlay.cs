/*
 * Builds the hidden bracket page on a canvas of its own, with seven duel cards and the lines that
 * join them, and hands all of it to a TournmentManager. The index of a card ties the parts
 * together: 0 to 3 are the quarter-finals, 4 and 5 the semi-finals and 6 the final. Places,
 * AddCard and the slices in Build all rely on that order, so they have to change together. The
 * stage is read from GameManager while the page is built, so it must be set before Build is
 * called.
 */
using Hairpin.Game;
using Quarl;

namespace Hairpin.Content;

/// <summary>The bracket that plays before each duel: the quarter-finals at both sides, leading in to the final.</summary>
internal static class BracketOverlay
{
    private const float CardWidth = 212f;
    private const float CardHeight = 148f;
    /// <summary>
    /// Less the card's width this leaves a gap of 247 - 212 = 35 between columns, in which the
    /// lines can be seen.
    /// </summary>
    private const float ColumnPitch = 247f;
    private const float QuarterOffset = 130f;
    private const float ZoomSeconds = 0.6f;

    /// <summary>In playing order, from the centre of the bracket.</summary>
    private static readonly Vector2[] Places =
    [
        new(-2f * ColumnPitch, QuarterOffset), new(-2f * ColumnPitch, -QuarterOffset),
        new(2f * ColumnPitch, QuarterOffset), new(2f * ColumnPitch, -QuarterOffset),
        new(-ColumnPitch, 0f), new(ColumnPitch, 0f), Vector2.Zero,
    ];

    /// <summary>The avatars that show a woman, so that names and faces agree.</summary>
    private static readonly int[] Women = [1, 4, 6, 7];

    /// <summary>
    /// Any value past the semi-final reads as the final, which DuelPanels relies on when it asks
    /// for the stage after the current one.
    /// </summary>
    public static string TitleOf(TournmentState stage) => stage switch
    {
        TournmentState.QuarterFinal => "QUARTER-FINAL",
        TournmentState.SemiFinal => "SEMI-FINAL",
        _ => "FINAL",
    };

    /// <summary>Returns it inactive.</summary>
    public static SceneObject Build(RaceUI hud)
    {
        Panel page = Ui.NewCanvas("Championship", RaceScreens.PanelsSortOrder + 1).AddPage("Bracket", modal: true).Hidden();
        page.AddBackdrop();
        page.AddPageTitle(TitleOf(GameManager.Instance.tournmentState));
        page.AddCaption("FIRST PRIZE", Spot.TopRight(Theme.Margin + 184f, 40f, 220f, 24f), align: Alignment.Right);
        SceneObject chart = page.AddGroup("Chart", Spot.Center(0f, 0f, 0f, 0f));
        // The lines run on to the centres of the cards, so they go in first and the cards cover
        // their ends.
        AddLines(chart);
        chart.AddPrize(Icons.Trophy, Spot.Center(0f, 175f, 190f, 190f), Theme.Gold).Color = Theme.Gold;

        (SceneObject Root, TournmentElements Parts)[] cards = [.. Places.Select((_, index) => AddCard(chart, index))];
        // The cards are held in an array because they are read twice, here and for Races; a lazy
        // query would build a second set.
        TournmentElements[] parts = [.. cards.Select(card => card.Parts)];
        // The slices repeat the stages that AddCard derives from the index. With a selected avatar
        // from 0 to 7, Opponents yields seven of the eight faces, one for each quarter-final seat
        // but the player's.
        return page.Owner.Add(new TournmentManager
        {
            winReward = page.AddChip("Prize", Spot.TopRight(Theme.Margin, 30f, 170f, 44f)),
            treeChart = chart,
            opponentsInfos = [.. Opponents()],
            quarterFinalStats = parts[..4],
            semiFinalStats = parts[4..6],
            finalinalStats = parts[6..],
            Races = [.. cards.Select(card => card.Root)],
            raceUI = hud,
        }).Owner;
    }

    /// <summary>Every face but the player's own.</summary>
    private static IEnumerable<OpponentsInfo> Opponents() => Enumerable.Range(0, Avatars.Count)
        .Where(face => face != SaveData.Instance.SelectedAvatar)
        .Select(face => new OpponentsInfo(Women.Contains(face) ? RacerGender.Female : RacerGender.Male, Avatars.Of(face)));

    private static void AddLines(SceneObject chart)
    {
        const float Thickness = 3f;
        // Spans 494, from the centre of one semi-final card to that of the other, and so passes
        // behind the final.
        Line(0f, 0f, 2f * ColumnPitch, Thickness);
        foreach (float side in (float[])[-1f, 1f])
        {
            // The extra thickness closes the corners: 2 * 130 + 3 = 263 reaches the outer edges of
            // both horizontal lines.
            Line(side * ColumnPitch, 0f, Thickness, 2f * QuarterOffset + Thickness);
            // Centred at 1.5 * 247 = 370.5 and 247 wide, it runs from 247 to 494, from the
            // semi-final's column to the quarter-final's.
            Line(side * 1.5f * ColumnPitch, QuarterOffset, ColumnPitch, Thickness);
            Line(side * 1.5f * ColumnPitch, -QuarterOffset, ColumnPitch, Thickness);
        }

        void Line(float x, float y, float width, float height) =>
            chart.AddImage("Line", Spot.Center(x, y, width, height), color: Theme.Hovered);
    }

    private static (SceneObject, TournmentElements) AddCard(SceneObject chart, int index)
    {
        // The cast needs the enum to number the stages 0, 1 and 2 in playing order.
        var stage = (TournmentState)(index < 4 ? 0 : index < 6 ? 1 : 2);
        // The player has the first duel of each stage. In the semi-finals only card 4 gets the
        // ring and the golden caption.
        bool isOwn = stage == GameManager.Instance.tournmentState && index is 0 or 4 or 6;
        Spot spot = Spot.Center(Places[index].X, Places[index].Y, CardWidth, CardHeight);
        Image card = chart.AddImage($"Duel {index + 1}", spot, Plates.Card, Theme.Raised);
        if (isOwn)
            card.AddImage("Ring", Spot.Fill(), Plates.CardRing, Theme.Accent);
        card.Owner.Add(new MRS_Manager
        {
            movementProps = { isLocal = true, moveTime = ZoomSeconds, easeType = MotionProperties.EaseType.easeOutBack },
            scaleProps = { scaleTime = ZoomSeconds, easeType = MotionProperties.EaseType.easeOutBack },
        });

        card.AddRule(Spot.BottomBand(36f, 1f, 14f));
        Label status =
            card.AddCaption(TitleOf(stage), Spot.BottomBand(8f, 22f, 14f), 13f, Alignment.Center, isOwn ? Theme.Gold : Theme.Muted);
        return (card.Owner, new TournmentElements(status, [AddSeat(card, 0), AddSeat(card, 1)]));
    }

    private static RacerElements AddSeat(Image card, int row)
    {
        // The second row starts at 13 + 42 + 6 = 61 and ends at 103, above the rule at 111.
        SceneObject seat = card.AddGroup("Seat", Spot.TopBand(13f, 42f, 16f).Down(row, gap: 6f));
        Image blank = seat.AddImage("Blank", Spot.Left(0f, 0f, 42f, 42f), Plates.Disc, Theme.Slate);
        Image avatar = blank.AddIcon(EmptySeat, Spot.Fill());
        return new RacerElements(avatar, seat.AddHeadline("· · ·", Spot.Fill(54f, 4f, 0f, 4f), 19f));
    }

    private static Sprite EmptySeat =>
        KitSprites.Painted(nameof(EmptySeat), 42f, 42f,
            painter => painter.Text("?", 21f, 21f, 24f, Theme.Muted, Font.Bold), detail: 4f);
}
