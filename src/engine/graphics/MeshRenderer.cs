namespace Hairpin.Engine;

/// <summary>Draws a mesh at its object's place.</summary>
public sealed class MeshRenderer : Renderer
{
    public MeshRenderer()
    {
    }

    public MeshRenderer(Mesh? mesh, params Material[] materials) => (Mesh, SharedMaterials) = (mesh, materials);

    public Mesh? Mesh { get; set; }

    public override Mesh? CurrentMesh => Mesh;
}
