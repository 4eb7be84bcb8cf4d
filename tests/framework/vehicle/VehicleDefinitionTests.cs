/*
 * Feeds altered copies of the reference car's XML to a spawned car and checks how they are read.
 * One test swaps a piece of text per case and expects an error that names the faulty element, with
 * the car left uninitialized and unregistered. Another deletes one value after another, and the
 * last checks how coefficients scale what is read or refreshed later.
 */
using System.Text.RegularExpressions;
using Hairpin.Game;
using static Hairpin.Tests.Vehicle.ReferenceCar;

namespace Hairpin.Tests.Vehicle;

public class VehicleDefinitionTests : VehicleTest
{
    /// <summary>
    /// Patterns without the leading bracket, such as "Wings&gt;", match the opening and the closing
    /// tag alike. Moving the sample at 3000 rpm to 5000 breaks the rising order of the curve.
    /// </summary>
    [Theory]
    [InlineData("Vehicle>", "Car>", "Invalid Vehicle xml")]
    [InlineData("Wings>", "Fins>", "Vehicle has no Wings")]
    [InlineData("<Mass>1200</Mass>", "", "Vehicle/Chassis has no Mass")]
    [InlineData("<Mass>1200<", "<Mass>heavy<", "Chassis/Mass")]
    [InlineData("<Mass>1200<", "<Mass>0<", "Chassis/Mass")]
    [InlineData("<Bounce>2500<", "<Bounce>NaN<", "Suspension/Bounce")]
    [InlineData("<Position>0,0,1.2<", "<Position>0,0<", "Engine/Position")]
    [InlineData("<Inertia>0.25<", "<Inertia>0.02<", "Engine/Inertia")]
    [InlineData("<Inertia>6<", "<Inertia>0.02<", "Wheel/Inertia")]
    [InlineData("<Radius>0.32<", "<Radius>0<", "Tyre/Radius")]
    [InlineData("TorqueCurve>", "Curve>", "Missing TorqueCurve node in: Engine")]
    [InlineData("Sample>", "Point>", "curve samples in: TorqueCurve")]
    [InlineData("3000,250", "3000", "TorqueCurve/Sample")]
    [InlineData("3000,250", "5000,250", "TorqueCurve must rise")]
    [InlineData("Ratios>", "Gears>", "Missing Ratios node in: Gearbox")]
    [InlineData("<Ratio>2.1<", "<Ratio>0<", "Ratios/Ratio")]
    [InlineData("<Travel>0.2<", "<Travel>0<", "Suspension/Travel")]
    [InlineData("<Suspension axle=\"rear\">", "<Suspension axle=\"middle\">", "Hinge before")]
    [InlineData("<Hinge>0,-0.2,1.3<", "<Hinge>0.75,-0.3,1.3<", "Hinge of the wheel FR_RIGHT")]
    [InlineData("-0.3,-1.3<", "-0.3,1.3<", "Vehicle/Wheels")]
    [InlineData("<Brake axle=\"rear\">", "<Brake>", "no Brake for the wheel RR_LEFT")]
    [InlineData("<Brake axle=\"rear\">", "<Brake axle=\"rear\" axle=\"rear\">", "axle")]
    [InlineData("5,0,0,-0.5,0,", "5,0,0,-0.5,", "Tyre/LateralParams")]
    [InlineData("1150,0,230", "1150,0,0", "LongitudinalParams has no peak")]
    [InlineData("</Vehicle>",
        "<Chassis><Traction>FWD</Traction><Mass>9</Mass><CenterOfMass>0,0,0</CenterOfMass></Chassis>", "Differential")]
    public void A_faulty_definition_gives_one_error_that_names_the_element(string old, string replacement, string error)
    {
        // Sounds, throttle and a forced graphics update all work on the car after its definition
        // has failed, so code that needs its parts must cope without them.
        VehiclePhysics car = SpawnCar(Xml.With(old, replacement), dress: car => car.Owner.Add<VehicleSounds>());
        Pedals.Throttle = 1f;
        car.ForceUpdateGraphics();
        RunFrames(5);

        ExpectError(error);
        Assert.False(car.Initialized);
        // A missing manager yields null, which Assert.False rejects as well.
        Assert.False(VehiclesManager.Instance?.HasVehicle(car.Owner));
    }

    [Fact]
    public void Every_value_of_the_reference_car_but_its_layout_is_required()
    {
        // The back-reference limits the matches to elements that hold plain text. Equal elements
        // are tried once, and Remove cuts the first of them out of the intact XML.
        foreach (Match value in Regex.Matches(Xml, @"<(\w+)>[^<]+</\1>").DistinctBy(match => match.Value))
        {
            string tag = value.Groups[1].Value;
            // Without one Sample or Ratio the list is merely shorter, and Traction may be left
            // out.
            if (tag is "Traction" or "Sample" or "Ratio")
                continue;

            SpawnCar(Xml.Remove(value.Index, value.Length));
            ExpectError($"has no {tag}");
        }
    }

    [Fact]
    public void Values_are_scaled_as_they_are_read_and_as_they_are_refreshed()
    {
        VehiclePhysics car = SpawnCar(Xml.With("<TorqueCoeff>", "<RPMCoeff>1.1</RPMCoeff><TorqueCoeff>"));

        Assert.Equal((7150f, 7700f, 1000f), (car.Engine.RPMRedline, car.Engine.RPMLimit, car.Engine.RPMStart));
        // The factor 1.1 moves the sample at 3000 rpm to 3300, where its torque of 250 is scaled
        // to 75; with a torque coefficient of 1 the full 250 returns below.
        Assert.Equal(75f, car.Engine.GetTorqueFromCurve(1f, 3300f), 0.01f);
        Assert.Equal((5, 1, -3.2f), (car.GearBox.ForwardGears, car.GearBox.ReverseGears, car.GearBox.GetGearRatio(-1)));
        Assert.Equal(45f, car.MaxSteeringAngle, 0.2f);

        car.XmlTorqueCoeff = 1f;
        car.RefreshEngineTorqueCurve();
        car.RefreshSuspensionSpringCoeff(1, 50000f);
        car.RefreshCenterOfMass(new Vector3(0f, -0.1f, 0.5f));
        Assert.Equal(250f, car.Engine.GetTorqueFromCurve(1f, 3300f), 0.01f);
        Assert.Equal((30000f, 5000f), (car.Suspensions[0].SpringCoeff, car.Suspensions[1].SpringCoeff));
        // Moving the centre of mass 0.5 m along Z adds 1200 * 0.5² = 300 to the inertia about X
        // and Y, which SpawnCar set to 1800 and 2000.
        Assert.Equal(new Vector3(2100f, 2300f, 450f), Body.Inertia);
    }
}
