/*
 * Lays out the menu's first page and wires its buttons to the menu. A mode button selects its mode
 * and moves on to the vehicle page, whereas the next race card selects the career and a track
 * itself and goes straight to the track page. The profile and language buttons start blank and
 * hand their icons and labels to the menu, while the next race card fills itself on the menu's
 * Redrawn event. The page starts hidden and is stored as the menu's mainPanel.
 */
using Hairpin.Game;
using Quarl;

namespace Hairpin.Content;

/// <summary>The menu's first page: the five modes, the next career race, and the way to profile, language and daily reward.</summary>
internal static class MainPage
{
    private const float ColumnWidth = 380f;

    /// <summary>
    /// The order here is the order on screen, and the first entry is the one that gets the focus.
    /// </summary>
    private static readonly (GameMode Mode, string Title, string Detail, Sprite Icon)[] Modes =
    [
        (GameMode.CAREER, "CAREER", "Win your way through every track", Icons.Flag),
        (GameMode.FREE, "FREE RACE", "Any track, your own rules", Icons.Steering),
        (GameMode.CHAMPIONSHIP, "CHAMPIONSHIP", "Three duels for the cup", Icons.Trophy),
        (GameMode.LEAGUES, "LEAGUES", "Pay the fee, race for big prizes", Icons.Podium),
        (GameMode.ENDLESS, "ENDLESS", "Dodge the traffic, grab the coins", Icons.Endless),
    ];

    /// <param name="dialogs">The group whose children are the dialogs that may open over the page.</param>
    public static void Build(SceneObject canvas, MenuManager menu, Hux_DailyRewards daily, SceneObject languageDialog, SceneObject dialogs)
    {
        Panel page = canvas.AddPage("Main").Hidden();
        page.AddShade(Alignment.Left, 620f);
        page.AddShade(Alignment.Bottom, 130f);
        // One factor for both sides keeps the logo's proportions.
        page.AddIcon(Logo.Sprite, Spot.TopLeft(Theme.Margin - 6f, 22f, 0.56f * Logo.Width, 0.56f * Logo.Height));

        SceneObject column = page.AddGroup("Modes", Spot.Left(Theme.Margin, -36f, ColumnWidth, 480f));
        Button[] modes = [.. Modes.Select((entry, row) => AddMode(column, menu, row))];
        modes[0].FocusedFirst();
        SceneObject extras = column.AddGroup("Extras", Spot.BottomBand(14f, 48f));
        AddDailyButton(extras, daily);
        extras.AddButton("QUIT", Spot.Right(0f, 0f, 134f, 48f), menu.Back);

        AddIdentity(page, menu, languageDialog);
        page.AnimateEntrance([.. modes, extras, AddNextRace(page, menu)]);
        AddKeyHints(page, dialogs);
        menu.mainPanel = page.Owner;
    }

    /// <summary>Escape quits from this page, but only closes a dialog that is open over it.</summary>
    private static void AddKeyHints(Panel page, SceneObject dialogs)
    {
        // The two conditions are opposites, so just one set of hints is due at any moment.
        ShownWhile.Group(page, "Page keys", () => !IsAnyOpen(dialogs))
            .AddKeyHints([("↑ ↓", "MOVE"), ("ENTER", "SELECT"), ("ESC", "QUIT")]);
        ShownWhile.Group(page, "Dialog keys", () => IsAnyOpen(dialogs))
            .AddKeyHints([("← → ↑ ↓", "MOVE"), ("ENTER", "SELECT"), ("ESC", "BACK")]);
    }

