/*
 * Builds the main menu scene: a slowly circling view of cars on a starting grid, with a title page
 * and four dialogs for store, help, reset and exit. A Hux_MainMenu supplies the handlers for
 * playing, erasing and quitting, and holds the help and exit dialogs. Build makes the component
 * first, then the dialogs that use its methods, and last the buttons that open those dialogs. The
 * store runs on a separate Hux_StoreManager, which lives on its dialog.
 */
using Hairpin.Game;

namespace Hairpin.Content.Samples;

/// <summary>The first screen of the template flow, with its help, its coin store and its way out, over a starting grid.</summary>
public static class TitleSample
{
    private const int PocketMoney = 100;

    /// <summary>
    /// The icons are functions so that they are fetched when the store is built and not when this
    /// class is initialised.
    /// </summary>
    private static readonly (string Name, int Price, Func<Sprite> Icon)[] Goods =
    [
        ("NITRO", 50, () => Icons.Nitro),
        ("SHIELD", 120, () => Icons.Shield),
        ("MAGNET", 200, () => Icons.Magnet),
        ("SPARE LIFE", 350, () => Icons.Heart),
    ];

    public static Scene Scene { get; } = new(nameof(Scenes.MainMenu), Build, () => TrackWorld.Prepare(Venue));

    /// <summary>
    /// Prepare and Build both use this property, so the track that is prepared is also the one that
    /// is built.
    /// </summary>
    private static TrackInfo Venue => TrackCatalogue.All[1];

    private static void Build()
    {
        SceneObject canvas = SampleUi.Begin();
        BuildGrid();
        Hux_MainMenu menu = canvas.Add(new Hux_MainMenu { NextScene = Scenes.LevelSelection });
        Panel page = canvas.AddPage("Title");
        SceneObject store = BuildStore(canvas);
        SceneObject reset = BuildQuestion(canvas, "START AGAIN?",
            "This erases the game's save file: levels, profile, rims and daily rewards.", "ERASE", menu.ResetSaveData);
        // HelpScreen and ExitDialogue must be set before the buttons below are made, since
        // MenuUi.Opening is handed their values at that point.
        menu.HelpScreen = BuildHelp(canvas);
        menu.ExitDialogue = BuildQuestion(canvas, "LEAVING?", "Your progress is saved.", "QUIT", menu.Exit);

        page.AddShade(Alignment.Left, 820f);
        page.AddIcon(Logo.Sprite, Spot.TopLeft(24f, 40f, 448f, 140f));
        Spot line = Spot.Left(Theme.Margin, 110f, 370f, 64f);
        page.AnimateEntrance(
            page.AddMenuButton("PLAY", Icons.Flag, line, menu.PlayBtn, "Choose a level and a vehicle").FocusedFirst(),
            page.AddMenuButton("STORE", Icons.Cart, line.Down(1), MenuUi.Opening(store)),
            page.AddMenuButton("HELP", Icons.Info, line.Down(2), MenuUi.Opening(menu.HelpScreen)),
            page.AddMenuButton("RESET", Icons.Restart, line.Down(3), MenuUi.Opening(reset)),
            page.AddMenuButton("EXIT", Icons.Exit, line.Down(4), MenuUi.Opening(menu.ExitDialogue)));
        page.AddKeyHints([("↑ ↓", "MOVE"), ("ENTER", "SELECT"), ("ESC", "EXIT")]);
    }

    /// <summary>
    /// The cars stand at the pole position and the camera hangs from a crane at the same spot.
    /// Turning the crane carries the camera around the cars, about 7.2 metres from the axis (1.5
    /// sideways and 7 back), while it keeps facing inwards. The culling mask inverts the minimap
    /// layer's bit, so this camera draws everything but that layer.
    /// </summary>
    private static void BuildGrid()
    {
        TrackWorld.Build(Venue);
        SceneObject pole = new SceneObject("Pole position").At(0f, 0f, -16f);
        SampleCars.ShowInTurn(pole, seconds: 12f);

        var crane = new SceneObject("Camera crane", pole);
        crane.Add(new ObjectRotator { RotateAxis = ObjectRotator.Axis.Y, RotarSpeed = -3f, rotateDegree = 215f });
        new SceneObject("Camera", crane) { Tag = Camera.MainTag }.At(new Vector3(-1.5f, 1.4f, -7f), new Vector3(3f, 0f, 0f))
            .Add(new Camera { FieldOfView = 42f, Far = Environments.ViewDistance, CullingMask = ~LayerMask.Of(GameLayers.Minimap) });
    }

