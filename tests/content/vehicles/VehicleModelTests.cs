/*
 * Builds vehicle models and riders from the catalogue and checks their fit by position: tyres on
 * the ground, frame above it, hands and feet on their holds. Corners supplies mesh vertices in
 * world space for the first test, while the second runs the rider's animator from rest to speed.
 */
using Hairpin.Content;

namespace Hairpin.Tests.Vehicles;

public sealed class VehicleModelTests : EngineTest
{
    public static TheoryData<string> Vehicles => [.. VehicleCatalogue.All.Select(vehicle => vehicle.Name)];
    public static TheoryData<string> Bikes =>
        [.. VehicleCatalogue.All.Where(vehicle => vehicle.IsBike).Select(vehicle => vehicle.Name)];

    [Theory]
    [MemberData(nameof(Vehicles))]
    public void A_vehicle_stands_on_its_tyres_with_every_rim(string name)
    {
        VehicleModel model = LoadScene(() => VehicleModel.Build(VehicleCatalogue.Named(name)));

        foreach (WheelModel wheel in model.Wheels)
        {
            // The wheel's own tyre and a clone of each rim go through the same check, so a rim
            // whose tyre has another radius would float or sink.
            SceneObject[] fitted =
                [wheel.OwnWheel, .. VehicleModel.RimTemplates(model.Info).Select(rim => rim.Clone(wheel.RimPosition))];
            Assert.All(fitted, tyre => Assert.Equal(0f, Corners(tyre).Min(corner => corner.Y), 0.01f));
            Assert.Equal(0f, Vector3.Distance(wheel.Hub, wheel.Transform.Position), 1e-4f);
        }
        Assert.True(Corners(model.Frame).Min(corner => corner.Y) > 0.05f);
    }

    [Theory]
    [MemberData(nameof(Bikes))]
    public void A_rider_puts_a_foot_down_at_rest_and_holds_on_at_speed(string name)
    {
        RiderModel rider = LoadScene(() => RiderModel.Seat(VehicleModel.Build(VehicleCatalogue.Named(name))));
        RunSeconds(1f);
        Assert.InRange(rider.Rig[LimbEnd.LeftFoot].End.Position.Y, 0.05f, 0.2f);

        rider.Animator.SetFloat("speed", 150f);
        rider.Animator.SetFloat("right", 1f);
        RunSeconds(2f);

        // The order must follow the values of LimbEnd, because the number of a limb is its index
        // here.
        Transform[] holds = [rider.LeftGrip, rider.RightGrip, rider.LeftPeg, rider.RightPeg];
        Assert.All(Enum.GetValues<LimbEnd>(),
            end => Assert.Equal(0f, Vector3.Distance(holds[(int)end].Position, rider.Rig[end].End.Position), 0.01f));
        // Leaning right must also carry the hips at least 3 cm to that side.
        Assert.True(rider.Hips.Position.X > 0.03f);
    }

    /// <summary>
    /// A part without a mesh yields no corners, and Min then throws, so it cannot pass as standing
    /// on the ground.
    /// </summary>
    private static IEnumerable<Vector3> Corners(SceneEntity part) =>
        part.Require<MeshRenderer>().Mesh?.Positions.Select(part.Transform.PointToWorld) ?? [];
}
