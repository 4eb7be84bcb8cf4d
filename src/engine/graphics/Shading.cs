namespace Hairpin.Engine;

/// <summary>How a surface is combined with what lies behind it.</summary>
public enum Blending
{
    Opaque,
    Alpha,
    Additive,
}

/// <summary>One of the few ways in which the device can shade a material.</summary>
public sealed class Shading : IShared
{
    public const int OpaqueQueue = 2000;
    public const int TransparentQueue = 3000;
    public const int OverlayQueue = 4000;

    private Shading(bool isLit, Blending blending, int queue) => (IsLit, Blending, Queue) = (isLit, blending, queue);

    public static Shading Lit { get; } = new(isLit: true, Blending.Opaque, OpaqueQueue);
    public static Shading LitTransparent { get; } = new(isLit: true, Blending.Alpha, TransparentQueue);

    /// <summary>Lit, with a mirror image from <see cref="Material.ReflectionTextureName"/> laid over it by its reflectivity.</summary>
    public static Shading Mirror { get; } = new(isLit: true, Blending.Opaque, OpaqueQueue);

    public static Shading Unlit { get; } = new(isLit: false, Blending.Opaque, OpaqueQueue);
    public static Shading UnlitTransparent { get; } = new(isLit: false, Blending.Alpha, TransparentQueue);
    public static Shading Additive { get; } = new(isLit: false, Blending.Additive, TransparentQueue);

    /// <summary>
    /// Flat and blended, with no fog, depth or face culling. Reads <see cref="Material.ImageName"/> before the main texture,
    /// and applies <see cref="Material.TransformName"/> to each vertex.
    /// </summary>
    public static Shading Overlay { get; } = new(isLit: false, Blending.Alpha, OverlayQueue);

    public bool IsLit { get; }
    public Blending Blending { get; }

    /// <summary>The queue of a material that names none.</summary>
    public int Queue { get; }

    public bool IsSeeThrough => Blending is Blending.Alpha or Blending.Additive;
}
