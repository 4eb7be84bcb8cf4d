namespace Hairpin.Engine;

/// <summary>Remembers which colliders touch from step to step, and tells their components when that begins, lasts and ends.</summary>
internal static class Touches
{
    /// <summary>Solid colliders that rub part and meet again all the time; only after this many steps apart have they parted.</summary>
    private const int StepsToPart = 4;

    private static readonly Dictionary<(int, int, bool), Contact> ByColliders = [];
    private static readonly List<Contact> Current = [];
    private static readonly Stack<Contact> Spare = [];

    public static void Reset()
    {
        ByColliders.Clear();
        Current.Clear();
        Spare.Clear();
    }

    /// <summary>A spare record still names its colliders, and through them would keep a whole scene in memory.</summary>
    public static void ForgetOldScene()
    {
        Current.RemoveAll(contact => !(contact.A.Exists() && contact.B.Exists()) && ByColliders.Remove(contact.Key));
        Spare.Clear();
    }

    /// <summary>Whether a trigger overlapped the other collider after the step before.</summary>
    public static bool Has(Collider a, Collider b) => ByColliders.ContainsKey(KeyOf(a, b, isSolid: false));

    public static void Note(Collider a, Collider b, bool isSolid) => Find(a, b, isSolid).StepsApart = 0;

    /// <summary>The normal points towards the mover, and the velocity is the mover's less the other's.</summary>
    public static void NoteContact(Collider mover, Collider other, Vector3 point, Vector3 normal, Vector3 velocity)
    {
        Contact contact = Find(mover, other, isSolid: true);
        (Collision forMover, Collision forOther) = contact.A == mover ? (contact.ForA, contact.ForB) : (contact.ForB, contact.ForA);
        if (contact.StepsApart > 0)
        {
            forMover.Begin(other, -velocity);
            forOther.Begin(mover, velocity);
            contact.StepsApart = 0;
        }
        forMover.Add(point, normal);
        forOther.Add(point, -normal);
    }

    public static void Announce()
    {
        int kept = 0;
        for (int i = 0; i < Current.Count; i++)
        {
            Contact contact = Current[i];
            if (Advance(contact))
            {
                Current[kept++] = contact;
                continue;
            }
            ByColliders.Remove(contact.Key);
            Spare.Push(contact);
        }
        Current.RemoveRange(kept, Current.Count - kept);
    }

    private static (int, int, bool) KeyOf(Collider a, Collider b, bool isSolid) => (Math.Min(a.Id, b.Id), Math.Max(a.Id, b.Id), isSolid);

    private static Contact Find(Collider a, Collider b, bool isSolid)
    {
        (int, int, bool) key = KeyOf(a, b, isSolid);
        if (ByColliders.TryGetValue(key, out Contact? contact))
            return contact;

        contact = ByColliders[key] = Spare.TryPop(out Contact? spare) ? spare : new Contact();
        (contact.Key, contact.A, contact.B, contact.IsNew, contact.StepsApart) = (key, a, b, true, 1);
        Current.Add(contact);
        return contact;
    }

    /// <summary>Returns whether the touch goes on.</summary>
    private static bool Advance(Contact contact)
    {
        bool isSolid = contact.Key.IsSolid;
        // A collider that was switched off and on again has a new number, and starts its touches afresh.
        if (!contact.A.IsRunning || !contact.B.IsRunning || contact.Key != KeyOf(contact.A, contact.B, isSolid))
            return false;

        bool hasEnded = contact.StepsApart >= (isSolid ? StepsToPart : 1);
        if (hasEnded || contact.StepsApart == 0)
        {
            TouchStage stage = hasEnded ? TouchStage.Exit : contact.IsNew ? TouchStage.Enter : TouchStage.Stay;
            Tell(contact.A, stage, contact.B, isSolid ? contact.ForA : null);
            Tell(contact.B, stage, contact.A, isSolid ? contact.ForB : null);
        }
        contact.IsNew = false;
        contact.StepsApart++;
        return !hasEnded;
    }

    private static void Tell(Collider own, TouchStage stage, Collider other, Collision? collision)
    {
        using var audience = ScratchList<Component>.Rent();
        audience.Items.AddRange(own.Owner.ComponentList);
        if (own.Body is { } body && body.Owner != own.Owner)
            audience.Items.AddRange(body.Owner.ComponentList);
        foreach (Component component in audience.Items)
        {
            if (component.Exists() && component.Owner.IsAwake)
                component.Feel(stage, other, collision);
        }
    }

    private sealed class Contact
    {
        public (int Lower, int Higher, bool IsSolid) Key { get; set; }
        public Collider A { get; set; } = null!; // Find sets both.
        public Collider B { get; set; } = null!;
        public Collision ForA { get; } = new();
        public Collision ForB { get; } = new();
        public bool IsNew { get; set; }
        public int StepsApart { get; set; }
    }
}
