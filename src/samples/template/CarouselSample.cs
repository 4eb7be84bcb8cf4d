/*
 * Builds the vehicle selection scene: a garage hall with a fixed camera, a rotating turntable and
 * a page of controls. Build makes a hidden model and a PlayerAttributes record for each catalogue
 * vehicle through Exhibit, hands the records to a Hux_PlayerSelection, and then lets BuildPage
 * connect buttons, bars and texts to that component. The component is the shared state: the page's
 * buttons call its methods, and the name headline reads its current index. It has to exist before
 * the page is built, because the page takes its methods as handlers.
 */
using Hairpin.Game;

namespace Hairpin.Content.Samples;

/// <summary>The template flow's choice of vehicles, in the garage. The dearer one is in the game, the later it opens here.</summary>
public static class CarouselSample
{
    /// <summary>Bikes are shown larger, to fill the same picture.</summary>
    private const float BikeScale = 1.45f;

    public static Scene Scene { get; } = new(nameof(Scenes.PlayerSelection), Build, Garage.Prepare);

    private static void Build()
    {
        SceneObject canvas = SampleUi.Begin();
        var hall = new SceneObject("Hall");
        Garage.Build(hall, Theme.Cool);
        new SceneObject("Camera", hall) { Tag = Camera.MainTag }.At(new Vector3(0f, 1.9f, -9f), new Vector3(9.5f, 0f, 0f))
            .Add(Garage.NewCamera()).FieldOfView = 34f;
        var turntable = new SceneObject("Turntable", hall);
        turntable.Add(new ObjectRotator { RotateAxis = ObjectRotator.Axis.Y, RotarSpeed = 12f, rotateDegree = 215f });

        // The collection expression runs Exhibit for the whole catalogue at once, so the models
        // already hang under the turntable and Players is filled before BuildPage runs.
        // Selection_UI isn't assigned here: the component must have it ready by the time Add
        // returns.
        Hux_PlayerSelection selection = canvas.Add(new Hux_PlayerSelection
        {
            PreviousScene = Scenes.LevelSelection,
            NextScene = Scenes.GamePlay,
            Players = [.. VehicleCatalogue.All.Select(vehicle => Exhibit(vehicle, turntable))],
        });
        BuildPage(canvas.AddPage("Page"), selection);
        // The loading page comes first, since its out value places the slider and the next line
        // reads LoadingScreen back to put the slider on it.
        selection.Selection_UI.LoadingScreen = canvas.AddLoadingPage(out Spot bar);
        selection.Selection_UI.FillBar = selection.Selection_UI.LoadingScreen.AddProgressSlider("Progress", bar);
    }

    private static PlayerAttributes Exhibit(VehicleInfo vehicle, SceneObject turntable)
    {
        SceneObject model = VehicleModel.Build(vehicle, turntable).Root;
        model.Transform.LocalScale = new Vector3(vehicle.IsBike ? BikeScale : 1f);
        Garage.AddTurntable(model, vehicle);
        // A locked vehicle counts itself, so the cheapest locked one gets 2. With locked prices of
        // 100, 200 and 300, the one at 200 counts two and gets level 3, shown as "Win level 2 to
        // unlock". Locked vehicles of equal price count each other and share the higher level.
        int level = 1 + VehicleCatalogue.All.Count(other => other.IsLocked && other.Price <= vehicle.Price);
        return new PlayerAttributes
        {
            Name = vehicle.ShownName,
            Info = $"Win level {level - 1} to unlock",
            PlayerObject = model.Hidden(),
            Speed = Rating(vehicle.Stats.Speed),
            Handling = Rating(vehicle.Stats.Handling),
            Acceleration = Rating(vehicle.Stats.Acceleration),
            LevelRequired = level,
        };

        // Turns a share into whole per cent, so 0.734 becomes 73.
        static int Rating(float share) => Maths.RoundToInt(100f * share);
    }

    private static void BuildPage(Panel page, Hux_PlayerSelection selection)
    {
        Selection_Elements ui = selection.Selection_UI;
        page.AddShade(Alignment.Bottom, 240f);
        page.AddPageTitle("SELECT VEHICLE", MenuUi.TitleLeft);
        page.AddWayBack(selection.BackBtn, ("← →", "BROWSE"));
        ui.PrevBtn = page.AddIconButton("Previous", Icons.Left, Spot.Left(Theme.Margin, 0f, 68f, 76f), selection.Previous)
            .Unfocusable().WithShortcuts(Key.LeftArrow, Key.PadLeft);
        ui.NextBtn = page.AddIconButton("Next", Icons.Right, Spot.Right(Theme.Margin, 0f, 68f, 76f), selection.Next)
            .Unfocusable().WithShortcuts(Key.RightArrow, Key.PadRight);

        // The headline starts blank because its text comes from the lambda, which looks up the
        // current player when it is called. That needs a non-empty Players list and an index
        // within it.
        page.AddHeadline("", Spot.BottomLeft(Theme.Margin, 146f, 600f, 56f), 44f).Shadowed()
            .Owner.Add(new LiveText(() => selection.Players[selection.current].Name));
        SceneObject ratings = page.AddPanel("Ratings", Spot.BottomLeft(Theme.Margin, 62f, 720f, 76f)).AddGroup("Bars", Spot.Fill(20f));
        ui.Speed_Bar = ratings.AddStatBar("SPEED", Spot.Cell(0, 3, gap: 24f));
        ui.Handling_Bar = ratings.AddStatBar("HANDLING", Spot.Cell(1, 3, gap: 24f));
        ui.Acceleration_Bar = ratings.AddStatBar("ACCELERATION", Spot.Cell(2, 3, gap: 24f));
        ui.InfoText = page.AddBody("", Spot.BottomRight(Theme.Margin, 140f, 400f, 32f), 21f, Alignment.Right, Theme.Gold).Shadowed();
        ui.PlayBtn = page.AddPrimaryButton("RACE", Spot.BottomRight(Theme.Margin, 66f, 260f, 68f), selection.PlayLevel, Icons.Flag)
            .FocusedFirst();
    }
}
