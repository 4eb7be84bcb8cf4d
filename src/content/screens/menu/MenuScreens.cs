/*
 * Builds the whole menu on one canvas and fills in many of the menu manager's fields along the
 * way. The layers are created before their contents, so the order of the layers, not the order in
 * which pages are built, decides what lies in front. The order of building follows from what needs
 * what: overlays and dialogs come before the main and vehicle pages, which are given the means to
 * open them.
 */
using Hairpin.Game;
using Quarl;

namespace Hairpin.Content;

/// <summary>Stacks the menu's screens from the back to the front: pages, header, the modes' overlays, dialogs, loading.</summary>
internal static class MenuScreens
{
    private const float GearWidth = 56f;
    private const float WalletWidth = 170f;

    /// <summary>How much of the top edge the wallet and the settings button take, from the right.</summary>
    public const float HeaderRight = Theme.Margin + GearWidth + WalletWidth + 8f;

    public static void Build(MenuManager menu, ShowroomView view)
    {
        SceneObject canvas = Ui.NewCanvas("Screens");
        // Has to come first: at the back, it gets only the pointer events that nothing in front
        // takes.
        AddOrbitArea(canvas, view.Rig);
        SceneObject pages = Layer("Pages"), header = Layer("Header"), overlays = Layer("Overlays");
        // Created between two layers, so the wallet lies over the overlay pages but under the
        // dialogs. Its offset, HeaderRight - WalletWidth, leaves 8 between it and the settings
        // button.
        menu.playerCurrency =
            canvas.AddChip("Wallet", Spot.TopRight(HeaderRight - WalletWidth, MenuUi.HeaderTop, WalletWidth, MenuUi.HeaderHeight));
        SceneObject dialogs = Layer("Dialogs");

        // Over the dialogs too, since it matters as long as it lasts; under the loading page, which tells of the race to come.
        canvas.AddProgressNotice();

        SceneObject freeRace = FreeRacePage.Build(overlays, menu);
        SceneObject championships = ChampionshipPage.Build(overlays, menu);
        SceneObject leagues = LeaguesPage.Build(overlays, menu);
        SceneObject language = LanguageDialog.BuildClosed(dialogs);
        Hux_DailyRewards daily = DailyRewardsDialog.Build(dialogs, menu);
        ProfileDialog.Build(dialogs, menu);
        WelcomeDialog.Build(dialogs, menu);
        PromptDialog.Build(dialogs, menu);

        MainPage.Build(pages, menu, daily, language, dialogs);
        // The mode is read at the press, not while building, and the action it picks is then
        // called at once by the trailing brackets. A mode without a line of its own, such as
        // career, goes on to the track page.
        VehiclePage.Build(pages, menu, goOn: () => (GameManager.Instance.currentGameMode switch
        {
            GameMode.FREE => MenuUi.Opening(freeRace),
            GameMode.CHAMPIONSHIP => MenuUi.Opening(championships),
            GameMode.LEAGUES => MenuUi.Opening(leagues),
            GameMode.ENDLESS => SceneSound.Audible(menu.Play),
            _ => menu.TrackSelect,
        })());
        RimsPage.Build(pages, menu);
        VehiclePage.AddStats(pages, menu);
        view.Covers.AddRange(
            freeRace, championships, leagues, TrackPage.Build(pages, menu), SettingsPage.Build(pages, menu),
            LoadingPage.Build(canvas, menu));
        FillHeader(header, menu);
        // Added once the dialogs are built, since it watches this group's children as they stand
        // when it starts.
        dialogs.Add(new FirstRunDialogs(menu, daily));

        SceneObject Layer(string name) => canvas.AddGroup(name, Spot.Fill());
    }

    /// <summary>Whatever no control covers: a drag there swings the camera round.</summary>
    private static void AddOrbitArea(SceneObject canvas, MenuCamera rig)
    {
        PointerEvents area = canvas.AddGroup("Orbit area", Spot.Fill()).Add<PointerEvents>();
        area.Pressed += () => rig.MouseOverRectTransform(true);
        area.Entered += () => rig.MouseOverRectTransform(true);
        area.Exited += () => rig.MouseOverRectTransform(false);
    }

    private static void FillHeader(SceneObject header, MenuManager menu)
    {
        // The text starts empty and is left to the menu, through menuState; the handler only hides
        // the title on the main page.
        Label title = menu.menuState = header.AddPageTitle("", MenuUi.TitleLeft);
        menu.Redrawn += () => title.Owner.SetActive(menu.state != MenuManager.State.Main);
        header.AddIconButton("Settings", Icons.Gear,
            Spot.TopRight(Theme.Margin, MenuUi.HeaderTop, GearWidth, MenuUi.HeaderHeight), menu.Settings);

        // Both arrows start hidden and are handed to the menu. They cannot take the focus, so they
        // are worked by pointer or by their shortcut keys.
        menu.prevArrow = Arrow("Previous", Icons.Left, -1f, menu.PreviousArrow, Key.LeftArrow, Key.PadLeft, Key.PadLeftBumper);
        menu.nextArrow = Arrow("Next", Icons.Right, 1f, menu.NextArrow, Key.RightArrow, Key.PadRight, Key.PadRightBumper);

        SceneObject Arrow(string name, Sprite icon, float side, Action step, params Key[] keys) =>
            header.AddIconButton(name, icon, Spot.Center(side * 586f, 20f, 60f, 64f), step).Unfocusable()
                .WithShortcuts(keys).Hidden().Owner;
    }
}
