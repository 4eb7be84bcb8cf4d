namespace Hairpin.Engine;

/// <summary>The look of a surface: its colour × the vertex colour × its texture, shaded in one of a few ways.</summary>
public sealed class Material(Shading? shading = null) : IShared
{
    public const string ColorName = "_Color";
    public const string EmissionName = "_EmissionColor";
    public const string MainTextureName = "_MainTex";
    public const string ReflectionTextureName = "_ReflectionTex";
    public const string ImageName = "_Image";
    public const string TransformName = "_Transform";

    private int? queue;
    private Texture? reflection;
    private Texture? image;

    public string Name { get; set; } = "";
    public Shading Shading { get; set; } = shading ?? Shading.Lit;
    public Color Color { get; set; } = Color.White;
    public Texture? MainTexture { get; set; }
    public Vector2 Tiling { get; set; } = Vector2.One;
    public Vector2 Offset { get; set; }

    /// <summary>Light that a lit surface gives off by itself, tinted by its vertex colour and texture. May exceed 1.</summary>
    public Color Emission { get; set; } = Color.Black;

    /// <summary>0..1: the strength of highlights. A surface with neither this nor reflectivity is cheaper to draw.</summary>
    public float Specular { get; set; }

    /// <summary>0..1: from broad highlights to tight ones.</summary>
    public float Gloss { get; set; } = 0.5f;

    /// <summary>0..1: how much sky it mirrors, most at a glancing angle. Car paint is near 0.35, glass 0.6, chrome 1.</summary>
    public float Reflectivity { get; set; }

    public bool TwoSided { get; set; }
    public bool Fogged { get; set; } = true;

    /// <summary>Wins against a surface in the same plane, as road markings and skid marks must; a higher level wins again.</summary>
    public int DecalLevel { get; set; }

    /// <summary>Lower queues are drawn first. Any number will do.</summary>
    public int Queue
    {
        get => queue ?? Shading.Queue;
        set => queue = value;
    }

    /// <summary>Applied to each vertex before its object's own transform, by the overlay shading only.</summary>
    public Matrix4x4 VertexTransform { get; set; } = Matrix4x4.Identity;

    public Material Copy() => (Material)MemberwiseClone();

    /// <summary>Whether its shading reads a property of that name.</summary>
    public bool HasProperty(string name) => name switch
    {
        ColorName or MainTextureName => true,
        EmissionName => Shading.IsLit,
        ReflectionTextureName => Shading == Shading.Mirror,
        ImageName or TransformName => Shading == Shading.Overlay,
        _ => false,
    };

    public Texture? GetTexture(string name) => name switch
    {
        MainTextureName => MainTexture,
        ReflectionTextureName => reflection,
        ImageName => image,
        _ => throw Unknown(name),
    };

    public void SetTexture(string name, Texture? texture) => _ = name switch
    {
        MainTextureName => MainTexture = texture,
        ReflectionTextureName => reflection = texture,
        ImageName => image = texture,
        _ => throw Unknown(name),
    };

    public void SetMatrix(string name, Matrix4x4 matrix) => VertexTransform = name == TransformName ? matrix : throw Unknown(name);

    private static ArgumentException Unknown(string name) => new($"Materials have no such property as \"{name}\".", nameof(name));
}
