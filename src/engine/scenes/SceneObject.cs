namespace Hairpin.Engine;

/// <summary>A named node of the scene that carries components.</summary>
public sealed class SceneObject : SceneEntity
{
    /// <summary>Makes an empty object at its parent's origin and on its parent's layer.</summary>
    public SceneObject(string name, SceneEntity? parent = null)
    {
        Name = name;
        Owner = this;
        Transform = new Transform(this, parent?.Transform);
        Layer = parent?.Owner.Layer ?? Engine.Layer.Default;
        ActiveInHierarchy = parent?.Owner.ActiveInHierarchy ?? true;
        IsTemplate = parent?.Owner.IsTemplate ?? false;
        Stage.Admit(this);
    }

    public string Name { get; set; }
    public string Tag { get; set; } = "";

    /// <summary>0..31; see <see cref="Engine.Layer"/>.</summary>
    public int Layer { get; set; }

    public bool ActiveSelf { get; private set; } = true;
    public bool ActiveInHierarchy { get; private set; }

    /// <summary>Survives scene loads with its descendants; under a parent that does not, it is detached just before.</summary>
    public bool KeptAcrossLoads { get; set; }

    /// <summary>Part of a tree outside any scene, there to be cloned. It gets no callbacks.</summary>
    public bool IsTemplate { get; internal set; }

    public IReadOnlyList<Component> Components => ComponentList;

    /// <summary>The names from the root down, joined by slashes.</summary>
    public string Path => Transform.Parent is { } parent ? $"{parent.Owner.Path}/{Name}" : Name;

    internal List<Component> ComponentList { get; } = [];

    /// <summary>Still being put together by a scene builder or a clone; callbacks wait until that ends.</summary>
    internal bool IsUnderConstruction { get; set; }

    internal bool IsAwake => ActiveInHierarchy && !IsTemplate && !IsUnderConstruction && !IsDying;

    private bool IsDying { get; set; }

    /// <summary>Builds a tree in a running scene; its components are created only once all of it stands.</summary>
    public static T Assemble<T>(Func<T> build) => Stage.Construct(build);

    public T Add<T>() where T : Component, new() => Add(new T());

    /// <summary>Adopts a component whose fields are already set. On a running object it is created and enabled at once.</summary>
    public T Add<T>(T component) where T : Component
    {
        component.AttachTo(this);
        ComponentList.Add(component);
        component.Refresh();
        return component;
    }

    /// <summary>Places the object relative to its parent, and returns it so that builders can go on.</summary>
    public SceneObject At(Vector3 position, Vector3 eulerAngles = default)
    {
        Transform.SetLocalPose(position, Rotations.Euler(eulerAngles));
        return this;
    }

    /// <inheritdoc cref="At(Vector3, Vector3)"/>
    public SceneObject At(float x, float y, float z) => At(new Vector3(x, y, z));

    /// <summary>Deactivating disables the components of the whole subtree and stops their routines.</summary>
    public void SetActive(bool active)
    {
        if (ActiveSelf == active || IsDestroyed)
            return;

        ActiveSelf = active;
        RefreshActivity();
    }

    /// <summary>Also sets every descendant, including those that were switched on their own.</summary>
    public void SetActiveWithChildren(bool active)
    {
        foreach (Transform descendant in Transform.Descendants(includeInactive: true))
            descendant.Owner.ActiveSelf = active;
        ActiveSelf = active;
        if (!IsDestroyed)
            RefreshActivity();
    }

    public void SetLayerWithChildren(int layer)
    {
        Layer = layer;
        foreach (Transform child in Transform.ChildList)
            child.Owner.SetLayerWithChildren(layer);
    }

    /// <summary>Destroys the object and its descendants at the end of the frame in which the delay, in game time, runs out.</summary>
    public void Destroy(float afterSeconds = 0f) => Stage.DestroyLater(this, afterSeconds);

    /// <summary>Every component of the subtree is disabled before the first is told of its destruction.</summary>
    public void DestroyNow()
    {
        if (IsDying)
            return;

        List<SceneObject> tree = [this, .. Transform.Descendants(includeInactive: true).Select(child => child.Owner)];
        tree.ForEach(member => member.IsDying = true);
        RefreshComponents();
        foreach (Component component in AllInChildren<Component>(includeInactive: true))
            component.AnnounceDestruction();

        Transform.Detach();
        // A hook may have moved an object out of the tree, or made a new one in it.
        foreach (SceneObject member in tree.Union(Transform.Descendants(includeInactive: true).Select(child => child.Owner)).ToList())
            member.FinishDying();
    }

    public override string ToString() => Path;

    internal void RefreshActivity()
    {
        SpreadActivity(Transform.Parent?.Owner.ActiveInHierarchy ?? true);
        RefreshComponents();
    }

    /// <summary>Sends the callbacks that bring each component of the subtree in line with its object, in hierarchy order.</summary>
    internal void RefreshComponents()
    {
        // Callbacks add, move and destroy things, so walk a snapshot.
        using var components = ScratchList<Component>.Rent();
        Collect(components.Items, includeInactive: true);
        foreach (Component component in components.Items)
            component.Refresh();
    }

    private void SpreadActivity(bool parentIsActive)
    {
        ActiveInHierarchy = parentIsActive && ActiveSelf;
        foreach (Transform child in Transform.ChildList)
            child.Owner.SpreadActivity(ActiveInHierarchy);
    }

    private void FinishDying()
    {
        IsDying = true;
        foreach (Component component in ComponentList.ToArray())
            component.DestroyNow();
        if (Transform.Parent is not { IsDestroyed: true })
            Transform.Detach();
        IsDestroyed = Transform.IsDestroyed = true;
        ActiveInHierarchy = false;
    }
}
