using System.Buffers;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Hairpin.Desktop;

/// <summary>Makes a picture's smaller levels. Software OpenGL can too, but compiles shaders for it and draws each level apart.</summary>
internal static class MipMaps
{
    /// <summary>Uploads every level below the given picture into the bound texture.</summary>
    public static void Upload(GL gl, ReadOnlySpan<byte> pixels, int width, int height)
    {
        ReadOnlySpan<uint> larger = MemoryMarshal.Cast<byte, uint>(pixels);
        uint[] smaller = ArrayPool<uint>.Shared.Rent(Half(width) * Half(height));
        for (int level = 1; width > 1 || height > 1; level++)
        {
            Shrink(larger, width, height, smaller);
            (width, height) = (Half(width), Half(height));
            larger = smaller;
            gl.TexImage2D(TextureTarget.Texture2D, level, InternalFormat.Rgba8, (uint)width, (uint)height, 0,
                PixelFormat.Rgba, PixelType.UnsignedByte, larger);
        }
        ArrayPool<uint>.Shared.Return(smaller);
    }

    private static int Half(int texels) => Math.Max(texels / 2, 1);

    /// <summary>The result may overwrite the picture itself. An odd side loses its middle line, so that both edges stay.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Shrink(ReadOnlySpan<uint> picture, int width, int height, Span<uint> result)
    {
        int at = 0;
        for (int y = 0; y < Half(height); y++)
        {
            (int low, int high) = Pair(y, height);
            ReadOnlySpan<uint> lower = picture[(low * width)..], upper = picture[(high * width)..];
            for (int x = 0; x < Half(width); x++)
            {
                (int left, int right) = Pair(x, width);
                result[at++] = Mean(lower[left], lower[right], upper[left], upper[right]);
            }
        }
    }

    /// <summary>The two lines of a side that one line of its half covers.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static (int, int) Pair(int line, int lines)
    {
        int first = 2 * line + (4 * line >= lines ? lines & 1 : 0);
        return (first, Math.Min(first + 1, lines - 1));
    }

    /// <summary>Two channels are summed at a time, each with a spare byte to carry into.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static uint Mean(uint a, uint b, uint c, uint d)
    {
        const uint even = 0x00FF00FF, rounding = 0x00020002;
        uint redAndBlue = (a & even) + (b & even) + (c & even) + (d & even) + rounding;
        uint greenAndAlpha = (a >> 8 & even) + (b >> 8 & even) + (c >> 8 & even) + (d >> 8 & even) + rounding;
        return (redAndBlue >> 2 & even) | (greenAndAlpha >> 2 & even) << 8;
    }
}
