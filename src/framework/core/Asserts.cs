using System.Runtime.CompilerServices;

namespace Velm.Core;

/// <summary>Checks of invariants. A failed one logs an error with its place in the source, and the caller goes on.</summary>
public static class Asserts
{
    /// <summary>On in debug builds only, unless a test says otherwise.</summary>
#if DEBUG
    public static bool Enabled { get; set; } = true;
#else
    public static bool Enabled { get; set; }
#endif

    public static void Assert(bool value, [CallerLineNumber] int line = -1, [CallerFilePath] string file = "empty")
    {
        if (!value && Enabled)
            Log.Error(Failure(file, line));
    }

    public static void Assert(bool value, string msg, [CallerLineNumber] int line = -1, [CallerFilePath] string file = "empty")
    {
        if (!value && Enabled)
            Log.Error($"{Failure(file, line)}\nmessage: {msg}");
    }

    private static string Failure(string file, int line) => $"assertion failed @ {Path.GetFileName(file)} ({line})";
}
