using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Text;

namespace Hairpin.Engine;

/// <summary>The one door to files: texts by name in the data folder. A failure is logged and reported, never thrown.</summary>
/// <remarks>
/// Somebody else may have made the data folder, or may write in it too. So an entry is judged by what it is itself, not by what
/// a link points at: nothing but a plain file is read or copied, and a draft is always a new file of our own.
/// </remarks>
public static class Files
{
    /// <summary>In bytes. Every file of ours is far smaller, and one that is read is held in memory whole.</summary>
    private const int LargestFile = 4 << 20;

    /// <summary>Follows a file's name for the draft that is written in full before it replaces the file.</summary>
    public const string DraftSuffix = ".tmp";

    /// <summary>Follows a file's name, and then perhaps a number, for a copy that was set aside because it made no sense.</summary>
    public const string AsideSuffix = ".unreadable";

    private static readonly Lock Writing = new();
    private static string? failingFolder;

    /// <summary>The files of the data folder whose last write failed, by name. The writer thread fills it as well.</summary>
    private static readonly ConcurrentDictionary<string, WriteFault> faults = new();

    public static string DataFolder => Runtime.Options.DataFolder;

    public static string PathOf(string name) => Path.Combine(DataFolder, name);

    /// <summary>True for any entry of that name, a link that leads nowhere included.</summary>
    public static bool Exists(string name) => Path.Exists(PathOf(name)) || new FileInfo(PathOf(name)).Exists;

    /// <summary>Why the last write of any file in the data folder failed, or None while every last write succeeded.</summary>
    public static WriteFault CurrentWriteFault
    {
        get
        {
            // Asked a few times a second while a screen shows the notice; an empty table is told without an enumerator.
            if (faults.IsEmpty)
                return WriteFault.None;
            foreach ((_, WriteFault fault) in faults)
                return fault;
            return WriteFault.None;
        }
    }

    /// <summary>Why the last write of this file failed, or None when it succeeded or none was tried.</summary>
    public static WriteFault WriteFaultOf(string name) => faults.GetValueOrDefault(name);

    /// <summary>Forgets what earlier writes reported, as for a new data folder.</summary>
    internal static void ForgetWriteFaults() => faults.Clear();

    /// <summary>
    /// Reads a text, taking a mark of its encoding into account. An entry that is no plain file of a sensible size, such as a
    /// link, a pipe or a huge file, is set aside unopened and reads as an empty text, which is no sound file of any kind.
    /// </summary>
    public static bool TryRead(string name, [NotNullWhen(true)] out string? text)
    {
        try
        {
            if (OddityOf(PathOf(name)) is null && ReadSmallText(PathOf(name)) is { } read)
            {
                text = read;
                return true;
            }
        }
        catch (Exception fault) when (IsDiskFault(fault))
        {
            Log.Error($"Could not read {PathOf(name)}: {fault.Message}");
            text = null;
            return false;
        }

        text = "";
        return TrySetAside(name);
    }

    /// <summary>Writes UTF-8 without a mark. Whenever the process dies, the file is either the old one or the new one.</summary>
    public static bool TryReplace(string name, string text)
    {
        string path = PathOf(name), draft = path + DraftSuffix;
        lock (Writing)
        {
            try
            {
                Directory.CreateDirectory(DataFolder);

                // A draft that a crash left, or that someone planted, goes as an entry: a link goes, and what it points at
                // stays untouched. Creating the draft anew then fails on any entry that has come back since.
                File.Delete(draft);
                using (var stream = new FileStream(draft, FileMode.CreateNew, FileAccess.Write))
                {
                    stream.Write(Encoding.UTF8.GetBytes(text));
                    stream.Flush(flushToDisk: true);
                }

                // A rename replaces the entry itself, so a link in the file's place is replaced, not written through.
                File.Move(draft, path, overwrite: true);
                failingFolder = null;
                faults.TryRemove(name, out _);
                return true;
            }
            catch (Exception fault) when (IsDiskFault(fault) || IsOverSizeLimit(fault))
            {
                // On a full disk a torn draft would hold the room that the next write needs.
                TryDeleteDraft(draft);

                // A full disk fails every write: say so once, until one succeeds again.
                if (failingFolder != DataFolder)
                    Log.Error($"Could not write {path}: {fault.Message}");
                failingFolder = DataFolder;
                faults[name] = Classify(fault);
                return false;
            }
        }
    }

    /// <summary>True when the file is gone, whether or not there was one.</summary>
    public static bool TryDelete(string name)
    {
        try
        {
            if (Exists(name))
                File.Delete(PathOf(name));
            return true;
        }
        catch (Exception fault) when (IsDiskFault(fault))
        {
            Log.Error($"Could not delete {PathOf(name)}: {fault.Message}");
            return false;
        }
    }

