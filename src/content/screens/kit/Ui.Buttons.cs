namespace Hairpin.Content;

// A button's object is named after its English text.
public static partial class Ui
{
    private const float FocusRingGap = 5f;

    public static Button AddButton(this SceneEntity parent, string text, Spot spot, Action? click = null, Sprite? icon = null) =>
        parent.AddPlateButton(text, spot, click, Theme.Raised, Theme.Hovered).Captioned(text, icon, spot, Theme.Text);

    /// <summary>The one thing that a screen wants the player to do, in the accent colour.</summary>
    public static Button AddPrimaryButton(this SceneEntity parent, string text, Spot spot, Action? click = null,
        Sprite? icon = null) =>
        parent.AddPlateButton(text, spot, click, Theme.Accent, Color.Hex(0xFF7440)).Captioned(text, icon, spot, Color.White);

    /// <summary>For spending or collecting coins.</summary>
    public static Button AddGoldButton(this SceneEntity parent, string text, Spot spot, Action? click = null,
        Sprite? icon = null) =>
        parent.AddPlateButton(text, spot, click, Theme.Gold, Color.Hex(0xFFDC73)).Captioned(text, icon, spot, Theme.Night);

    public static Button AddIconButton(this SceneEntity parent, string name, Sprite icon, Spot spot, Action? click = null)
    {
        Button button = parent.AddPlateButton(name, spot, click, Theme.Raised, Theme.Hovered);
        float side = MathF.Min(spot.NominalHeight, spot.Size.X > 0f ? spot.Size.X : float.MaxValue) * 0.52f;
        button.AddIcon(icon, Spot.Center(0f, 0f, side, side), Theme.Text);
        return button;
    }

    /// <summary>
    /// A line of a main menu: dark glass that turns hot when chosen, with an icon and perhaps a line of explanation.
    /// </summary>
    public static Button AddMenuButton(this SceneEntity parent, string text, Sprite icon, Spot spot, Action? click = null,
        string? detail = null)
    {
        Button button = parent.AddPlateButton(text, spot, click, Theme.Slate with { A = 0.9f }, Theme.Accent);
        button.AddIcon(icon, Spot.Left(24f, 0f, 30f, 30f), Theme.Text);
        button.AddHeadline(text, Spot.Center(14f, detail is null ? 0f : 9f, -112f, 32f).Between(0f, 1f), 24f);
        if (detail is not null)
            button.AddBody(detail, Spot.Center(14f, -14f, -112f, 18f).Between(0f, 1f), 13f).Alpha = 0.75f;
        button.AddIcon(Icons.Right, Spot.Right(20f, 0f, 16f, 16f), Theme.Text with { A = 0.5f });
        return button;
    }

    /// <summary>A panel that is pressed as a whole, for the caller to fill: a mode, a track, an avatar.</summary>
    public static Button AddCard(this SceneEntity parent, string name, Spot spot, Action? click = null)
    {
        Button card = parent.AddGroup(name, spot).Add<Button>().Carded();
        card.Clicked += click;
        return card;
    }

    /// <summary>A round control that a thumb holds while driving. The caller adds the component that hears the pointer.</summary>
    public static Image AddTouchPad(this SceneEntity parent, string name, Sprite icon, Spot spot, Color? color = null)
    {
        Image pad = parent.AddImage(name, spot, Plates.Disc, Theme.Night with { A = 0.5f });
        Image ring = pad.AddImage("Ring", Spot.Fill(), Plates.Ring, (color ?? Theme.Text) with { A = 0.55f });
        ring.AddIcon(icon, Spot.Fill(spot.NominalHeight * 0.25f), color ?? Theme.Text);
        pad.Owner.Add(new Button { Focusable = false, HoverMark = pad.AddImage("Light", Spot.Fill(), Plates.Glow, Theme.Cool) });
        return pad;
    }

    /// <summary>Keeps arrows, Enter and the gamepad away from a control, as anything on the screen while driving must.</summary>
    public static T Unfocusable<T>(this T control) where T : Control
    {
        control.Focusable = false;
        return control;
    }

    public static Button WithShortcuts(this Button button, params Key[] keys)
    {
        button.Shortcuts = keys;
        return button;
    }

    /// <summary>Gives it the focus whenever its page or dialog opens.</summary>
    public static T FocusedFirst<T>(this T control) where T : Control
    {
        control.InParents<Panel>()?.FirstFocus = control;
        return control;
    }

    /// <summary>Has Escape and the gamepad's B press it while its page or dialog is on top.</summary>
    public static Button PressedByEscape(this Button button)
    {
        button.InParents<Panel>()?.EscapeButton = button;
        return button;
    }

    private static Button AddPlateButton(this SceneEntity parent, string name, Spot spot, Action? click, Color color, Color hovered)
    {
        Button button = parent.AddGroup(name, spot).Add<Button>().Plated(spot, color, hovered);
        button.Clicked += click;
        return button;
    }

    private static T Plated<T>(this T control, Spot spot, Color color, Color hovered) where T : Control
    {
        Sprite plate = Plates.Slanted(spot.NominalHeight, shaded: true);
        Spot around = Spot.Fill(-FocusRingGap - 1f, -FocusRingGap, -FocusRingGap - 1f, -FocusRingGap);
        control.AddImage("Plate", Spot.Fill(), plate, color);
        control.HoverMark = control.AddImage("Hover", Spot.Fill(), plate, hovered);
        control.FocusMark =
            control.AddImage("Focus", around, Plates.SlantedRing(spot.NominalHeight + 2f * FocusRingGap), Theme.Text);
        return control;
    }

    private static T Carded<T>(this T control) where T : Control
    {
        control.AddImage("Plate", Spot.Fill(), Plates.Card, Theme.Raised with { A = 0.9f });
        control.HoverMark = control.AddImage("Hover", Spot.Fill(), Plates.Card, Theme.Hovered);
        control.FocusMark = control.AddImage("Focus", Spot.Fill(-FocusRingGap), Plates.CardRing, Theme.Text);
        return control;
    }

    private static Button Captioned(this Button button, string text, Sprite? icon, Spot spot, Color color)
    {
        float size = Math.Clamp(spot.NominalHeight * 0.39f, 14f, 26f), iconSide = size * 1.15f, gap = size / 2f;
        SceneObject face = button.AddGroup("Face", Spot.Fill(18f, 2f, 18f, 2f));
        if (icon is not null)
        {
            face.Add(new PackedRow { Gap = gap });
            face.AddIcon(icon, Spot.Center(0f, 0f, iconSide, iconSide), icon == Icons.Coin ? Color.White : color);
        }
        face.AddLabel(text, Spot.Fill(icon is null ? 0f : iconSide + gap, 0f, 0f, 0f), Theme.ButtonFont, size, Alignment.Center,
            color).Translated();
        return button;
    }
}
