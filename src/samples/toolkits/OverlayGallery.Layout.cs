/*
 * Lays out the gallery's two columns and its popups in pixels, with Y growing downwards.
 * AddElements, AddList and AddPopups each cut a rectangle into rows and pass these to the small
 * helpers AddPanel, AddText and AddButton, which create the elements through the factory. The
 * animated icon made by AddIcons is handed on to NewController, whose two states run and pause the
 * motion on the stage. Button callbacks report through the status line, and popup buttons sit on
 * an input layer of their own.
 */
using Velm.UI;
using static Hairpin.Content.Samples.OverlayGalleryArt;
using OverlayButton = Velm.UI.Button;

namespace Hairpin.Content.Samples;

public sealed partial class OverlayGallery
{
    private const float Margin = 28f, ColumnTop = 84f, ColumnWidth = 280f, Inset = 20f, ButtonHeight = 44f, Gap = 10f;
    private const int PopupLayer = 1;

    private void AddElements(Rect column)
    {
        Rect inside = AddPanel(column, "ELEMENTS");
        AnimatedOverlay wheel = AddIcons(inside);
        AddText(BodyFont, TextAlign.UpLeft, inside with { Y = inside.Y + 98f }, "Tiled frame", Theme.Muted);
        factory.CreateComposition("chequers", new Rect(inside.X, inside.Y + 124f, inside.Width, 50f));
        factory.CreateText(BodyFont, TextAlign.UpLeft, inside with { Y = inside.Y + 190f },
            "Each letter is a quad, and the lines wrap to the panel.\nQuads of one texture and depth are drawn together.",
            multiline: true).Color = Theme.Silver;

        // Buttons stack from the bottom of the panel upwards, 44 + 10 = 54 pixels a step, while
        // the icons and text above are placed from the top.
        var row = new Rect(inside.X, inside.YMax - ButtonHeight, inside.Width, ButtonHeight);
        AddButton("primary", row, "OPEN A POPUP", () =>
            OpenPopup("first", "Only the front popup is shown. The others wait in the stack."));
        row.Y -= ButtonHeight + Gap;
        // Leaves room for the square key button at the end of the row: of 240 pixels, 186 go to
        // this one, 10 to the gap and 44 to the key.
        AddButton("plain", row with { Width = row.Width - ButtonHeight - Gap }, "FADE", Fade);
        // The manager gets the same controller that the key button switches between its two
        // states.
        UIController controller = manager.controller = NewController(wheel);
        AddButton("key", row with { XMin = row.XMax - ButtonHeight }, "", () =>
            controller.State = controller.State == Running ? Resting : Running);
        row.Y -= ButtonHeight + Gap;
        AddButton("plain", row, "DISABLED", null).State = OverlayButton.StateType.Disabled;
    }

    private AnimatedOverlay AddIcons(Rect area)
    {
        string[] captions = ["Still", "Animated", "Node"];
        for (int i = 0; i < captions.Length; i++)
            AddText(BodyFont, TextAlign.UpCenter, Slot(i) with { Y = area.Y + IconSize + 4f }, captions[i], Theme.Muted);

        factory.CreateOverlay(AtlasName, "trophy", Slot(0));
        AnimatedOverlay wheel = manager.AddAnimatedOverlay(Matrix4x4.Identity, Slot(1), Color.White,
            manager.CreateUIAnimation("run", AtlasName, "run_", 1, 3));
        wheel.PlayAnimation("run", 12f, _looped: true, null);

        // The node's position is a share of the screen, hence the division, while the overlay
        // inside it is measured in pixels.
        UICollectionNode node = new SceneObject("Steering").At(new Vector3(Slot(2).Center / screen, 0f)).Add<UICollectionNode>();
        // The rectangle is centred on the node's origin, so that the icon turns about its own
        // middle.
        node.Collection.AddElement("wheel",
            factory.CreateOverlay(AtlasName, "steering", new Rect(-IconSize / 2f, -IconSize / 2f, IconSize, IconSize)));
        var lockToLock = new Vector3(0f, 0f, 40f);
        // The last key repeats the first, so the loop closes without a jump: -40 degrees, 40 at
        // 1.2 s, and back at 2.4 s.
        node.Owner.Add(new Animator
        {
            DefaultClip = new AnimationClip("Steer", ClipEnd.Loop)
                .EulerAngles((0f, -lockToLock), (1.2f, lockToLock), (2.4f, -lockToLock)),
        });
        return wheel;

        // Spreads three icons evenly, with 6 pixels free at both ends: the last one ends at area.X
        // + area.Width - 6 whatever the icon size.
        Rect Slot(int index) => new(area.X + 6f + index * (area.Width - IconSize - 12f) / 2f, area.Y, IconSize, IconSize);
    }

