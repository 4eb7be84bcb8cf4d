/*
 * Builds the hidden career page: on the left the track's picture, its figures and a ladder of
 * levels, on the right the briefing, the environments and the actions. Static controls go into
 * fields of the menu, which fills them itself. Whatever the menu has no field for, such as the
 * title, the goal or the ladder's marks, is refreshed by handlers on menu.Redrawn, which read the
 * current track, vehicle and environment afresh. Build composes the parts and returns the page's
 * object, which it also stores as the menu's track panel.
 */
using Hairpin.Game;
using Hairpin.Plugins;
using Quarl;

namespace Hairpin.Content;

/// <summary>The career's page: one track with its race, the environment to race it in, and the button that starts or buys it.</summary>
internal static class TrackPage
{
    private const float PictureWidth = 704f;
    /// <summary>
    /// Keeps the proportions of the track pictures. The float width comes first, so the division is
    /// done in floats too. The figures panel is placed from this height and moves with it.
    /// </summary>
    private const float PictureHeight = PictureWidth * TrackPictures.Height / TrackPictures.Width;

    /// <summary>
    /// The order here is the order of the cards on screen. FromLevel is passed on as
    /// unlockAfterLevels, so EVENING gets 3 and MOUNTAINS 5.
    /// </summary>
    private static readonly (EnvironmentEnum Type, Sprite Icon, int FromLevel)[] Skies =
    [
        (EnvironmentEnum.DAY, Icons.Sun, 0),
        (EnvironmentEnum.NIGHT, Icons.Moon, 0),
        (EnvironmentEnum.EVENING, Icons.Sunset, 3),
        (EnvironmentEnum.MOUNTAINS, Icons.Mountain, 5),
    ];

    public static SceneObject Build(SceneObject canvas, MenuManager menu)
    {
        Panel page = canvas.AddPage("Tracks").Hidden();
        page.AddBackdrop().BlocksPointer = true;
        page.AddWayBack(menu.Back, ("← →", "TRACK"), ("↑ ↓", "MOVE"));
        SceneObject body = page.AddGroup("Body", MenuUi.Body(1080f));
        SceneObject left = body.AddGroup("Track", Spot.LeftBand(0f, PictureWidth));
        SceneObject right = body.AddGroup("Race", Spot.RightBand(0f, 356f));

        SceneObject actions = right.AddGroup("Actions", Spot.BottomBand(0f, 120f));
        AddActions(actions, menu);
        // Arguments are evaluated from left to right, so the parts are built in the order in which
        // they are listed for the entrance.
        page.AnimateEntrance(
            AddPicture(left, menu), AddFigures(left, menu), AddLadder(left, menu), AddBriefing(right, menu),
            AddSkies(right, menu), actions);
        return menu.trackSelectPanel = page.Owner;
    }

    private static Image AddPicture(SceneObject column, MenuManager menu)
    {
        Image picture = menu.trackImage = column.AddImage("Picture", Spot.TopBand(0f, PictureHeight));
        Image cover = picture.AddDimmer();
        cover.AddIcon(Icons.Lock, Spot.Center(0f, 44f, 64f, 64f), Theme.Gold);
        cover.AddBody("Win the level before it, or buy it now.", Spot.Center(0f, -22f, 560f, 40f), 21f, Alignment.Center);
        // The menu gets the object that carries the dimmer, the lock and the hint, so switching it
        // off hides all three at once.
        menu.trackLockedImage = cover.Owner;

        picture.AddShade(Alignment.Bottom, 120f);
        Label title = picture.AddHeadline("", Spot.BottomLeft(22f, 12f, 500f, 52f), 42f).Shadowed();
        menu.trackName = picture.AddCaption("", Spot.BottomRight(22f, 22f, 150f, 20f), 15f, Alignment.Right, Theme.Text);
        // The label inside the strip is stored, not the strip, because only the text changes from
        // track to track.
        menu.levelNoText = picture.AddStrip("Level", Spot.TopLeft(16f, 16f, 140f, 34f), Theme.Accent)
            .AddHeadline("", Spot.Fill(14f, 1f, 14f, 1f), 19f, Alignment.Center);
        menu.Redrawn += () => title.Text = menu.TrackInfo().Title;
        return picture;
    }

