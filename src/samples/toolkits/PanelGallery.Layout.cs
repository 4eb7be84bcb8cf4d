using Hairpin.Game;
using static Hairpin.Content.Samples.PanelKit;

namespace Hairpin.Content.Samples;

// Scrollers do not clip, so the list runs under the two bars, which are opaque.
internal sealed partial class PanelGallery
{
    private const float HalfWidth = 480f, Margin = 28f, BarHeight = 68f, PageHalfHeight = 320f - BarHeight, ColumnWidth = 270f;
    private const float WiderThanAnyWindow = 4000f;
    private const int BarOrder = 20, PopupOrder = 40;

    private static void Build()
    {
        SampleStage.AddClocks();
        GalleryStage.Build();
        var root = new SceneObject("Panels") { Layer = GameLayers.Panels };
        PanelGallery gallery = new SceneObject("Gallery").Add<PanelGallery>();
        gallery.manager = root.Add(new UIManager { uiLayers = LayerMask.Of(GameLayers.Panels) });
        gallery.AddBars(root);

        SceneObject list = gallery.AddPage(root, ListPage);
        gallery.AddElements(list.AddSideNode("Elements", Margin + ColumnWidth / 2f - HalfWidth));
        gallery.AddList(list.AddSideNode("Circuits", HalfWidth - Margin - 20f - ColumnWidth / 2f));
        gallery.AddCards(gallery.AddPage(root, CardsPage));
        gallery.AddPopups(root);
    }

    private UIButton AddButton(SceneObject node, string text, float width, string method, int order = 2, bool primary = false)
    {
        // Whatever is drawn above takes the touch first.
        UIButton button = node.AddButton(text, width, primary ? Theme.Accent : Theme.Raised, order, inputLayer: order);
        button.onReleaseEvent.Calls(this, method);
        return button;
    }

    private SceneObject AddPage(SceneObject root, string name)
    {
        UIPage page = root.AddNode(name).Add(new UIPage { showOnAwake = name == ListPage });
        page.onEnter.Calls(this, nameof(PageEntered));
        return page.Owner;
    }

    private void AddBars(SceneObject root)
    {
        const float y = PageHalfHeight + BarHeight / 2f;
        const int order = BarOrder + 1;
        root.AddNode("Header", 0f, y).AddPlate(WiderThanAnyWindow, BarHeight, Theme.Night, BarOrder);
        root.AddSideNode("Title", Margin - HalfWidth, y).AddText("PANEL GALLERY", Theme.HeadlineFont, 30f, Alignment.Left, order);
        AddButton(root.AddSideNode($"{ListPage} tab", HalfWidth - Margin - 190f, y), "LIST", 120f, nameof(TurnPage), order);
        AddButton(root.AddSideNode($"{CardsPage} tab", HalfWidth - Margin - 60f, y), "CARDS", 120f, nameof(TurnPage), order);

        root.AddNode("Footer", 0f, -y).AddPlate(WiderThanAnyWindow, BarHeight, Theme.Night, BarOrder);
        status = root.AddSideNode("Status", Margin - HalfWidth, -y)
            .AddText("Press a button, or drag the list or its bar.", Theme.BodyFont, 16f, Alignment.Left, order);
        status.color = Theme.Muted;
        AddButton(root.AddSideNode("Pause button", HalfWidth - Margin - 60f, -y), "PAUSE", 120f, nameof(Pause), order, primary: true);
    }

    private void AddElements(SceneObject column)
    {
        const float top = PageHalfHeight - Margin, inner = ColumnWidth - 40f;
        column.AddPlate(ColumnWidth, 2f * top, Theme.Slate, 0);
        column.AddNode("Heading", -inner / 2f, top - 18f).AddText("TEXT FIELD", Theme.ButtonFont, 17f, Alignment.TopLeft, 1)
            .color = Theme.Accent;
        column.AddNode("Paragraph", -inner / 2f, top - 54f).AddText(
            "This text is wrapped to the panel, and would shrink if it did not fit.\n\n"
            + "Buttons are nine-slice panels, sized by their texts. Both columns keep to their sides of the window.",
            Theme.BodyFont, 16f, Alignment.TopLeft, 1, Units(inner, 240f)).color = Theme.Silver;
        locked = column.AddNode("Locked", 0f, 96f - top).AddButton("DISABLED", inner, Theme.Raised, 2);
        AddButton(column.AddNode("Toss", 0f, 42f - top), "TOSS A COIN", inner, nameof(TossCoin), primary: true);
    }

