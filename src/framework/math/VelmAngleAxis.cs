namespace Velm.Math;

/// <summary>A rotation as an angle in degrees about an axis of any length.</summary>
public struct VelmAngleAxis(float _angle, VelmVector3 _axis)
{
    public float angle = _angle;
    public VelmVector3 axis = _axis;

    public VelmAngleAxis(float _angle, float ax, float ay, float az) : this(_angle, new VelmVector3(ax, ay, az))
    {
    }

    public override readonly string ToString() => $"({axis.x}, {axis.y}, {axis.z}, {angle})";
}
