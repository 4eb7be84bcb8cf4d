namespace Hairpin.Engine;

/// <summary>Why the data folder refused a write, in words short enough to tell a player.</summary>
public enum WriteFault
{
    None,
    DiskFull,
    ReadOnly,
    NoPermission,

    /// <summary>Something that is no plain file, such as a folder, stands where the file belongs.</summary>
    InTheWay,
    Other,
}
