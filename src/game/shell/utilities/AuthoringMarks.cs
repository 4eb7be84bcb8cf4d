namespace Hairpin.Game;

/// <summary>Marks an object that an authoring tool should export as a template. It does nothing in a running game.</summary>
public sealed class AutoPrefab : Component;

/// <summary>Tells an authoring tool how to export the marked objects. It does nothing in a running game.</summary>
public sealed class AutoPrefabSettings : Component
{
    public string destinationPath = "";
    public bool exportInactiveObjects = true;
}

/// <summary>How an authoring tool should show an object that has no shape. It does nothing in a running game.</summary>
public sealed class GizmoObject : Component
{
    public Color GColor = Color.White;
    public float GSize = 1f;
}
