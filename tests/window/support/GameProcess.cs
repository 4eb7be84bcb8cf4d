using System.Diagnostics;

namespace Hairpin.Tests.Window;

/// <summary>The real program, running with a temporary data folder unless it is given another.</summary>
public sealed class GameProcess : IDisposable
{
    /// <summary>Generous, for a loaded machine that draws in software; a passing test never waits this long.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    private readonly VirtualDisplay? display;
    private readonly Process process;
    private readonly Task<string> output;
    private readonly Task<string> errors;

    /// <summary>Starts it on a display, or on none. "{data}" in an argument or a variable stands for the data folder.</summary>
    public GameProcess(VirtualDisplay? display, string[] arguments, params (string Name, string Value)[] variables)
        : this(display, wrapper: [], arguments, variables)
    {
    }

    private GameProcess(VirtualDisplay? display, string[] wrapper, string[] arguments, (string Name, string Value)[] variables)
    {
        this.display = display;
        string[] data = arguments.Contains("--data-dir") ? [] : ["--data-dir", DataFolder];
        string dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        string[] command =
            [.. wrapper, dotnet, Path.Combine(AppContext.BaseDirectory, "hairpin.dll"), .. data, .. arguments.Select(Expand)];
        var start = new ProcessStartInfo(command[0], command[1..])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["DISPLAY"] = display?.Name, ["SDL_AUDIO_DRIVER"] = "dummy" },
        };
        // On a Wayland desktop the game would otherwise open its window there.
        foreach (string name in (string[])["XDG_RUNTIME_DIR", "WAYLAND_DISPLAY", "WAYLAND_SOCKET", "SDL_VIDEO_DRIVER"])
            start.Environment.Remove(name);
        foreach ((string name, string value) in variables)
            start.Environment[name] = Expand(value);
        process = Process.Start(start) ?? throw new InvalidOperationException("The game did not start.");
        (output, errors) = (process.StandardOutput.ReadToEndAsync(), process.StandardError.ReadToEndAsync());
    }

    public string DataFolder { get; } = Directory.CreateTempSubdirectory("hairpin-window-").FullName;

    public bool HasExited => process.HasExited;

    /// <summary>Runs a scene for some frames and returns the last. Fails if an error is logged.</summary>
    public static Texture Screenshot(VirtualDisplay display, string scene, int frames, params string[] options)
    {
        using var game = new GameProcess(display,
            ["--scene", scene, "--seed", "1", "--frames", $"{frames}", "--screenshot", "{data}/last.png", .. options]);
        game.ExpectCleanExit();
        return Assert.IsType<Texture>(Pictures.Decode(File.ReadAllBytes(Path.Combine(game.DataFolder, "last.png"))));
    }

    /// <summary>Starts it so that the system kills it once it has written so many bytes to any one file.</summary>
    /// <remarks>The runtime's write-or-execute protection is switched off, because that keeps its code in a file too.</remarks>
    public static GameProcess KilledAfterWriting(int bytes, string[] arguments) =>
        new(display: null, ["prlimit", $"--fsize={bytes}", "--core=0"], arguments, [("DOTNET_EnableWriteXorExecute", "0")]);

    /// <summary>Starts it so that every write to a file fails once that file holds so many bytes, as on a disk that is full.</summary>
    public static GameProcess FilledAfterWriting(int bytes, string[] arguments) =>
        new(display: null, ["bash", "-c", "trap '' XFSZ; exec \"$@\"", "bash", "prlimit", $"--fsize={bytes}", "--core=0"], arguments,
            [("DOTNET_EnableWriteXorExecute", "0")]);

    public (int Code, string Output, string Errors) WaitForExit()
    {
        Assert.True(process.WaitForExit(Patience), "The game did not exit.");
        return (process.ExitCode, output.Result, errors.Result);
    }

    public void ExpectCleanExit()
    {
        (int code, _, string logged) = WaitForExit();
        Assert.True(code == 0 && !logged.Contains("error: "), $"Exit code {code}\n{logged}");
    }

    /// <summary>Watches the display until it shows something.</summary>
    public void WaitToSee(string what, Func<Texture, bool> isShown)
    {
        Assert.NotNull(display);
        for (var waited = Stopwatch.StartNew(); !isShown(display.Capture()); Thread.Sleep(100))
        {
            if (process.HasExited)
                Assert.Fail($"The game exited before it showed {what}.\n{errors.Result}");
            Assert.True(waited.Elapsed < Patience, $"The window never showed {what}.");
        }
    }

    /// <summary>Ends it as a crash would, with no chance to tidy up, and keeps its data folder.</summary>
    public void Kill()
    {
        process.Kill();
        process.WaitForExit();
    }

    /// <summary>Waits until it has written these files to its data folder.</summary>
    public void WaitForFiles(params string[] names)
    {
        for (var waited = Stopwatch.StartNew(); !Array.TrueForAll(names, name => File.Exists(Path.Combine(DataFolder, name)));
             Thread.Sleep(100))
        {
            if (process.HasExited)
                Assert.Fail($"The game exited before it wrote {string.Join(", ", names)}.\n{errors.Result}");
            Assert.True(waited.Elapsed < Patience, $"The game never wrote {string.Join(", ", names)}.");
        }
    }

    public void Dispose()
    {
        process.Kill();
        process.WaitForExit();
        process.Dispose();
        Directory.Delete(DataFolder, recursive: true);
    }

    private string Expand(string text) => text.Replace("{data}", DataFolder);
}
