namespace Hairpin.Game;

/// <summary>Marks the parent of a layout's grid slots.</summary>
public sealed class SpawnpointContainer : Component
{
    /// <summary>Not read: the director takes the container's descendants.</summary>
    public List<Transform> spawnpoints = [];
}

/// <summary>Marks the parent of a layout's checkpoints.</summary>
public sealed class CheckpointContainer : Component;
