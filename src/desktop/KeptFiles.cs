using Hairpin.Game;

namespace Hairpin.Desktop;

/// <summary>The files that the game keeps in its data folder, which nothing else that it writes may replace.</summary>
internal static class KeptFiles
{
    private static readonly string[] Records = [Preferences.FileName, Hux_SaveLoad.FileName];

    private static StringComparison NameComparison =>
        OperatingSystem.IsLinux() ? StringComparison.Ordinal : StringComparison.OrdinalIgnoreCase;

    /// <summary>True when a write to the path would land on one of them, however the path is spelled or linked.</summary>
    public static bool Holds(string folder, string path)
    {
        string file = RealPath.Of(path);
        return string.Equals(Path.GetDirectoryName(file), RealPath.Of(folder), NameComparison) && IsKept(Path.GetFileName(file));
    }

    /// <summary>A record, its draft while it is replaced, a copy of it set aside because it made no sense, or the lock.</summary>
    private static bool IsKept(string name) =>
        name.Equals(DataFolderLock.FileName, NameComparison) || Array.Exists(Records, record =>
            name.Equals(record, NameComparison) || name.Equals(record + Files.DraftSuffix, NameComparison)
            || name.StartsWith(record + Files.AsideSuffix, NameComparison));
}
