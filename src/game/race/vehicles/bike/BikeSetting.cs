namespace Hairpin.Game;

/// <summary>The tuning of a <see cref="BikeControl"/>. Speeds are in the bike's own unit, 2.7 to a metre a second.</summary>
public sealed class BikeSetting
{
    public HitGround[] hitGround = [];
    public Transform? bikerMan;
    public List<Transform> cameraSwitchView = [];
    public required Transform MainBody;
    public Transform? bikeSteer;

    /// <summary>Degrees.</summary>
    public float maxWheelie = 40f;

    /// <summary>Degrees a second, at speed 50.</summary>
    public float speedWheelie = 30f;

    /// <summary>What the rear tyre's grip is divided by in a full power slide.</summary>
    public float slipBrake = 3f;

    public float springs = 35000f;
    public float dampers = 4000f;
    public float bikePower = 120f;
    public float shiftPower = 150f;
    public float brakePower = 8000f;

    /// <summary>The centre of mass while it is ridden.</summary>
    public Vector3 shiftCentre = new(0f, -0.6f, 0f);

    /// <summary>
    /// The centre of mass after a crash. A bike whose origin is on the ground needs it higher, or it never falls over.
    /// </summary>
    public Vector3 crashCentre;

    public float maxSteerAngle = 30f;

    /// <summary>Degrees of lean for each degree of steering, from speed 100 up.</summary>
    public float maxTurn = 1.5f;

    public float shiftDownRPM = 1500f;
    public float shiftUpRPM = 4000f;
    public float idleRPM = 700f;
    public float stiffness = 1f;
    public bool automaticGear = true;

    /// <summary>Ratios; the first is reverse.</summary>
    public float[] gears = [-10f, 9f, 6f, 4.5f, 3f, 2.5f];

    public float LimitBackwardSpeed = 60f;
    public float LimitForwardSpeed = 220f;
}

/// <summary>How a kind of ground, known by its tag, looks and sounds under the bike.</summary>
public sealed class HitGround
{
    public string tag = "street";

    /// <summary>Loose ground, which throws up particles whenever it is ridden fast.</summary>
    public bool grounded;

    public SoundClip? brakeSound;
    public SoundClip? groundSound;
    public Color brakeColor = Color.White;
}
