/*
 * Sets up the overlay gallery and handles what happens while it runs. Build makes the camera, the
 * manager with its fonts and atlas, and the factory with its templates, then adds the component;
 * OnStart creates the elements with them. From then on OnFrame watches the window size and the
 * immediate mode button, and OnGui updates the popups. OpenPopup and ClosePopup keep the manager's
 * input layer in step with the popup stack, so changes to the stack should go through them.
 */
using Velm.UI;
using static Hairpin.Content.Samples.OverlayGalleryArt;

namespace Hairpin.Content.Samples;

/// <summary>Every kind of element of the overlay UI at work. It is laid out in pixels, so a new window size loads it anew.</summary>
public sealed partial class OverlayGallery : Component
{
    private const string BodyFont = "Body", ButtonFont = "Button", TitleFont = "Title";
    private const int Running = 0, Resting = 1;
    private const float FadeSeconds = 0.6f;

    /// <summary>
    /// The size this layout was made for. It stays fixed, and OnFrame compares the window with it.
    /// </summary>
    private readonly Vector2 screen = Display.Size;
    private UIManager_OLD manager = null!; // These are set by the scene's builder and at the start.
    private UIHelper factory = null!;
    private PopupsHolder popups = null!;
    private BitmapFontText status = null!;

    public static Scene Scene { get; } = new("OverlayGallery", Build);

    /// <summary>The line that tells what happened last.</summary>
    public string Status => status.Text;

    protected override void OnStart()
    {
        // Comes first, because the callbacks of the elements made below write to it.
        status = AddText(BodyFont, TextAlign.MiddleCenter, new Rect(0f, screen.Y - Margin - 24f, screen.X, 24f),
            "Press a button or drag the list.", Theme.Muted);
        // The area has no width: the text is aligned left and starts at the margin.
        AddText(TitleFont, TextAlign.MiddleLeft, new Rect(Margin, 0f, 0f, ColumnTop), "OVERLAY GALLERY", Theme.Text);
        AddElements(new Rect(Margin, ColumnTop, ColumnWidth, screen.Y - ColumnTop - Margin));
        AddList(new Rect(screen.X - Margin - ColumnWidth, ColumnTop, ColumnWidth, screen.Y - ColumnTop - Margin));
        AddPopups();
    }

    protected override void OnFrame()
    {
        if (Display.Size != screen)
            Stage.Reload();
        // Polled, since a button of this kind only leaves its name behind. With no popup open the
        // comparison is with null and fails.
        if (popups.FrontPopup?.GUIButtonClicked == "back")
            ClosePopup();
    }

    protected override void OnGui() => popups.GUIUpdate();

    private static void Build()
    {
        SampleStage.AddClocks();
        // The manager and the factory are filled in before the component joins its object, as
        // OnStart needs both.
        var gallery = new OverlayGallery
        {
            manager = OverlayRig.Add(GalleryStage.Build(), new UIManager_OLD
            {
                _fonts = [AddFont(BodyFont, Theme.BodyFont, 16f), AddFont(ButtonFont, Theme.ButtonFont, 17f),
                    AddFont(TitleFont, Theme.HeadlineFont, 32f)],
                _batches = [AddAtlas()],
            }),
            factory = new SceneObject("Factory").Add(NewFactory()),
        };
        new SceneObject("Gallery").Add(gallery);
    }

    private static UIHelper NewFactory()
    {
        // One panel and four states each for two looks give nine stretched frames; the chequers
        // are tiled instead. The key button is made of plain overlays and needs no frame here.
        string[] frames = ["panel", .. States("plain"), .. States("primary")];
        return new UIHelper
        {
            // There is one atlas for all screens, so its frames' cores must not be scaled.
            standardScreenMaxSize = MathF.Max(Display.Width, Display.Height),
            compTemplates = [.. frames.Select(cut => Frame(cut, stretch: true)), Frame("chequers", stretch: false)],
            btnTemplates =
            [
                Button("plain", UIHelper.ButtonType.Compositions, ButtonFont),
                Button("primary", UIHelper.ButtonType.Compositions, ButtonFont),
                Button("key", UIHelper.ButtonType.Overlays, ""),
            ],
        };

        // These names serve both as frame templates and as button states, so the two uses must
        // agree. Their order is the one in which Button below assigns them.
        static string[] States(string look) => [$"{look}_normal", $"{look}_over", $"{look}_pressed", $"{look}_disabled"];

        static UIHelper.CompositionTemplate Frame(string cut, bool stretch) =>
            new() { name = cut, batchName = AtlasName, overlay = cut, coreRect = FrameCore, stretchOverlays = stretch };

        static UIHelper.ButtonTemplate Button(string look, UIHelper.ButtonType type, string font)
        {
            var template = new UIHelper.ButtonTemplate { name = look, batchName = AtlasName, type = type, font = font };
            string[] cuts = States(look);
            (template.normal, template.mouseOver, template.pressed, template.disabled) = (cuts[0], cuts[1], cuts[2], cuts[3]);
            template.textPadding = new Padding(16, 16, 0, 0);
            return template;
        }
    }

    private void Fade()
    {
        status.Text = "Fading out. Overlays stay above it.";
        // The fade in starts from the callback of the fade out, and the last message from that of
        // the fade in, about 1.2 seconds after the press.
        manager.StartFadeOut(FadeSeconds, () => manager.StartFadeIn(FadeSeconds, () => status.Text = "Faded out and in."));
    }

    private void OpenPopup(string name, string message)
    {
        // Buttons on layer 0 rest while a popup is open, and those made with PopupLayer take over.
        manager.InputLayer = PopupLayer;
        popups.Push(name, new Dictionary<string, Popup.ItemDesc> { ["message"] = new(true, message) });
    }

    private void ClosePopup()
    {
        popups.Pop();
        // Must follow the Pop: closing the second popup brings the first back to the front, and
        // input then has to stay on the popup layer.
        manager.InputLayer = popups.FrontPopup is null ? 0 : PopupLayer;
    }
}
