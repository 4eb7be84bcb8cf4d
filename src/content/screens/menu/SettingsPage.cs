/*
 * Builds the hidden settings page with two sections side by side and, if there is a store address,
 * two links in the corner. The controls are stored in fields of the menu, which is left to fill
 * them and read them. The second section depends on the device: touch settings on a touch device,
 * otherwise a table of the driving keys, in which case the menu's mobile fields are not assigned
 * here.
 */
using Quarl;

namespace Hairpin.Content;

/// <summary>The settings, with the driving keys beside them, or on a touch device the settings of its controls.</summary>
internal static class SettingsPage
{
    private const float Padding = 26f;

    /// <summary>
    /// Settings are stacked by moving this spot down a whole line at a time, so a change of its
    /// height or top shifts the sliders, fields and toggles below it too.
    /// </summary>
    private static readonly Spot FirstLine = Spot.TopBand(76f, 54f, Padding);

    public static SceneObject Build(SceneObject canvas, MenuManager menu)
    {
        Panel page = canvas.AddPage("Settings page").Hidden();
        page.AddBackdrop().BlocksPointer = true;
        page.AddWayBack(menu.Back, ("↑ ↓", "MOVE"), ("← →", "CHANGE"));
        // Only the size of the shared body spot is replaced; its other values stay as MenuUi.Body
        // gives them.
        SceneObject body = page.AddGroup("Body", MenuUi.Body(1200f) with { Size = new Vector2(1200f, 490f) });
        SceneObject game = AddSection(body, "GAME", 0), controls = AddSection(body, "CONTROLS", 1);
        AddGameSettings(game, menu);
        if (App.IsTouchDevice)
            AddTouchSettings(controls, menu);
        else
            DrivingKeys.AddTable(controls.AddGroup("Keys", Spot.Fill(Padding, 76f, Padding, Padding)));
        AddStoreLinks(page, menu);
        page.AnimateEntrance(game, controls);
        return menu.settingsPanel = page.Owner;
    }

    private static SceneObject AddSection(SceneObject body, string title, int column)
    {
        SceneObject panel = body.AddPanel(title, Spot.Cell(column, 2, gap: 24f));
        panel.AddHeadline(title, Spot.TopBand(22f, 36f, Padding), 26f);
        return panel;
    }

    private static void AddGameSettings(SceneObject panel, MenuManager menu)
    {
        menu.masterVolume = panel.AddSlider("VOLUME", FirstLine).FocusedFirst();
        menu.graphicLevel = panel.AddDropdown("GRAPHICS", FirstLine.Down(1), Quality.Names);
        menu.playerName = panel.AddInputField("RACER NAME", FirstLine.Down(2), "Shown in the standings");
        (menu.dayEnv, menu.nightEnv) = AddPair(panel, "USUAL TIME OF DAY", 300f, ("DAY", Icons.Sun), ("NIGHT", Icons.Moon));
    }

    private static void AddTouchSettings(SceneObject panel, MenuManager menu)
    {
        menu.mobileAutoAcceleration = panel.AddToggle("AUTO ACCELERATION", FirstLine);
        (menu.mobileTouchSteer, menu.mobileTiltSteer) =
            AddPair(panel, "STEERING", 146f, ("TOUCH", Icons.Steering), ("TILT", Icons.Tilt));
        (menu.lhsControls, menu.rhsControls) =
            AddPair(panel, "BUTTONS", 300f, ("LEFT-HANDED", Icons.Left), ("RIGHT-HANDED", Icons.Right));
        // The two handlers are bound to the toggles just stored by AddPair, so these lines have to
        // come after it.
        WhenSwitchedOn(menu.mobileTouchSteer, menu.ToggleTouchControl);
        WhenSwitchedOn(menu.mobileTiltSteer, menu.ToggleTiltControl);
    }

    /// <summary>Each steering choice switches the other off, and must not be chosen by that in turn.</summary>
    private static void WhenSwitchedOn(Toggle toggle, Action<bool> choose) => toggle.Changed += on =>
    {
        // Choosing TILT switches TOUCH off, which raises Changed on TOUCH with false. That call
        // ends here, so choose only ever receives true.
        if (on)
            choose(on);
    };

    /// <summary>
    /// The caption is 22 high and the choices start 30 below its top, 104 high. STEERING at 146
    /// thus has its buttons from 176 to 280, clear of the BUTTONS caption at 300. Both choices get
    /// the same ToggleGroup.
    /// </summary>
    private static (Toggle, Toggle) AddPair(
        SceneObject panel, string caption, float top, (string Text, Sprite Icon) first, (string Text, Sprite Icon) second)
    {
        panel.AddCaption(caption, Spot.TopBand(top, 22f, Padding));
        ToggleGroup pair = panel.AddGroup(caption, Spot.TopBand(top + 30f, 104f, Padding)).Add<ToggleGroup>();
        return (pair.AddChoice(first.Text, first.Icon, Spot.Cell(0, 2), pair),
            pair.AddChoice(second.Text, second.Icon, Spot.Cell(1, 2), pair));
    }

    private static void AddStoreLinks(Panel page, MenuManager menu)
    {
        // Without an address neither link is added, RATE US included. The address must not be
        // null, since its length is read.
        if (menu.storeAddress.Length == 0)
            return;

        Spot link = Spot.BottomRight(Theme.Margin, 14f, 200f, 40f);
        page.AddButton("RATE US", link.Across(-1), menu.RateUs, Icons.Star);
        page.AddButton("MORE GAMES", link, () => menu.MoreGames(menu.storeAddress), Icons.Globe);
    }
}
