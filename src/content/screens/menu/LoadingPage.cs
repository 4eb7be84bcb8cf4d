/*
 * Builds the loading page with only its title and progress bar, and adds the briefing when the
 * page is enabled, since mode, race type, track and vehicle are read at that moment. The briefing
 * is either the endless mode's picture and hint or a track with its goal. The bar and the page are
 * handed to the menu. Nothing clears the body before it is filled, so the page relies on being
 * enabled once.
 */
using Hairpin.Game;
using Quarl;

namespace Hairpin.Content;

/// <summary>What the player reads while a race loads: the track, the goal and the keys that drive.</summary>
internal static class LoadingPage
{
    private const float PictureWidth = 576f;
    /// <summary>
    /// Keeps the proportions of the track pictures at a width of 576.
    /// </summary>
    private const float PictureHeight = PictureWidth * TrackPictures.Height / TrackPictures.Width;

    public static SceneObject Build(SceneObject canvas, MenuManager menu)
    {
        Panel page = canvas.AddPage("Loading", modal: true).Hidden();
        page.AddBackdrop();
        page.AddPageTitle("LOADING");
        menu.loadingBar = page.AddProgressBar("Progress", Spot.BottomBand(48f, 10f, Theme.Margin));
        menu.loadingBar.Fill = 0f;

        // A menu launches once, and only then is it known what there is to tell.
        SceneObject body = page.AddGroup("Body", Spot.Center(0f, 0f, 1200f, 450f));
        page.Owner.Add(new EnableDisableEventHandler { onEnableEvent = () => SceneObject.Assemble(() => Fill(body, menu)) });
        return menu.loadingPanel = page.Owner;
    }

    private static SceneObject Fill(SceneObject body, MenuManager menu)
    {
        GameManager game = GameManager.Instance;
        // Endless shows no track and no race goal, so it returns before either is looked up.
        if (game.currentGameMode == GameMode.ENDLESS)
        {
            body.AddPrize(Icons.Endless, Spot.Top(0f, 0f, 300f, 300f), Theme.Cool);
            body.AddHeadline("ENDLESS", Spot.Top(0f, 300f, 800f, 60f), 46f, Alignment.Center);
            body.AddBody("Dodge the traffic, grab the coins", Spot.Top(0f, 362f, 800f, 32f), 21f, Alignment.Center, Theme.Muted);
            body.AddKeyHints([("← →", "CHANGE LANE")], Spot.BottomBand(0f, 24f), Alignment.Center);
            return body;
        }

        // A league is run at its own venue, which the menu's track cursor need not point at; the
        // other modes that get this far use the cursor's track.
        TrackInfo track = game.currentGameMode == GameMode.LEAGUES
            ? MenuTables.Current.LeagueNumber(game.CurrentLevel).Venue
            : menu.TrackInfo();
        // With keys to list, the race takes the left 576 of the body's 1200 and the controls the
        // right 600, which leaves a gap of 24. A touch device gets no key table, so there the race
        // stands in the middle.
        SceneObject race =
            body.AddGroup("Race", App.IsTouchDevice ? Spot.Center(0f, 0f, PictureWidth, 450f) : Spot.LeftBand(0f, PictureWidth));
        Image picture = race.AddImage("Picture", Spot.TopBand(0f, PictureHeight), TrackPictures.Of(track));
        picture.AddShade(Alignment.Bottom, 110f);
        picture.AddHeadline(track.Title, Spot.BottomBand(12f, 48f, 22f), 38f).Shadowed();
        SceneObject goal = race.AddPanel("Goal", Spot.Fill(0f, PictureHeight + Theme.Gap, 0f, 0f));
        RaceBriefing.AddGoal(goal.AddGroup("Text", Spot.Fill(22f, 16f, 22f, 10f)), game.raceType, Alignment.TopLeft);
        if (!App.IsTouchDevice)
        {
            SceneObject keys = body.AddPanel("Controls", Spot.RightBand(0f, 600f));
            keys.AddHeadline("CONTROLS", Spot.TopBand(22f, 36f, 26f), 26f);
            DrivingKeys.AddTable(keys.AddGroup("Keys", Spot.Fill(26f, 70f, 26f, 20f)), RaceChoice.FromMenu(track, menu.VehicleInfo()));
        }
        return body;
    }
}
