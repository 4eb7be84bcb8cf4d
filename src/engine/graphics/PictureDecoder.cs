using SkiaSharp;

namespace Hairpin.Engine;

/// <summary>Turns the bytes of a JPEG or PNG file into a texture.</summary>
public static class PictureDecoder
{
    /// <summary>In pixels. A few bytes can claim a picture that would fill the memory.</summary>
    public const int LongestSide = 4096;

    /// <summary>Null for anything that is not a whole picture of a sensible size.</summary>
    public static unsafe Texture? Decode(byte[] file)
    {
        using var data = SKData.CreateCopy(file);
        using SKCodec? codec = SKCodec.Create(data);
        if (codec?.Info is not { Width: > 0 and <= LongestSide, Height: > 0 and <= LongestSide } size)
            return null;

        var layout = new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        byte[] topDown = new byte[layout.BytesSize];
        fixed (byte* pixels = topDown)
        {
            if (codec.GetPixels(layout, (nint)pixels) != SKCodecResult.Success)
                return null;
        }

        var texture = new Texture(size.Width, size.Height);
        for (int row = 0; row < size.Height; row++)
            Array.Copy(topDown, row * layout.RowBytes, texture.Pixels, (size.Height - 1 - row) * layout.RowBytes, layout.RowBytes);
        return texture;
    }
}
