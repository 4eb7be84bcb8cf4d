namespace Hairpin.Content;

/// <summary>The game's layers and which of them collide. Layers 17 to 31 belong to the overlay UI.</summary>
public static class GameLayers
{
    /// <summary>Racers: a respawn puts them back on this layer, so nothing that they must always touch may be on it.</summary>
    public const int Default = Layer.Default;

    /// <summary>Markers that only the minimap's camera sees.</summary>
    public const int Minimap = 1;

    /// <summary>Gates, zones and pick-ups.</summary>
    public const int Triggers = Layer.IgnoredByRays;

    /// <summary>Whatever is driven on.</summary>
    public const int Ground = 3;

    /// <summary>Water and mirrors, which no reflection shows.</summary>
    public const int Water = 4;

    /// <summary>Sprites and texts of the second UI manager.</summary>
    public const int Panels = 5;

    /// <summary>Walls and solid scenery.</summary>
    public const int Barriers = 6;

    /// <summary>A racer just after a respawn, which passes through other racers.</summary>
    public const int IgnoreCollision = 7;

    public const int Overlays = 8;
    public const int TrafficCar = 9;
    public const int TrafficCarVolume = 10;
    public const int Blocks = 11;
    public const int Bonus = 12;
    public const int Player = 13;

    /// <summary>The limbs of a thrown rider.</summary>
    public const int Ragdoll = 14;

    public static void Install()
    {
        (int Layer, string Name)[] names =
        [
            (Minimap, nameof(Minimap)),
            (Ground, nameof(Ground)),
            (Water, nameof(Water)),
            (Panels, nameof(Panels)),
            (Barriers, nameof(Barriers)),
            (IgnoreCollision, nameof(IgnoreCollision)),
            (Overlays, nameof(Overlays)),
            (TrafficCar, nameof(TrafficCar)),
            (TrafficCarVolume, nameof(TrafficCarVolume)),
            (Blocks, nameof(Blocks)),
            (Bonus, nameof(Bonus)),
            (Player, nameof(Player)),
            (Ragdoll, nameof(Ragdoll)),
        ];
        foreach ((int layer, string name) in names)
            Layer.Define(layer, name);

        KeepApart(IgnoreCollision, Default, IgnoreCollision);
        KeepApart(Ragdoll, Default, IgnoreCollision, Ragdoll, Triggers);
        KeepApart(TrafficCarVolume, Ground, Barriers, Triggers);
        KeepApart(Water, Default);
    }

    private static void KeepApart(int layer, params ReadOnlySpan<int> others)
    {
        foreach (int other in others)
            Physics.SetLayersCollide(layer, other, collide: false);
    }
}
