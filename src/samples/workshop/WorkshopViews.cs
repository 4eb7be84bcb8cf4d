/*
 * Switches the player between three views, each a Viewpoint that pairs a rig in the scene with its
 * own hints on the page. The constructor builds the rigs hidden, OnStart enters the flying view,
 * and Fly, Walk and Ride go through Enter, which turns one pair on, the others off, and settles
 * the bike and the pointer to match. Rigs are only switched off, so a view is taken up again where
 * it was left, apart from the chase camera, which Ride puts back at its bike.
 */
using Hairpin.Game;
using Quarl;

namespace Hairpin.Content.Samples;

/// <summary>Hands the keys to the free camera, the walker or one of two bikes. Its own object goes wherever the view is.</summary>
internal sealed class WorkshopViews : Component
{
    private const int NoBike = -1;

    private readonly Viewpoint flying;
    private readonly Viewpoint walking;
    private readonly Viewpoint riding;
    private readonly PlayerCamera chase;
    private readonly BikeSwitch bikes;

    private WorkshopViews(Panel page)
    {
        SceneObject flyer = Lens("Free camera", null).At(new Vector3(0f, 5.4f, -14.5f), new Vector3(11f, 0f, 0f));
        flyer.Add(new FreeflightCamera { rotY = -11f, mouseSensitivityX = 2f, mouseSensitivityY = 2f });
        flying = NewView(flyer, page, ("W A S D", "FLY"), ("RIGHT-DRAG", "LOOK"), ("SHIFT", "FASTER"));

        SceneObject walker = new SceneObject("Walker").At(-4f, 0f, -5f);
        walker.Add<Walker>();
        walker.Add(new CharacterControl { speed = 5f });
        Lens("Camera", walker).At(0f, 1.7f, 0f);
        walking = NewView(walker, page, ("W A S D", "WALK"), ("MOUSE", "LOOK"), ("SHIFT", "RUN"), ("ESC", "FREE THE POINTER"));

        VehicleInfo model = VehicleCatalogue.All.First(vehicle => vehicle.Controller == ControllerKind.PhysicsBike);
        chase = Lens("Chase camera", null)
            .Add(new PlayerCamera { distance = 4.6f, height = 2.2f, lookAtHeight = 1.1f, distanceMultiplier = 0.02f });
        riding = NewView(chase.Owner, page, ("W A S D", "RIDE"), ("SPACE", "BRAKE"));
        // Comes after riding, whose HUD receives the gauges. The order red, blue gives the indices
        // that the scene's buttons pass to Ride.
        bikes = page.Owner.Add(new BikeSwitch
        {
            Bikes = [Park(model, Palette.Red, side: -1f), Park(model, Palette.Blue, side: 1f)],
            MyCamera = AddGauges(riding.Hud, model).Transform,
        });
        RacingSurfaces.BuildBikeMarks();
    }

    public static WorkshopViews Build(Panel page) => new SceneObject("Viewer").Add(new WorkshopViews(page));

    protected override void OnStart() => Fly();

    protected override void OnFrame()
    {
        if (Input.WasPressed(Key.Escape))
            Fly();
        if (Camera.Main is { } camera)
            Transform.Position = camera.Transform.Position;
    }

    /// <summary>
    /// The lock belongs to Input, not to this object, so a reload while on foot would otherwise
    /// carry it over.
    /// </summary>
    protected override void OnDestroy() => Input.PointerLocked = false;

    public void Fly() => Enter(flying, NoBike);

    public void Walk() => Enter(walking, NoBike);

    public void Ride(int index)
    {
        Transform bike = bikes.Bikes[index];
        (chase.target, chase.rigid, chase.currentDistance) = (bike, bike.Get<Body>(), chase.distance);
        // Starts the camera at the bike, at its full height, so that it need not travel from
        // wherever it last was.
        chase.Transform.SetPose(bike.Position + chase.height * Vector3.Up, bike.Rotation);
        Enter(riding, index);
    }

    private static SceneObject Lens(string name, SceneObject? parent) => SampleStage.AddCamera(fieldOfView: 52f, name, parent).Owner;

    private static Viewpoint NewView(SceneObject rig, Panel page, params (string Keys, string Action)[] hints)
    {
        SceneObject hud = page.AddGroup("View", Spot.Fill());
        hud.AddKeyHints([.. hints, ("F3", "THIS MACHINE")]);
        return new Viewpoint(rig.Hidden(), hud);
    }

    private static BikeCamera AddGauges(SceneObject hud, VehicleInfo bike)
    {
        BikeGauges.Build(hud, bike);
        BikeCamera gauges = hud.AllInChildren<BikeCamera>()[0];
        hud.AddButton("R  STAND IT UP", Spot.BottomRight(48f, 252f, 180f, 40f), gauges.RestBike).Unfocusable().WithShortcuts(Key.R);
        return gauges;
    }

    private static Transform Park(VehicleInfo vehicle, Color paint, float side)
    {
        var racer = new Racer(vehicle, paint, RacerTuning.Of(vehicle), isPlayer: false);
        PhysicsBikeFitting.Fit(racer);

        // There is no race to keep a place in.
        racer.Tracker.DestroyNow();
        racer.Root.Require<Statistics>().DestroyNow();
        // The bikes stand outside the arrow loop, at x of -7.8 and 7.8, headed 230 and 130
        // degrees: outwards and away from the booths.
        return racer.Root.At(new Vector3(side * 7.8f, 0f, -1.5f), new Vector3(0f, 180f - side * 50f, 0f)).Transform;
    }

    private void Enter(Viewpoint chosen, int bike)
    {
        foreach (Viewpoint view in (Viewpoint[])[flying, walking, riding])
        {
            // Viewpoint is a record, so == compares contents; each view has a rig and a HUD of its
            // own, so just one matches.
            view.Rig.SetActive(view == chosen);
            view.Hud.SetActive(view == chosen);
        }
        bikes.CurrentBikeActive(bike);
        Input.PointerLocked = chosen == walking;
    }

    private sealed record Viewpoint(SceneObject Rig, SceneObject Hud);
}