    private UIController NewController(AnimatedOverlay wheel)
    {
        var controller = new UIController();
        // Run(true) writes no status, so starting out in Running leaves the opening hint on
        // screen. The word "Running." comes from the Resting state's last callback instead.
        controller.AddState(Running, (_, _) => Run(true), Nothing, null, Nothing);
        controller.AddState(Resting, (_, _) => Run(false), Nothing, null, (_, _) => status.Text = "Running.");
        controller.State = Running;
        return controller;

        static void Nothing(UIController controller, float time)
        {
        }

        void Run(bool running)
        {
            // Reaches the turntable and the steering icon alike. The animated overlay is no
            // Animator, so it is played and paused on its own below.
            Stage.All<Animator>().ForEach(animator => animator.Speed = running ? 1f : 0f);
            if (running)
            {
                wheel.Play();
                return;
            }
            wheel.Pause();
            status.Text = "Resting.";
        }
    }

    private void AddList(Rect column)
    {
        Rect window = AddPanel(column, "SCROLLER");
        Scroller list = manager.AddScroller("list", window);
        list.ScrollX = false;
        // Rows start at the top of the window and run on past its bottom; the scroller brings the
        // rest into view.
        var row = window with { Height = ButtonHeight };
        foreach (string title in GalleryStage.ListRows)
        {
            // A foreach variable is new in each pass, so every button keeps its own title.
            OverlayButton button = AddButton("plain", row, title, () => status.Text = $"You chose {title}.");
            button.TextAlign = TextAlign.MiddleLeft;
            list.AddButton(title, button);
            row.Y += ButtonHeight + Gap;
        }
    }

    private void AddPopups()
    {
        popups = manager.RegisterPopupsHolder("popups");
        // Rounded so that the dialog starts on whole pixels even when the space left over is odd.
        Vector2 corner = Vector2.Round((screen - DialogSize) / 2f);
        var dialog = new Rect(corner.X, corner.Y, DialogSize.X, DialogSize.Y);
        Rect inside = new Padding(20, 20, 18, 20).Remove(dialog);
        // Two buttons and the gap between them fill the width exactly.
        var left = new Rect(inside.X, inside.YMax - ButtonHeight, (inside.Width - Gap) / 2f, ButtonHeight);
        Rect right = left with { X = left.XMax + Gap };
        Rect message = inside with { YMin = inside.Y + 52f };

        Popup first = AddPopup("first", "FIRST POPUP");
        // Created empty. OpenPopup fills it by the name "message", so each popup needs an item of
        // that name.
        first.AddText("message", factory.CreateText(BodyFont, TextAlign.UpLeft, message, "", multiline: true));
        // Needs PopupLayer, because OpenPopup switches the manager's input to that layer.
        first.AddButton(AddButton("plain", left, "CLOSE", ClosePopup, PopupLayer));
        first.AddButton(AddButton("primary", right, "NEXT",
            () => OpenPopup("second", "This label and the button below are drawn in immediate mode."), PopupLayer));

        Popup second = AddPopup("second", "SECOND POPUP");
        // Immediate mode items have no callbacks here: OnGui has to update them, and OnFrame looks
        // for a click on "back", so that name must match.
        second.AddGUIText("message", message, "");
        second.AddGUIButton("back", left with { Width = inside.Width }, "Back", new GuiStyle(Theme.Text, Theme.Raised));

        Popup AddPopup(string name, string title)
        {
            Popup popup = popups.CreatePopup(name);
            Overlay card = factory.CreateOverlay(AtlasName, "dialog", dialog);
            popup.AddOverlay(card);
            popup.AddText(AddText(TitleFont, TextAlign.UpLeft, inside, title, Theme.Text));
            // One step lower in depth than it was created, to lie behind the popup's text and
            // buttons.
            card.Depth--;
            return popup;
        }
    }

    /// <summary>Returns the room under its heading.</summary>
    private Rect AddPanel(Rect area, string heading)
    {
        // The frame goes behind what the panel will hold. If no composition comes back, the step
        // is skipped.
        factory.CreateComposition("panel", area)?.Depth -= 1;
        Rect inside = Rect.FromEdges(area.X + Inset, area.Y + 16f, area.XMax - Inset, area.YMax - Inset);
        AddText(ButtonFont, TextAlign.UpLeft, inside, heading, Theme.Accent);
        // The heading takes 38 pixels below a top inset of 16, so a column that starts at 84 has
        // its first content at 138.
        return inside with { YMin = inside.Y + 38f };
    }

    private BitmapFontText AddText(string font, TextAlign align, Rect area, string text, Color color)
    {
        BitmapFontText label = factory.CreateText(font, align, area, text);
        label.Color = color;
        return label;
    }

    /// <summary>
    /// The look must name one of the factory's button templates, or this throws. A null callback
    /// makes a button that does nothing, and input layer 0 is the one in use while no popup is
    /// open.
    /// </summary>
    private OverlayButton AddButton(string look, Rect area, string text, OverlayButton.Event? released, int inputLayer = 0)
    {
        OverlayButton button = factory.CreateButton(look, area, text)
            ?? throw new ArgumentException($"No template: {look}", nameof(look));
        (button.onRelease, button.InputLayer, button.TextDisabledColor) = (released, inputLayer, Theme.Muted with { A = 0.6f });
        return button;
    }
}
