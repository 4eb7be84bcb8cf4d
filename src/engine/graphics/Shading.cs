namespace Hairpin.Engine;

/// <summary>How a surface is combined with what lies behind it.</summary>
public enum Blending
{
    Opaque,

    /// <summary>Opaque where alpha is at least a half, absent elsewhere.</summary>
    CutOut,
    Alpha,
    Additive,
}

/// <summary>One of the few ways in which the device can shade a material.</summary>
public sealed class Shading : IShared
{
    public const int OpaqueQueue = 2000;
    public const int CutOutQueue = 2450;
    public const int TransparentQueue = 3000;
    public const int OverlayQueue = 4000;

    private static readonly List<Shading> Known = [];

    private Shading(string name, bool isLit, Blending blending, int queue)
    {
        (Name, IsLit, Blending, Queue) = (name, isLit, blending, queue);
        Known.Add(this);
    }

    public static Shading Lit { get; } = new("Diffuse", isLit: true, Blending.Opaque, OpaqueQueue);
    public static Shading LitCutOut { get; } = new("Transparent/Cutout", isLit: true, Blending.CutOut, CutOutQueue);
    public static Shading LitTransparent { get; } = new("Transparent/Diffuse", isLit: true, Blending.Alpha, TransparentQueue);

    /// <summary>Lit, with a mirror image from <see cref="Material.ReflectionTextureName"/> laid over it by its reflectivity.</summary>
    public static Shading Mirror { get; } = new("Mirror", isLit: true, Blending.Opaque, OpaqueQueue);

    public static Shading Unlit { get; } = new("Unlit", isLit: false, Blending.Opaque, OpaqueQueue);
    public static Shading UnlitCutOut { get; } = new("Unlit/Cutout", isLit: false, Blending.CutOut, CutOutQueue);
    public static Shading UnlitTransparent { get; } = new("Unlit/Transparent", isLit: false, Blending.Alpha, TransparentQueue);
    public static Shading Additive { get; } = new("Unlit/Additive", isLit: false, Blending.Additive, TransparentQueue);

    /// <summary>
    /// Flat and blended, with no fog, depth or face culling. Reads <see cref="Material.ImageName"/> before the main texture,
    /// and applies <see cref="Material.TransformName"/> to each vertex.
    /// </summary>
    public static Shading Overlay { get; } = new("Overlay", isLit: false, Blending.Alpha, OverlayQueue);

    public string Name { get; }
    public bool IsLit { get; }
    public Blending Blending { get; }

    /// <summary>The queue of a material that names none.</summary>
    public int Queue { get; }

    public bool IsSeeThrough => Blending is Blending.Alpha or Blending.Additive;

    public static Shading? Find(string name) => Known.Find(shading => shading.Name == name);

    public override string ToString() => Name;
}
