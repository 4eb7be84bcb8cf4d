namespace Velm.Core;

/// <summary>How a piece of a texture is combined with what its target already shows.</summary>
internal enum BlitOpType
{
    Copy,
    Blend,
    Multiply,
    Add,
    CopyAlpha,
    Count,
}

/// <summary>A piece of a texture to draw. Both rectangles are in pixels, with y counted from the top.</summary>
internal record struct BlitOp(BlitOpType type, Texture source, Rect sourceRect, Rect destRect);
