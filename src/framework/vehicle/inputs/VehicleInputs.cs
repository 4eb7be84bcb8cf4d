namespace Hairpin.Game;

/// <summary>A source of pedals and steering, which the vehicle on its object polls each physics step while it is enabled.</summary>
internal class VehicleInputs : Component
{
    /// <summary>-1..1; negative brakes.</summary>
    public virtual float Throttle { get; set; }

    /// <summary>-1..1; positive turns right.</summary>
    public virtual float Steering { get; set; }

    public virtual bool Handbrake { get; set; }

    /// <summary>Called just before the values are read, for a source that stores them.</summary>
    public virtual void UpdateInputs() { }
}
