/*
 * Turns a roughly traced loop into the evenly spaced samples that a circuit measures by, then
 * finds the bends in them. The constructor depends on the order of its calls: Smoothed gives the
 * positions and so the spacing, MeasureCurvature reads the directions and the spacing, and
 * FindBends reads the finished curvatures. Samples are treated as a ring, so the last is a
 * neighbour of the first.
 */
namespace Hairpin.Content;

public sealed partial class Circuit
{
    private const float SampleSpacing = 2f;

    /// <summary>Samples to either side that are averaged: a few ease each bend in and out, many round off the crests.</summary>
    private const int BendEasing = 4;
    private const int CrestEasing = 16;

    private const float WidestBendRadius = 300f;
    private const float ShortestStraight = 24f;

    private static Vector3[] Smoothed(List<Vector3> line, out float length)
    {
        Vector3[] even = Resampled(line, out _);
        Vector3[] course = Averaged(Averaged(even, BendEasing), BendEasing);
        Vector3[] heights = Averaged(Averaged(even, CrestEasing), CrestEasing);
        List<Vector3> smooth = [.. course.Select((point, i) => point with { Y = heights[i].Y })];
        // Averaging cuts corners, which shortens the line and leaves uneven gaps. Resampling again
        // evens them out, as At finds a sample by dividing a distance by the spacing.
        return Resampled([.. smooth, smooth[0]], out length);
    }

    /// <summary>Evenly spaced points of a line whose last point repeats its first.</summary>
    private static Vector3[] Resampled(List<Vector3> line, out float length)
    {
        var reached = new float[line.Count];
        for (int i = 1; i < line.Count; i++)
            reached[i] = reached[i - 1] + Vector3.Distance(line[i - 1], line[i]);

        length = reached[^1];
        var even = new Vector3[Maths.RoundToInt(length / SampleSpacing)];
        for (int i = 0, piece = 0; i < even.Length; i++)
        {
            // Stays below the full length, so the closing point is not stored twice and the search
            // below ends within the line. A line of 1001.4 m gives 501 points, about 1.999 m
            // apart.
            float distance = length * i / even.Length;
            while (reached[piece + 1] < distance)
                piece++;
            even[i] = line[piece].LerpTo(line[piece + 1], Maths.InverseLerp(reached[piece], reached[piece + 1], distance));
        }

        return even;
    }

    private static Vector3[] Averaged(Vector3[] loop, int reach)
    {
        var averaged = new Vector3[loop.Length];
        for (int i = 0; i < loop.Length; i++)
        {
            for (int near = i - reach; near <= i + reach; near++)
                averaged[i] += loop[(near + loop.Length) % loop.Length];
            averaged[i] /= 2 * reach + 1;
        }

        return averaged;
    }

    /// <summary>
    /// The height of the cross product is about the turn, in radians, between directions two
    /// spacings apart. At a radius of 50 m and a spacing of 2 m that is 0.08 over 4 m, so 0.02.
    /// </summary>
    private float MeasureCurvature(int i)
    {
        (Vector3 before, Vector3 after) = (directions[Index(i - 1)], directions[Index(i + 1)]);
        return Vector3.Cross(before, after).Y / (2f * spacing);
    }

    private List<Bend> FindBends()
    {
        List<Bend> bends = [];
        for (int i = 0; i < curvatures.Length; i++)
        {
            float radius = 1f / MathF.Abs(curvatures[i]);
            // A straight has curvature 0, hence an infinite radius, and is passed over here.
            if (radius > WidestBendRadius)
                continue;

            var piece = new Bend(i * spacing, i * spacing, radius, curvatures[i] * spacing * Maths.RadiansToDegrees);
            if (bends is [.., var last] && last.Inside == piece.Inside && piece.From - last.To < ShortestStraight)
                bends[^1] = new Bend(last.From, piece.To, MathF.Min(last.Radius, radius), last.Degrees + piece.Degrees);
            else
                bends.Add(piece);
        }

        return bends;
    }
}
