/*
 * Turns a ring of waypoints into a smooth closed curve that is sampled by distance travelled.
 * OnCreate caches positions and running distances; GetRoutePosition finds the segment in those
 * tables and blends four neighbouring points, and GetRoutePoint derives the direction from a
 * second sample slightly ahead. After the waypoints change, CachePositionsAndDistances must run
 * again and numPoints must match the new count.
 */
namespace Quarl;

/// <summary>A closed loop of waypoints, smoothed into a curve that can be sampled by distance.</summary>
public sealed class WaypointCircuit : Component
{
    private const float DirectionStep = 0.1f;

    public WaypointList waypointList = new();

    /// <summary>The route distance of each waypoint, and last the length of the loop.</summary>
    public float[] distances = [];

    public int numPoints;
    public Vector3[] points = [];

    public float Length => distances is [.., var whole] ? whole : 0f;
    public Transform[] Waypoints => waypointList.items;

    protected override void OnCreate()
    {
        if (Waypoints.Length > 1)
            CachePositionsAndDistances();
        numPoints = Waypoints.Length;
    }

    /// <summary>
    /// Names are compared as text, so "10" sorts before "2" unless the digits are padded.
    /// </summary>
    public void AddWaypointsFromChildren() =>
        waypointList.items = [.. Transform.Children.OrderBy(child => child.Owner.Name, StringComparer.InvariantCulture)];

    public void CachePositionsAndDistances()
    {
        int count = Waypoints.Length;
        points = new Vector3[count + 1];
        distances = new float[count + 1];
        float travelled = 0f;
        // The extra pass repeats the first waypoint to close the loop: four corners 10 apart give
        // distances 0, 10, 20, 30 and 40.
        for (int i = 0; i <= count; i++)
        {
            (Transform from, Transform to) = (Waypoints[i % count], Waypoints[(i + 1) % count]);
            if (!from.Exists() || !to.Exists())
                continue;

            (points[i], distances[i]) = (from.Position, travelled);
            travelled += Vector3.Distance(from.Position, to.Position);
        }
    }

    public RoutePoint GetRoutePoint(float distance)
    {
        Vector3 position = GetRoutePosition(distance);
        return new RoutePoint(position, (GetRoutePosition(distance + DirectionStep) - position).Normalized());
    }

    public Vector3 GetRoutePosition(float distance)
    {
        distance = Maths.Repeat(distance, Length);
        int next = 0;
        while (distances[next] < distance)
            next++;

        // With those corners, distance 35 stops at next = 4, halfway from point 3 to point 0.
        // Distance 0 stops at next = 0, wraps back to point 3 and gives along = 1, which is point
        // 0 again.
        float along = Maths.InverseLerp(distances[Wrap(next - 1)], distances[next], distance);
        return CatmullRom(points[Wrap(next - 2)], points[Wrap(next - 1)], points[Wrap(next)], points[Wrap(next + 1)], along);
    }

    private int Wrap(int index) => (index + numPoints) % numPoints;

    /// <summary>
    /// The curve passes through p1 at t = 0 and p2 at t = 1; p0 and p3 only shape the bend.
    /// </summary>
    private static Vector3 CatmullRom(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t) =>
        0.5f * (2f * p1 + (p2 - p0) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * (t * t) + (3f * (p1 - p2) + p3 - p0) * (t * t * t));

    /// <summary>A place on the route and the unit direction of travel there.</summary>
    public readonly record struct RoutePoint(Vector3 position, Vector3 direction);

    /// <summary>The waypoints in driving order.</summary>
    public sealed class WaypointList
    {
        public Transform[] items = [];
    }
}
