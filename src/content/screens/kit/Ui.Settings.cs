/*
 * Builds the controls of a form and hands each one the parts it drives, such as marks, bars,
 * handles and labels. The toggle, slider, dropdown and input field start from AddLine, which makes
 * the plated control and writes its caption over the left share of the width; the calling method
 * then adds the value on the right. The stepper draws a similar line from a strip and two buttons,
 * with no control of its own. AddChoice makes a tile instead, and BuildOption makes a dropdown's
 * rows.
 */
namespace Hairpin.Content;

// Each of these is one line of a form, 44 or so high: its caption on the left and its value on the right.
public static partial class Ui
{
    private const float LinePadding = 22f;

    /// <summary>The share of a line's width at which its value begins.</summary>
    private const float ValueShare = 0.48f;

    /// <summary>
    /// AddTableRow falls back on it too, so a change here also shows in tables.
    /// </summary>
    private static readonly Color LineColor = Theme.Raised with { A = 0.5f };

    private static Spot ValueSpot => Spot.Fill(0f, 0f, LinePadding, 0f).Between(ValueShare, 1f);

    public static Toggle AddToggle(this SceneEntity parent, string caption, Spot spot, ToggleGroup? group = null)
    {
        // Both states are drawn at one spot and given to the toggle as its marks. The knob covers
        // 4 to 26 of the 54 wide track when off, and 28 to 50 when on.
        Toggle toggle = parent.AddLine<Toggle>(caption, spot, captionShare: 0.75f);
        Spot track = Spot.Right(LinePadding, 0f, 54f, 22f);
        Image off = toggle.AddStrip("Off", track, Theme.Night), on = toggle.AddStrip("On", track, Theme.Accent);
        off.AddStrip("Knob", Spot.Left(4f, 0f, 22f, 16f), Theme.Muted);
        on.AddStrip("Knob", Spot.Right(4f, 0f, 22f, 16f), Color.White);
        (toggle.OnMark, toggle.OffMark, toggle.Group) = (on.Owner, off.Owner, group);
        return toggle;
    }

    /// <summary>A toggle as a tile with an icon over its text, lit while it is on: one of a group of choices.</summary>
    public static Toggle AddChoice(this SceneEntity parent, string text, Sprite icon, Spot spot, ToggleGroup? group = null)
    {
        Toggle choice = parent.AddGroup(text, spot).Add(new Toggle { Group = group }).Carded();
        choice.OnMark = choice.AddSelectionMark();
        // The icon ends 34 above the bottom edge and the caption fills 9 to 29, so 5 stay free
        // between them.
        choice.AddIcon(icon, Spot.Fill(10f, 12f, 10f, 34f), Theme.Text);
        choice.AddCaption(text, Spot.BottomBand(9f, 20f, 8f), 13f, Alignment.Center, Theme.Text);
        return choice;
    }

    /// <summary>Lights a card up as the chosen one, for as long as the mark is active.</summary>
    public static SceneObject AddSelectionMark(this SceneEntity card)
    {
        Image mark = card.AddImage("Chosen", Spot.Fill(), Plates.Card, Theme.Cool with { A = 0.2f });
        // A child of the tint, so that the one object returned switches both.
        mark.AddImage("Ring", Spot.Fill(), Plates.CardRing, Theme.Cool);
        return mark.Owner;
    }

    public static Slider AddSlider(this SceneEntity parent, string caption, Spot spot)
    {
        Slider slider = parent.AddLine<Slider>(caption, spot);
        // Between stretches the groove over the value's share, and the negative width takes 26 off
        // that. Moving the centre left by half as much, 13, keeps the left end at the share's
        // start and leaves all 26 free at the right.
        Spot groove = Spot.Center(-LinePadding / 2f - 2f, 0f, -LinePadding - 4f, 8f).Between(ValueShare, 1f);
        Image track = slider.AddStrip("Track", groove, Theme.Night);
        slider.Bar = track.AddImage("Bar", Spot.Fill(), track.Sprite, Theme.Accent);
        slider.Handle = track.AddStrip("Handle", Spot.Center(0f, 0f, 17f, 24f), Color.White).Require<Widget>();
        return slider;
    }

