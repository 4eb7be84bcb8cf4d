namespace Hairpin.Engine;

/// <summary>Lets a scene bind methods to what the pointer does on an object, as for a pedal that is held down.</summary>
public sealed class PointerEvents : Component, IPointerHandler
{
    public event Action? Entered;
    public event Action? Exited;
    public event Action? Pressed;
    public event Action? Released;

    void IPointerHandler.OnPointerEnter() => Entered?.Invoke();

    void IPointerHandler.OnPointerExit() => Exited?.Invoke();

    void IPointerHandler.OnPointerDown(Vector2 position) => Pressed?.Invoke();

    void IPointerHandler.OnPointerUp() => Released?.Invoke();
}
