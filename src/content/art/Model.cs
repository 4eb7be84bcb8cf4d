namespace Hairpin.Content;

/// <summary>A mesh together with the material of each of its sub-meshes.</summary>
public sealed record Model(Mesh Mesh, Material[] Materials) : IShared
{
    public MeshRenderer AddTo(SceneObject owner) => owner.Add(new MeshRenderer(Mesh, [.. Materials]));

    /// <summary>Shows it on a new object.</summary>
    public SceneObject Place(string name, SceneEntity? parent = null) => AddTo(new SceneObject(name, parent)).Owner;

    /// <summary>The same mesh with another material in place of one.</summary>
    public Model Replacing(Material old, Material with) =>
        this with { Materials = [.. Materials.Select(each => each == old ? with : each)] };
}
