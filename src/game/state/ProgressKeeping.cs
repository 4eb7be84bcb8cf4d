namespace Hairpin.Game;

/// <summary>
/// Whether what the player earns can be kept on the disk, and if not, why, in a few English words that are also the keys of
/// their translations.
/// </summary>
public static class ProgressKeeping
{
    /// <summary>The notice, with the reason in place of {0}.</summary>
    public const string Notice = "Progress can't be saved: {0}";

    /// <summary>A file that could not be read is kept rather than written over, and so nothing is written in its place.</summary>
    public const string UnreadableFile = "an unreadable file is in the way";

    /// <summary>Null while every file of progress can be written. Cheap enough to ask a few times a second.</summary>
    public static string? Trouble
    {
        get
        {
            WriteFault fault = Files.CurrentWriteFault;
            if (fault != WriteFault.None)
                return ReasonOf(fault);
            return Preferences.MayWrite && !Hux_SaveLoad.IsFileOutOfReach ? null : UnreadableFile;
        }
    }

    public static string? ReasonOf(WriteFault fault) => fault switch
    {
        WriteFault.None => null,
        WriteFault.DiskFull => "the disk is full",
        WriteFault.ReadOnly => "the folder is read-only",
        WriteFault.NoPermission => "there is no permission to write",
        WriteFault.InTheWay => "something is in the way of a file",
        _ => "the disk refused",
    };
}
