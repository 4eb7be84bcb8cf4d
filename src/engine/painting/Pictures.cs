using SkiaSharp;

namespace Hairpin.Engine;

/// <summary>Reads and writes picture files' bytes. Safe on any thread.</summary>
public static class Pictures
{
    /// <summary>A few bytes of header can claim a picture that would fill the memory.</summary>
    private const int LongestSide = 8192;

    /// <summary>From PNG or JPEG; null if the bytes are no picture, or one too large to use.</summary>
    public static Texture? Decode(ReadOnlySpan<byte> file)
    {
        using SKData data = SKData.CreateCopy(file);
        using SKCodec? codec = SKCodec.Create(data);
        if (codec is not { Info: { Width: <= LongestSide, Height: <= LongestSide } })
            return null;

        using SKBitmap? bitmap = SKBitmap.Decode(codec, Format(codec.Info.Width, codec.Info.Height));
        return bitmap is null ? null : ToTexture(bitmap);
    }

    public static byte[] EncodePng(Texture picture)
    {
        using SKImage image = ToImage(picture);
        using SKData data = image.Encode();
        return data.ToArray();
    }

    internal static SKImageInfo Format(int width, int height) => new(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);

    internal static Texture ToTexture(SKBitmap bitmap) =>
        new(bitmap.Width, bitmap.Height, Flipped(bitmap.GetPixelSpan(), bitmap.Height)) { IsPremultiplied = true };

    internal static SKImage ToImage(Texture picture) => SKImage.FromPixelCopy(
        Format(picture.Width, picture.Height).WithAlphaType(picture.IsPremultiplied ? SKAlphaType.Premul : SKAlphaType.Unpremul),
        Flipped(picture.Pixels, picture.Height));

    private static byte[] Flipped(ReadOnlySpan<byte> pixels, int rows)
    {
        byte[] flipped = new byte[pixels.Length];
        int stride = pixels.Length / rows;
        for (int row = 0; row < rows; row++)
            pixels.Slice(row * stride, stride).CopyTo(flipped.AsSpan((rows - 1 - row) * stride));
        return flipped;
    }
}
