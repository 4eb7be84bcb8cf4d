namespace Hairpin.Desktop;

/// <summary>Where a path leads, as the system follows it: each link on the way is followed, and ".." taken after it.</summary>
internal static class RealPath
{
    /// <summary>As many as the system follows before it gives up on a loop.</summary>
    private const int MostLinks = 40;

    /// <summary>Parts that do not exist yet are kept as they are written.</summary>
    public static string Of(string path)
    {
        int linksLeft = MostLinks;
        return Follow(Path.IsPathRooted(path) ? "" : Directory.GetCurrentDirectory(), path, ref linksLeft);
    }

    /// <param name="from">Where a relative path starts, itself free of links.</param>
    private static string Follow(string from, string path, ref int linksLeft)
    {
        string root = Path.GetPathRoot(path) ?? "";
        string at = root.Length > 0 ? root : from;
        foreach (string part in path[root.Length..].Split(
                     [Path.DirectorySeparatorChar, Path.AltDirectorySeparatorChar], StringSplitOptions.RemoveEmptyEntries))
        {
            if (part == ".")
                continue;
            if (part == "..")
            {
                at = Path.GetDirectoryName(at) ?? at;
                continue;
            }

            string next = Path.Combine(at, part);
            at = LinkAt(next) is { } target && linksLeft-- > 0 ? Follow(at, target, ref linksLeft) : next;
        }
        return at;
    }

    private static string? LinkAt(string path)
    {
        try
        {
            return new FileInfo(path).LinkTarget;
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