    private static bool IsAnyOpen(SceneObject dialogs)
    {
        // Looks only at the group's direct children and their own active flag, which is what
        // opening and closing a dialog switches. A dialog placed outside the group, or wrapped in
        // another object, would not be noticed.
        IReadOnlyList<Transform> children = dialogs.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            if (children[i].Owner.ActiveSelf)
                return true;
        }
        return false;
    }

    private static Button AddMode(SceneObject column, MenuManager menu, int row)
    {
        (GameMode mode, string title, string detail, Sprite icon) = Modes[row];
        return column.AddMenuButton(title, icon, Spot.TopBand(0f, 70f).Down(row), () =>
        {
            // The mode is set first, because the way on from the vehicle page depends on the
            // current mode.
            menu.SelectMode(mode);
            menu.VehicleSelect();
        }, detail);
    }

    private static void AddDailyButton(SceneObject row, Hux_DailyRewards daily)
    {
        Action open = SceneSound.Audible(() => daily.ShowDailyRewardsPanel(forceShow: true));
        Button button = row.AddButton("DAILY REWARD", Spot.Left(0f, 0f, 240f, 48f), open, Icons.Gift);
        // Only the badge depends on a reward being due; the button itself stays in place.
        ShownWhile.Group(button, "Due", () => daily.isRewardAvailable)
            .AddImage("Badge", Spot.TopRight(-4f, -8f, 24f, 24f), Plates.Disc, Theme.Gold)
            .AddReadout("!", Spot.Fill(), 17f, Alignment.Center, Theme.Night);
    }

    private static void AddIdentity(Panel page, MenuManager menu, SceneObject languageDialog)
    {
        // The language button begins 8 past the wallet and is 150 wide, so the profile button
        // follows at 8 + 150 + 8 = 166.
        Spot place = Spot.TopRight(MenuScreens.HeaderRight + 8f, MenuUi.HeaderTop, 150f, MenuUi.HeaderHeight);
        Button language = page.AddButton("", place, MenuUi.Opening(languageDialog)).Named("Language");
        menu.selectedCountryFlag = language.AddIcon(null, Spot.Left(16f, 0f, 30f, 20f));
        menu.selectedLanguage = language.AddCaption("", Spot.Fill(54f, 2f, 14f, 2f), 14f, color: Theme.Text);

        place = Spot.TopRight(MenuScreens.HeaderRight + 166f, MenuUi.HeaderTop, 210f, MenuUi.HeaderHeight);
        // The window is looked up at the press, and if the menu has none, nothing opens.
        Button profile = page.AddButton("", place, SceneSound.Audible(() => menu.profileWindowPanel?.SetActive(true))).Named("Profile");
        menu.playerAvatarImage = profile.AddIcon(null, Spot.Left(14f, 0f, 34f, 34f));
        menu.playerNameText = profile.AddName("", Spot.Fill(58f, 2f, 14f, 2f), 17f);
    }

    /// <summary>A short cut to the career's track page, past the choice of vehicle.</summary>
    private static Button AddNextRace(Panel page, MenuManager menu)
    {
        // The track cursor starts where the career stands, but the other modes move it.
        int? next = null;
        Button card = page.AddCard("Next race", Spot.BottomRight(Theme.Margin, 28f, 380f, 92f), () =>
        {
            menu.SelectMode(GameMode.CAREER);
            // No track is remembered before the first redraw, so a press until then uses the
            // cursor.
            menu.SelectTrack(next ?? menu.trackIndex);
            menu.TrackSelect();
        });
        Image picture = card.AddImage("Picture", Spot.Left(10f, 0f, 128f, 72f));
        card.AddCaption("NEXT RACE", Spot.TopLeft(152f, 13f, 190f, 18f), 12f, color: Theme.Gold);
        Label title = card.AddHeadline("", Spot.TopLeft(152f, 30f, 190f, 30f), 23f);
        Label type = card.AddCaption("", Spot.TopLeft(152f, 61f, 190f, 18f), 12f);
        card.AddIcon(Icons.Right, Spot.Right(14f, 0f, 18f, 18f), Theme.Muted);
        menu.Redrawn += () =>
        {
            // Takes the cursor's track on the first redraw and keeps it. If that was 4 and the
            // free race page later moves the cursor to 7, the card still shows and selects track
            // 4.
            TrackInfo track = TrackCatalogue.All[next ??= menu.trackIndex];
            (picture.Sprite, title.Text, type.Text) = (TrackPictures.Of(track), track.Title, RaceBriefing.Of(track.RaceType).Title);
        };
        return card;
    }
}
