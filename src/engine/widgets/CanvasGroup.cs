namespace Hairpin.Engine;

/// <summary>Fades or locks an object's widgets and all below it together.</summary>
public sealed class CanvasGroup : Component
{
    /// <summary>At 0 the group is also out of reach of pointer and keys.</summary>
    public float Alpha { get; set; } = 1f;

    public bool Interactable { get; set; } = true;

    /// <summary>When false, clicks pass through the whole group.</summary>
    public bool BlocksPointer { get; set; } = true;
}