    private static SceneObject AddFigures(SceneObject column, MenuManager menu)
    {
        SceneObject panel = column.AddPanel("Figures", Spot.TopBand(PictureHeight + Theme.Gap, 76f));
        SceneObject row = panel.AddGroup("Row", Spot.Fill(18f, 14f, 18f, 12f));
        Label Figure(string caption, int place) => row.AddFigure(caption, Spot.Cell(place, 5), Alignment.Center);
        (menu.trackLength, menu.lapCount, menu.aiCount) = (Figure("LENGTH", 0), Figure("LAPS", 1), Figure("OPPONENTS", 2));
        (menu.aiDifficulty, menu.bestTime) = (Figure("DIFFICULTY", 3), Figure("BEST LAP", 4));
        return panel;
    }

    /// <summary>The whole career at a glance, with a click straight to any level.</summary>
    private static SceneObject AddLadder(SceneObject column, MenuManager menu)
    {
        SceneObject ladder = column.AddGroup("Ladder", Spot.BottomBand(0f, 44f));
        // Each pass has its own index and track, so every click handler and redraw handler keeps
        // the level of its own rung. The cells share the width between as many tracks as there are
        // when the page is built.
        foreach ((int index, MenuManager.MenuTrack track) in menu.menuTracks.Index())
        {
            Button rung = ladder.AddCard(track.name, Spot.Cell(index, menu.menuTracks.Length, gap: 8f),
                () => menu.ShowTrack(index)).Unfocusable();
            SceneObject chosen = rung.AddSelectionMark();
            Label number = rung.AddReadout($"{index + 1}", Spot.Fill(), 20f, Alignment.Center);
            Image padlock = rung.AddIcon(Icons.Lock, Spot.Center(0f, 0f, 18f, 18f), Theme.Muted);
            menu.Redrawn += () =>
            {
                // The number and the padlock share the centre of the rung, so just one of them is
                // enabled: the number on an unlocked track, the padlock on a locked one.
                chosen.SetActive(index == menu.trackIndex);
                (number.Enabled, padlock.Enabled) = (track.unlocked, !track.unlocked);
            };
        }
        return ladder;
    }

    /// <summary>
    /// The lines are fitted to the height of 176: the goal ends at 139, and the loan, 22 high and
    /// 12 above the bottom, begins at 142. A longer goal text needs a taller panel, and AddSkies
    /// repeats the 176 to place its list below.
    /// </summary>
    private static SceneObject AddBriefing(SceneObject column, MenuManager menu)
    {
        SceneObject panel = column.AddPanel("Briefing", Spot.TopBand(0f, 176f));
        panel.AddCaption("RACE TYPE", Spot.TopBand(16f, 17f, 22f), 12f);
        menu.raceType = panel.AddHeadline("", Spot.TopBand(33f, 38f, 22f), 30f, color: Theme.Gold);
        Label goal = panel.AddBody("", Spot.TopBand(75f, 64f, 22f), 16f, Alignment.TopLeft);
        Label loan = panel.AddBody("", Spot.BottomBand(12f, 22f, 22f), 14f, color: Theme.Cool);
        menu.Redrawn += () =>
        {
            RaceManager.RaceType type = menu.CurrentTrack.raceType;
            VehicleInfo entered = RacerTemplates.Entered(menu.VehicleInfo(), type);
            goal.Text = RaceBriefing.Of(type).Goal;
            // The line stays empty when the player's own vehicle is the one entered. Otherwise the
            // sentence is translated with its {0} still in place, and the name is put in
            // afterwards, so one translation serves for every vehicle.
            loan.Text = entered == menu.VehicleInfo()
                ? ""
                : string.Format(Localisation.Translate("You borrow the {0} for this race."), entered.ShownName);
        };
        return panel;
    }

