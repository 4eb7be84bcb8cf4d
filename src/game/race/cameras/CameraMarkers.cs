namespace Quarl;

/// <summary>Marks the control that changes the view.</summary>
public sealed class CameraSwitcher : Component;

/// <summary>Marks the parent of the track-side camera positions.</summary>
public sealed class CinematicCameraPositionsContainer : Component;
