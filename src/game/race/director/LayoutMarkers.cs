namespace Hairpin.Game;

/// <summary>Marks the parent of a layout's grid slots.</summary>
public sealed class SpawnpointContainer : Component;

/// <summary>Marks the parent of a layout's checkpoints.</summary>
public sealed class CheckpointContainer : Component;
