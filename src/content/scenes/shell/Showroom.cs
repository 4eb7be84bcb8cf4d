using Quarl;

namespace Hairpin.Content;

/// <summary>The garage behind the menu, with a model of each vehicle for the turntable and the camera that circles it.</summary>
internal static class Showroom
{
    private const float DisplayYaw = 205f;
    private const float TurntableDegreesPerSecond = 7f;

    public static ShowroomView Build(MenuManager menu)
    {
        var root = new SceneObject("Showroom");
        Garage.Build(root, Theme.Accent);
        menu.dropPosition = new SceneObject("Drop position", root).At(default, DisplayYaw * Vector3.Up).Transform;
        menu.menuVehicles = [.. VehicleCatalogue.All.Select(vehicle => Exhibit(vehicle, root))];
        menu.rotateSpeed = TurntableDegreesPerSecond;

        // The lens hangs under the orbiting rig, so that it can step aside for a page's widgets.
        MenuCamera rig = new SceneObject("Camera rig", root).Add(new MenuCamera
        {
            target = new SceneObject("Target", root).At(0f, 0.55f, 0f).Transform,
            xSpeed = 7f,
            ySpeed = 5f,
            yMinLimit = 2f,
            yMaxLimit = 26f,
            zoomMultiplier = 6f,
            distanceMin = 4.5f,
            distanceMax = 9.8f,
            distance = 9.8f,
            x = -14f,
            y = 13f,
            velY = 9f,
        });
        SceneObject lens = new("Camera", rig) { Tag = Camera.MainTag };
        return lens.Add(new ShowroomView(menu, rig, lens.Add(Garage.NewCamera())));
    }

    private static MenuManager.MenuVehicle Exhibit(VehicleInfo vehicle, SceneObject parent)
    {
        var model = VehicleModel.Build(vehicle, parent);
        model.Root.Add(new BoxCollider { Center = model.Shape.Collider.Center, Size = model.Shape.Collider.Size });
        model.Root.Add(model.RimChanger());
        Garage.AddTurntable(model.Root, vehicle);

        // The page reads the name to show from here, since the entry's name is the key under which it is stored.
        model.Root.Add(new Statistics { racerDetails = { vehicleName = vehicle.ShownName } });
        return new MenuManager.MenuVehicle
        {
            name = vehicle.Name,
            price = vehicle.Price,
            unlocked = !vehicle.IsLocked,
            vehicle = model.Root.Hidden(),
            speed = vehicle.Stats.Speed,
            acceleration = vehicle.Stats.Acceleration,
            handling = vehicle.Stats.Handling,
            braking = vehicle.Stats.Braking,
            rims = [.. vehicle.Rims.Select(rim => new MenuManager.Rims { isLocked = rim.IsLocked, unlockPrice = rim.Price })],
        };
    }
}
