namespace Hairpin.Engine;

/// <summary>Makes object trees that stand outside any scene, and copies of any tree.</summary>
public static class Template
{
    /// <summary>Runs a builder and lifts the tree that it returns out of the scene, before any callback reaches it.</summary>
    public static T Build<T>(Func<T> build) where T : SceneEntity => Stage.Construct(() =>
    {
        T built = build();
        SceneObject root = built.Root;
        root.Transform.Detach();
        root.IsTemplate = true;
        foreach (Transform descendant in root.Transform.Descendants(includeInactive: true))
            descendant.Owner.IsTemplate = true;
        return built;
    });

    /// <summary>
    /// Copies the object of a template or of the scene, with its descendants, and returns the counterpart of
    /// <paramref name="original"/>. The copy keeps the original's local pose. See <see cref="Cloner"/> for what is copied.
    /// </summary>
    public static T Clone<T>(this T original, SceneEntity? parent = null) where T : SceneEntity =>
        Stage.Construct(() => Cloner.Copy(original, parent));

    /// <summary>Copies to a world pose, which the copy already has when its components are created.</summary>
    public static T Clone<T>(this T original, Vector3 position, Quaternion rotation, SceneEntity? parent = null) where T : SceneEntity =>
        Stage.Construct(() =>
        {
            T copy = Cloner.Copy(original, parent);
            copy.Transform.SetPose(position, rotation);
            return copy;
        });
}

/// <summary>Marks a class, such as a mesh or a sound, whose instances clones share instead of copying.</summary>
public interface IShared;

/// <summary>Marks a field that holds running state: a clone keeps the value that its constructor gives it.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class TransientAttribute : Attribute;
