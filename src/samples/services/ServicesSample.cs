/*
 * Builds a single screen with a grid of cards, each of which exercises one service or effect of
 * the game. Build loads the save, starts the canvas, then walks a table of titles and fill
 * methods, giving each method the body of its own panel. The fill methods place their controls
 * with the Row helpers and finish, where there is something to report, with AddStatus. Those for
 * adverts and promotions live in the other parts of this partial class.
 */
using Hairpin.Game;
using Hairpin.Plugins;
using Velm.Brontal;

namespace Hairpin.Content.Samples;

/// <summary>A card for each of the game's services and screen effects. Videos are on offer only with placeholder adverts.</summary>
public static partial class ServicesSample
{
    private const int Columns = 4;
    private const float RowHeight = 38f;
    private const float RowGap = 8f;

    public static Scene Scene { get; } = new("Services", Build);

    private static void Build()
    {
        // The save is loaded before any card is filled, since the cards read and change
        // GameManager's state.
        GameManager.LoadSaveOnce();
        SceneObject canvas = SampleUi.Begin();
        new SceneObject("Wheel registry").Add<CustomizationManager>();

        Panel page = canvas.AddPage("Services");
        page.AddBackdrop();
        page.AddPageTitle("SERVICES");
        // Explains why the adverts and offers would stay silent when no network can be reached.
        if (!AdvertNetworks.IsReachable)
            page.AddCaption("Start with --demo-adverts to see adverts and offers.", Spot.TopRight(Theme.Margin, 40f, 560f, 24f),
                align: Alignment.Right);

        (string Title, Action<SceneObject> Fill)[] cards =
        [
            ("ADVERTS", AddAdverts), ("COIN OFFER", AddCoinOffer), ("SPECIAL OFFER", AddSpecialOffer), ("NITRO OFFER", AddNitroOffer),
            ("PROMOTION", AddPromotions), ("BILLBOARD", AddBillboard), ("EFFECTS", AddEffects), ("SETTINGS", AddSettings),
        ];
        SceneObject grid = page.AddGroup("Cards", Spot.Fill(Theme.Margin, 96f, Theme.Margin, 28f));
        for (int i = 0; i < cards.Length; i++)
        {
            // The row count is a whole-number division: 8 cards in 4 columns give 2 rows. Keep the
            // number of cards a multiple of Columns, since a ninth would still give 2 rows and
            // have no cell left.
            SceneObject card = grid.AddPanel(cards[i].Title, Spot.Cell(i, Columns, cards.Length / Columns));
            card.AddCaption(cards[i].Title, Spot.TopBand(14f, 20f, 18f), color: Theme.Cool);
            cards[i].Fill(card.AddGroup("Body", Spot.Fill(18f, 46f, 18f, 14f)));
        }
        // Comes last because it animates the grid's children, which the loop has just created.
        page.AnimateEntrance(grid.Transform.Children);
    }

    /// <summary>
    /// Rows are counted from 0 at the top of a card's body, each 38 high with a gap of 8, so row 3
    /// begins 3 * 46 = 138 down.
    /// </summary>
    private static Spot Row(int index) => Spot.TopBand(0f, RowHeight).Down(index, RowGap);

    /// <summary>One of several places side by side in a row.</summary>
    private static Spot Row(int index, int place, int places) =>
        (Row(index) with { Size = new Vector2(-RowGap / 2f, RowHeight) }).Between((float)place / places, (place + 1f) / places);

    /// <summary>
    /// Pins a line to the bottom of the card and keeps it current by calling read again and again,
    /// so read should be cheap and must cope with any state the card can reach.
    /// </summary>
    private static void AddStatus(SceneObject card, Func<string> read)
    {
        Label status = card.AddName("", Spot.BottomBand(0f, RowHeight), 13f, color: Theme.Muted);
        status.Wrap = true;
        status.Owner.Add(new LiveText(read));
    }

