using System.Collections.Concurrent;

namespace Hairpin.Content;

/// <summary>
/// Keeps what a recipe made for the rest of the process. Any thread may ask, so a scene can be prepared in the background.
/// </summary>
public static class Recipes
{
    private static readonly ConcurrentDictionary<(Type, object), Lazy<object>> Made = new();
    private static readonly ConcurrentDictionary<(Type, object), Lent> InUse = new();
    private static readonly Lock WorldTurnstile = new();
    private static (object? Key, object? World) latest;

    /// <summary>The key is a name, or a tuple of a name and whatever the result depends on.</summary>
    public static T Cached<T>(object key, Func<T> recipe) where T : class =>
        (T)Made.GetOrAdd((typeof(T), key), _ => new Lazy<object>(recipe)).Value;

    /// <summary>
    /// For what only one scene shows and weighs megabytes, such as the menu's pictures: kept for as long as anything holds it,
    /// and made again after that. A race would otherwise carry them for nothing, and the device would hold them once more.
    /// </summary>
    public static T WhileInUse<T>(object key, Func<T> recipe) where T : class
    {
        Lent lent = InUse.GetOrAdd((typeof(T), key), _ => new Lent());
        lock (lent.Turnstile)
        {
            if (lent.Made.TryGetTarget(out object? made))
                return (T)made;

            T result = recipe();
            lent.Made.SetTarget(result);
            return result;
        }
    }

    /// <summary>
    /// For the meshes of a whole world, which weigh megabytes. Only the latest is kept: enough to restart a race at once.
    /// </summary>
    public static T World<T>(object key, Func<T> recipe) where T : class
    {
        lock (WorldTurnstile)
        {
            if (key.Equals(latest.Key) && latest.World is T world)
                return world;

            latest = default;
            latest = (key, world = recipe());
            return world;
        }
    }

    private sealed class Lent
    {
        public readonly Lock Turnstile = new();
        public readonly WeakReference<object> Made = new(null!);
    }
}
