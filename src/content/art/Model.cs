namespace Hairpin.Content;

/// <summary>A mesh together with the material of each of its sub-meshes.</summary>
public sealed record Model(Mesh Mesh, Material[] Materials) : IShared
{
    /// <summary>Draws it the first time that the key is asked for, and keeps it as <see cref="Recipes.Cached"/> does.</summary>
    public static Model Cached(object key, Action<MeshBuilder> draw) => Recipes.Cached(key, () =>
    {
        var mesh = new MeshBuilder();
        draw(mesh);
        return mesh.ToModel($"{key}");
    });

    public MeshRenderer AddTo(SceneObject owner) => owner.Add(new MeshRenderer(Mesh, [.. Materials]));

    /// <summary>Shows it on a new object.</summary>
    public SceneObject Place(string name, SceneEntity? parent = null) => AddTo(new SceneObject(name, parent)).Owner;

    /// <summary>The same mesh with another material in place of one.</summary>
    public Model Replacing(Material old, Material with) =>
        this with { Materials = [.. Materials.Select(each => each == old ? with : each)] };
}
