/*
 * Builds a single row of cards from the league table and gives the menu one LeagueTracks for each,
 * in the table's order. Each of these joins a league's figures with its card's blank fee and prize
 * labels, so that the menu can write them. A press only reports the league's number to the menu,
 * which also receives the message line at the foot of the page.
 */
using Quarl;

namespace Hairpin.Content;

/// <summary>The page with a card for each league.</summary>
internal static class LeaguesPage
{
    public static SceneObject Build(SceneObject canvas, MenuManager menu)
    {
        Panel page = canvas.AddOverlay("LEAGUES");
        SceneObject body = page.AddGroup("Body", MenuUi.Body(1200f));
        body.AddBody("One race for one fee. The prize is divided by your place, and the fee is not returned.",
            Spot.TopBand(0f, 36f), 18f, color: Theme.Muted);
        SceneObject row = body.AddGroup("Cards", Spot.Fill(0f, 48f, 0f, 0f));
        menu.leagueTracks = [.. MenuTables.Current.Leagues.Select((league, index) => AddLeague(row, menu, league, index))];
        menu.leagueInfo = page.AddMessageLine();
        page.AnimateEntrance(row.Transform.Children);
        return page.Owner;
    }

    private static MenuManager.LeagueTracks AddLeague(SceneObject row, MenuManager menu, LeagueInfo league, int index)
    {
        var card = EntryCard.Add(row, league.Title, Spot.Cell(index, MenuTables.Current.Leagues.Length, gap: 24f));
        // SelectLeagueTrack counts from one: the card at index 0 selects league 1.
        card.Button.Clicked += SceneSound.Audible(() => menu.SelectLeagueTrack(index + 1));
        // The lower 70 stay free for the row of figures, which takes 48 of them, starting 8 above
        // the bottom.
        Image picture = card.Top.AddImage("Picture", Spot.Fill(0f, 0f, 0f, 70f), TrackPictures.Of(league.Venue));
        picture.AddShade(Alignment.Bottom, 70f);
        picture.AddName(league.Track, Spot.BottomBand(8f, 26f, 14f), 19f).Shadowed();

        SceneObject figures = card.Top.AddGroup("Figures", Spot.BottomBand(8f, 48f));
        (string Caption, object Value)[] facts =
            [("LAPS", league.Laps), ("OPPONENTS", league.Opponents), ("DIFFICULTY", league.Difficulty)];
        foreach ((int place, (string caption, object value)) in facts.Index())
            figures.AddFigure(caption, Spot.Cell(place, facts.Length), Alignment.Center).Text = $"{value}";

        // The entry fee goes in as the price of unlocking, and every league starts out locked.
        return new MenuManager.LeagueTracks
        {
            priceText = card.Fee,
            rewardText = card.Prize,
            isLocked = true,
            unlockPrice = league.Fee,
            winReward = league.Prize,
            laps = league.Laps,
            aiCount = league.Opponents,
            aiDifficulty = league.Difficulty,
        };
    }
}
