using Hairpin.Game;

namespace Hairpin.Tests.Vehicle;

/// <summary>Runs one vehicle on endless flat ground, one physics step a frame.</summary>
public abstract class VehicleTest : EngineTest
{
    protected const float G = 9.81f;

    protected VehicleTest() => FrameSeconds = Clock.PhysicsStep;

    private protected VehicleInputs Pedals { get; private set; } = new();

    protected Body Body => Pedals.Require<Body>();

    protected static float Integral(float from, float to, Func<float, float> f) =>
        Enumerable.Range(0, 1000).Sum(i => f(float.Lerp(from, to, (i + 0.5f) / 1000f))) * (to - from) / 1000f;

    /// <summary>Loads a scene with a body that <paramref name="fit"/> makes a vehicle of, and runs its first step.</summary>
    protected T Spawn<T>(Func<SceneObject, T> fit, bool ground = true) where T : notnull
    {
        T vehicle = LoadScene(() =>
        {
            new SceneObject("Managers").Add<TimeManager>().Owner.Add<VehiclesManager>();
            if (ground)
                new SceneObject("Ground").At(0f, -1f, 0f).Add(new BoxCollider { Size = new Vector3(40000f, 2f, 40000f) });
            var owner = new SceneObject("Vehicle");
            owner.Add<Body>();
            Pedals = owner.Add<VehicleInputs>();
            return fit(owner);
        });
        RunFrames();
        return vehicle;
    }

    private protected VehiclePhysics SpawnCar(
        string? xml = null, float heading = 0f, Action<VehiclePhysics>? dress = null) => Spawn(owner =>
    {
        owner.At(new Vector3(0f, 0.62f, 0f), heading * Vector3.Up).Add(new BoxCollider { Size = new Vector3(1.7f, 0.5f, 4f) });
        (Body.Inertia, Body.AngularDrag) = (new Vector3(1800f, 2000f, 450f), 0f);
        VehiclePhysics car = owner.Add(new VehiclePhysics { xml = xml ?? ReferenceCar.Xml });
        dress?.Invoke(car);
        return car;
    });

    /// <summary>A settled car that rolls straight on in neutral, and stays in it.</summary>
    private protected VehiclePhysics RollingCar(
        float speed, string? xml = null, float heading = 0f, Action<VehiclePhysics>? dress = null)
    {
        VehiclePhysics car = SpawnCar(xml, heading, dress);
        RunSeconds(2f);
        car.InititializeDynamicStart(speed * VehicleUtils.ToKmh);
        car.GearBox.ChangeGear(0);
        car.AutoShiftEnabled = false;
        return car;
    }
}
