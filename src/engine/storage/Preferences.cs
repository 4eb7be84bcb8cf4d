using System.Text;

namespace Hairpin.Engine;

/// <summary>
/// Whole numbers, floats and texts by key, kept between runs. A key holds one value, and reading it as another type gives
/// the fallback. The changes of a frame are written together at its end, off the main thread.
/// </summary>
public static class Preferences
{
    public const string FileName = "preferences.json";

    /// <summary>Real seconds between tries of a write that failed, so that the coins reach a disk soon after it has room again.</summary>
    public const float RetrySeconds = 5f;

    private static Dictionary<string, object> values = [];
    private static Task writing = Task.CompletedTask;
    private static bool hasChanges;
    private static volatile bool lastWriteFailed;
    private static float lastWriteStarted;

    /// <summary>False while a file that could not be read, or not be set aside, is in the way.</summary>
    private static bool mayWrite;

    /// <inheritdoc cref="mayWrite"/>
    public static bool MayWrite => mayWrite;

    public static bool Has(string key) => values.ContainsKey(key);

    public static int GetInt(string key, int fallback = 0) => values.GetValueOrDefault(key) is int value ? value : fallback;

    /// <summary>NaN counts as no value, since it would slip through every clamp and comparison.</summary>
    public static float GetFloat(string key, float fallback = 0f) =>
        values.GetValueOrDefault(key) is float value and not float.NaN ? value : fallback;

    public static string GetText(string key, string fallback = "") => values.GetValueOrDefault(key) as string ?? fallback;

    public static void SetInt(string key, int value) => Set(key, value);

    public static void SetFloat(string key, float value) => Set(key, value);

    public static void SetText(string key, string value) => Set(key, value);

    public static void DeleteAll()
    {
        hasChanges |= values.Count > 0;
        values.Clear();
    }

    /// <summary>Returns once everything is on the disk, and whether it got there.</summary>
    public static bool Save()
    {
        writing.Wait();
        hasChanges |= lastWriteFailed;
        SaveInBackground();
        writing.Wait();
        return mayWrite && !hasChanges && !lastWriteFailed;
    }

    internal static void SaveInBackground()
    {
        hasChanges |= lastWriteFailed && Clock.RealTime - lastWriteStarted >= RetrySeconds;
        if (!hasChanges || !mayWrite || !writing.IsCompleted)
            return;

        (hasChanges, lastWriteStarted) = (false, Clock.RealTime);
        writing = Task.Factory.StartNew(Write, new Dictionary<string, object>(values));
    }

    internal static void Load()
    {
        (values, hasChanges, lastWriteFailed, mayWrite, lastWriteStarted) = ([], false, false, true, 0f);
        if (!Files.Exists(FileName))
            return;

        // A file that could not be read may be sound, and writing over it would lose whatever it holds.
        if (!Files.TryRead(FileName, out string? text))
        {
            mayWrite = false;
            return;
        }
        if (PreferenceFile.Parse(text) is { } stored)
        {
            values = stored;
            return;
        }

        // The coins and everything bought are in this file, and one slip of a hand must not cost them all. What is left is
        // written even when it is nothing, or the damaged file would be copied aside again at every start.
        values = PreferenceFile.Salvage(text);
        (mayWrite, hasChanges) = (Files.TrySetAside(FileName), true);
        Save();
    }

    private static void Write(object? snapshot)
    {
        if (snapshot is Dictionary<string, object> taken)
            lastWriteFailed = !Files.TryReplace(FileName, Encoding.UTF8.GetString(PreferenceFile.Format(taken)));
    }

    private static void Set(string key, object value)
    {
        hasChanges |= !value.Equals(values.GetValueOrDefault(key));
        values[key] = value;
    }
}
