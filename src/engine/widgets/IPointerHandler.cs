namespace Hairpin.Engine;

/// <summary>
/// Lets a component on a canvas hear the mouse and fingers within its object's rectangle. Positions are display pixels.
/// An object that several fingers hold goes down with the first and up with the last.
/// </summary>
public interface IPointerHandler
{
    void OnPointerEnter() { }

    void OnPointerExit() { }

    void OnPointerDown(Vector2 position) { }

    /// <summary>The pointer that went down here has moved, perhaps far outside.</summary>
    void OnPointerDrag(Vector2 position) { }

    /// <summary>Follows every down: wherever the pointer is by then, and also when the object has been hidden meanwhile.</summary>
    void OnPointerUp() { }

    /// <summary>After the up, if the pointer was still here.</summary>
    void OnPointerClick() { }
}
