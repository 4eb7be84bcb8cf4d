namespace Hairpin.Game;

/// <summary>A trigger inside which opponents slow down.</summary>
public sealed class Brakezone : Component
{
    /// <summary>In the vehicles' speed unit.</summary>
    public float targetSpeed = 50f;
}
