namespace EndlessMode;

/// <summary>A fixed set of traffic cars, each of which is put at the front of the traffic once the camera has passed it.</summary>
public sealed class QV_TrafficPooling : Component
{
    // In metres.
    private const float PassedBy = 15f;
    private const float FirstCarAhead = 200f;
    private const float Spacing = 50f;
    private const float TighteningPerCar = 0.3f;
    private const float MostTightening = 25f;

    public Transform? reference;

    /// <summary>The lanes' markers, from left to right.</summary>
    public List<Transform> lines = [];

    /// <summary>Added to the spacing. It falls with every car that is placed, so the traffic thickens.</summary>
    public float distanceFactor;

    public List<TrafficCars> trafficCars = [];
    public List<QV_TrafficCar> _trafficCars = [];
    public float trafficSpawnDelay;

    /// <summary>The car that was placed last; none before the first.</summary>
    private int? frontVehicleIndex;

    public static QV_TrafficPooling? instance => field = field.IfExists() ?? Stage.First<QV_TrafficPooling>();

    protected override void OnStart() => Run(CreateTraffic());

    protected override void OnFrame()
    {
        if (GameplayController.HasEnded || !reference.Exists())
            return;

        float cameraZ = reference.Position.Z;
        for (int i = 0; i < _trafficCars.Count; i++)
        {
            if (cameraZ - _trafficCars[i].Transform.Position.Z <= PassedBy)
                continue;
            ReAlign(_trafficCars[i], cameraZ);
            frontVehicleIndex = i;
        }
    }

    /// <summary>Inactive cars too.</summary>
    public QV_TrafficCar[] GetCarsOnLane(int line) => [.. _trafficCars.Where(car => car.currentLine == line)];

    private IEnumerable<Wait> CreateTraffic()
    {
        reference = Camera.Main?.Transform;
        yield return Wait.Seconds(trafficSpawnDelay);
        foreach ((QV_TrafficCar template, int frequence) in trafficCars)
        {
            for (int i = 0; i < frequence; i++)
            {
                _trafficCars.Add(template.Clone(lines[0].Position, template.Transform.Rotation));
                _trafficCars[^1].Owner.SetActive(false);
            }
        }
    }

    private void ReAlign(QV_TrafficCar car, float cameraZ)
    {
        if (distanceFactor > -MostTightening)
            distanceFactor -= TighteningPerCar;

        car.Owner.SetActive(true);
        car.Send(nameof(car.OnReAligned));
        car.currentLine = Chance.Whole(0, lines.Count);
        float zPos = frontVehicleIndex is { } front
            ? _trafficCars[front].Transform.Position.Z + Spacing + distanceFactor
            : cameraZ + FirstCarAhead;
        car.Transform.Position = lines[car.currentLine].Position with { Z = zPos };
        if (Clips(car))
            car.Owner.SetActive(false);
    }

    private bool Clips(QV_TrafficCar car)
    {
        foreach (QV_TrafficCar other in _trafficCars)
        {
            if (other != car && other.Owner.ActiveSelf && (car.triggerCollider, other.triggerCollider) is ({ } own, { } theirs)
                && own.Transform.ContainBounds(own.Bounds, theirs.Bounds))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>A model of car, and how many of it the pool holds.</summary>
    public sealed record TrafficCars(QV_TrafficCar trafficCar, int frequence = 1);
}
