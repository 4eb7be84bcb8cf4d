using System.Reflection;

namespace Hairpin.Engine;

/// <summary>
/// A component's callbacks, each named as its method without the "On". Those before <see cref="Start"/> go to everyone in turn.
/// </summary>
internal enum Hook
{
    PhysicsStep,
    Frame,
    AfterFrame,
    Gui,
    SceneLoaded,
    Background,
    Focus,
    Start,
    Create,
    Enable,
    Disable,
    Destroy,
}

/// <summary>Keeps, for each callback, the running components that override it, in the order in which they were enabled.</summary>
internal static class Callbacks
{
    private static readonly Hook[] SharedHooks = [.. Enum.GetValues<Hook>().Where(hook => hook < Hook.Start)];
    private static readonly Roster<Component>[] Listeners = [.. SharedHooks.Select(_ => new Roster<Component>())];
    private static readonly Roster<Component> Unstarted = new();
    private static readonly Dictionary<Type, Hook[]> HooksOfType = [];
    private static long passCount;

    public static void Join(Component component)
    {
        if (!component.IsStarted)
            Unstarted.Add(component);
        foreach (Hook hook in HooksOf(component.GetType()))
            Listeners[(int)hook].Add(component);
    }

    public static void Leave(Component component)
    {
        Unstarted.Remove(component);
        foreach (Hook hook in HooksOf(component.GetType()))
            Listeners[(int)hook].Remove(component);
    }

    public static void StartNewcomers()
    {
        foreach (Component component in Unstarted)
        {
            Unstarted.Remove(component);
            component.Start();
        }
    }

    /// <summary>One pass of the frame. A component that is born during it starts, and takes part, from the next pass on.</summary>
    public static void RunPass(Hook hook)
    {
        StartNewcomers();
        long pass = ++passCount;
        foreach (Component component in Listeners[(int)hook])
        {
            // Switched off and on again, a component rejoins at the end, where this pass meets it a second time.
            if (!component.IsStarted || component.LastPass == pass)
                continue;
            component.LastPass = pass;
            component.Call(hook);
        }
    }

    /// <summary>Tells the running components of an event, started or not.</summary>
    public static void Announce(Hook hook, bool flag = false)
    {
        using var audience = ScratchList<Component>.Rent();
        foreach (Component component in Listeners[(int)hook])
            audience.Items.Add(component);
        foreach (Component component in audience.Items)
        {
            if (component.IsRunning)
                component.Call(hook, flag);
        }
    }

    private static Hook[] HooksOf(Type type) =>
        HooksOfType.TryGetValue(type, out Hook[]? hooks) ? hooks : HooksOfType[type] = FindHooks(type);

    private static Hook[] FindHooks(Type type) => [.. SharedHooks.Where(hook => Overrides(type, $"On{hook}"))];

    private static bool Overrides(Type type, string callback) => type
        .GetMember(callback, MemberTypes.Method, BindingFlags.Instance | BindingFlags.NonPublic)
        .Cast<MethodInfo>()
        .Any(method => method.DeclaringType != typeof(Component) && method.GetBaseDefinition().DeclaringType == typeof(Component));
}
