/*
 * Builds the "Widgets" scene in one pass: a modelled road as backdrop, then a canvas that holds
 * one page and a gallery dialog. Build makes the dialog first, because a menu button shows it, and
 * passes the coin label to the menu, because BUY rewrites it. BuildGauges returns a callback that
 * BuildForm hooks to its speed slider, so the dial and the stat bar follow the form. Nothing is
 * kept in mutable fields: the widgets hold the state, and the handlers reach them through captured
 * variables.
 */
namespace Hairpin.Content.Samples;

/// <summary>Every widget of the screens' kit, at work over a lit scene.</summary>
public static class WidgetsSample
{
    private const float ColumnTop = 112f;

    public static Scene Scene { get; } = new("Widgets", Build);

    private static void Build()
    {
        BuildScenery();
        SceneObject canvas = Ui.NewCanvas("Canvas");
        Panel page = canvas.AddPage("Page");
        // Made before the menu, whose GALLERY button shows it. It comes back already hidden.
        Dialog gallery = BuildGallery(canvas);
        page.AddShade(Alignment.Left, 700f);
        page.AddShade(Alignment.Bottom, 150f);
        page.AddIcon(Logo.Sprite, Spot.TopLeft(24f, 20f, 368f, 115f));
        Label coins = page.AddChip("Coins", Spot.TopRight(Theme.Margin + 64f, 32f, 170f, 44f));
        coins.Text = "$12,500";
        page.AddIconButton("Quit", Icons.Exit, Spot.TopRight(Theme.Margin, 32f, 58f, 44f), App.Quit);

        BuildMenu(page, gallery, coins);
        // Arguments run from left to right: the empty form panel is added, then the gauges, and
        // only then does BuildForm fill the panel with a callback whose dial and bar exist.
        BuildForm(page.AddPanel("Form", Spot.TopRight(Theme.Margin, ColumnTop - 14f, 420f, 452f)), BuildGauges(page));
        page.AddKeyHints([("↑ ↓", "MOVE"), ("ENTER", "SELECT"), ("ESC", "BACK")]);
    }

    private static void BuildScenery()
    {
        Atmosphere.Sky = new Sky();
        new SceneObject("Camera") { Tag = Camera.MainTag }.At(new Vector3(0f, 2.4f, -8f), new Vector3(8f, 0f, 0f)).Add<Camera>();
        SampleStage.AddSun(elevation: 40f, bearing: 55f);

        // One builder gathers the ground, kerbs, trees and cones, and becomes a single model after
        // the loop.
        var scenery = new MeshBuilder();
        // The grass is centred at -0.6 and the road at -0.5, both 1 high, so the road's top lies
        // at 0 and the grass 0.1 below it. At equal heights the two surfaces would flicker.
        scenery.With(Palette.Grass).Box(new Vector3(0f, -0.6f, 0f), new Vector3(600f, 1f, 600f));
        scenery.With(Palette.Asphalt).Box(new Vector3(0f, -0.5f, 0f), new Vector3(9f, 1f, 600f));
        for (int i = 0; i < 40; i++)
        {
            scenery.Mirrored(() =>
            {
                // Pieces 2 long at steps of 2 join into one kerb from z = -8 on, red for even i
                // and white for odd.
                scenery.With(i % 2 == 0 ? Palette.Red : Palette.White)
                    .Box(new Vector3(4.8f, 0f, i * 2f - 8f), new Vector3(0.8f, 0.1f, 2f));
                // The remainder scatters the trees without a random source, so each build looks
                // the same: i = 1, 2, 3 give x = 16, 12, 19. It stays within 9 to 19, clear of the
                // kerb.
                scenery.With(Palette.Pine).Cone(new Vector3(9f + i * 7 % 11, 0f, i * 4f), 1.8f, 5f + i % 3, 7);
            });
            // Outside the mirrored block, so there is one cone a step, at x = -1.2 for even i and
            // 0.4 for odd.
            scenery.With(Palette.Orange).Cone(new Vector3(i % 2 * 1.6f - 1.2f, 0f, i * 4f), 0.3f, 0.9f);
        }
        scenery.ToModel("Scenery").AddTo(new SceneObject("Scenery"));
        // Turned by 90 degrees to lie flat, and raised 0.02 so that it does not sink into the
        // road's top at 0.
        new SceneObject("Road writing").At(new Vector3(1.3f, 0.02f, 2f), new Vector3(90f, 0f, 0f))
            .Add(new TextMesh { Text = "SLOW\nDOWN", Font = Font.Bold, CharacterSize = 0.7f, Color = Palette.White });
    }

