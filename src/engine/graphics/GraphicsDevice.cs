namespace Hairpin.Engine;

/// <summary>What a device can do beyond drawing a scene.</summary>
[Flags]
public enum DeviceAbilities
{
    None = 0,
    ScreenEffects = 1,
    RenderTargets = 2,
    DepthTargets = 4,
    HalfFloatTargets = 8,
}

/// <summary>What turns cameras' views into pixels. The host installs one; without a window there is none.</summary>
public abstract class GraphicsDevice
{
    public static GraphicsDevice? Current { get; set; }

    /// <summary>The name of the graphics card.</summary>
    public abstract string Name { get; }

    /// <summary>Whether its pixel centres lie on whole coordinates, so that pixel-exact quads must be shifted.</summary>
    public virtual bool NeedsHalfPixelOffset => false;

    /// <summary>The card's own memory; 0 where it has none or does not tell.</summary>
    public virtual int MemoryMegabytes => 0;

    public virtual DeviceAbilities Abilities => DeviceAbilities.None;

    /// <summary>False without a device.</summary>
    public static bool Has(DeviceAbilities wanted) => Current?.Abilities.HasFlag(wanted) == true;

    public virtual bool Supports(Shading shading) => true;

    /// <summary>Draws what a camera sees, into its target or onto the screen.</summary>
    public abstract void Draw(Camera camera, DrawList visible);
}
