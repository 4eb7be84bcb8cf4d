using System.Diagnostics;

namespace Hairpin.Tests;

/// <summary>
/// A small memory disk mounted over a folder, with the files that the folder held, to be made read-only or filled up as a
/// player's disk may be. Mounting needs the administrator's rights; without them the tests that use it are skipped.
/// </summary>
public sealed class SmallDisk : IDisposable
{
    private const string Filler = "filler";
    private const int Bytes = 512 * 1024;

    private readonly string folder;

    private SmallDisk(string folder)
    {
        this.folder = folder;
        Dictionary<string, byte[]> held = Directory.GetFiles(folder).ToDictionary(file => Path.GetFileName(file), File.ReadAllBytes);
        Mount("-t", "tmpfs", "-o", $"size={Bytes}", "tmpfs", folder);
        foreach ((string name, byte[] bytes) in held)
            File.WriteAllBytes(Path.Combine(folder, name), bytes);
    }

    public static string? WhyUnavailable { get; } = MayMount() ? null : "Needs the right to mount a memory disk.";

    public static SmallDisk Over(string folder) => new(folder);

    public void MakeReadOnly() => Mount("-o", "remount,ro", folder);

    public void MakeWritable() => Mount("-o", "remount,rw", folder);

    /// <summary>Writes a file until the disk has no room left.</summary>
    public void Fill()
    {
        using var stream = new FileStream(Path.Combine(folder, Filler), FileMode.Create, FileAccess.Write, FileShare.None, 1);
        byte[] block = new byte[4096];
        try
        {
            for (int written = 0; written <= Bytes; written += block.Length)
                stream.Write(block);
            stream.Flush();
        }
        catch (IOException)
        {
            // Full, as wanted.
        }
    }

    public void Empty() => File.Delete(Path.Combine(folder, Filler));

    /// <summary>What was written to the disk goes with it.</summary>
    public void Dispose() => Run("umount", "--lazy", folder);

    private static bool MayMount()
    {
        string trial = Directory.CreateTempSubdirectory("hairpin-mount-").FullName;
        try
        {
            return Run("mount", "-t", "tmpfs", "-o", "size=4096", "tmpfs", trial) && Run("umount", trial);
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
        finally
        {
            Directory.Delete(trial);
        }
    }

    private static void Mount(params string[] arguments) =>
        Assert.True(Run("mount", arguments), $"mount {string.Join(' ', arguments)} failed.");

    private static bool Run(string tool, params string[] arguments)
    {
        using Process process = Process.Start(new ProcessStartInfo(tool, arguments) { RedirectStandardError = true })
            ?? throw new InvalidOperationException($"{tool} did not start.");
        process.StandardError.ReadToEnd();
        process.WaitForExit();
        return process.ExitCode == 0;
    }
}
