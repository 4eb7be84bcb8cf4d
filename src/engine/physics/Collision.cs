namespace Hairpin.Engine;

/// <summary>A place where two colliders touch. The normal points towards the collider that is being told.</summary>
public readonly record struct ContactPoint(Vector3 Point, Vector3 Normal);

/// <summary>A touch between two solid colliders, as one of them sees it. The engine reuses it: copy what is needed later.</summary>
public sealed class Collision
{
    private const int MostContacts = 4;

    private readonly List<ContactPoint> contacts = new(MostContacts);

    internal Collision()
    {
    }

    /// <summary>The other collider.</summary>
    public Collider Collider { get; private set; } = null!; // Begin sets it before anyone is told.

    /// <summary>The other collider's body, if it has one.</summary>
    public Body? Body => Collider.Body;

    /// <summary>The other thing as a whole: the object of its body, or else of its collider.</summary>
    public SceneObject Other => Body?.Owner ?? Collider.Owner;

    /// <summary>The other's velocity less one's own, just before they met.</summary>
    public Vector3 RelativeVelocity { get; private set; }

    /// <summary>One to four points.</summary>
    public IReadOnlyList<ContactPoint> Contacts => contacts;

    internal void Begin(Collider other, Vector3 relativeVelocity)
    {
        (Collider, RelativeVelocity) = (other, relativeVelocity);
        contacts.Clear();
    }

    internal void Add(Vector3 point, Vector3 normal)
    {
        if (contacts.Count < MostContacts)
            contacts.Add(new ContactPoint(point, normal));
    }
}
