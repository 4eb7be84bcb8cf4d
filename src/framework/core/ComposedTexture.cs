namespace Velm.Core;

/// <summary>The channels that a texture keeps when it is read back.</summary>
internal enum ReadBackFormat
{
    Rgba,
    Rgb,
}

/// <summary>A texture read back from an image. Compression is only recorded: the engine keeps every texture as plain bytes.</summary>
internal sealed class ComposedTexture(int width, int height, byte[] pixels) : Texture(width, height, pixels)
{
    public bool IsCompressed { get; init; }

    /// <summary>Whether callers may go on reading the pixels; those of a compressed texture are the device's.</summary>
    public bool IsReadable => !IsCompressed;
}
