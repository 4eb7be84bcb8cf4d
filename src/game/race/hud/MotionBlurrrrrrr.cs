namespace Hairpin.Game;

/// <summary>A marker without behaviour: nothing is blurred.</summary>
public sealed class MotionBlurrrrrrr : Component;
