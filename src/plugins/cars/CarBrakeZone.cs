namespace Hairpin.Plugins;

/// <summary>A trigger inside which the computer drivers of <see cref="GearedCar"/>s slow down.</summary>
public sealed class CarBrakeZone : Component
{
    /// <summary>In <see cref="GearedCar.SpeedUnit"/>, above 0.</summary>
    public float TargetSpeed { get; init; } = 50f;
}
