namespace Hairpin.Plugins;

/// <summary>Knows which of a scene's cars is the player's, and the camera that follows it.</summary>
public sealed class CarRegistry : Component
{
    private static CarRegistry? current;

    private readonly List<Component> drivers = [];

    /// <summary>A computer driver has taken the wheel of the car on its object.</summary>
    public static event Action<Component>? DriverSpawned;

    public static event Action<Component>? DriverDestroyed;

    public static CarRegistry? Current => current.IfExists();

    /// <summary>The latest car to start without a computer driver.</summary>
    public GearedCar? PlayerVehicle { get => field.IfExists(); private set; }

    public Camera? PlayerCamera { get => field.IfExists(); init; }

    public static void AnnounceSpawned(Component driver) => DriverSpawned?.Invoke(driver);

    public static void AnnounceDestroyed(Component driver) => DriverDestroyed?.Invoke(driver);

    protected override void OnCreate()
    {
        current = this;
        DriverSpawned += Remember;
        DriverDestroyed += Forget;
    }

    protected override void OnDestroy()
    {
        DriverSpawned -= Remember;
        DriverDestroyed -= Forget;
    }

    internal void Enrol(GearedCar car)
    {
        if (!drivers.Exists(driver => driver.Owner == car.Owner))
            PlayerVehicle = car;
    }

    private void Remember(Component driver)
    {
        if (!drivers.Contains(driver))
            drivers.Add(driver);
    }

    private void Forget(Component driver) => drivers.Remove(driver);
}