    private static SceneObject BuildHelp(SceneObject canvas)
    {
        Dialog dialog = canvas.AddClosedDialog("HELP", 620f, 470f);
        DrivingKeys.AddTable(dialog.Body);
        return dialog.Root;
    }

    /// <summary>
    /// Shared by the reset and exit questions. The dialog starts closed, and the returned root is
    /// what the caller's button opens.
    /// </summary>
    private static SceneObject BuildQuestion(SceneObject canvas, string title, string text, string answer, Action accept)
    {
        Dialog dialog = canvas.AddClosedDialog(title, 560f, 260f);
        dialog.Body.AddBody(text, Spot.TopBand(0f, 66f), 21f);
        SceneObject answers = dialog.Body.AddGroup("Answers", Spot.BottomBand(0f, Theme.ButtonHeight));
        // Cancel takes the first focus, so that a hasty press of the confirm key doesn't erase or
        // quit.
        answers.AddButton("CANCEL", Spot.Cell(0, 2), MenuUi.Closing(dialog.Root)).FocusedFirst();
        // Combined delegates run in order: the action first, then the closing. If the action
        // throws, the dialog stays open.
        answers.AddPrimaryButton(answer, Spot.Cell(1, 2), accept + MenuUi.Closing(dialog.Root));
        return dialog.Root;
    }

    private static SceneObject BuildStore(SceneObject canvas)
    {
        // The manager is created before its dialog because the dialog needs CloseStore as its
        // handler. It is attached to the root only afterwards, once that root exists and is
        // hidden.
        var store = new Hux_StoreManager();
        Dialog dialog = canvas.AddDialog("Store", "STORE", 880f, 440f, store.CloseStore);
        dialog.Root.Hidden().Add(store);
        store.Coins = dialog.Body.AddChip("Coins", Spot.TopRight(60f, -74f, 160f, 40f));

        SceneObject shelf = dialog.Body.AddGroup("Shelf", Spot.TopBand(0f, 240f));
        // The place in Goods picks the cell, so the four cards stand in the order of the list,
        // from the cheapest to the dearest. Each item keeps the button of its own card.
        store.VirtualItems = [.. Goods.Select((goods, place) => new VirtualItem
        {
            Name = goods.Name,
            Price = goods.Price,
            Icon = goods.Icon(),
            ItemButton = AddItemCard(shelf, Spot.Cell(place, Goods.Length, gap: 16f)),
        })];

        dialog.Body.AddBody("A sample: it takes the endless run's coins, not your wallet's, and hands nothing over.",
            Spot.BottomLeft(0f, 0f, 560f, Theme.ButtonHeight), 16f, color: Theme.Muted);
        // Each press adds 100 coins, so from zero it takes four to reach the 350 of the dearest
        // item.
        dialog.Body.AddGoldButton($"+{PocketMoney}", Spot.BottomRight(0f, 0f, 194f, Theme.ButtonHeight),
            () => SaveData.Instance.Coins += PocketMoney, Icons.Coin);
        return dialog.Root;
    }

    /// <summary>
    /// The card is made without a name, price or icon, which its VirtualItem holds beside the
    /// button. The objects are named "Name" and "Price" so that they can be found on the card; keep
    /// those names.
    /// </summary>
    private static Button AddItemCard(SceneObject shelf, Spot spot)
    {
        Button card = shelf.AddCard("Item", spot);
        card.AddImage("Light", Spot.Top(0f, 0f, 150f, 150f), Plates.Glow, Theme.Cool with { A = 0.35f });
        card.AddIcon(null, Spot.Top(0f, 36f, 78f, 78f));
        card.AddHeadline("", Spot.TopBand(138f, 32f, 12f), 24f, Alignment.Center).Named("Name");
        card.AddChip("Tag", Spot.Bottom(0f, 18f, 116f, 36f)).Named("Price");
        return card;
    }
}
