using static Hairpin.Game.VehiclesManager;

namespace Hairpin.Game;

/// <summary>Sets up and registers a simple vehicle whose first wheel ray holds two front wheels and then two rear ones.</summary>
internal sealed class VehicleSimpleTest : Component
{
    /// <summary>In the body's frame.</summary>
    public Vector3 centerOfMass;

    protected override void OnEnable() => ImposeCenterOfMass();

    protected override void OnStart()
    {
        ImposeCenterOfMass();
        VehiclesManager manager = Instance ?? throw new InvalidOperationException("The scene has no VehiclesManager.");
        manager.AddVehicle(Owner);
        manager.SetWheels(Owner, WheelsPosition.Front, new WheelsDesc(index: 0, offset: 0, count: 2));
        manager.SetWheels(Owner, WheelsPosition.Rear, new WheelsDesc(index: 0, offset: 2, count: 2));
        Send(nameof(VehiclePhysicsSimple.ResetPhysics));
        Send(nameof(WheelRay.ResetWheels));
    }

    private void ImposeCenterOfMass()
    {
        Body body = Require<Body>();
        body.Inertia += Mechanics.InertiaGain(body.Mass, centerOfMass - body.CenterOfMass);
        body.CenterOfMass = centerOfMass;
    }
}