    private static void AddEffects(SceneObject card)
    {
        // Three row heights make 114, which ends above the button in row 3.
        SceneObject stage = card.AddGroup("Stage", Spot.TopBand(0f, 3f * RowHeight));
        stage.Add<TweenAnimationCollectionManager>();
        stage.Add<TweenAnimator>();
        stage.AddIcon(Icons.Star, Spot.Center(85f, 25f, 40f, 40f), Theme.Gold).Owner
            .Add(new TweenAnimation { Alpha = (1f, 0.15f), Loop = TweenLoop.PingPong });

        // Slides between x = -85 and x = 85 at a constant height. The target is local, so it is
        // measured from the stage and not from the screen.
        MRS_Manager car = stage.AddIcon(Icons.Car, Spot.Center(-85f, -30f, 48f, 48f), Theme.Accent).Owner.Add<MRS_Manager>();
        car.movementProps = new MovementProperties
        {
            moveNow = MovementProperties.MoveNow.yes,
            moveToPosition = new Vector3(85f, -30f, 0f),
            moveTime = 1.2f,
            isLocal = true,
            easeType = MotionProperties.EaseType.easeOutBounce,
            loopType = MotionProperties.LoopType.pingPong,
            randomMoveDelay = true,
            maxMoveDelayValue = 1f,
        };

        MRS_Manager wheel = stage.AddIcon(Icons.Rim, Spot.Center(-85f, 25f, 40f, 40f)).Owner.Add<MRS_Manager>();
        wheel.rotationProps = new RotationProperties
        {
            rotateNow = RotationProperties.RotateNow.yes,
            rotationType = RotationProperties.RotationType.rotations,
            rotationAngle = -Vector3.UnitZ,
            rotationTime = 2f,
            loopType = MotionProperties.LoopType.loop,
        };

        MRS_Manager heart = stage.AddIcon(Icons.Heart, Spot.Center(0f, 25f, 32f, 32f), Theme.Bad).Owner.Add<MRS_Manager>();
        heart.scaleProps = new ScaleProperties
        {
            scaleNow = ScaleProperties.ScaleNow.yes,
            scaleValue = new Vector3(1.4f),
            scaleTime = 0.8f,
            easeType = MotionProperties.EaseType.spring,
            loopType = MotionProperties.LoopType.pingPong,
        };

        card.AddButton("FADE THE SCREEN", Row(3), () => ScreenFader.Instance?.FadeInOut(1f, 0.2f));
    }

    private static void AddSettings(SceneObject card)
    {
        LanguageSelection chooser = card.Add<LanguageSelection>();
        (string Code, Language Language)[] languages =
            [("EN", Language.English), ("FR", Language.French), ("ES", Language.Spanish), ("AR", Language.Arabic),
                ("HI", Language.Unknown)];
        // Passes the language on as the text of its enum value, so the FR card selects "French".
        // Each pass of the loop has its own variables, so every click handler keeps its own
        // language.
        foreach ((int place, (string code, Language language)) in languages.Index())
        {
            card.AddCard(code, Row(0, place, languages.Length), () => chooser.SelectLanguage($"{language}"))
                .AddName(code, Spot.Fill(), 15f, Alignment.Center);
        }

        Label sample = card.AddBody("Your progress and settings are stored on this device only.", Row(1), 14f);
        sample.Owner.Add(new UITextPropertiesChanger { lineSpacing = 1.1f });
        sample.Owner.Add<UIWidthAdjuster>();

        SoundSource speaker = card.Add(new SoundSource { Clip = Sounds.Coin });
        card.AddButton("SOUND ON OR OFF", Row(2), () =>
        {
            // The toggle comes first, so that the unforced coin sound is played under the new
            // setting and lets the change be heard.
            SoundsManager.Instance?.ToggleSoundsOnOff();
            SoundsManager.Instance?.PlaySource(speaker, bForced: false);
        });

        // Registered before the button that dispatches it. The name before the bar in
        // "alert|Hello" has to match this event's name, and a missing text becomes an empty one.
        ObjCDispatcher.Instance.RegisterEvent("alert", text => AlertViewBindings.AlertBox("Hairpin", text ?? ""));
        card.AddButton("NATIVE ALERT", Row(3), () => ObjCDispatcher.Instance.dispatch("alert|Hello"));
        // Shows the newest call when the bridge is one that records them. The list pattern needs
        // at least one element, so an empty record or another kind of bridge gives an empty line.
        AddStatus(card, () => NativeBridge.Current is RecordingBridge { Calls: [.., var last] } ? last : "");
    }
}
