namespace Hairpin.Engine;

/// <summary>Cuts off whatever an object and its descendants would show or catch outside its upright rectangle.</summary>
public sealed class ClipArea : Component;
