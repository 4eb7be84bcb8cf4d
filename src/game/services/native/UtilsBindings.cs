namespace Velm.Brontal;

/// <summary>Small services of the device that need no native call.</summary>
public static class UtilsBindings
{
    /// <summary>Whether another app is playing music, which this build cannot know.</summary>
    public static bool IsMusicPlaying() => false;

    public static void ConsoleLog(string text) => Log.Info(text);
}
