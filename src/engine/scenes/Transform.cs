namespace Hairpin.Engine;

/// <summary>An object's place in the hierarchy, and its position, rotation and scale.</summary>
public sealed partial class Transform : SceneEntity
{
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;

    // The world pose is worked out when asked for. A stale transform's descendants are all stale too.
    private bool isStale = true;
    private Matrix4x4 localToWorld;
    private Quaternion worldRotation;
    private Vector3 worldScale;
    private int version;

    internal Transform(SceneObject owner, Transform? parent)
    {
        Owner = owner;
        Transform = this;
        Parent = parent;
        parent?.ChildList.Add(this);
    }

    public Vector3 LocalPosition
    {
        get => localPosition;
        set => Change(ref localPosition, value);
    }

    /// <summary>Takes any quaternion and keeps it at unit length.</summary>
    public Quaternion LocalRotation
    {
        get => localRotation;
        set => Change(ref localRotation, value.Normalized());
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set => Change(ref localScale, value);
    }

    /// <summary>Reads back in 0..360.</summary>
    public Vector3 LocalEulerAngles
    {
        get => localRotation.ToEuler();
        set => LocalRotation = Rotations.Euler(value);
    }

    public Vector3 Position
    {
        get => Fresh.localToWorld.Translation;
        set => LocalPosition = Parent?.PointToLocal(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Fresh.worldRotation;
        set => LocalRotation = Parent is null ? value : Parent.Rotation.Inverted() * value;
    }

    /// <summary>Reads back in 0..360.</summary>
    public Vector3 EulerAngles
    {
        get => Rotation.ToEuler();
        set => Rotation = Rotations.Euler(value);
    }

    /// <summary>The product of the scales from the root down; exact unless an unevenly scaled parent has a turned child.</summary>
    public Vector3 WorldScale => Fresh.worldScale;

    public Vector3 Right => Rotation * Vector3.UnitX;
    public Vector3 Up => Rotation * Vector3.UnitY;
    public Vector3 Forward => Rotation * Vector3.UnitZ;

    /// <summary>For row vectors, as all of <see cref="System.Numerics"/>.</summary>
    public Matrix4x4 LocalToWorld => Fresh.localToWorld;

    /// <summary>All zeros while a scale is zero.</summary>
    public Matrix4x4 WorldToLocal => Matrix4x4.Invert(LocalToWorld, out Matrix4x4 inverse) ? inverse : default;

    /// <summary>Differs from an earlier reading when this transform or an ancestor has moved since. Never 0.</summary>
    public int Version => Fresh.version;

    private Transform Fresh
    {
        get
        {
            if (isStale)
                WorkOutWorldPose();
            return this;
        }
    }

    public void SetPose(Vector3 position, Quaternion rotation) => (Position, Rotation) = (position, rotation);

    public void SetLocalPose(Vector3 position, Quaternion rotation) => (LocalPosition, LocalRotation) = (position, rotation);

    /// <summary>Moves along the object's own axes; add to <see cref="Position"/> for the world's.</summary>
    public void MoveLocally(Vector3 offset) => Position += DirectionToWorld(offset);

    /// <summary>Turns about the object's own axes.</summary>
    public void TurnLocally(Vector3 eulerAngles) => LocalRotation *= Rotations.Euler(eulerAngles);

    public void TurnInWorld(Vector3 eulerAngles) => Rotation = Rotations.Euler(eulerAngles) * Rotation;

    public void LookAt(Vector3 point) => LookAt(point, Vector3.UnitY);

    public void LookAt(Vector3 point, Vector3 up)
    {
        if (!point.NearlyEquals(Position))
            Rotation = Rotations.Look(point - Position, up);
    }

    public Vector3 PointToWorld(Vector3 point) => Vector3.Transform(point, Fresh.localToWorld);

    public Vector3 PointToLocal(Vector3 point)
    {
        Vector3 scaled = localRotation.Inverted() * ((Parent?.PointToLocal(point) ?? point) - localPosition);
        return Divide(scaled, localScale);
    }

    /// <summary>Turns a direction without scaling it.</summary>
    public Vector3 DirectionToWorld(Vector3 direction) => Rotation * direction;

    /// <inheritdoc cref="DirectionToWorld"/>
    public Vector3 DirectionToLocal(Vector3 direction) => Rotation.Inverted() * direction;

    private static Vector3 Divide(Vector3 v, Vector3 by) =>
        new(by.X == 0f ? 0f : v.X / by.X, by.Y == 0f ? 0f : v.Y / by.Y, by.Z == 0f ? 0f : v.Z / by.Z);

    private void Change<T>(ref T field, T value) where T : IEquatable<T>
    {
        if (field.Equals(value))
            return;

        field = value;
        MarkStale();
    }

    private void MarkStale()
    {
        if (isStale)
            return;

        isStale = true;
        foreach (Transform child in ChildList)
            child.MarkStale();
    }

    private void WorkOutWorldPose()
    {
        Matrix4x4 local = Matrix4x4.CreateFromQuaternion(localRotation);
        local.X *= localScale.X;
        local.Y *= localScale.Y;
        local.Z *= localScale.Z;
        local.Translation = localPosition;

        if (Parent?.Fresh is { } parent)
            (localToWorld, worldRotation, worldScale) =
                (local * parent.localToWorld, parent.worldRotation * localRotation, parent.worldScale * localScale);
        else
            (localToWorld, worldRotation, worldScale) = (local, localRotation, localScale);

        isStale = false;
        version++;
    }
}
