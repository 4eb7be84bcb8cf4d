namespace Hairpin.Engine;

/// <summary>Texts, pictures and other things that the game asks for by path. The content registers how each is made.</summary>
public static class Assets
{
    private static readonly Dictionary<string, Lazy<object>> Entries = [];

    /// <summary>The recipe runs when the asset is first asked for.</summary>
    public static void Register(string path, Func<object> recipe) => Entries[path] = new Lazy<object>(recipe);

    /// <summary>Null when there is nothing of that type at the path. A text asset is a <see cref="string"/>.</summary>
    public static T? Load<T>(string path) where T : class => Entries.GetValueOrDefault(path)?.Value as T;

    internal static void Reset() => Entries.Clear();
}
