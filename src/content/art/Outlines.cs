namespace Hairpin.Content;

/// <summary>Flat shapes and curves to extrude, sweep, spin and loft.</summary>
public static class Outlines
{
    public static Vector2[] Rectangle(Vector2 size) =>
        [size * new Vector2(-0.5f, -0.5f), size * new Vector2(0.5f, -0.5f), size * 0.5f, size * new Vector2(-0.5f, 0.5f)];

    /// <summary>A rectangle with its corners cut off: eight points.</summary>
    public static Vector2[] Chamfered(Vector2 size, float cut)
    {
        (float x, float y) = (size.X / 2f, size.Y / 2f);
        return Symmetric([new Vector2(x - cut, -y), new(x, cut - y), new(x, y - cut), new(x - cut, y)]);
    }

    public static Vector2[] Circle(float radius, int sides) => Arc(default, radius, 0f, 360f, sides)[..^1];

    /// <summary>Both ends included. Degrees run from the x axis towards the y axis.</summary>
    public static Vector2[] Arc(Vector2 center, float radius, float fromDegrees, float toDegrees, int steps)
    {
        var points = new Vector2[steps + 1];
        for (int i = 0; i <= steps; i++)
        {
            (float sine, float cosine) = float.SinCosPi(float.Lerp(fromDegrees, toDegrees, i / (float)steps) / 180f);
            points[i] = center + radius * new Vector2(cosine, sine);
        }
        return points;
    }

    /// <summary>The right half of an outline, followed by its mirror image in reverse order.</summary>
    public static Vector2[] Symmetric(IReadOnlyList<Vector2> rightHalf) =>
        [.. rightHalf, .. rightHalf.Reverse().Select(point => point with { X = -point.X })];

    /// <inheritdoc cref="Symmetric(IReadOnlyList{Vector2})"/>
    public static Vector3[] Symmetric(IReadOnlyList<Vector3> rightHalf) =>
        [.. rightHalf, .. rightHalf.Reverse().Select(point => point with { X = -point.X })];

    /// <summary>Points to the side from which the corners run clockwise, and is as long as the area within them.</summary>
    public static Vector3 AreaVector(ReadOnlySpan<Vector3> corners)
    {
        Vector3 sum = default;
        for (int i = 2; i < corners.Length; i++)
            sum += Vector3.Cross(corners[i - 1] - corners[0], corners[i] - corners[0]);
        return sum / 2f;
    }

    /// <summary>Cuts a polygon into triangles, one protruding corner at a time.</summary>
    internal static List<(int A, int B, int C)> Triangulate(ReadOnlySpan<Vector3> corners, Vector3 normal)
    {
        List<(int, int, int)> triangles = [];
        List<int> left = [];
        for (int i = 0; i < corners.Length; i++)
        {
            if (!corners[i].NearlyEquals(corners[(i + 1) % corners.Length]))
                left.Add(i);
        }

        for (int at = 0, misses = 0; left.Count >= 3 && misses < left.Count; at++)
        {
            at %= left.Count;
            (int a, int b, int c) = (left[(at + left.Count - 1) % left.Count], left[at], left[(at + 1) % left.Count]);
            if (!IsEar(corners, left, a, b, c, normal))
            {
                misses++;
                continue;
            }
            triangles.Add((a, b, c));
            left.RemoveAt(at);
            misses = 0;
        }
        return triangles;
    }

    private static bool IsEar(ReadOnlySpan<Vector3> corners, List<int> left, int a, int b, int c, Vector3 normal)
    {
        if (Turn(corners[a], corners[b], corners[c]) < 1e-9f)
            return false;

        foreach (int other in left)
        {
            Vector3 point = corners[other];
            if (other != a && other != b && other != c && Turn(corners[a], corners[b], point) >= 0f
                && Turn(corners[b], corners[c], point) >= 0f && Turn(corners[c], corners[a], point) >= 0f)
                return false;
        }
        return true;

        float Turn(Vector3 from, Vector3 via, Vector3 to) => Vector3.Dot(Vector3.Cross(via - from, to - via), normal);
    }
}