    public static Dropdown AddDropdown(this SceneEntity parent, string caption, Spot spot, params IEnumerable<string> options)
    {
        const float CaptionShare = 0.42f;
        Dropdown dropdown = parent.AddLine<Dropdown>(caption, spot, CaptionShare);
        SceneObject value = dropdown.AddGroup("Value", ValueSpot.Between(CaptionShare, 1f));
        value.AddIcon(Icons.Down, Spot.Right(0f, 0f, 16f, 16f), Theme.Cool);
        dropdown.Caption = value.AddLabel("", Spot.Fill(0f, 2f, 26f, 2f), Theme.ButtonFont, 18f, Alignment.Right, null)
            .Translated();
        (dropdown.Options, dropdown.BuildRow) = ([.. options], BuildOption);
        return dropdown;
    }

    public static InputField AddInputField(this SceneEntity parent, string caption, Spot spot, string placeholder = "",
        int maxLength = 16)
    {
        InputField field = parent.AddLine<InputField>(caption, spot, captionShare: 0.36f);
        float height = spot.NominalHeight - 12f;
        Image well = field.AddStrip("Well", Spot.Center(-4f, 0f, -8f, height).Between(0.38f, 1f), Theme.Night);
        well.AddIcon(Icons.Pencil, Spot.Right(14f, 0f, 16f, 16f), Theme.Cool);
        // Placeholder and typed text share one spot, clear of the pencil. AddBody has the
        // placeholder translated, while AddName leaves the player's text untranslated and turns
        // its tags off.
        field.Placeholder = well.AddBody(placeholder, Spot.Fill(16f, 0f, 36f, 0f), 17f, color: Theme.Muted with { A = 0.7f });
        field.Caption = well.AddName("", Spot.Fill(16f, 0f, 36f, 0f), 18f);
        field.MaxLength = maxLength;
        return field;
    }

    /// <summary>
    /// A value between two arrows, named "caption -" and "caption +", which call back with -1 and 1. Returns the value's label.
    /// </summary>
    public static Label AddStepper(this SceneEntity parent, string caption, Spot spot, Action<int> step)
    {
        // The value itself is the caller's: an arrow only reports -1 or 1, and the label stays
        // empty until the caller sets it.
        Image line = parent.AddStrip(caption, spot, LineColor);
        line.AddLineCaption(caption, ValueShare);
        SceneObject value = line.AddGroup("Value", Spot.Fill(0f, 0f, 8f, 0f).Between(ValueShare, 1f));
        float height = spot.NominalHeight - 12f;
        value.AddIconButton($"{caption} -", Icons.Left, Spot.Left(0f, 0f, 40f, height), () => step(-1));
        value.AddIconButton($"{caption} +", Icons.Right, Spot.Right(0f, 0f, 40f, height), () => step(1));
        return value.AddReadout("", Spot.Fill(44f, 2f, 44f, 2f), 18f, Alignment.Center).Translated();
    }

    private static T AddLine<T>(this SceneEntity parent, string caption, Spot spot, float captionShare = ValueShare)
        where T : Control, new()
    {
        T control = parent.AddGroup(caption, spot).Add<T>().Plated(spot, LineColor, Theme.Hovered);
        control.AddLineCaption(caption, captionShare);
        return control;
    }

    private static void AddLineCaption(this SceneEntity line, string caption, float share) =>
        line.AddCaption(caption, Spot.Fill(LinePadding, 2f, 10f, 2f).Between(0f, share), 15f, color: Theme.Text);

    private static Button BuildOption(SceneObject slot, string text, bool isChosen)
    {
        // Reaches half a unit beyond the slot above and below, so that no seam shows between
        // adjoining rows.
        Button row = slot.AddImage(text, Spot.Fill(0f, -0.5f, 10f, -0.5f), color: Theme.Raised).Owner.Add<Button>();
        row.AddRule(Spot.TopBand(0f, 1f));
        row.HoverMark = row.AddImage("Hover", Spot.Fill(), color: Theme.Accent);
        row.AddLabel(text, Spot.Fill(LinePadding, 2f, 38f, 2f), Theme.ButtonFont, 18f, Alignment.Right, null).Translated();
        // Decided once, as the row is built. The text keeps 38 free at the right either way, so
        // chosen and other rows line up.
        if (isChosen)
            row.AddIcon(Icons.Check, Spot.Right(12f, 0f, 16f, 16f));
        return row;
    }
}
