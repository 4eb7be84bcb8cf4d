using Velm.Core;

namespace Velm.UI;

/// <summary>
/// Items that are shown and hidden together. Those with a key can be given another text, or left out, at each showing.
/// </summary>
internal sealed class Popup(string _name = "")
{
    private readonly List<GUIButton> guiButtons = [];
    private readonly List<GUIText> guiTexts = [];
    private readonly List<(string Key, Overlay Item)> overlays = [];
    private readonly List<(string Key, BitmapFontText Item)> texts = [];
    private readonly List<(string Key, Button Item)> buttons = [];

    public string Name { get; } = _name;
    public bool IsVisible { get; private set; }

    /// <summary>The immediate-mode button clicked in the last pass, until the manager's next step; else empty.</summary>
    public string GUIButtonClicked { get; private set; } = "";

    public void AddGUIButton(string name, Rect position, string text, GuiStyle? style = null) =>
        guiButtons.Add(new GUIButton(name, position, text, style));

    public void AddGUIText(string name, Rect position, string text, GuiStyle? style = null) =>
        guiTexts.Add(new GUIText(name, position, text, style));

    public void AddOverlay(Overlay overlay) => AddOverlay("", overlay);

    public void AddOverlay(string uniqueId, Overlay overlay)
    {
        overlay.Visibility = IsVisible;
        overlays.Add((uniqueId, overlay));
    }

    public void AddText(BitmapFontText text) => AddText("", text);

    public void AddText(string uniqueId, BitmapFontText text)
    {
        text.Visibility = IsVisible;
        texts.Add((uniqueId, text));
    }

    public void AddButton(Button button) => AddButton("", button);

    public void AddButton(string uniqueId, Button button)
    {
        button.Visibility = IsVisible;
        buttons.Add((uniqueId, button));
    }

    /// <summary>An item that is not described appears with the text that it has.</summary>
    public void Show(IReadOnlyDictionary<string, ItemDesc>? itemsDesc)
    {
        if (IsVisible)
            return;

        foreach ((string key, Overlay overlay) in overlays)
            overlay.Visibility = Described(key)?.visible ?? true;
        foreach ((string key, BitmapFontText text) in texts)
            Apply(text, Described(key));
        foreach ((string key, Button button) in buttons)
            Apply(button, Described(key));
        foreach (GUIItem item in GUIItemsWithKeys())
            (item.visible, item.text) = Described(item.Key) ?? new ItemDesc(true, item.text);
        IsVisible = true;

        ItemDesc? Described(string key) => key != "" && itemsDesc?.TryGetValue(key, out ItemDesc desc) == true ? desc : null;
    }

    /// <summary>Changes the first item with the key, while the popup is shown.</summary>
    public void ChangeItem(string name, ItemDesc desc)
    {
        if (!IsVisible)
            return;

        if (overlays.Find(entry => entry.Key == name).Item is { } overlay)
            overlay.Visibility = desc.visible;
        else if (texts.Find(entry => entry.Key == name).Item is { } text)
            Apply(text, desc);
        else if (buttons.Find(entry => entry.Key == name).Item is { } button)
            Apply(button, desc);
        else if (GUIItemsWithKeys().FirstOrDefault(item => item.Key == name) is { } item)
            (item.visible, item.text) = desc;
    }

    public void Hide()
    {
        if (!IsVisible)
            return;

        overlays.ForEach(entry => entry.Item.Visibility = false);
        texts.ForEach(entry => entry.Item.Visibility = false);
        buttons.ForEach(entry => entry.Item.Visibility = false);
        (IsVisible, GUIButtonClicked) = (false, "");
    }

    public void Update() => GUIButtonClicked = "";

    public void GUIUpdate()
    {
        foreach (GUIButton button in guiButtons)
        {
            if (!button.visible || !Gui.Button(button.position, button.text, button.style))
                continue;
            ISoundSwitches.Current?.PlayClick();
            GUIButtonClicked = button.name;
        }
        foreach (GUIText label in guiTexts)
        {
            if (label.visible)
                Gui.Label(label.position, label.text, label.style);
        }
    }

    public void Destroy()
    {
        overlays.ForEach(entry => entry.Item.Destroy());
        texts.ForEach(entry => entry.Item.Destroy());
        buttons.ForEach(entry => UIManager_OLD.Instance?.DestroyButton(entry.Item));
    }

    private static void Apply(BitmapFontText text, ItemDesc? desc)
    {
        text.Visibility = desc?.visible ?? true;
        if (desc is { } described)
            text.Text = described.text;
    }

    private static void Apply(Button button, ItemDesc? desc)
    {
        button.Visibility = desc?.visible ?? true;
        if (desc is { } described)
            button.Text = described.text;
    }

    private IEnumerable<GUIItem> GUIItemsWithKeys() => guiTexts.Concat<GUIItem>(guiButtons).Where(item => item.Key != "");

    /// <summary>Whether an item is shown, and what it says.</summary>
    public record struct ItemDesc(bool visible, string text);

    private abstract class GUIItem(string key, Rect _position, string _text, GuiStyle? _style)
    {
        public readonly Rect position = _position;
        public readonly GuiStyle? style = _style;
        public string text = _text;
        public bool visible = true;

        public string Key => key;
    }

    private sealed class GUIButton(string _name, Rect _position, string _text, GuiStyle? _style)
        : GUIItem(_name, _position, _text, _style)
    {
        public string name => Key;
    }

    private sealed class GUIText(string _uniqueId, Rect _position, string _text, GuiStyle? _style)
        : GUIItem(_uniqueId, _position, _text, _style);
}
