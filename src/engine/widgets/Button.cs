namespace Hairpin.Engine;

/// <summary>A control that does something when it is clicked.</summary>
public sealed class Button : Control
{
    public event Action? Clicked;

    /// <summary>Keys that press it whenever it is in reach, wherever the focus is.</summary>
    public Key[] Shortcuts { get; set; } = [];

    public void RemoveAllListeners() => Clicked = null;

    private protected override void Activate() => Clicked?.Invoke();
}
