namespace Hairpin.Content;

/// <summary>
/// A circuit as its designer draws it: straights that meet at corners, each rounded to a radius. The start line is at the
/// origin, on the straight that runs along +z from the last corner to the first.
/// </summary>
/// <param name="Runoff">Metres from the edge of the road to the barrier.</param>
public sealed record CircuitPlan(float Width, float Runoff, CircuitPlan.Corner[] Corners, CircuitPlan.Stretch? PitLane = null)
{
    private const float ArcStepDegrees = 2f;

    /// <summary>Room between a corner's centre and its inner barrier, so that the barrier cannot fold over itself.</summary>
    private const float InnerRoom = 8f;

    public static void Check(CircuitPlan plan, DataCheck check)
    {
        Corner[] corners = plan.Corners;
        check.That(plan.Width >= 10f, "width", "must be at least 10 m, for a grid of two columns.");
        check.That(plan.Runoff >= 3f, "runoff", "must be at least 3 m, to hold the kerbs.");
        check.That(corners.Length >= 3, "corners", "a circuit needs at least three.");
        check.That(corners[0] is { X: 0f, Z: > 0f, Height: 0f }, "corners[0]",
            "must lie straight ahead of the start, at height 0.");
        check.That(corners[^1] is { X: 0f, Z: < 0f, Height: 0f }, $"corners[{corners.Length - 1}]",
            "must lie straight behind the start, at height 0.");
        for (int i = 0; i < corners.Length; i++)
        {
            string field = $"corners[{i}].radius";
            float straight = Vector2.Distance(plan.At(i - 1), plan.At(i)) - plan.Setback(i - 1) - plan.Setback(i);
            check.That(corners[i].Radius >= plan.Width / 2f + plan.Runoff + InnerRoom, field, "is too tight for the road's width.");
            check.That(straight >= 0f, field, "is too large: the bend runs into the one before it.");
        }

        if (plan.PitLane is { } pit)
        {
            bool fits = pit.From >= corners[^1].Z + plan.Setback(-1) && pit.To <= corners[0].Z - plan.Setback(0);
            check.That(fits && pit.From < pit.To, "pitLane", "must lie beside the start straight.");
        }
    }

    /// <summary>The centre line from the start line round to the start line, unevenly spaced and before any smoothing.</summary>
    internal List<Vector3> Trace()
    {
        List<Vector3> line = [Vector3.Zero];
        for (int i = 0; i < Corners.Length; i++)
        {
            Vector3 entry = Direction(i - 1);
            Vector3 start = new Vector3(At(i).X, Corners[i].Height, At(i).Y) - entry * Setback(i);
            Vector3 spoke = Vector3.Cross(Vector3.Up, entry) * (Corners[i].Radius * -Maths.Sign(Turn(i)));
            int steps = Math.Max(1, Maths.CeilToInt(MathF.Abs(Turn(i)) / ArcStepDegrees));
            for (int step = 0; step <= steps; step++)
                line.Add(start - spoke + Rotations.Around(Vector3.Up, Turn(i) * step / steps) * spoke);
        }

        line.Add(Vector3.Zero);
        return line;
    }

    private Corner Wrapped(int i) => Corners[(i + 2 * Corners.Length) % Corners.Length];

    private Vector2 At(int i) => new(Wrapped(i).X, Wrapped(i).Z);

    private Vector3 Direction(int from)
    {
        Vector2 along = (At(from + 1) - At(from)).Normalized();
        return new Vector3(along.X, 0f, along.Y);
    }

    private float Turn(int i) => Direction(i - 1).SignedAngleTo(Direction(i), Vector3.Up);

    /// <summary>How much of the straight on either side a corner's arc takes up.</summary>
    private float Setback(int i) => Wrapped(i).Radius * MathF.Tan(MathF.Abs(Turn(i)) * Maths.DegreesToRadians / 2f);

    /// <summary>Where two straights would meet, and the road's height there.</summary>
    public sealed record Corner(float X, float Z, float Radius, float Height);

    /// <summary>Metres from the start line; negative is before it.</summary>
    public sealed record Stretch(float From, float To);
}