    private static SceneObject AddSkies(SceneObject column, MenuManager menu)
    {
        SceneObject list = column.AddGroup("Environments", Spot.TopBand(176f + Theme.Gap, 220f));
        // The component has to exist before the cards, because each card's click handler refers to
        // it. Its list of environments is set once the cards are made.
        EnvironmentSelection selection = list.Add<EnvironmentSelection>();
        selection.environments = [.. Skies.Select((_, row) => AddSky(list, selection, row))];
        menu.Redrawn += () => selection.SelectEnvironment((int)GameManager.Instance.currentSelectedEnvironment);
        return list;
    }

    private static GameplayEnvironment AddSky(SceneObject list, EnvironmentSelection selection, int row)
    {
        (EnvironmentEnum type, Sprite icon, int fromLevel) = Skies[row];
        // The click passes the value of the enum, not the row, so the cards can be reordered
        // without changing what they select.
        Button card = list.AddCard($"{type}", Spot.Cell(row, 1, Skies.Length, gap: 8f),
            SceneSound.Audible(() => selection.SelectEnvironment((int)type)));
        // The mark follows the environment held by the GameManager rather than the click itself,
        // so it is also right when the choice was made elsewhere.
        ShownWhile.Group(card, "Mark", () => GameManager.Instance.currentSelectedEnvironment == type).AddSelectionMark();
        Transform symbol = card.AddIcon(icon, Spot.Left(20f, 0f, 26f, 26f), Theme.Text).Transform;
        card.AddCaption($"{type}", Spot.Left(60f, 0f, 140f, 24f), 15f, color: Theme.Text);
        card.AddBody("", Spot.Right(46f, 0f, 110f, 36f), 13f, Alignment.Right).Named("Description");
        card.AddIcon(Icons.Lock, Spot.Right(18f, 0f, 18f, 18f), Theme.Text).Named("Lock");
        // The symbol grows from 1 to 1.15 at 0.7 seconds and is back at 1 after 1.4, so the loop
        // closes without a jump.
        card.Owner.Add(new Animator
        {
            DefaultClip = new AnimationClip("Pulse", ClipEnd.Loop)
                .Number((_, scale) => symbol.LocalScale = new Vector3(scale), (0f, 1f), (0.7f, 1.15f), (1.4f, 1f)),
        });
        return new GameplayEnvironment { environmentType = type, environmentSelectBtn = card, unlockAfterLevels = fromLevel };
    }

    private static void AddActions(SceneObject actions, MenuManager menu)
    {
        Image prize = actions.AddStrip("Reward", Spot.TopBand(0f, 44f));
        prize.AddCaption("FIRST PRIZE", Spot.Left(22f, 0f, 170f, 24f));
        menu.coinsRewardText = prize.AddReadout("", Spot.Right(22f, 0f, 130f, 34f), 24f, Alignment.Right, Theme.Gold);

        Spot foot = Spot.BottomBand(0f, 64f);
        // BUY and the price share the foot with RACE, which spans its whole width, so the two sets
        // are alternatives. Side by side, 204 and 150 leave just 2 of the column's 356.
        menu.buyTrackButton = actions.AddGoldButton("BUY", Spot.BottomRight(0f, 0f, 204f, 64f), menu.Buy, Icons.Cart);
        // The menu gets the object one level above what AddChip returns, so that hiding the tag
        // takes the whole chip with it and not just its text.
        menu.trackItemPriceTag = actions.AddChip("Price", Spot.BottomLeft(0f, 10f, 150f, 44f)).Transform.Parent?.Owner;
        menu.raceButton = actions.AddPrimaryButton("RACE", foot, SceneSound.Audible(() =>
        {
            // The mode is set before Play, so this button starts a career race whatever mode was
            // selected before.
            menu.SelectMode(GameMode.CAREER);
            menu.Play();
        }), Icons.Flag).FocusedFirst();
    }
}
