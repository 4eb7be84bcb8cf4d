namespace Hairpin.Engine;

public sealed partial class Transform
{
    public Transform? Parent { get; private set; }

    public IReadOnlyList<Transform> Children => ChildList;

    /// <summary>The place among the parent's children, or among the scene's roots.</summary>
    public int SiblingIndex
    {
        get => Siblings.IndexOf(this);
        set
        {
            if (Siblings.Remove(this))
                Siblings.Insert(Math.Clamp(value, 0, Siblings.Count), this);
            HierarchyVersion++;
        }
    }

    /// <summary>Rises whenever any object changes its parent or its place among its siblings.</summary>
    internal static int HierarchyVersion { get; private set; }

    internal List<Transform> ChildList { get; } = [];

    private List<Transform> Siblings => Parent?.ChildList ?? Stage.RootList;

    /// <summary>Becomes the last child of a parent, or a root of the scene.</summary>
    public void SetParent(SceneEntity? parent, bool keepWorldPose = true)
    {
        Transform? newParent = parent.IfExists()?.Transform;
        if (newParent == Parent || IsDestroyed)
            return;
        if (newParent is not null && newParent.IsWithin(this))
            throw new InvalidOperationException($"{Owner.Path} cannot become a child of itself.");

        (Vector3 position, Quaternion rotation, Vector3 scale) = (Position, Rotation, WorldScale);
        Detach();
        Parent = newParent;
        if (Parent is not null || !Owner.IsTemplate)
            Siblings.Add(this);
        if (keepWorldPose)
        {
            SetPose(position, rotation);
            LocalScale = Parent is null ? scale : Divide(scale, Parent.WorldScale);
        }
        Owner.RefreshActivity();
    }

    /// <summary>True for the transform itself and for anything below it.</summary>
    public bool IsWithin(Transform ancestor) => this == ancestor || Parent?.IsWithin(ancestor) == true;

    /// <summary>The first direct child of a name, active or not.</summary>
    public Transform? Child(string name)
    {
        foreach (Transform child in ChildList)
        {
            if (child.Owner.Name == name)
                return child;
        }
        return null;
    }

    /// <summary>Everything below this transform, depth first in hierarchy order.</summary>
    public List<Transform> Descendants(bool includeInactive = false)
    {
        List<Transform> found = [];
        CollectDescendants(found, includeInactive);
        return found;
    }

    public override string ToString() => Owner.Path;

    internal void Detach()
    {
        Siblings.Remove(this);
        Parent = null;
        HierarchyVersion++;
        MarkStale();
    }

    private void CollectDescendants(List<Transform> found, bool includeInactive)
    {
        foreach (Transform child in ChildList)
        {
            if (!includeInactive && !child.Owner.ActiveSelf)
                continue;
            found.Add(child);
            child.CollectDescendants(found, includeInactive);
        }
    }
}
