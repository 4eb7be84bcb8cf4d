using Hairpin.Game;

namespace Hairpin.Content.Samples;

/// <summary>Shows a simple car's steering, since that model only rolls its wheels.</summary>
internal sealed class SteeredWheels : Component
{
    /// <summary>The front wheels' parents.</summary>
    public Transform[] pivots = [];

    protected override void OnFrame()
    {
        VehiclePhysicsSimple car = Require<VehiclePhysicsSimple>();
        foreach (Transform pivot in pivots)
            pivot.LocalEulerAngles = car.Steering * car.MaxSteeringAngle * Vector3.Up;
    }
}
