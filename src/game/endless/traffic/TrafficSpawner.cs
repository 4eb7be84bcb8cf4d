namespace EndlessMode;

/// <summary>Traffic in rows across the road, laid ahead of a target. A scene has either this or the traffic pool.</summary>
public sealed class TrafficSpawner : Component
{
    /// <summary>On an empty road the next row lies this many spacings on.</summary>
    private const float FirstRowSpacings = 5f;

    private const float PassedSpacings = 0.5f;
    private const int OncomingLanes = 2;

    public List<Transform> trafficLanes = [];

    /// <summary>One car is made of each, so there must be enough for all the rows at once.</summary>
    public List<TrafficVehicle?> AI_VehiclePrefabs = [];

    public List<TrafficVehicle> AI_Vehicles = [];
    public SpawnType spawnType;
    public LaneType laneType;
    public Transform? _Target;
    public int minSpawnCointInRow = 1;

    /// <summary>A row always has fewer cars than this.</summary>
    public int maxSpawnCointInRow = 4;

    public int initialSpawnCount = 4;
    public float nextVehicleDistance = 100f;
    public List<TrafficVehicle> vehicleSpawned = [];

    // Not read: the lanes' markers say where the cars go.
    public int minX = -15;
    public int maxX = 15;
    public int horizonalMultiplier = 3;
    public int resetCount = 2;

    /// <summary>The sizes of the rows on the road, oldest first.</summary>
    public List<int> vehiclesInRow = [];

    /// <summary>The lanes that are still free in the row being laid.</summary>
    private readonly List<int> horizontalPositions = [];

    private int vehicleSpawnCount;
    private int vehiclesPassed;
    private bool isInitial = true;
    private Vector3 forwardPosition;

    /// <summary>How the next car is picked.</summary>
    public enum SpawnType
    {
        none,
        Sequencial,
        Random,
    }

    /// <summary>Whether the two leftmost lanes carry oncoming cars.</summary>
    public enum LaneType
    {
        OneWay,
        TwoWays,
    }

    public static TrafficSpawner? instance { get => field = field.IfExists() ?? Stage.First<TrafficSpawner>(); private set; }

    protected override void OnCreate() => instance ??= this;

    protected override void OnFrame()
    {
        // Removing a car makes the one after it wait for the next frame.
        for (int i = 0; _Target.Exists() && i < vehicleSpawned.Count; i++)
        {
            if (_Target.Position.Z - vehicleSpawned[i].Transform.Position.Z < nextVehicleDistance * PassedSpacings)
                continue;
            vehicleSpawned[i].Owner.SetActive(false);
            vehicleSpawned.RemoveAt(i);
            CountPassedVehicle();
        }
    }

    public void InitializeSpawning()
    {
        foreach (TrafficVehicle? template in AI_VehiclePrefabs)
        {
            if (!template.Exists())
                continue;
            AI_Vehicles.Add(template.Clone(Transform.Position, Transform.Rotation, this));
            AI_Vehicles[^1].Owner.SetActive(false);
        }
        SpawnVehicels();
    }

    private void CountPassedVehicle()
    {
        vehiclesPassed++;
        if (vehiclesInRow.Count == 0 || vehiclesPassed < vehiclesInRow[0])
            return;

        vehiclesPassed = 0;
        vehiclesInRow.RemoveAt(0);
        SpawnVehicels();
    }

    private void SpawnVehicels()
    {
        for (int waveCount = isInitial ? initialSpawnCount : 1; waveCount > 0; waveCount--)
            LayRow();
        isInitial = false;
    }

    private void LayRow()
    {
        horizontalPositions.Clear();
        horizontalPositions.AddRange(Enumerable.Range(0, trafficLanes.Count));
        int spawnVehiclesInRow = Math.Min(Chance.Whole(minSpawnCointInRow, maxSpawnCointInRow), trafficLanes.Count);
        vehiclesInRow.Add(spawnVehiclesInRow);
        forwardPosition = vehicleSpawned.Count == 0
            ? forwardPosition + Vector3.Forward * (nextVehicleDistance * FirstRowSpacings)
            : Vector3.Forward * (vehicleSpawned.Max(car => car.Transform.Position.Z) + nextVehicleDistance);

        for (int i = 0; i < spawnVehiclesInRow; i++)
        {
            int lane = Chance.Pick(horizontalPositions);
            horizontalPositions.Remove(lane);
            PutVehicle(lane);
        }
    }

    private void PutVehicle(int lane)
    {
        if (!AI_Vehicles.ElementAtOrDefault(vehicleSpawnCount).Exists())
            return;

        TrafficVehicle car = AI_Vehicles[spawnType == SpawnType.Random ? AnyIdleIndex() : vehicleSpawnCount];
        bool isOncoming = laneType == LaneType.TwoWays && lane < OncomingLanes;
        car.Owner.SetActive(false);
        car.Transform.Position = forwardPosition + trafficLanes[lane].Position;
        car.SetValues(Rotations.Euler(0f, isOncoming ? 180f : 0f, 0f), lane, isOncoming, isOncoming);
        car.Owner.SetActive(true);
        vehicleSpawned.Add(car);
        vehicleSpawnCount = (vehicleSpawnCount + 1) % AI_Vehicles.Count;
    }

    /// <summary>0 when every car is on the road.</summary>
    private int AnyIdleIndex()
    {
        int first = Chance.Whole(0, AI_Vehicles.Count);
        return Enumerable.Range(first, AI_Vehicles.Count)
            .Select(index => index % AI_Vehicles.Count)
            .FirstOrDefault(index => AI_Vehicles[index].IfExists() is { Owner.ActiveSelf: false });
    }
}
