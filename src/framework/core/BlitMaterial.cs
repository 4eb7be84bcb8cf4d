/*
 * Describes each blit type by a blend and a channel mask, and computes the same result for a
 * single pixel in Combine. The constants double as the cases of its switches, so a new blend or
 * mask needs a case there too, or it acts as a plain copy.
 */
namespace Velm.Core;

/// <summary>The blending and the written channels of one type of blit.</summary>
internal sealed record BlitMaterial(string Name, string Blend, string ColorMask)
{
    private const string Replace = "Blend Off";
    private const string ByAlpha = "Blend SrcAlpha OneMinusSrcAlpha";
    private const string Multiply = "Blend Zero SrcColor";
    private const string Add = "Blend One One";
    private const string AllChannels = "ColorMask RGBA";
    private const string ColorOnly = "ColorMask RGB";
    private const string AlphaOnly = "ColorMask A";

    internal static BlitMaterial For(BlitOpType type) => type switch
    {
        BlitOpType.Blend => new("Image-Blend", ByAlpha, ColorOnly),
        BlitOpType.Multiply => new("Image-Multiply", Multiply, ColorOnly),
        BlitOpType.Add => new("Image-Add", Add, ColorOnly),
        BlitOpType.CopyAlpha => new("Image-CopyAlpha", Replace, AlphaOnly),
        _ => new("Image-Copy", Replace, AllChannels),
    };

    /// <summary>
    /// Blends all four channels, then lets the mask restore the target's. Blending a source of
    /// alpha 0.25 moves the colour a quarter of the way and leaves the target's alpha alone.
    /// </summary>
    internal Color Combine(Color source, Color target)
    {
        Color blended = Blend switch
        {
            ByAlpha => target.LerpTo(source, source.A),
            Multiply => target * source,
            Add => target + source,
            _ => source,
        };
        return ColorMask switch
        {
            ColorOnly => blended with { A = target.A },
            AlphaOnly => target with { A = blended.A },
            _ => blended,
        };
    }
}
