namespace Hairpin.Game;

/// <summary>The bike's wheels as its template gives them.</summary>
public sealed class BikeWheels
{
    public required ConnectWheel wheels;
    public WheelSetting setting = new();
}

/// <summary>The visuals that spin, and the ones above them that ride up and down with the suspension.</summary>
public sealed class ConnectWheel
{
    public required Transform wheelFront;
    public required Transform wheelBack;
    public required Transform AxleFront;
    public required Transform AxleBack;
}

/// <summary>The radius, mass and suspension travel of both wheels.</summary>
public sealed class WheelSetting
{
    public float Radius = 0.3f;
    public float Weight = 1000f;
    public float Distance = 0.2f;
}
