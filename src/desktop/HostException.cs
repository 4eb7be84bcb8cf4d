namespace Hairpin.Desktop;

/// <summary>A reason why the program cannot run, which the player is told in one line.</summary>
internal sealed class HostException(string reason) : Exception(reason.ReplaceLineEndings(" ").Trim())
{
    /// <summary>Told in a message box too, for a player who started the game from a desktop and sees no terminal.</summary>
    public bool ShowsOnScreen { get; init; }
}
