using Hairpin.Game;

namespace Hairpin.Content;

/// <summary>Builds screens out of the shared look, a line for each thing: <c>page.AddButton("PLAY", spot, menu.Play)</c>.</summary>
public static partial class Ui
{
    private const float DialogTitleHeight = 72f;
    private const float DialogPadding = 28f;

    public static SceneObject NewCanvas(string name, int sortOrder = 0, SceneEntity? parent = null) =>
        new SceneObject(name, parent).Add(new Canvas { SortOrder = sortOrder }).Owner;

    /// <summary>An empty rectangle, to hold others or to switch them on and off together.</summary>
    public static SceneObject AddGroup(this SceneEntity parent, string name, Spot spot)
    {
        SceneObject group = new SceneObject(name, parent).At(new Vector3(spot.Offset, 0f));
        group.Add(new Widget { Anchors = spot.Anchors, Size = spot.Size });
        return group;
    }

    /// <summary>A whole screen of controls. What lies behind it, such as a header, stays in reach unless it is modal.</summary>
    public static Panel AddPage(this SceneEntity canvas, string name, bool modal = false) =>
        canvas.AddGroup(name, Spot.Fill()).Add(new Panel { BlocksPointer = modal });

    /// <summary>A modal page over a dimmed screen, with a window in its middle.</summary>
    /// <param name="close">If given, it is bound to a close button in the corner, and to Escape.</param>
    public static Dialog AddDialog(this SceneEntity canvas, string name, string title, float width, float height,
        Action? close = null)
    {
        Panel panel = canvas.AddPage(name, modal: true);
        panel.AddDimmer();
        SceneObject window = panel.AddGroup("Window", Spot.Center(0f, 0f, width, height));
        window.AddImage("Plate", Spot.Fill(), Plates.Card, Theme.Slate);
        window.AddPanel("Glass", Spot.Fill());
        window.AddImage("Stripe", Spot.TopLeft(DialogPadding, -2f, 96f, 5f), Plates.Slanted(5f), Theme.Accent);
        window.AddRule(Spot.TopBand(DialogTitleHeight, 1f, DialogPadding));
        Label heading = window.AddHeadline(title, Spot.TopLeft(DialogPadding, 16f, width - 2f * DialogPadding - 56f, 44f), 30f)
            .Named("Title");
        SceneObject body = window.AddGroup("Body", Spot.Fill(DialogPadding, DialogTitleHeight + 20f, DialogPadding, DialogPadding));
        if (close is not null)
            panel.EscapeButton =
                window.AddIconButton("Close", Icons.Close, Spot.TopRight(DialogPadding - 4f, 19f, 46f, 38f), close);

        UIAnimationsManager entrance = panel.AnimateEntrance(window);
        (entrance.fromTo, entrance.scaleFrom, entrance.scaleTo) = (true, new Vector3(0.88f), Vector3.One);
        return new Dialog(panel, heading, body);
    }

    /// <summary>
    /// Has the items pop in one after another whenever the screen is shown, even while the game is paused. That activates
    /// them, so an item that the game hides at times has to be given by a group around it.
    /// </summary>
    public static UIAnimationsManager AnimateEntrance(this SceneEntity screen, params IEnumerable<SceneEntity> items) =>
        screen.Owner.Add(new UIAnimationsManager
        {
            scaleAbleItems = [.. items.Select(item => item.Owner)],
            scaleTime = 0.24f,
            nextScaleDelay = 0.04f,
            scaleType = UIAnimationsManager.ScaleType.easeOutBack,
            ignoreTime = true,
        });

    /// <summary>Without a sprite, a plain rectangle.</summary>
    public static Image AddImage(this SceneEntity parent, string name, Spot spot, Sprite? sprite = null, Color? color = null) =>
        parent.AddGroup(name, spot).Add(new Image { Sprite = sprite, Color = color ?? Color.White });

    /// <summary>An image that keeps its shape, for icons, avatars and the logo.</summary>
    public static Image AddIcon(this SceneEntity parent, Sprite? icon, Spot spot, Color? color = null) =>
        parent.AddGroup(icon?.Name ?? "Icon", spot)
            .Add(new Image { Sprite = icon, Color = color ?? Color.White, KeepAspect = true });

    /// <summary>A box of dark glass to put things on.</summary>
    public static SceneObject AddPanel(this SceneEntity parent, string name, Spot spot) =>
        parent.AddImage(name, spot, Plates.Panel).Owner;

    /// <summary>A leaning bar to put a line of things on; by default of dark glass.</summary>
    public static Image AddStrip(this SceneEntity parent, string name, Spot spot, Color? color = null) =>
        parent.AddImage(name, spot, Plates.Slanted(spot.NominalHeight), color ?? Theme.Glass);

    public static Image AddRule(this SceneEntity parent, Spot spot) => parent.AddImage("Rule", spot, color: Theme.Line);

    /// <summary>Hides the scene behind a page altogether.</summary>
    public static Image AddBackdrop(this SceneEntity page) => page.AddImage("Backdrop", Spot.Fill(), Plates.Backdrop);

    public static Image AddDimmer(this SceneEntity page) =>
        page.AddImage("Dimmer", Spot.Fill(), color: Theme.Night with { A = 0.72f });

    /// <summary>Darkens the scene from one edge inwards, so that text can stand on it.</summary>
    public static Image AddShade(this SceneEntity page, Alignment edge, float depth)
    {
        Spot spot = edge switch
        {
            Alignment.Top => Spot.TopBand(0f, depth),
            Alignment.Bottom => Spot.BottomBand(0f, depth),
            Alignment.Left => Spot.LeftBand(0f, depth),
            _ => Spot.RightBand(0f, depth),
        };
        return page.AddImage("Shade", spot, Plates.Fade(edge), Theme.Night with { A = 0.85f });
    }

    /// <summary>Renames the object, for one that a test or the game has to find.</summary>
    public static T Named<T>(this T entity, string name) where T : SceneEntity
    {
        entity.Owner.Name = name;
        return entity;
    }

    /// <summary>Deactivates the object, for one that the game shows later.</summary>
    public static T Hidden<T>(this T entity) where T : SceneEntity
    {
        entity.Owner.SetActive(false);
        return entity;
    }
}
