namespace Hairpin.Desktop;

/// <summary>A reason why the program cannot run, which the player is told in one line.</summary>
internal sealed class HostException(string reason) : Exception(reason.ReplaceLineEndings(" ").Trim());