    private void AddList(SceneObject column)
    {
        const float pitch = 54f, top = PageHalfHeight - Margin, barWidth = 10f;
        SceneObject list = column.AddNode("Scroller");
        list.Add<BoxCollider2D>();
        Vector2 corner = Units(-ColumnWidth / 2f, -top), size = Units(ColumnWidth + 20f - barWidth / 2f, 2f * top);
        UIScroller scroller = list.Add(new UIScroller
        {
            inputLayer = 1,
            xDragSets = UIScroller.DragActions.Locked,
            yDragSets = UIScroller.DragActions.Free,
            mScrollArea = new Rect(corner.X, corner.Y, size.X, size.Y),
            mDamping = 0.9f,

            // Damped from the start, or the spring would throw the list far past its edge.
            mSpringK = 160f,
            mSpringRebound = 26f,
            dampTime = 0.01f,
        });
        float y = top - 22f;
        foreach (string title in GalleryStage.ListRows)
        {
            AddButton(list.AddNode(title, 0f, y), title, ColumnWidth, nameof(Choose)).inputLayer = 0;
            y -= pitch;
        }

        SceneObject bar = column.AddNode("Bar");
        bar.AddPlate(barWidth, barWidth, Theme.Accent, 2);
        bar.Add<BoxCollider2D>();
        UINineSlice track = column.AddNode("Track").AddPlate(barWidth, barWidth, Theme.Slate, 2);
        bar.Add(new UIScrollBar { scroller = scroller, draggable = true, minHeight = 0.2f, bg = track });
    }

    private void AddCards(SceneObject page)
    {
        const float pitch = 560f, width = 520f, pictureHeight = 270f;
        page.AddPlate(WiderThanAnyWindow, 2f * PageHalfHeight, Color.Hex(0x1F2B45), 0);
        SceneObject strip = page.AddNode("Strip", 0f, 34f);
        strip.Add<BoxCollider2D>();
        cards = strip.Add(new UIScroller
        {
            yDragSets = UIScroller.DragActions.Locked,
            mScrollArea = new Rect(-3f, -0.6f, 6f, 1.2f),
            mSnapSpace = Units(pitch, 0f),
            snapStartXInterval = 1 - CardCount,
            mSpringK = 160f,
            mSpringRebound = 20f,
        });
        cards.onSnapDataChangedEvent.Calls(this, nameof(CardChanged));
        for (int i = 0; i < CardCount; i++)
        {
            TrackInfo track = TrackCatalogue.All[i];
            SceneObject card = strip.AddNode($"{track.Title} card", i * pitch).AddPlate(width, 360f, Theme.Slate, 1).Owner;
            Sprite picture = TrackPictures.Of(track);
            card.AddNode("Picture", 0f, 25f).Add(new SpriteRenderer { Sprite = picture, SortingOrder = 2 }).Transform.LocalScale =
                new Vector3(Units(0f, pictureHeight).Y / picture.Bounds.Size.Y);
            card.AddNode("Name", 20f - width / 2f, -145f)
                .AddText(track.Title.ToUpperInvariant(), Theme.HeadlineFont, 26f, Alignment.Left, 2);
            card.AddNode("Length", width / 2f - 20f, -145f).AddText(track.LengthText, Theme.NumberFont, 18f, Alignment.Right, 2)
                .color = Theme.Cool;
        }
        AddButton(page.AddNode("Previous", -75f, -198f), "PREVIOUS", 140f, nameof(PreviousCard));
        AddButton(page.AddNode("Next", 75f, -198f), "NEXT", 140f, nameof(NextCard));
    }

    private void AddPopups(SceneObject root)
    {
        SceneObject pause = AddPopup(root.AddNode(PausePopup), "PAUSED",
            "The game's clock stands still while this popup is in the stack.", PopupOrder);
        AddButton(pause.AddNode("More", -85f, -68f), "ONE MORE", 160f, nameof(ShowNotice), PopupOrder + 2);
        AddButton(pause.AddNode("Resume", 85f, -68f), "RESUME", 160f, nameof(ClosePopup), PopupOrder + 2, primary: true);

        const int order = PopupOrder + 10;
        SceneObject notice = AddPopup(root.AddNode(NoticePopup, 70f, -70f), "ON TOP",
            "This popup was pushed without hiding the one below it.", order);
        AddButton(notice.AddNode("Close", 85f, -68f), "CLOSE", 160f, nameof(ClosePopup), order + 2, primary: true);
    }

    private static SceneObject AddPopup(SceneObject popup, string title, string message, int order)
    {
        popup.Add<UIPopup>();

        // The shade is a button without looks, which keeps touches from all that is under it.
        SceneObject shade = popup.AddNode("Shade")
            .AddPlate(WiderThanAnyWindow, WiderThanAnyWindow, Theme.Night with { A = 0.6f }, order).Owner;
        shade.Add(new BoxCollider2D { Size = Units(WiderThanAnyWindow, WiderThanAnyWindow) });
        shade.Add(new UIButton { inputLayer = order });

        popup.AddNode("Card").AddPlate(370f, 220f, Theme.Slate.Shaded(1.3f), order + 1);
        popup.AddNode("Rule", 4.5f, 108.5f).AddPlate(361f, 3f, Theme.Accent, order + 2);
        popup.AddNode("Title", -165f, 90f).AddText(title, Theme.HeadlineFont, 30f, Alignment.TopLeft, order + 2);
        popup.AddNode("Message", -165f, 38f).AddText(message, Theme.BodyFont, 16f, Alignment.TopLeft, order + 2, Units(330f, 70f));
        return popup;
    }
}
