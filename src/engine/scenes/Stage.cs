namespace Hairpin.Engine;

/// <summary>The objects of the running scene: finding them, building them and taking them away.</summary>
public static partial class Stage
{
    private static readonly List<SceneObject> UnderConstruction = [];
    private static readonly List<(SceneEntity Entity, float Time)> Doomed = [];
    private static int constructionDepth;

    public static IReadOnlyList<Transform> Roots => RootList;

    internal static List<Transform> RootList { get; } = [];

    /// <summary>The first object of a name, in hierarchy order. Like every search here, it walks the scene: not for each frame.</summary>
    public static SceneObject? Find(string name, bool includeInactive = false) =>
        Objects(includeInactive).FirstOrDefault(candidate => candidate.Name == name);

    public static SceneObject? FindByTag(string tag) => Objects().FirstOrDefault(candidate => candidate.Tag == tag);

    /// <summary>The first component of a type on an active object.</summary>
    public static T? First<T>(bool includeInactive = false) where T : class
    {
        foreach (Transform root in RootList)
        {
            if ((includeInactive || root.Owner.ActiveSelf) && root.InChildren<T>(includeInactive) is { } found)
                return found;
        }
        return null;
    }

    public static List<T> All<T>(bool includeInactive = false) where T : class
    {
        List<T> found = [];
        foreach (Transform root in RootList)
        {
            if (includeInactive || root.Owner.ActiveSelf)
                root.Collect(found, includeInactive);
        }
        return found;
    }

    /// <summary>Every object, depth first in hierarchy order.</summary>
    public static IEnumerable<SceneObject> Objects(bool includeInactive = false) => RootList.ToArray()
        .Where(root => includeInactive || root.Owner.ActiveSelf)
        .SelectMany(root => root.Descendants(includeInactive).Prepend(root))
        .Select(transform => transform.Owner);

    internal static void Admit(SceneObject newcomer)
    {
        if (newcomer.Transform.Parent is null)
            RootList.Add(newcomer.Transform);
        if (constructionDepth == 0)
            return;

        newcomer.IsUnderConstruction = true;
        UnderConstruction.Add(newcomer);
    }

    /// <summary>Holds back the callbacks of all objects that the builder makes until the outermost builder has returned.</summary>
    internal static T Construct<T>(Func<T> build)
    {
        constructionDepth++;
        try
        {
            return build();
        }
        finally
        {
            if (--constructionDepth == 0)
                WakeConstructed();
        }
    }

    internal static void DestroyLater(SceneEntity entity, float afterSeconds) => Doomed.Add((entity, Clock.Time + afterSeconds));

    internal static void DestroyDoomed()
    {
        // Destruction hooks may doom more, and those go in the same sweep.
        int kept = 0;
        for (int i = 0; i < Doomed.Count; i++)
        {
            (SceneEntity entity, float time) = Doomed[i];
            if (time > Clock.Time && !entity.IsDestroyed)
                Doomed[kept++] = Doomed[i];
            else if (entity is Component component)
                component.DestroyNow();
            else
                entity.Owner.DestroyNow();
        }
        Doomed.RemoveRange(kept, Doomed.Count - kept);
    }

    private static void WakeConstructed()
    {
        SceneObject[] tops = [.. UnderConstruction.Where(made => made.Transform.Parent is not { Owner.IsUnderConstruction: true })];
        UnderConstruction.ForEach(made => made.IsUnderConstruction = false);
        UnderConstruction.Clear();
        foreach (SceneObject top in tops)
            top.RefreshComponents();
    }
}
