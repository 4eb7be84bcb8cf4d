namespace Hairpin.Engine;

/// <summary>The ways in which a body may not move: along the world's axes, and about its own.</summary>
[Flags]
public enum MotionLocks
{
    None = 0,
    PositionX = 1,
    PositionY = 2,
    PositionZ = 4,
    RotationX = 8,
    RotationY = 16,
    RotationZ = 32,
    Rotation = RotationX | RotationY | RotationZ,
}

/// <summary>
/// A rigid body, made of the colliders on its object and below it. A value that is not finite is refused, with one logged error.
/// </summary>
public sealed partial class Body : Component
{
    private const float LeastMass = 1e-4f;

    private Vector3? centerOfMass;
    private Vector3? inertia;
    [Transient] private Vector3 velocity;
    [Transient] private Vector3 angularVelocity;
    [Transient] private bool hasRefused;

    /// <summary>Kilograms.</summary>
    public float Mass
    {
        get;
        set => field = Accepts(value, "mass") ? MathF.Max(value, LeastMass) : field;
    } = 1f;

    /// <summary>The share of its velocity that the body loses in a second.</summary>
    public float Drag { get; set; }

    /// <summary>The share of its spin that the body loses in a second.</summary>
    public float AngularDrag { get; set; } = 0.05f;

    /// <summary>Radians a second.</summary>
    public float MaxAngularVelocity { get; set; } = 7f;

    public bool UseGravity { get; set; } = true;

    public MotionLocks Locks { get; set; }

    /// <summary>Moved only by code, through its transform or <see cref="MovePosition"/>; nothing pushes it.</summary>
    public bool IsKinematic
    {
        get;
        set
        {
            if (value && !field)
                velocity = angularVelocity = force = torque = default;
            field = value;
        }
    }

    /// <summary>Of the centre of mass, in metres a second.</summary>
    public Vector3 Velocity
    {
        get => velocity;
        set => velocity = Accepts(value, "velocity") ? value : velocity;
    }

    /// <summary>About the world's axes, in radians a second.</summary>
    public Vector3 AngularVelocity
    {
        get => angularVelocity;
        set => angularVelocity = Accepts(value, "spin") ? value : angularVelocity;
    }

    /// <summary>In the body's own axes, unscaled. It follows the colliders until it is set.</summary>
    public Vector3 CenterOfMass
    {
        get => centerOfMass ?? Shape.Centroid;
        set => centerOfMass = Accepts(value, "centre of mass") ? value : centerOfMass;
    }

    public Vector3 WorldCenterOfMass => Position + Rotation * CenterOfMass;

    /// <summary>The moments about the body's own axes, in kg m². They follow the colliders and the mass until they are set.</summary>
    public Vector3 Inertia
    {
        get => inertia ?? Shape.InertiaPerKilogram * Mass;
        set => inertia = Accepts(value, "inertia") ? Vector3.Max(value, new Vector3(LeastMass)) : inertia;
    }

    public Vector3 VelocityAt(Vector3 worldPoint) => velocity + Vector3.Cross(angularVelocity, worldPoint - WorldCenterOfMass);

    protected override void OnEnable()
    {
        Place(Transform.Position, Transform.Rotation);
        Simulation.Add(this);
    }

    protected override void OnDisable() => Simulation.Remove(this);

    internal void Refuse(string what)
    {
        if (!hasRefused)
            Log.Error($"{this} refused a {what} that is not finite.");
        hasRefused = true;
    }

    private bool Accepts(float value, string what) => Accepts(new Vector3(value), what);

    private bool Accepts(Vector3 value, string what)
    {
        if (!value.IsFinite())
            Refuse(what);
        return value.IsFinite();
    }
}
