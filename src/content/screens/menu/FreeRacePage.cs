/*
 * Builds an overlay with the track cards on the left and a column of rules on the right. Pressing
 * a card moves the menu's track cursor, and handlers on the menu's Redrawn event bring the
 * selection marks, title and prize into line with it. Laps, opponents and difficulty are left on
 * the menu as dropdowns, while the race type stays here and is passed on when RACE is pressed.
 */
using Hairpin.Game;
using Quarl;
using static Quarl.OpponentControl;
using static Quarl.RaceManager;

namespace Hairpin.Content;

/// <summary>The page of a free race: any track, owned or not, under rules of the player's choice.</summary>
internal static class FreeRacePage
{
    private const int Columns = 3;
    private const int MostLaps = 5;

    /// <summary>In the order in which <see cref="MenuManager.SelectRaceType"/> numbers them.</summary>
    private static readonly RaceType[] Types = [RaceType.Circuit, RaceType.LapKnockout, RaceType.Elimination, RaceType.Checkpoints];

    /// <summary>
    /// A position in this array is also the dropdown's position, so Value 0 stands for Easy and 2
    /// for Hard.
    /// </summary>
    private static readonly AiDifficulty[] Difficulties = [AiDifficulty.Easy, AiDifficulty.Meduim, AiDifficulty.Hard];

    public static SceneObject Build(SceneObject canvas, MenuManager menu)
    {
        Panel page = canvas.AddOverlay("FREE RACE");
        SceneObject body = page.AddGroup("Body", MenuUi.Body(1200f));
        SceneObject grid = body.AddGroup("Tracks", Spot.LeftBand(0f, 780f));
        Button[] cards = [.. TrackCatalogue.All.Select((track, index) => AddTrack(grid, menu, track, index))];
        page.AnimateEntrance([AddRules(body, menu), .. cards]).nextScaleDelay = 0.02f;
        return menu.trackSelectFreeModePanel = page.Owner;
    }

    private static Button AddTrack(SceneObject grid, MenuManager menu, TrackInfo track, int index)
    {
        // Rounds up, so that a last row that is not full still counts: 7 tracks in 3 columns need
        // (7 + 2) / 3 = 3 rows.
        int rows = (TrackCatalogue.All.Count + Columns - 1) / Columns;
        Button card = grid.AddCard(track.Title, Spot.Cell(index, Columns, rows), () => menu.ShowTrack(index));
        SceneObject chosen = card.AddSelectionMark();
        card.AddImage("Picture", Spot.Fill(10f, 10f, 10f, 34f), TrackPictures.Of(track));
        card.AddName(track.Title, Spot.BottomLeft(12f, 6f, 160f, 24f), 16f);
        card.AddCaption(track.LengthText, Spot.BottomRight(16f, 6f, 64f, 24f), 12f, Alignment.Right);
        // Every card compares its own index with the cursor, so one redraw both clears the old
        // mark and sets the new one.
        menu.Redrawn += () => chosen.SetActive(index == menu.trackIndex);
        return card;
    }

    private static SceneObject AddRules(SceneObject body, MenuManager menu)
    {
        SceneObject column = body.AddGroup("Rules", Spot.RightBand(0f, 396f));
        SceneObject briefing = column.AddPanel("Briefing", Spot.TopBand(0f, 172f));
        Label title = briefing.AddHeadline("", Spot.TopBand(18f, 42f, 22f), 32f);
        // Starts with the first type's goal, because the handler below writes only once the choice
        // changes.
        Label goal =
            briefing.AddBody(RaceBriefing.Of(Types[0]).Goal, Spot.Fill(22f, 66f, 22f, 52f), 17f, Alignment.TopLeft, Theme.Muted);
        briefing.AddRule(Spot.BottomBand(48f, 1f, 22f));
        briefing.AddCaption("FIRST PRIZE", Spot.BottomLeft(22f, 12f, 190f, 24f));
        Label prize = briefing.AddReadout("", Spot.BottomRight(22f, 8f, 140f, 32f), 24f, Alignment.Right, Theme.Gold);
        menu.Redrawn += () =>
            (title.Text, prize.Text) = (menu.TrackInfo().Title, MenuManager.Money(RaceScene.FreeRacePrize(menu.TrackInfo())));

        Spot line = Spot.TopBand(184f, 56f);
        Dropdown type = column.AddDropdown("RACE TYPE", line, Types.Select(each => RaceBriefing.Of(each).Title));
        type.Changed += index => goal.Text = RaceBriefing.Of(Types[index]).Goal;
        menu.lapCountDropdown = column.AddDropdown("LAPS", line.Down(1), Numbers(MostLaps));
        menu.aiCountDropdown = column.AddDropdown("OPPONENTS", line.Down(2), Numbers(TrackCatalogue.MostOpponents));
        menu.aiDifficultyDropdown = column.AddDropdown("DIFFICULTY", line.Down(3), Difficulties.Select(each => $"{each}"));
        // Values count from zero, so 1 picks the second entry, 2 laps.
        menu.lapCountDropdown.Value = 1;

        column.AddPrimaryButton("RACE", Spot.BottomBand(0f, 64f), SceneSound.Audible(() =>
        {
            // A result screen opens this page too, so no mode button need have come before.
            menu.SelectMode(GameMode.FREE);
            // The dropdown counts from zero and SelectRaceType from one: Elimination is at
            // position 2 and is passed as 3.
            menu.SelectRaceType(type.Value + 1);
            menu.Play();
        }), Icons.Flag).FocusedFirst();
        return column;
    }

    private static IEnumerable<string> Numbers(int last) => Enumerable.Range(1, last).Select(number => $"{number}");
}
