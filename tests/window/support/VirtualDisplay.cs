using System.Buffers.Binary;
using System.Diagnostics;

namespace Hairpin.Tests.Window;

/// <summary>An X server of the test's own, just as large as the game's window, with a mouse and keyboard to work.</summary>
public sealed class VirtualDisplay : IDisposable
{
    public const int Width = Display.DefaultWidth;
    public const int Height = Display.DefaultHeight;

    private readonly Process server;

    public VirtualDisplay()
    {
        // The server picks a free number, and prints it once it is ready.
        server = Tool("Xvfb", "-displayfd", "1", "-noreset", "-nolisten", "tcp", "-screen", "0", $"{Width}x{Height}x24");
        Name = $":{server.StandardOutput.ReadLine() ?? throw new InvalidOperationException("Xvfb did not start.")}";
    }

    public static string? WhyUnavailable { get; } =
        Array.TrueForAll(["Xvfb", "xdotool", "xwd"], IsOnPath) ? null : "Needs Xvfb, xdotool and xwd.";

    public string Name { get; } = "";

    /// <summary>In pixels from the top left.</summary>
    public void Click(int x, int y) => Operate("mousemove", $"{x}", $"{y}", "click", "1");

    /// <summary>With no window manager, keys go to the window under the pointer, so that is put into a corner of it first.</summary>
    public void Press(string key) => Operate("mousemove", "1", "1", "key", key);

    /// <summary>Any command of xdotool.</summary>
    public void Operate(params string[] command)
    {
        using Process tool = Tool("xdotool", command);
        tool.WaitForExit();
        Assert.Equal(0, tool.ExitCode);
    }

    public Texture Capture()
    {
        using Process tool = Tool("xwd", "-root", "-silent");
        using var dump = new MemoryStream();
        tool.StandardOutput.BaseStream.CopyTo(dump);

        // The pixels end the dump, from the top row down; the header says how wide each is.
        const int bitsPerPixelOffset = 44;
        byte[] bytes = dump.ToArray();
        int size = BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(bitsPerPixelOffset)) / 8;
        int stride = BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(bitsPerPixelOffset + 4));
        var picture = new Texture(Width, Height);
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0, at = bytes.Length - (y + 1) * stride; x < Width; x++, at += size)
                picture.SetPixel(x, y, Color.FromBytes(bytes[at + 2], bytes[at + 1], bytes[at]));
        }
        return picture;
    }

    public void Dispose()
    {
        // Asked politely, it takes its socket and lock file with it.
        using (Process signal = Tool("sh", "-c", $"kill {server.Id}"))
            signal.WaitForExit();
        server.WaitForExit();
        server.Dispose();
    }

    private static bool IsOnPath(string tool) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
            .Any(folder => File.Exists(Path.Combine(folder, tool)));

    private Process Tool(string name, params string[] arguments) =>
        Process.Start(new ProcessStartInfo(name, arguments) { RedirectStandardOutput = true, Environment = { ["DISPLAY"] = Name } })
        ?? throw new InvalidOperationException($"{name} did not start.");
}
