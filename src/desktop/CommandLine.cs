/*
 * Turns the arguments into LaunchOptions and hands them to the play function, whose result becomes
 * the exit code. Run parses and then invokes a single action: print the scenes' names, or check
 * everything in OptionsOf and play. NumberOf, ParseSize and ParseQuality read the raw text of
 * their options. These helpers and the game itself report trouble by throwing a HostException,
 * which Run catches and turns into a line on the error stream.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using Hairpin.Content;

namespace Hairpin.Desktop;

/// <summary>Reads the program's options. Whatever is wrong with them, or with the machine, is told in one line.</summary>
internal static class CommandLine
{
    /// <summary>
    /// Differs from the 0 and 1 with which a run of counted frames ends, so a script can tell a
    /// refused start from a logged error.
    /// </summary>
    private const int CannotRun = 2;
    private const int LargestSide = 16384;

    private static readonly Option<string> DataDir =
        new("--data-dir") { Description = "Where the save file and preferences live", HelpName = "DIR" };
    private static readonly Option<string> Scene = new("--scene") { Description = "Start in that scene", HelpName = "NAME" };
    private static readonly Option<bool> ListScenes = new("--list-scenes") { Description = "Print every scene's name, one a line" };
    /// <summary>
    /// Numbers are taken as text, so that NumberOf words the complaint about a bad one.
    /// </summary>
    private static readonly Option<string> Seed = new("--seed") { Description = "Seed of the random source", HelpName = "N" };
    private static readonly Option<string> Size = new("--size") { Description = "Window size; 1280x720 by default", HelpName = "WxH" };
    private static readonly Option<string> Level =
        new("--quality") { Description = "Graphics quality to start with", HelpName = "Low|Medium|High" };
    private static readonly Option<string> Frames =
        new("--frames") { Description = "Run N frames of 1/60 s, then exit: 0, or 1 if an error was logged", HelpName = "N" };
    private static readonly Option<string> Screenshot =
        new("--screenshot") { Description = "With --frames: write the last frame as a PNG", HelpName = "FILE" };
    private static readonly Option<bool> Headless = new("--headless") { Description = "No window and no sound device, as fast as it goes" };
    private static readonly Option<bool> Touch =
        new("--touch") { Description = "Behave as a touch device: on-screen driving controls and tilt" };
    private static readonly Option<bool> DemoAdverts = new("--demo-adverts") { Description = "Show placeholders where adverts would be" };

    /// <summary>
    /// DoNotVerify gives the path even where the folder does not exist yet. Without it the result
    /// would be empty, and the data would land in a folder relative to the current one.
    /// </summary>
    private static string UserDataFolder => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        OperatingSystem.IsLinux() ? "hairpin" : "Hairpin");

    /// <summary>Returns the program's exit code.</summary>
    public static int Run(string[] arguments, Func<LaunchOptions, int> play)
    {
        var command = new RootCommand("Hairpin, a motorbike and car racing game. F11 switches to full screen.")
        {
            DataDir, Scene, ListScenes, Seed, Size, Level, Frames, Screenshot, Headless, Touch, DemoAdverts,
        };
        // Listing wins over playing and skips OptionsOf, so a wrong scene or size given beside it
        // goes unmentioned.
        command.SetAction(given => given.GetValue(ListScenes) ? PrintScenes() : play(OptionsOf(given)));
        try
        {
            ParseResult parsed = command.Parse(arguments);
            // Only the first error is told, to keep to one line. The library's own exception
            // handler is off because it would swallow a HostException thrown by the action before
            // the catch below could see it.
            return parsed.Errors is [ParseError error, ..]
                ? throw new HostException($"{error.Message} See --help.")
                : parsed.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
        }
        catch (HostException fault)
        {
            Console.Error.WriteLine($"hairpin: {fault.Message}");
            // Set when the data folder is refused to a game that was to open a window and run
            // until it quits.
            if (fault.ShowsOnScreen)
                GameWindow.Tell(fault.Message);
            return CannotRun;
        }
    }

    private static int PrintScenes()
    {
        foreach (Scene scene in SceneList.All())
            Console.WriteLine(scene.Name);
        return 0;
    }

    private static LaunchOptions OptionsOf(ParseResult given)
    {
        // Null means that an option was not given. Seed and quality stay null, and the host then
        // chooses them: the seed from the clock, the quality by whether graphics run in software.
        var options = new LaunchOptions(given.GetValue(DataDir) ?? UserDataFolder)
        {
            Scene = given.GetValue(Scene) ?? GameContent.FirstScene,
            Seed = NumberOf(Seed, given),
            Size = given.GetValue(Size) is { } size ? ParseSize(size) : (Display.DefaultWidth, Display.DefaultHeight),
            Quality = given.GetValue(Level) is { } level ? ParseQuality(level) : null,
            Frames = NumberOf(Frames, given),
            Screenshot = given.GetValue(Screenshot),
            Headless = given.GetValue(Headless),
            Touch = given.GetValue(Touch),
            DemoAdverts = given.GetValue(DemoAdverts),
        };
        // The first arm that matches decides the message, so --screenshot with --headless but no
        // --frames is told about --frames. The scenes are searched last, and only for a name other
        // than the first scene's; its case must match. All this runs before the folder is locked
        // or a window opens.
        return options switch
        {
            { DataFolder: "" } or { Screenshot: "" } => throw new HostException("a path cannot be empty"),
            { Frames: < 1 } => throw new HostException("--frames needs a number above 0"),
            { Screenshot: not null, Frames: null } => throw new HostException("--screenshot needs --frames"),
            { Screenshot: not null, Headless: true } => throw new HostException("--screenshot needs a window, so not --headless"),
            { Screenshot: { } file } when KeptFiles.Holds(options.DataFolder, file) =>
                throw new HostException($"--screenshot cannot write over {file}, which the game keeps in its data folder"),
            { Scene: not GameContent.FirstScene } when SceneList.All().All(scene => scene.Name != options.Scene) =>
                throw new HostException($"there is no scene called \"{options.Scene}\"; --list-scenes names them"),
            _ => options,
        };
    }

    /// <summary>
    /// Text that is no number and a number too large for an int, such as 3000000000, get the same
    /// refusal. Zero and negatives pass here; OptionsOf refuses them for --frames.
    /// </summary>
    private static int? NumberOf(Option<string> option, ParseResult given) => given.GetValue(option) switch
    {
        null => null,
        var text when int.TryParse(text, out int number) => number,
        var text => throw new HostException($"{option.Name} needs a whole number, not \"{text}\""),
    };

    /// <summary>
    /// Exactly two parts are needed: 1280x720 passes, while 1280x720x2 has three. The smaller side
    /// must be above 0 and the larger at most 16384, so 0x720 and 16385x720 are refused.
    /// </summary>
    private static (int Width, int Height) ParseSize(string text) =>
        text.Split('x', 'X') is [var first, var second] && int.TryParse(first, out int width) && int.TryParse(second, out int height)
        && Math.Min(width, height) > 0 && Math.Max(width, height) <= LargestSide
            ? (width, height)
            : throw new HostException($"--size needs a width and a height such as 1280x720, not \"{text}\"");

    /// <summary>
    /// The level is the name's position in Quality.Names, in any case of letters. An unknown name
    /// gives -1, which fails the pattern.
    /// </summary>
    private static int ParseQuality(string text) =>
        Quality.Names.ToList().FindIndex(name => name.Equals(text, StringComparison.OrdinalIgnoreCase)) is >= 0 and var level
            ? level
            : throw new HostException($"--quality needs one of {string.Join(", ", Quality.Names)}, not \"{text}\"");
}
