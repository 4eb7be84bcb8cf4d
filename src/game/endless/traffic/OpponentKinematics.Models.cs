namespace EndlessMode;

public sealed partial class OpponentKinematics
{
    /// <summary>The model of a car. Only the police behave differently.</summary>
    public enum OpponentId
    {
        TrafficGeneric,
        TrafficAsia1, TrafficAsia2, TrafficAsia3, TrafficAsia4, TrafficAsia5, TrafficAsia6,
        TrafficEu1, TrafficEu2, TrafficEu3, TrafficEu4, TrafficEu5, TrafficEu6,
        TrafficPolice,
        TrafficNy1, TrafficNy2, TrafficNy3, TrafficNy4, TrafficNy5, TrafficNy6,
        TrafficUs1, TrafficUs2, TrafficUs3, TrafficUs4, TrafficUs5, TrafficUs6,
        TrafficAsia7, TrafficAsia8, TrafficAsia9, TrafficAsia10,
        TrafficEu7, TrafficEu8, TrafficEu9, TrafficEu10,
        TrafficNy7, TrafficNy8, TrafficNy9, TrafficNy10,
        TrafficUs7, TrafficUs8, TrafficUs9, TrafficUs10,
        TrafficAsia11, TrafficEu11, TrafficNy11, TrafficUs11,
    }

    /// <summary>How a model drives, for a scene that keeps a table of them.</summary>
    public sealed record PhysicParameters(float acceleration, float maxSpeed, float maxSpeedWrongDirection, float sideAcceleration);
}
