namespace EndlessMode;

/// <summary>The tags and names by which the parts of an endless run recognise each other.</summary>
public static class EndlessTags
{
    public const string Player = "Player";

    /// <summary>On the root of whatever costs the player a hit.</summary>
    public const string Traffic = "Traffic";

    public const string TrafficCar = "TrafficCar";
    public const string DeadZone = "DeadZone";
    public const string EffectsPool = "Effects";

    /// <summary>Tells the objects of a car whether its shadow is to be shown.</summary>
    public const string ShadowMessage = "ActivateShadow";

    internal static bool BelongsTo(this Collider collider, string tag) => collider.Root.Tag == tag;
}