    private static void BuildMenu(Panel page, Dialog gallery, Label coins)
    {
        Spot line = Spot.TopLeft(Theme.Margin, 160f, 350f, 64f);
        Button[] buttons =
        [
            page.AddMenuButton("GALLERY", Icons.Trophy, line, () => gallery.Root.SetActive(true), "Icons, avatars and tables")
                .FocusedFirst(),
            page.AddMenuButton("RESTART", Icons.Restart, line.Down(1), () => Stage.Load(Scene.Name), "Play the entrance again"),
            page.AddGoldButton("BUY", Spot.TopLeft(Theme.Margin, 318f, 170f, 48f), () => coins.Text = "$0", Icons.Cart),
            page.AddButton("LOCKED", Spot.TopLeft(Theme.Margin + 174f, 318f, 170f, 48f), icon: Icons.Lock),
        ];
        // This is LOCKED only while it stays last in the array; a button added after it would be
        // disabled instead.
        buttons[^1].Interactable = false;
        page.AnimateEntrance(buttons);

        // The bands are placed by hand to fit the height of 250: the last text starts at 178 and
        // is 62 high, so it ends at 240.
        SceneObject scripts = page.AddPanel("Scripts", Spot.BottomLeft(Theme.Margin, 70f, 350f, 250f));
        scripts.AddBody("Text wraps, shrinks to fit, and takes <color=#FFC53D>colour</color> and <size=26>size</size> tags.",
            Spot.TopBand(14f, 62f, 22f), 18f);
        scripts.AddRule(Spot.TopBand(86f, 1f, 22f));
        // Right-to-left text with digits and a Latin run inside, which must keep their own
        // direction.
        scripts.AddBody("أكمل 3 لفات في 02:45.10 (Track #1) لتفوز بالسباق", Spot.TopBand(94f, 68f, 22f), 19f, Alignment.Right);
        scripts.AddRule(Spot.TopBand(170f, 1f, 22f));
        scripts.AddBody("प्रतियोगिता जीतने के लिए 3 चक्कर पूरे करें और सिक्के कमाएँ", Spot.TopBand(178f, 62f, 22f));
    }

    /// <summary>
    /// The callback takes a share of 0 to 1, not a speed. At 0.65 the bar and the reserve fill to
    /// 0.65, and the needle and the figure show 65% of the dial's maximum.
    /// </summary>
    private static Action<float> BuildGauges(Panel page)
    {
        Dial dial = page.AddDial("Speedometer", Spot.Bottom(-16f, 70f, 220f, 220f), DialFace.Speed, "KM/H");
        Image stat = page.AddPanel("Stats", Spot.BottomRight(Theme.Margin, 70f, 200f, 76f)).AddStatBar("SPEED", Spot.Fill(20f));
        page.AddHeadline("GO!", Spot.Top(-16f, 170f, 300f, 130f), 100f, Alignment.Center, Theme.Good).Outlined();
        page.AddPrimaryButton("RACE", Spot.BottomRight(252f, 76f, 208f, 64f), () => dial.Gear.Text = "1", Icons.Flag);
        return share =>
        {
            dial.Needle.Transform.LocalEulerAngles = DialFace.Speed.NeedleAngles(share * DialFace.Speed.Max);
            (dial.Value.Text, dial.Reserve.Fill, stat.Fill) = ($"{share * DialFace.Speed.Max:0}", share, share);
        };
    }

