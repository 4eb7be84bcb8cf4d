namespace Hairpin.Engine;

/// <summary>A page or dialog. The topmost one with a control in reach decides where the keyboard focus starts.</summary>
public sealed class Panel : Component
{
    /// <summary>Whatever lies behind its rectangle is out of reach of pointer and keys.</summary>
    public bool BlocksPointer { get; set; } = true;

    /// <summary>Pressed by Escape and by the gamepad's B, which then nobody else sees.</summary>
    public Button? EscapeButton { get; set; }

    /// <summary>Has the focus when the panel opens; without one, its first control has.</summary>
    public Control? FirstFocus { get; set; }

    /// <summary>Where the player has moved the focus since the panel opened.</summary>
    [field: Transient]
    internal Control? ChosenFocus { get; set; }

    protected override void OnDisable() => ChosenFocus = null;
}
