using Hairpin.Game;
using Quarl;

namespace Hairpin.Content;

/// <summary>The pit stop of a car race: the zone in the lane, and the set on which the tyre change plays.</summary>
internal static class PitStop
{
    /// <summary>Metres before the box. A longer jump to it could carry the player's progress past a node of the route.</summary>
    private const float ZoneSetback = 6f;

    /// <summary>
    /// There is no stop without a pit lane or a car, or in an elimination, whose clock would run on through the scene.
    /// </summary>
    public static PitLane? LaneOf(RaceChoice race) =>
        race.IsBorrowed || race.Vehicle.IsBike || race.Type == RaceManager.RaceType.Elimination ? null : race.Circuit.PitLane;

    public static void Build(RaceChoice race, int vehicleIndex)
    {
        VehicleInfo vehicle = VehicleCatalogue.All[vehicleIndex];
        if (LaneOf(race) is not { } lane)
            return;

        SceneObject box = new SceneObject("Pit box").At(lane.Box);
        var zone = new SceneObject("Pit zone", box) { Layer = GameLayers.Triggers };
        zone.At(0f, 2f, -ZoneSetback).Add(new BoxCollider { IsTrigger = true, Size = new Vector3(PitLane.Width, 6f, 4f) });
        PitProps.BoxMarkings(vehicle.Paint).Place("Markings", box).Require<Renderer>().CastsShadows = false;

        SceneObject set = new SceneObject("Tyre change", box).Hidden();
        VehicleModel car = VehicleModel.Build(vehicle, set);
        WheelsCutSceneManager manager = zone.Add(new WheelsCutSceneManager
        {
            cutScene = set,
            posRef = box.Transform,
            menWithFlags = FlagMen(box, vehicle.Paint),
            myCam = AddCamera(set).Transform,
            myCar = car.Mount("Focus", Vector3.Up * 0.6f),
            carMat = Unpaint(car),
            carMeshes = OnlyAt(vehicleIndex, car.Root),
            wheelTemplates = OnlyAt(vehicleIndex, VehicleModel.WheelTemplate(vehicle)),
            customizeWheelTemplates = VehicleModel.RimTemplates(vehicle),
        });

        WheelModel[] spares = [.. car.Wheels.Select(wheel => Spare(wheel, set))];
        manager.wheelPositions = [.. car.Wheels.Concat(spares).Select(wheel => wheel.RimPosition)];
        manager.wheelMeshes = [.. car.Wheels.Select(wheel => wheel.OwnWheel.Require<Renderer>())];
        set.Add(new TyreChange(manager, car, spares, set));
        AddCaptions(set, manager);
    }

    private static SceneObject?[] OnlyAt(int vehicleIndex, SceneObject entry) =>
        [.. VehicleCatalogue.All.Select((_, index) => index == vehicleIndex ? entry : null)];

    /// <summary>Gives the model a paint of its own, which the game colours from the player's car.</summary>
    private static Material Unpaint(VehicleModel car)
    {
        Material paint = VehiclePaint.Primer.Copy();
        car.Frame.Require<Renderer>().SharedMaterials = car.Shape.Body.Replacing(VehiclePaint.Primer, paint).Materials;
        return paint;
    }

    /// <summary>An empty place for a second wheel of the same size.</summary>
    private static WheelModel Spare(WheelModel wheel, SceneObject set)
    {
        var spare = new SceneObject("Spare wheel", set);
        Transform rim = new SceneObject("Rim Position", spare).Transform;
        (rim.LocalRotation, rim.LocalScale) = (wheel.RimPosition.LocalRotation, wheel.RimPosition.LocalScale);
        return wheel with { Transform = spare.Transform, RimPosition = rim };
    }

    private static Camera AddCamera(SceneObject set)
    {
        Camera camera = RaceCameras.Lens("Pit camera", set, fieldOfView: 42f);
        camera.Owner.Add(new Light { Color = Palette.Lamplight, Intensity = 0.9f, Range = 22f });
        return camera;
    }

    private static SceneObject FlagMen(SceneObject box, Color paint)
    {
        SceneObject men = new SceneObject("Men with flags", box).Hidden();
        foreach (float along in (float[])[22f, 34f, 46f])
            FlagMan.Place(men, new Vector3(3.8f, 0f, along), paint);
        return men;
    }

    private static void AddCaptions(SceneObject set, WheelsCutSceneManager manager)
    {
        const float BarHeight = 84f;
        Panel page = Ui.NewCanvas("Pit captions", RaceScreens.PanelsSortOrder + 1, set).AddPage("Pit stop");
        page.AddImage("Top bar", Spot.TopBand(0f, BarHeight), color: Theme.Night)
            .AddHeadline("PIT STOP", Spot.Left(Theme.Margin, 0f, 560f, 56f), 40f, Alignment.Left);

        // Not focused: the driver's fingers are still on the keys and buttons that would press it.
        page.AddImage("Bottom bar", Spot.BottomBand(0f, BarHeight), color: Theme.Night)
            .AddButton("SKIP", Spot.Right(Theme.Margin, 0f, 190f, 50f), SceneSound.Audible(manager.Skip), Icons.Skip)
            .Unfocusable().WithShortcuts(Key.Escape, Key.Return, Key.PadStart);
    }
}
