/*
 * Checks the geometry of the circuits in the catalogue without building a world, by sampling the
 * centre line at fixed distances. Two theories run once per layout, while the other tests use a
 * named circuit or a plan spoiled on purpose.
 */
using Hairpin.Content;

namespace Hairpin.Tests.Tracks;

public sealed class CircuitTests
{
    public static TheoryData<string> Layouts => [.. TrackCatalogue.All.Select(track => track.Layout)];

    [Theory, MemberData(nameof(Layouts))]
    public void A_circuit_is_gentle_enough_to_race_and_keeps_clear_of_itself(string layout)
    {
        Circuit circuit = Circuit.Load(layout);
        CircuitPoint[] points = circuit.Every(5f);

        Assert.InRange(circuit.Length, 1000f, 2500f);
        // One lap turns through 360 degrees, with 15 to spare either way; the absolute value
        // admits laps in both directions.
        Assert.InRange(MathF.Abs(circuit.Bends.Sum(bend => bend.Degrees)), 345f, 375f);
        foreach (CircuitPoint point in points)
        {
            CircuitPoint ahead = circuit.At(point.Distance + 50f);
            Assert.InRange(point.Forward.Y, -0.12f, 0.12f);
            Assert.True(point.Forward.AngleTo(ahead.Forward) < 110f, $"A turn at {point.Distance} m would read as the wrong way.");

            // At 60 m/s a crest of this radius still leaves a car some weight on its wheels.
            Assert.True(point.Forward.Y - circuit.At(point.Distance + 5f).Forward.Y < 5f / 450f, $"A jump at {point.Distance} m.");
            // Road less than 100 m away along the lap is naturally close, so it is left out of the
            // search.
            float gap = points.Where(other => MathF.Abs(circuit.Signed(other.Distance - point.Distance)) > 100f)
                .Min(other => Vector2.Distance(other.Position.XZ(), point.Position.XZ()));
            // The gap runs from centre line to centre line and so contains half a road and one
            // runoff from each side, which leaves 20 m between them.
            Assert.True(gap > circuit.Width + 2f * circuit.Runoff + 20f, $"Only {gap} m of room at {point.Distance} m.");
        }
    }

    [Theory, MemberData(nameof(Layouts))]
    public void The_grid_and_the_start_lie_on_a_level_straight(string layout)
    {
        Circuit circuit = Circuit.Load(layout);
        // The centre line must follow the Z axis here, so that a distance along the lap is also
        // the world Z.
        for (float distance = Circuit.GridSlot(Circuit.GridSlots - 1).Z - 30f; distance < 60f; distance += 5f)
            Assert.True(Vector3.Distance(circuit.At(distance).Position, new Vector3(0f, 0f, distance)) < 0.02f,
                $"At {distance} m.");
    }

    [Fact]
    public void The_nearest_point_to_a_place_beside_the_road_is_the_one_it_was_measured_from()
    {
        Circuit circuit = Circuit.Load("frostbite-pass");
        foreach (CircuitPoint point in circuit.Every(17f))
            Assert.InRange(circuit.Signed(circuit.Nearest(point.Beside(-9f, 3f)).Distance - point.Distance), -0.5f, 0.5f);
    }

    [Fact]
    public void A_bend_that_does_not_fit_is_reported_with_its_file_and_field()
    {
        // This relies on the exact text of the corner at index 1; if the data file changes,
        // Replace may alter nothing and Assert.Throws fails.
        string json = DataFiles.Text("circuits/linden-park.json").Replace("\"radius\": 70", "\"radius\": 700");

        var mistake = Assert.Throws<InvalidDataException>(() => DataFiles.Parse<CircuitPlan>("park.json", json, CircuitPlan.Check));

        Assert.Contains("park.json, corners[1].radius", mistake.Message);
    }
}
