using Velm.Math;

namespace Velm.Racing;

/// <summary>The ground under one wheel, as the last physics step found it.</summary>
internal sealed class ContactData()
{
    public ContactData(float wheelHeight, VelmVector3 position, VelmVector3 normal, float bumpWaveLength, float bumpAmplitude,
        float frictionNoTread, float frictionTread, float rollingResistance, float rollingDrag, SurfaceType surfaceType) : this() =>
        Set(wheelHeight, position, normal, bumpWaveLength, bumpAmplitude,
            frictionNoTread, frictionTread, rollingResistance, rollingDrag, surfaceType);

    /// <summary>The kind of ground, which picks a wheel's particles and sounds.</summary>
    public enum SurfaceType
    {
        None,
        Asphalt,
        Grass,
        NumSurfaces,
    }

    /// <summary>From the wheel's centre at full compression down to the ground, along the body's own axis.</summary>
    public float WheelHeight { get; set; }

    public VelmVector3 Position { get; set; }
    public VelmVector3 Normal { get; set; }
    public float BumpWaveLength { get; set; }
    public float BumpAmplitude { get; set; }
    public float FrictionNoTread { get; set; }
    public float FrictionTread { get; set; }

    /// <summary>A factor on the tyre's own rolling resistance.</summary>
    public float RollingResistance { get; set; }

    /// <summary>Newtons for each metre a second of the hub.</summary>
    public float RollingDrag { get; set; }

    public SurfaceType TypeOfSurface { get; set; }

    public void Set(float wheelHeight, VelmVector3 position, VelmVector3 normal, float bumpWaveLength, float bumpAmplitude,
        float frictionNoTread, float frictionTread, float rollingResistance, float rollingDrag, SurfaceType surfaceType)
    {
        (WheelHeight, Position, Normal) = (wheelHeight, position, normal);
        (BumpWaveLength, BumpAmplitude) = (bumpWaveLength, bumpAmplitude);
        (FrictionNoTread, FrictionTread) = (frictionNoTread, frictionTread);
        (RollingResistance, RollingDrag, TypeOfSurface) = (rollingResistance, rollingDrag, surfaceType);
    }
}
