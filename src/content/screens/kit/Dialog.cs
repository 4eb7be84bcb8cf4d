namespace Hairpin.Content;

/// <summary>The parts of a dialog that a screen fills in or hands to the game.</summary>
/// <param name="Body">The room under the title.</param>
public sealed record Dialog(Panel Panel, Label Title, SceneObject Body)
{
    /// <summary>What is switched on and off to open and close it.</summary>
    public SceneObject Root => Panel.Owner;
}
