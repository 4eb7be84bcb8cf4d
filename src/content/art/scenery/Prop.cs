namespace Hairpin.Content;

/// <summary>
/// A piece of scenery, drawn once and copied into larger meshes. It stands on its origin with its front towards +z.
/// </summary>
public sealed class Prop
{
    private Prop(MeshBuilder shape) => (Shape, Bounds) = (shape, shape.ToMesh().Bounds);

    /// <summary>Shared by all users: append it, never draw into it.</summary>
    public MeshBuilder Shape { get; }

    public Bounds Bounds { get; }

    public static Prop Cached(object key, Action<MeshBuilder> draw) => Recipes.Cached(key, () =>
    {
        var shape = new MeshBuilder();
        draw(shape);
        return new Prop(shape);
    });
}
