namespace Hairpin.Tests;

/// <summary>Odd entries planted where the game keeps its files, and what an entry is, told from the entry itself.</summary>
internal static class PlantedEntries
{
    /// <summary>A file of that length in bytes that takes no room on the disk.</summary>
    public static void MakeSparseFile(string path, long length)
    {
        using FileStream file = File.Open(path, FileMode.Create);
        file.SetLength(length);
    }

    /// <summary>A pipe, like a device, has no length.</summary>
    public static string Describe(string path) => new FileInfo(path) is { LinkTarget: { } target }
        ? $"a link to {target}"
        : $"{new FileInfo(path).Length} bytes";
}
