namespace Hairpin.Engine;

/// <summary>A shape that things hit or, as a trigger, pass through. It is part of the nearest body at or above its object.</summary>
public abstract class Collider : Component
{
    [Transient] private Body? body;
    [Transient] private (int Hierarchy, int Bodies) bodyFoundAt = (-1, -1);
    [Transient] private int placedVersion;
    [Transient] private RoundedBox solid;
    [Transient] private Box reach;
    [Transient] private Matrix4x4 worldToLocal;

    private protected Collider()
    {
    }

    public bool IsTrigger
    {
        get;
        set => Reshape(ref field, value);
    }

    public Surface? Surface { get; set; }

    public Body? Body
    {
        get
        {
            if (bodyFoundAt != (Transform.HierarchyVersion, Simulation.BodiesVersion))
                FindBody();
            return body;
        }
    }

    /// <summary>The world box around it, current as soon as its object has moved.</summary>
    public Bounds Bounds => Bounds.FromCorners(Reach.Min, Reach.Max);

    /// <summary>Its number in the order of enabling, which keeps contacts in the same order from run to run.</summary>
    [field: Transient]
    internal int Id { get; private set; }

    /// <summary>The box around it in its object's space.</summary>
    internal abstract Bounds LocalBounds { get; }

    /// <summary>Its triangles in its object's space, unless it is a plain solid.</summary>
    internal virtual TriangleTree? Triangles => null;

    /// <summary>Whether others meet its triangles, and not its <see cref="Solid"/>.</summary>
    internal virtual bool IsHollow => false;

    internal ref readonly RoundedBox Solid
    {
        get
        {
            FollowTransform();
            return ref solid;
        }
    }

    internal ref readonly Box Reach
    {
        get
        {
            FollowTransform();
            return ref reach;
        }
    }

    /// <summary>Into the space of its <see cref="Triangles"/>, and kept only for a collider that has any.</summary>
    internal ref readonly Matrix4x4 WorldToLocal
    {
        get
        {
            FollowTransform();
            return ref worldToLocal;
        }
    }

    /// <summary>Casts a ray against this collider alone, whatever its layer.</summary>
    public bool Raycast(Ray ray, out RayHit hit, float length = float.PositiveInfinity)
    {
        hit = default;
        return IsRunning && new Cast(ray, 0f, length, LayerMask.All, hitTriggers: true).Against(this, out hit);
    }

    protected override void OnEnable()
    {
        Id = Simulation.Add(this);
        Body?.ForgetShape();
    }

    protected override void OnDisable()
    {
        Simulation.Remove(this);
        body?.ForgetShape();
    }

    /// <summary>The shape in the world.</summary>
    private protected virtual RoundedBox PlaceSolid() => new(
        Transform.PointToWorld(LocalBounds.Center), Transform.Rotation, Vector3.Abs(LocalBounds.Extents * Transform.WorldScale), 0f);

    /// <summary>Sets a field that the shape depends on.</summary>
    private protected void Reshape<T>(ref T field, T value)
    {
        (field, placedVersion) = (value, 0);
        body?.ForgetShape();
    }

    private void FollowTransform()
    {
        if (placedVersion != Transform.Version)
            Place();
    }

    private void Place()
    {
        placedVersion = Transform.Version;
        solid = PlaceSolid();
        reach = solid.Reach;
        if (Triangles is not null)
            worldToLocal = Transform.WorldToLocal;
    }

    private void FindBody()
    {
        Body? found = InParents<Body>() is { Enabled: true } nearest ? nearest : null;
        if (found != body)
        {
            body?.ForgetShape();
            found?.ForgetShape();
        }
        (body, bodyFoundAt) = (found, (Transform.HierarchyVersion, Simulation.BodiesVersion));
    }
}
