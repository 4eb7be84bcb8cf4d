namespace Hairpin.Content;

/// <summary>
/// What a track is made of, as wheels and bodies feel it. Kerbs count as asphalt. Every run-off drags, so that running wide is
/// slower than braking for the bend.
/// </summary>
public static class Surfaces
{
    public static Surface Asphalt { get; } = new(nameof(Asphalt));

    public static Surface Paving { get; } = new(nameof(Paving)) { Drag = 0.75f };

    public static Surface Grass { get; } = new(nameof(Grass)) { Grip = 0.8f, Drag = 0.75f };

    public static Surface Sand { get; } = new(nameof(Sand)) { Grip = 0.75f, Drag = 0.8f };

    public static Surface Snow { get; } = new(nameof(Snow)) { Grip = 0.7f, Drag = 0.75f };

    /// <summary>
    /// Slippery, so that a scrape along it does not stop a vehicle dead; but it drags, or leaning on it would beat braking.
    /// </summary>
    public static Surface Wall { get; } = new(nameof(Wall)) { Friction = 0.1f, Drag = 0.55f };
}
