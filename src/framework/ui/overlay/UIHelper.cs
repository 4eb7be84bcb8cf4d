using Velm.Core;
using Velm.Math;

namespace Velm.UI;

/// <summary>Builds the overlay UI's elements and buttons from atlas cuts and from the templates that the scene gives it.</summary>
internal sealed class UIHelper : Component
{
    private static UIHelper? instance;

    /// <summary>The long side, in pixels, of the screen that the templates' sizes are meant for.</summary>
    public float standardScreenMaxSize = 960f;

    public CompositionTemplate[] compTemplates = [];
    public ButtonTemplate[] btnTemplates = [];

    /// <summary>What the names in a button template refer to: atlas cuts or composition templates.</summary>
    public enum ButtonType
    {
        Overlays,
        Compositions,
    }

    public static UIHelper? Instance => instance;

    private static UIManager_OLD Manager => UIManager_OLD.Required;

    protected override void OnCreate()
    {
        Asserts.Assert(instance is null);
        instance = this;
    }

    protected override void OnDestroy()
    {
        Asserts.Assert(instance == this);
        instance = null;
    }

    /// <summary>Placed on the screen where the cut lies in its atlas.</summary>
    public Overlay CreateOverlay(string batchName, string name)
    {
        UIRect place = Manager.GetOverlayRect(batchName, name);
        place.width *= Manager.AssetScale.X;
        place.height *= Manager.AssetScale.Y;
        return CreateOverlay(batchName, name, place);
    }

    /// <summary>At the cut's own size, with its top left corner at fractions of the screen.</summary>
    public Overlay CreateOverlay(string batchName, string name, float x, float y) =>
        CreateOverlay(batchName, name, CutAt(batchName, name, x, y));

    public Overlay CreateOverlay(string batchName, string name, Rect screenRect) =>
        new(BatchNamed(batchName), VelmMatrix4x4.identity, screenRect, Manager.GetOverlayRect(batchName, name), Color.White);

    public CompositionTemplate? FindCompositionTemplate(string name) => Array.Find(compTemplates, template => template.name == name);

    public Composition? CreateComposition(string name, Rect screenRect)
    {
        if (FindCompositionTemplate(name) is not { coreRect: var core } template)
            return null;

        return new Composition(BatchNamed(template.batchName), VelmMatrix4x4.identity,
            Rect.FromEdges(Scaled(core.XMin), Scaled(core.YMin), Scaled(core.XMax), Scaled(core.YMax)),
            screenRect, Manager.GetOverlayRect(template.batchName, template.overlay), template.stretchOverlays, Color.White);
    }

    public BitmapFontText CreateText(string font, string text) => CreateText(font, TextAlign.UpLeft, text);

    public BitmapFontText CreateText(string font, TextAlign align, string text) => CreateText(font, align, default, text);

    public BitmapFontText CreateText(string font, TextAlign align, Rect screenRect, string text, bool multiline = false) =>
        new() { Font = Manager.GetFont(font), Align = align, ScreenRect = screenRect, MultiLine = multiline, Text = text };

    public ButtonTemplate? FindButtonTemplate(string name) => Array.Find(btnTemplates, template => template.name == name);

    /// <summary>The button is listed with the manager too. None for an unknown template.</summary>
    public Button? CreateButton(string name, Rect screenRect, string text)
    {
        if (FindButtonTemplate(name) is not { textPadding: var padding } template)
            return null;

        var button = new Button(Element(template.normal), Element(template.mouseOver), Element(template.pressed),
            Element(template.disabled),
            new Padding(Scaled(padding.left), Scaled(padding.right), Scaled(padding.top), Scaled(padding.bottom)));
        if (template.font != "")
            button.Font = Manager.GetFont(template.font);
        button.TextAlign = template.textAlign;
        button.AutoResize = template.autoResize;
        if (!string.IsNullOrEmpty(text))
            button.Text = text;
        return Manager.AddButton(button);

        UIElement? Element(string look) => look == "" ? null
            : template.type == ButtonType.Compositions ? CreateComposition(look, screenRect)
            : CreateOverlay(template.batchName, look, screenRect);
    }

    /// <summary>At the size of its normal cut; so none for a template of compositions.</summary>
    public Button? CreateButton(string name, float x, float y, string text) =>
        FindButtonTemplate(name) is { type: ButtonType.Overlays } template
            ? CreateButton(name, CutAt(template.batchName, template.normal, x, y), text)
            : null;

    private static OverlaysBatch BatchNamed(string batchName) =>
        Manager.GetBatch(batchName) ?? throw new ArgumentException($"There is no batch called \"{batchName}\".", nameof(batchName));

    private static Rect CutAt(string batchName, string name, float x, float y)
    {
        Vector2 corner = new UIVector2(x, y);
        Vector2 size = Manager.GetOverlayRect(batchName, name).Size * Manager.AssetScale;
        return new Rect(corner.X, corner.Y, size.X, size.Y);
    }

    private int Scaled(float standardPixels)
    {
        float longSide = Manager.multipleResBehavior == UIManager_OLD.MultipleResolutionsBehavior.ScaleToFit
            ? Manager.GetDeviceSimScreenMaxSize()
            : MathF.Max(UIManager_OLD.screenWidth, UIManager_OLD.screenHeight);
        return Maths.RoundToInt(longSide / standardScreenMaxSize * standardPixels);
    }

    /// <summary>A frame by name: its cut, and the part of that which stretches or is tiled.</summary>
    public sealed class CompositionTemplate
    {
        public string name = "";
        public string batchName = "";
        public string overlay = "";
        public Rect coreRect;
        public bool stretchOverlays = true;
    }

    /// <summary>A kind of button by name. An empty font or state has no label or element.</summary>
    public sealed class ButtonTemplate
    {
        public string name = "";
        public string batchName = "";
        public ButtonType type;
        public Button.Autoresize autoResize;
        public string font = "";
        public TextAlign textAlign = TextAlign.MiddleCenter;
        public Padding textPadding;
        public string normal = "", mouseOver = "", pressed = "", disabled = "";
    }
}
