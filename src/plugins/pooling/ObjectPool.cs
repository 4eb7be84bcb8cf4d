/*
 * Remembers each copy with its template and particle effects; being inactive is what marks a copy
 * as spare. Spawn wakes a spare of the same template or clones another, and OnFrame takes back
 * copies whose effects have ended. Pools list themselves while they exist, so Named can find them.
 */
namespace Hairpin.Plugins;

/// <summary>
/// Hands out copies of templates and takes them back to be used again. A particle effect comes back by itself once it is over.
/// </summary>
public sealed class ObjectPool(string name) : Component
{
    private static readonly List<ObjectPool> Pools = [];

    [Transient] private readonly List<Member> members = [];

    public string Name => name;

    public static ObjectPool? Named(string name) => Pools.Find(pool => pool.Name == name);

    protected override void OnCreate() => Pools.Add(this);

    protected override void OnFrame()
    {
        members.RemoveAll(static member => !member.Copy.Exists());
        foreach (Member member in members)
        {
            // TrueForAll holds for an empty list, so without the count check a copy without
            // effects would vanish at the next frame.
            if (member.Copy.ActiveSelf && member.Effects.Count > 0 && member.Effects.TrueForAll(IsOver))
                TakeBack(member.Copy);
        }
    }

    protected override void OnDestroy() => Pools.Remove(this);

    public SceneObject Spawn(SceneObject template, Vector3 position, Quaternion rotation)
    {
        // A copy may have been destroyed since OnFrame last cleared the list, hence IfExists.
        if (members.Find(member => member.Template == template && member.Copy.IfExists() is { ActiveSelf: false }) is { } spare)
        {
            spare.Copy.Transform.SetPose(position, rotation);
            spare.Copy.SetActive(true);
            return spare.Copy;
        }

        SceneObject copy = template.Clone(position, rotation, this);
        members.Add(new Member(template, copy, copy.AllInChildren<Particles>()));
        return copy;
    }

    public void TakeBack(SceneObject copy)
    {
        copy.SetActive(false);
        copy.Transform.SetParent(this);
    }

    private static bool IsOver(Particles effect) => !effect.IsPlaying && effect.Count == 0;

    private sealed record Member(SceneObject Template, SceneObject Copy, List<Particles> Effects);
}
