/*
 * Measures physics steps of a single detailed vehicle on flat ground. Build assembles the
 * managers, the ground and the car, and Cost.OfFrames then runs one physics step a frame.
 */
using Hairpin.Content;
using Hairpin.Game;

namespace Hairpin.Bench;

/// <summary>One car of the full model circling under power, with the integration of its body but no visuals or sound.</summary>
internal sealed class VehicleBenchmark : Benchmark
{
    private const int WarmUpSteps = 100_000, Steps = 50_000;

    public override string Prefix => "vehicle.";

    protected override IEnumerable<(string Name, double Value)> Measure()
    {
        SceneObject.Assemble(Build);
        Cost step = Cost.OfFrames(Clock.PhysicsStep, WarmUpSteps, Steps);
        // Milliseconds become microseconds here: 0.02 ms is reported as 20.
        yield return ("vehicle.step_us", 1000.0 * step.Milliseconds);
        yield return ("vehicle.bytes_per_step", step.Bytes);
    }

    private static VehiclePhysics Build()
    {
        new SceneObject("Managers").Add<TimeManager>().Owner.Add<VehiclesManager>();
        // The box is 2 high and centred at -1, so its top lies at height 0.
        new SceneObject("Ground").At(0f, -1f, 0f).Add(new BoxCollider { Size = new Vector3(4000f, 2f, 4000f) });
        var car = new SceneObject("Car");
        car.Add<Body>();
        car.Add(new BoxCollider { Center = 0.7f * Vector3.Up, Size = new Vector3(1.8f, 0.9f, 4.3f) });
        // Nothing changes these inputs during the run, which keeps the car turning.
        car.Add(new VehicleInputs { Throttle = 0.6f, Steering = 0.4f });
        return car.Add(new VehiclePhysics { xml = DataFiles.Text("samples/vehicles/awd.xml") });
    }
}