    /// <summary>
    /// Keeps a file that makes no sense as "name.unreadable", numbered if need be, so that nothing overwrites it. A plain file is
    /// copied and stays until the caller replaces it, so that a crash or a full disk in between leaves it to be read again.
    /// Anything else is moved, since a copy would follow a link or open a pipe. True too when there is nothing left to keep.
    /// </summary>
    public static bool TrySetAside(string name)
    {
        if (!Exists(name))
            return true;

        string aside = name + AsideSuffix;
        for (int copy = 2; Exists(aside); copy++)
            aside = $"{name}{AsideSuffix}{copy}";

        string? oddity = null;
        try
        {
            oddity = OddityOf(PathOf(name));
            if (oddity is null)
            {
                File.Copy(PathOf(name), PathOf(aside));
                Log.Warning($"{name} could not be understood and is kept as {aside}.");
            }
            else
            {
                File.Move(PathOf(name), PathOf(aside));
                Log.Warning($"{name} {oddity}, so it is not read, and is kept as {aside}.");
            }
            return true;
        }
        catch (Exception fault) when (IsDiskFault(fault))
        {
            // A torn copy is ours to delete; a move that failed has left nothing.
            if (oddity is null)
                TryDeleteDraft(PathOf(aside));
            Log.Error($"Could not set {PathOf(name)} aside: {fault.Message}");
            return false;
        }
    }

    /// <summary>
    /// Why an entry is not to be opened, judged from the entry itself; null for a plain file of a sensible size, a folder
    /// (which cannot be opened, and says so) and nothing. Pipes, devices and sockets have no length, and opening a pipe waits
    /// for a writer; an empty file holds nothing to keep either, so none of them is opened.
    /// </summary>
    private static string? OddityOf(string path)
    {
        var entry = new FileInfo(path);
        if (!entry.Exists)
            return null;
        if (entry.LinkTarget is not null)
            return "is a link";
        if (entry.Length == 0)
            return "is empty or no plain file";
        return entry.Length > LargestFile ? $"is larger than {LargestFile >> 20} MB" : null;
    }

    /// <summary>Null when the file holds more than it may, as one that grows or is swapped for another after it was judged.</summary>
    private static string? ReadSmallText(string path)
    {
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        var bytes = new MemoryStream();
        var chunk = new byte[64 << 10];
        for (int count; (count = file.Read(chunk)) > 0;)
        {
            if (bytes.Length + count > LargestFile)
                return null;
            bytes.Write(chunk, 0, count);
        }

        bytes.Position = 0;
        using var reader = new StreamReader(bytes, Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    private static void TryDeleteDraft(string draft)
    {
        try
        {
            File.Delete(draft);
        }
        catch (Exception fault) when (IsDiskFault(fault))
        {
            // What could not be written may not be deletable either; a later attempt takes it up.
        }
    }

    /// <summary>The system's error numbers, where the runtime passes them on: errno on Unix, an HRESULT on Windows.</summary>
    private static WriteFault Classify(Exception fault) => fault switch
    {
        UnauthorizedAccessException => WriteFault.NoPermission,
        ArgumentOutOfRangeException => WriteFault.DiskFull,
        IOException { HResult: UnixNoSpace or UnixQuotaExceeded or UnixFileTooLarge or WindowsDiskFull or WindowsHandleDiskFull }
            => WriteFault.DiskFull,
        IOException { HResult: UnixReadOnlyFileSystem or WindowsWriteProtected } => WriteFault.ReadOnly,
        IOException { HResult: UnixIsADirectory or UnixNotADirectory or UnixDirectoryNotEmpty } => WriteFault.InTheWay,
        _ => WriteFault.Other,
    };

    private const int UnixFileTooLarge = 27, UnixNoSpace = 28, UnixReadOnlyFileSystem = 30, UnixQuotaExceeded = 122;
    private const int UnixIsADirectory = 21, UnixNotADirectory = 20, UnixDirectoryNotEmpty = 39;
    private const int WindowsDiskFull = unchecked((int)0x80070070), WindowsHandleDiskFull = unchecked((int)0x80070027);
    private const int WindowsWriteProtected = unchecked((int)0x80070013);

    private static bool IsDiskFault(Exception fault) => fault is IOException or UnauthorizedAccessException;

    /// <summary>The runtime reports a write past the system's limit on a file's size as an argument out of range.</summary>
    private static bool IsOverSizeLimit(Exception fault) => fault is ArgumentOutOfRangeException { ParamName: "value" };
}
