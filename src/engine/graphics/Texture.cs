namespace Hairpin.Engine;

/// <summary>How a texture is read between its texels.</summary>
public enum TextureFilter
{
    Bilinear,
    Point,
}

/// <summary>What a texture shows outside 0..1.</summary>
public enum TextureWrap
{
    Repeat,
    Clamp,
}

/// <summary>A picture of RGBA bytes, row by row from the bottom up, so that v runs upwards.</summary>
public class Texture : IShared
{
    public const int BytesPerPixel = 4;

    /// <summary>Adopts the pixels; without any, the picture is transparent.</summary>
    public Texture(int width, int height, byte[]? pixels = null)
    {
        (Width, Height) = (width, height);
        Pixels = pixels ?? new byte[width * height * BytesPerPixel];
        ArgumentOutOfRangeException.ThrowIfNotEqual(Pixels.Length, width * height * BytesPerPixel, nameof(pixels));
    }

    private protected Texture(int width, int height, string name) => (Width, Height, Name, Pixels) = (width, height, name, []);

    public static Texture White { get; } = new(1, 1, [255, 255, 255, 255]) { Name = nameof(White) };

    public string Name { get; set; } = "";
    public int Width { get; }
    public int Height { get; }
    public Vector2 Size => new(Width, Height);
    public Vector2 TexelSize => Vector2.One / Size;

    /// <summary>Call <see cref="MarkChanged"/> after writing into them.</summary>
    public byte[] Pixels { get; }

    /// <summary>The colour bytes are already multiplied by alpha, as a painter leaves them.</summary>
    public bool IsPremultiplied { get; init; }

    public TextureFilter Filter { get; set => field = Changed(value); }
    public TextureWrap Wrap { get; set => field = Changed(value); }
    public bool HasMipMaps { get; set => field = Changed(value); } = true;

    /// <summary>Levels added to the mip-map that distance calls for; below 0 the picture stays sharper.</summary>
    public float MipMapBias { get; set => field = Changed(value); }

    /// <summary>Rises with every change, so that a device knows when to take the picture anew.</summary>
    public int Version { get; private set; }

    /// <summary>A picture from a function of the texture coordinates of each texel's centre.</summary>
    public static Texture Generate(int width, int height, Func<Vector2, Color> colorAt)
    {
        var texture = new Texture(width, height);
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
                texture.SetPixel(x, y, colorAt(new Vector2(x + 0.5f, y + 0.5f) * texture.TexelSize));
        }
        return texture;
    }

    /// <summary>With straight alpha, however it is stored.</summary>
    public Color GetPixel(int x, int y)
    {
        Span<byte> pixel = PixelAt(x, y);
        Color color = Color.FromBytes(pixel[0], pixel[1], pixel[2], pixel[3]);
        return IsPremultiplied && color.A > 0f ? color.Shaded(1f / color.A) : color;
    }

    public void SetPixel(int x, int y, Color color)
    {
        if (IsPremultiplied)
            color = color.Shaded(Maths.Clamp01(color.A));
        Span<byte> pixel = PixelAt(x, y);
        (pixel[0], pixel[1], pixel[2], pixel[3]) = color.ToBytes();
        Version++;
    }

    public void MarkChanged() => Version++;

    private Span<byte> PixelAt(int x, int y) => Pixels.AsSpan((y * Width + x) * BytesPerPixel, BytesPerPixel);

    private T Changed<T>(T value)
    {
        Version++;
        return value;
    }
}
