/*
 * Measures the physics on a long mesh road, first the preparing of its collider and then the steps
 * with the cars on it. Road makes the mesh, and AddCar puts one powered car in each lane.
 * Cost.OfFrames then advances the engine one physics step a frame, and the cars drive on from the
 * warm-up into the measured steps.
 */
using System.Diagnostics;

namespace Hairpin.Bench;

/// <summary>Eight driven cars on a rolling road of 20,000 triangles.</summary>
internal sealed class PhysicsBenchmark : Benchmark
{
    private const int Cars = 8, QuadsAcross = 10, QuadsAlong = 1000, WarmUpSteps = 3000, Steps = 3000;
    private const float QuadWidth = 4f, QuadLength = 6f;

    public override string Prefix => "physics.";

    protected override IEnumerable<(string Name, double Value)> Measure()
    {
        Mesh road = Road();
        long start = Stopwatch.GetTimestamp();
        MeshCollider.Prepare(road);
        yield return ("physics.road_load_ms", Stopwatch.GetElapsedTime(start).TotalMilliseconds);

        new SceneObject("Road").Add(new MeshCollider { Mesh = road });
        // The centres run from X = 6 to X = 34 on a road 40 wide, so the outermost quad on either
        // side stays free.
        for (int lane = 0; lane < Cars; lane++)
            AddCar(new Vector3((lane + 1.5f) * QuadWidth, 1f, 10f));
        Cost step = Cost.OfFrames(Clock.PhysicsStep, WarmUpSteps, Steps);
        yield return ("physics.step_ms", step.Milliseconds);
        yield return ("physics.bytes_per_step", step.Bytes);
    }

    private static Mesh Road()
    {
        // Ten quads need eleven vertices across, so vertex 12 has column 1 and row 1, which puts
        // it at X = 4, Z = 6.
        const int row = QuadsAcross + 1;
        int[] quad = [0, row, 1, 1, row, row + 1];
        return new Mesh
        {
            Positions = [.. Enumerable.Range(0, row * (QuadsAlong + 1))
                .Select(i => new Vector3(i % row * QuadWidth, MathF.Sin(i / row * 0.1f), i / row * QuadLength))],
            Triangles = [.. Enumerable.Range(0, row * QuadsAlong)
                .Where(i => i % row < QuadsAcross).SelectMany(i => quad.Select(corner => i + corner))],
        };
    }

    private static void AddCar(Vector3 at)
    {
        var car = new SceneObject("Car").At(at);
        car.Add(new Body { Mass = 1200f, Drag = 0.05f, CenterOfMass = Vector3.Down * 0.2f });
        new SceneObject("Hull", car).At(0f, 0.2f, 0f).Add(new BoxCollider { Size = new Vector3(1.8f, 0.8f, 4.2f) });
        // Wheels 0 and 1 are the front pair and even numbers sit at negative X, so wheel 3 is at
        // (0.8, -1.3).
        for (int i = 0; i < 4; i++)
            new SceneObject("Wheel", car).At(i % 2 == 0 ? -0.8f : 0.8f, 0f, i < 2 ? 1.3f : -1.3f)
                .Add(new WheelCollider { MotorTorque = 240f });
    }
}
