using System.ComponentModel;
using System.Diagnostics;

namespace Hairpin.Bench;

/// <summary>
/// Where the processes that this one starts open their windows: the desktop if there is one, or else an Xvfb of its own.
/// </summary>
internal sealed class Screen(Process? server) : IDisposable
{
    /// <summary>Null where there is neither.</summary>
    public static Screen? Open()
    {
        // Sound is mixed as for a player, music and all, but nobody has to hear it.
        Environment.SetEnvironmentVariable("SDL_AUDIO_DRIVER", "dummy");
        if (!OperatingSystem.IsLinux() || IsSet("DISPLAY") || IsSet("WAYLAND_DISPLAY"))
            return new Screen(null);

        try
        {
            // The server picks a free number, and prints it once it is ready.
            string arguments = $"-displayfd 1 -noreset -nolisten tcp -screen 0 {Display.DefaultWidth}x{Display.DefaultHeight}x24";
            Process? server = Process.Start(new ProcessStartInfo("Xvfb", arguments) { RedirectStandardOutput = true });
            if (server?.StandardOutput.ReadLine() is not { } number)
                return null;

            Environment.SetEnvironmentVariable("DISPLAY", $":{number}");
            Environment.SetEnvironmentVariable("SDL_VIDEO_DRIVER", "x11");
            return new Screen(server);
        }
        catch (Win32Exception)
        {
            return null;
        }
    }

    public void Dispose()
    {
        if (server is null)
            return;

        // Asked politely, it takes its socket and lock file with it.
        Process.Start("sh", ["-c", $"kill {server.Id}"]).Dispose();
        server.WaitForExit();
        server.Dispose();
    }

    private static bool IsSet(string variable) => Environment.GetEnvironmentVariable(variable) is { Length: > 0 };
}
