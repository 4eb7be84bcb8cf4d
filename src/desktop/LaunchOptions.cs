using Hairpin.Content;

namespace Hairpin.Desktop;

/// <summary>What the command line asks for.</summary>
internal sealed record LaunchOptions(string DataFolder)
{
    public string Scene { get; init; } = GameContent.FirstScene;
    public int? Seed { get; init; }
    public (int Width, int Height) Size { get; init; } = (Display.DefaultWidth, Display.DefaultHeight);
    public int? Quality { get; init; }
    public int? Frames { get; init; }
    public string? Screenshot { get; init; }
    public bool Headless { get; init; }
    public bool Touch { get; init; }
    public bool DemoAdverts { get; init; }

    /// <summary>Off, frames are shown as soon as they are drawn. With <see cref="Frames"/> they always are.</summary>
    public bool WaitsForDisplay { get; init; } = true;

    /// <summary>Prints nothing of the log, for a caller that listens to it itself.</summary>
    public bool Quiet { get; init; }
}
