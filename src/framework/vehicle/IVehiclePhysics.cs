using Velm.Math;

namespace Velm.Racing;

/// <summary>Which model simulates a vehicle.</summary>
internal enum VehicleType
{
    RealRacing,
    SimpleRacing,
    WaterRacing,
}

/// <summary>Any simulated vehicle, full or simple, as drivers, the chase camera and the registry see it.</summary>
internal interface IVehiclePhysics
{
    VehicleType Type { get; }

    /// <summary>Kilograms.</summary>
    float Mass { get; }

    VelmVector3 Velocity { get; }

    /// <summary>Metres a second as the model measures them, negative in reverse.</summary>
    float CurrentSpeed { get; }

    /// <summary>The strength of gravity that the model reckons with: positive, in m/s².</summary>
    float Gravity { get; }

    /// <summary>The body's pose at the start of the last physics step.</summary>
    VelmMatrix4x4 Transform { get; }

    bool IsOnGround { get; }

    float AerodynamicDragCoeff { get; }

    float AerodynamicDownforceCoeff { get; }

    /// <summary>The friction that a driver may count on for braking.</summary>
    float LongitudinalFrictionCoeff { get; }

    /// <summary>The friction that a driver may count on for cornering.</summary>
    float LateralFrictionCoeff { get; }

    /// <summary>The slip angle of best grip, in degrees.</summary>
    float BestSteeringAngle { get; }

    /// <summary>What full steering gives at the present speed, in degrees.</summary>
    float MaxSteeringAngle { get; }
}
