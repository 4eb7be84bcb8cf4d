namespace Hairpin.Game;

/// <summary>Keeps the vehicles inside the trigger on its object, and the nearest in each direction along the track.</summary>
internal sealed class VehicleAISensor : Component
{
    /// <summary>That of the vehicle which carries the sensor.</summary>
    public VehicleTrackData? trackData;

    /// <summary>Metres to either side within which another vehicle is in the same lane.</summary>
    public float latTreshold = 3f;

    /// <summary>Metres ahead or behind within which another vehicle is alongside.</summary>
    public float longTreshold = 3f;

    [Transient] private readonly List<VehicleNearData> neighbours = [];
    [Transient] private readonly SceneObject?[] nearest = new SceneObject?[(int)Region.Count];

    /// <summary>Where another vehicle is, seen along the track.</summary>
    public enum Region
    {
        Unknown = -1,
        FrontLeft,
        FrontCenter,
        FrontRight,
        Left,
        Right,
        RearLeft,
        RearCenter,
        RearRight,
        Count,
    }

    protected override void OnPhysicsStep()
    {
        Span<float> nearestSqDist = stackalloc float[nearest.Length];
        nearestSqDist.Fill(float.MaxValue);
        Array.Clear(nearest);
        for (int i = neighbours.Count - 1; i >= 0; i--)
        {
            VehicleNearData neighbour = neighbours[i];
            if (!neighbour.go.Exists() || !neighbour.go.ActiveInHierarchy)
            {
                neighbours.RemoveAt(i);
                continue;
            }

            Measure(neighbour);
            int slot = (int)neighbour.region;
            if (IsDirection(neighbour.region) && neighbour.sqDist < nearestSqDist[slot])
                (nearest[slot], nearestSqDist[slot]) = (neighbour.go, neighbour.sqDist);
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.IsTrigger || OtherVehicle(other.Owner) is not { } vehicle)
            return;

        var neighbour = new VehicleNearData(other.Owner, vehicle);
        Measure(neighbour);
        neighbours.Add(neighbour);
    }

    protected override void OnTriggerExit(Collider other) => RemoveObject(other.Owner);

    public SceneObject? GetNearestNeighbour(Region region) => IsDirection(region) ? nearest[(int)region].IfExists() : null;

    public List<SceneObject> GetNeighbours() => [.. neighbours.Select(neighbour => neighbour.go).Where(go => go.Exists())];

    /// <summary>Forgets one entry: a vehicle has as many as it has colliders inside the trigger.</summary>
    public void RemoveObject(SceneObject other)
    {
        if (OtherVehicle(other) is null || neighbours.FindLastIndex(neighbour => neighbour.go == other) is not (>= 0 and var index))
            return;

        Region region = neighbours[index].region;
        neighbours.RemoveAt(index);
        if (GetNearestNeighbour(region) == other)
            nearest[(int)region] = null;
    }

    /// <summary>The nearest vehicles are forgotten only with the next physics step.</summary>
    public void Reset() => neighbours.Clear();

    /// <summary>Across the start line, where track positions wrap, ahead and behind are mistaken for each other.</summary>
    public Region FindRegion(VehicleTrackData? otherTrackData)
    {
        if (trackData.IfExists() is not { Token: { } token } own || !otherTrackData.Exists())
            return Region.Unknown;

        float toRight = (otherTrackData.Trasversal - own.Trasversal) * token.width * 0.5f;
        float ahead = otherTrackData.TrackPosition - own.TrackPosition;
        if (MathF.Abs(ahead) < longTreshold)
            return toRight < 0f ? Region.Left : Region.Right;
        if (MathF.Abs(toRight) <= latTreshold)
            return ahead >= 0f ? Region.FrontCenter : Region.RearCenter;
        if (toRight < 0f)
            return ahead >= 0f ? Region.FrontLeft : Region.RearLeft;
        return ahead >= 0f ? Region.FrontRight : Region.RearRight;
    }

    private static bool IsDirection(Region region) => region is > Region.Unknown and < Region.Count;

    private VehicleTrackData? OtherVehicle(SceneObject other) =>
        trackData.Exists() && other != trackData.Owner ? other.Get<VehicleTrackData>() : null;

    private void Measure(VehicleNearData neighbour)
    {
        neighbour.region = FindRegion(neighbour.trackData);
        neighbour.sqDist = Vector3.DistanceSquared(neighbour.go.Transform.Position, Transform.Position);
    }

    private sealed class VehicleNearData(SceneObject vehicle, VehicleTrackData place)
    {
        public readonly SceneObject go = vehicle;
        public readonly VehicleTrackData trackData = place;
        public Region region;
        public float sqDist;
    }
}
