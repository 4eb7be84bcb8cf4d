namespace Hairpin.Engine;

/// <summary>What turns cameras' views into pixels. The host installs one; without a window there is none.</summary>
public abstract class GraphicsDevice
{
    public static GraphicsDevice? Current { get; set; }

    /// <summary>The name of the graphics card.</summary>
    public abstract string Name { get; }

    /// <summary>Whether its pixel centres lie on whole coordinates, so that pixel-exact quads must be shifted.</summary>
    public virtual bool NeedsHalfPixelOffset => false;

    /// <summary>Draws what a camera sees, into its target or onto the screen.</summary>
    public abstract void Draw(Camera camera, DrawList visible);
}
