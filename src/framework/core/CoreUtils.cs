using System.Reflection;

namespace Velm.Core;

/// <summary>Addresses of data files, types by name, shuffling and a search up the scene.</summary>
internal static class CoreUtils
{
    /// <summary>When set, the base of every full path in place of the program's folder.</summary>
    public static string? forcedDataPath;

    private static string ProgramFolder => Path.TrimEndingDirectorySeparator(AppContext.BaseDirectory).Replace('\\', '/');

    public static string GetFullPath(string localFilename) =>
        $"{(string.IsNullOrEmpty(forcedDataPath) ? "file://" + ProgramFolder : forcedDataPath)}/{localFilename}";

    /// <summary>With <paramref name="noCache"/> the address carries the time, so that no cache has seen it before.</summary>
    public static string GetFullPath(string localFilename, bool noCache) =>
        noCache ? $"{GetFullPath(localFilename)}?nocache={(long)(Clock.RealTime * 1000f)}" : GetFullPath(localFilename);

    /// <summary>Looks in the framework, then in the assembly that the name begins with, then in every loaded one.</summary>
    public static Type? GetType(string typeName)
    {
        if (string.IsNullOrEmpty(typeName))
            return null;
        if ((typeof(CoreUtils).Assembly.GetType(typeName) ?? typeof(object).Assembly.GetType(typeName)) is { } known)
            return known;

        if (typeName.IndexOf('.') is >= 0 and var dot)
        {
            if (TryLoad(typeName[..dot]) is not { } module)
                return null;
            if (module.GetType(typeName) is { } inModule)
                return inModule;
        }
        return AppDomain.CurrentDomain.GetAssemblies().Select(loaded => loaded.GetType(typeName)).OfType<Type>().FirstOrDefault();
    }

    /// <summary>Sorts by one random byte for each element, which <paramref name="rng"/> draws: pass <c>Chance.Fill</c>.</summary>
    public static void Shuffle<T>(T[] a, Action<Span<byte>> rng)
    {
        byte[] keys = new byte[a.Length];
        rng(keys);
        Array.Sort(keys, a);
    }

    /// <summary>Looks on the object itself, then on each ancestor.</summary>
    public static T? GetComponentInParents<T>(this SceneObject self) where T : class => self.InParents<T>();

    private static Assembly? TryLoad(string name)
    {
        try
        {
            return Assembly.Load(new AssemblyName { Name = name });
        }
        catch (Exception fault) when (fault is IOException or BadImageFormatException or ArgumentException)
        {
            return null;
        }
    }
}
