namespace Hairpin.Game;

/// <summary>Holds settings for a group of renderers. It does nothing with them itself.</summary>
public sealed class RendererEnableDisableHandler : Component
{
    public int layerIndexToFindMeshesInChilderen = 8;
    public Material? materialToAssignOnRenderer;
    public bool enable = true;
    public bool previousState = true;
    public List<Renderer> renderers = [];
}
