/*
 * Puts together the championship page: a stepper for the track over a row of entry cards, one for
 * each championship in the menu's tables. AddCup builds a card and returns its data, and Build
 * gives these in table order to a TournamentSelection on the page. The menu holds the chosen
 * track; the page only asks it for another and listens for its redraws.
 */
using Hairpin.Game;
using Quarl;

namespace Hairpin.Content;

/// <summary>The page with a card for each championship, and the choice of the track for its duels.</summary>
internal static class ChampionshipPage
{
    public static SceneObject Build(SceneObject canvas, MenuManager menu)
    {
        Panel page = canvas.AddOverlay("CHAMPIONSHIP");
        SceneObject body = page.AddGroup("Body", MenuUi.Body(1200f));
        SceneObject row = body.AddGroup("Cards", Spot.Fill(0f, 72f, 0f, 0f));
        page.Owner.Add(new TournamentSelection
        {
            tournamentsInfo = [.. MenuTables.Current.Championships.Select((cup, index) => AddCup(row, menu, cup, index))],
            infoText = page.AddMessageLine(),
            menuManager = menu,
        });

        body.AddBody("Win three one-lap duels to take the prize. Lose one, and your fee comes back.",
            Spot.TopLeft(0f, 0f, 700f, 52f), 18f, color: Theme.Muted);
        Label track = body.AddStepper("TRACK", Spot.TopRight(0f, 0f, 470f, 52f), step => menu.ShowTrack(menu.trackIndex + step));
        // The label starts empty and gets its title when the menu raises Redrawn, which also
        // covers changes of track made elsewhere.
        menu.Redrawn += () => track.Text = menu.TrackInfo().Title;
        // Takes the row's children as they are now, so it has to come after the cards are added.
        page.AnimateEntrance(row.Transform.Children);
        return page.Owner;
    }

    private static TournamentsInfo AddCup(SceneObject row, MenuManager menu, ChampionshipInfo cup, int index)
    {
        // The table's length sets the width of a cell, so another championship narrows all the
        // cards.
        var card = EntryCard.Add(row, cup.Title, Spot.Cell(index, MenuTables.Current.Championships.Length, gap: 24f));
        card.Button.Clicked += menu.ButtonSFX;
        card.Top.AddImage("Glow", Spot.Center(0f, 0f, 250f, 250f), Plates.Glow, cup.Metal with { A = 0.3f });
        card.Top.AddPrize(Icons.Trophy, Spot.Center(0f, 0f, 250f, 250f), cup.Metal).Color = cup.Metal;
        return new TournamentsInfo
        {
            tournamentTitle = cup.Title,
            unlockPrice = cup.Fee,
            winReward = cup.Prize,
            tournamentCard = card.Button.Owner.Add(
                new TournamentCard
                {
                    tournamentTitle = card.Title,
                    tournamentBtn = card.Button,
                    entryFeeText = card.Fee,
                    rewardText = card.Prize,
                }),
        };
    }
}
