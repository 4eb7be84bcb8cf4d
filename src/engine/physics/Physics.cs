namespace Hairpin.Engine;

/// <summary>Where a ray or a swept sphere met a collider. The normal points out of the surface.</summary>
public readonly record struct RayHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance);

/// <summary>
/// The rules of the physical world, and questions about it. A cast never hits a solid shape that it starts inside, skips
/// triggers unless it asks for them, and without a mask skips only <see cref="Layer.IgnoredByRays"/>.
/// </summary>
public static class Physics
{
    private static readonly LayerMask[] Partners = new LayerMask[Layer.Count];

    public static Vector3 Gravity { get; set; }

    public static LayerMask DefaultMask => ~LayerMask.Of(Layer.IgnoredByRays);

    /// <summary>
    /// How many pairs of colliders the last physics step gave the solver to keep apart, each pair once however many points it has.
    /// </summary>
    public static int ContactPairs => PairFinder.ContactPairs;

    /// <summary>Decides for contacts, triggers and wheels alike. At first every layer meets every other.</summary>
    public static void SetLayersCollide(int a, int b, bool collide)
    {
        Partners[a] = collide ? Partners[a] | LayerMask.Of(b) : Partners[a] & ~LayerMask.Of(b);
        Partners[b] = collide ? Partners[b] | LayerMask.Of(a) : Partners[b] & ~LayerMask.Of(a);
    }

    public static bool LayersCollide(int a, int b) => Partners[a].Contains(b);

    /// <summary>Finds the nearest hit.</summary>
    public static bool Raycast(Ray ray, out RayHit hit, float length = float.PositiveInfinity, LayerMask? mask = null,
        bool hitTriggers = false) => new Cast(ray, 0f, length, mask ?? DefaultMask, hitTriggers).Nearest(out hit);

    /// <inheritdoc cref="Raycast(Ray, out RayHit, float, LayerMask?, bool)"/>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RayHit hit, float length = float.PositiveInfinity,
        LayerMask? mask = null, bool hitTriggers = false) => Raycast(new Ray(origin, direction), out hit, length, mask, hitTriggers);

    /// <summary>Replaces the list's contents with the first hit on each collider, in no particular order.</summary>
    public static void RaycastAll(Ray ray, List<RayHit> hits, float length = float.PositiveInfinity, LayerMask? mask = null,
        bool hitTriggers = false) => new Cast(ray, 0f, length, mask ?? DefaultMask, hitTriggers).All(hits);

    /// <summary>Moves a sphere along the ray. The hit's distance is how far its centre got.</summary>
    public static bool SphereCast(Ray ray, float radius, out RayHit hit, float length, LayerMask? mask = null, bool hitTriggers = false) =>
        new Cast(ray, radius, length, mask ?? DefaultMask, hitTriggers).Nearest(out hit);

    /// <inheritdoc cref="RaycastAll"/>
    public static void SphereCastAll(Ray ray, float radius, List<RayHit> hits, float length, LayerMask? mask = null,
        bool hitTriggers = false) => new Cast(ray, radius, length, mask ?? DefaultMask, hitTriggers).All(hits);

    internal static LayerMask PartnersOf(int layer) => Partners[layer];

    internal static void Reset()
    {
        Gravity = new Vector3(0f, -9.81f, 0f);
        Array.Fill(Partners, LayerMask.All);
        Simulation.Reset();
    }
}
