namespace Hairpin.Engine;

/// <summary>Where a light's rays come from.</summary>
public enum LightKind
{
    /// <summary>From far away, along the object's forward axis. Only one shines at a time: see <see cref="Atmosphere.Sun"/>.</summary>
    Directional,
    Point,
    Spot,
}

/// <summary>A light. A scene may hold many points and spots: the few nearest to the camera shine.</summary>
public sealed class Light : Component
{
    public static Roster<Light> Running { get; } = new();

    public LightKind Kind { get; set; } = LightKind.Point;
    public Color Color { get; set; } = Color.White;

    /// <summary>1 is a clear day's sun; lamps look right from 1 to 4.</summary>
    public float Intensity { get; set; } = 1f;

    /// <summary>Metres at which a point or spot has faded to nothing.</summary>
    public float Range { get; set; } = 10f;

    /// <summary>Degrees across the whole cone of a spot.</summary>
    public float SpotAngle { get; set; } = 60f;

    /// <summary>Only the sun's shadows are drawn.</summary>
    public bool CastsShadows { get; set; } = true;

    protected override void OnEnable() => Running.Add(this);

    protected override void OnDisable() => Running.Remove(this);
}