    private static void BuildForm(SceneObject form, Action<float> showSpeed)
    {
        form.AddHeadline("SETTINGS", Spot.TopBand(16f, 40f, 24f), 26f);
        Spot line = Spot.TopBand(66f, 44f, 20f);
        form.AddInputField("NAME", line, "Your name");
        Slider speed = form.AddSlider("SPEED", line.Down(1));
        // Hooked up before the first value is set, so that a change raised by that assignment
        // reaches the gauges too.
        speed.Changed += showSpeed;
        speed.Value = 0.65f;
        form.AddDropdown("GRAPHICS", line.Down(2), "Low", "Medium", "High").Value = 1;
        form.AddToggle("AUTO ACCELERATION", line.Down(3)).IsOn = true;

        (int laps, Label? shown) = (3, null);
        // The handler needs the label that this call returns, hence the variable that starts as
        // null. While it is null, the right-hand side is not evaluated and the count stays as it
        // is. The count stops at 1: from 3, steps of -1 give 2, 1, 1.
        shown = form.AddStepper("LAPS", line.Down(4), step => shown?.Text = $"{laps = Math.Max(laps + step, 1)}");
        shown.Text = $"{laps}";

        ToggleGroup group = form.AddGroup("Environments", Spot.BottomBand(22f, 82f, 22f)).Add<ToggleGroup>();
        (string Text, Sprite Icon)[] choices =
            [("DAY", Icons.Sun), ("EVENING", Icons.Sunset), ("NIGHT", Icons.Moon), ("PEAKS", Icons.Mountain)];
        // Just the first choice, DAY, is switched on.
        for (int i = 0; i < choices.Length; i++)
            group.AddChoice(choices[i].Text, choices[i].Icon, Spot.Cell(i, choices.Length), group).IsOn = i == 0;
    }

    private static Dialog BuildGallery(SceneObject canvas)
    {
        // The close handler captures the variable, not its value, so it finds the dialog once the
        // next statement has assigned it.
        Dialog? gallery = null;
        gallery = canvas.AddDialog("Gallery", "GALLERY", 1040f, 640f, () => gallery?.Root.SetActive(false));
        // Reads the public properties of Icons by reflection, so a new icon appears here by
        // itself. OfType drops nulls and values that are no sprites. The medals come from a method
        // and are added by hand.
        Sprite[] icons =
        [
            .. typeof(Icons).GetProperties().Select(icon => icon.GetValue(null)).OfType<Sprite>(),
            .. new[] { Theme.Gold, Theme.Silver, Theme.Bronze }.Select(Icons.Medal),
        ];
        SceneObject grid = gallery.Body.AddGroup("Icons", Spot.TopBand(0f, 224f));
        // The grid is laid out for 16 × 4 = 64 cells, the three medals included; more icons than
        // that need another row.
        for (int i = 0; i < icons.Length; i++)
            grid.AddIcon(icons[i], Spot.Cell(i, columns: 16, rows: 4, gap: 14f));

        SceneObject avatars = gallery.Body.AddGroup("Avatars", Spot.TopBand(244f, 112f));
        for (int i = 0; i < Avatars.Count; i++)
            avatars.AddCard($"Avatar {i + 1}", Spot.Cell(i, Avatars.Count)).AddIcon(Avatars.Of(i), Spot.Fill(4f));

        BuildTable(gallery.Body);
        gallery.Body.AddTouchPad("Throttle", Icons.Throttle, Spot.BottomRight(0f, 30f, 110f, 110f));
        gallery.Body.AddTouchPad("Nitro", Icons.Nitro, Spot.BottomRight(124f, 30f, 84f, 84f), Theme.Cool);
        gallery.Body.AddFigure("BEST TIME", Spot.BottomRight(230f, 46f, 130f, 50f)).Text = "01:12.48";
        gallery.Body.AddProgressSlider("Progress", Spot.BottomRight(0f, 0f, 360f, 10f)).Value = 0.4f;
        // Hidden once it is filled. Opening and closing only switch this root on and off, so the
        // same dialog is used again.
        gallery.Root.SetActive(false);
        return gallery;
    }

    private static void BuildTable(SceneObject parent)
    {
        string[][] results = [["1", "Mara Quill", "02:31.07"], ["2", "You", "02:31.92"], ["3", "Idris Vane", "02:34.50"]];
        for (int row = 0; row < results.Length; row++)
        {
            // Rows 42 high with a gap of 6 step down by 48, from 96 to 48 to 0, so the third ends
            // at the bottom edge; a fourth needs a higher start. The player's row is the accented
            // one.
            Label[] cells = parent.AddTableRow("Result", Spot.BottomLeft(0f, 96f, 580f, 42f).Down(row, gap: 6f),
                [(1f, Alignment.Center), (6f, Alignment.Left), (3f, Alignment.Right)], row == 1 ? Theme.Accent : null);
            for (int column = 0; column < cells.Length; column++)
                cells[column].Text = results[row][column];
        }
    }
}
