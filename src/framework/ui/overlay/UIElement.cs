using Velm.Math;

namespace Velm.UI;

/// <summary>Anything that the overlay UI draws. Rectangles are in pixels from the top left.</summary>
internal interface UIElement
{
    OverlaysBatch? Batch { get; }

    /// <summary>Applied to the corners of <see cref="ScreenRect"/>.</summary>
    VelmMatrix4x4 Transform { get; set; }

    Rect ScreenRect { get; set; }
    Color Color { get; set; }
    bool Visibility { get; set; }

    /// <summary>A larger depth is drawn later.</summary>
    int Depth { get; set; }

    void SetScissorRect(string name, Rect scissorRect);

    void SetScissorRectWithTransform(string name, Rect scissorRect, VelmMatrix4x4 newTransform);

    void RemoveScissorRect();

    string? GetScissorRectName();

    /// <summary>Gives back all that it holds in batches and layers.</summary>
    void Destroy();
}
