using System.Runtime.InteropServices;

namespace Hairpin.Desktop;

/// <summary>
/// Keeps any other copy of the game off a data folder while this one runs, since each copy would write its own picture of the
/// files over the other's. The system lets go of the lock when the process ends, however it ends.
/// </summary>
internal sealed partial class DataFolderLock : IDisposable
{
    /// <summary>It stays in the folder: deleting it could let two copies each lock a file of their own.</summary>
    public const string FileName = "hairpin.lock";

    private const int ReadOnly = 0, NoDelay = 0x800, Create = 0x40, CloseOnExec = 0x80000;
    private const int Exclusive = 2, DoNotWait = 4;
    private const int Busy = 11, IsALink = 40;
    private const int OwnerReadsAndWrites = 0b110_100_100;

    /// <summary>One of the few flags of opening whose value differs between the processors that Linux runs on.</summary>
    private static int NoFollow =>
        RuntimeInformation.ProcessArchitecture is Architecture.Arm64 or Architecture.Arm ? 0x8000 : 0x20000;

    private readonly int descriptor;
    private readonly FileStream? stream;

    private DataFolderLock(int descriptor, FileStream? stream) => (this.descriptor, this.stream) = (descriptor, stream);

    /// <summary>Without a lock where the folder cannot hold the lock's file: nothing can be saved there either.</summary>
    /// <param name="onScreen">A refusal is to be shown in a message box as well.</param>
    /// <exception cref="HostException">Another copy holds the folder, or something has been put in the lock's place.</exception>
    public static DataFolderLock? Take(string folder, bool onScreen)
    {
        string path = Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        try
        {
            return OperatingSystem.IsLinux() ? TakeOnLinux(folder, path) : TakeElsewhere(folder, path);
        }
        catch (HostException refusal)
        {
            throw new HostException(refusal.Message) { ShowsOnScreen = onScreen };
        }
    }

    /// <summary>One sentence, for the terminal and a message box alike.</summary>
    public static string Refusal(string folder) => $"Hairpin is already running with the data folder {Path.GetFullPath(folder)}.";

    public void Dispose()
    {
        if (stream is not null)
            stream.Dispose();
        else
            _ = Close(descriptor);
    }

    /// <summary>
    /// A link in the lock's place is neither followed nor written through, and the file is only ever opened to read, so that
    /// nothing planted there can make the game create, empty or change a file elsewhere.
    /// </summary>
    private static DataFolderLock? TakeOnLinux(string folder, string path)
    {
        int descriptor = Open(path, ReadOnly | Create | NoFollow | CloseOnExec | NoDelay, OwnerReadsAndWrites);
        if (descriptor < 0)
        {
            return Marshal.GetLastPInvokeError() == IsALink
                ? throw new HostException($"{path} is a link, where the game keeps a plain file; remove it")
                : null;
        }
        if (Flock(descriptor, Exclusive | DoNotWait) == 0)
            return new DataFolderLock(descriptor, stream: null);

        int error = Marshal.GetLastPInvokeError();
        _ = Close(descriptor);
        return error == Busy ? throw new HostException(Refusal(folder)) : null;
    }

    /// <summary>The runtime's own exclusive opening, which Windows enforces and other systems give as an advisory lock.</summary>
    private static DataFolderLock? TakeElsewhere(string folder, string path)
    {
        if (new FileInfo(path).LinkTarget is not null)
            throw new HostException($"{path} is a link, where the game keeps a plain file; remove it");
        try
        {
            return new DataFolderLock(-1, new FileStream(path, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None));
        }
        catch (IOException)
        {
            throw new HostException(Refusal(folder));
        }
        catch (UnauthorizedAccessException)
        {
            return null;
        }
    }

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags, int mode);

    [LibraryImport("libc", EntryPoint = "flock", SetLastError = true)]
    private static partial int Flock(int descriptor, int operation);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int descriptor);
}
