namespace Hairpin.Game;

/// <summary>What the game sends its analytics events through.</summary>
public sealed class LogEvents
{
    private static LogEvents? instance;

    public static LogEvents Instance => instance ??= new LogEvents();

    /// <param name="SceneName">The event's name.</param>
    /// <param name="Identifier">The name of its one parameter.</param>
    /// <param name="value">That parameter's value.</param>
    public void Event(string SceneName, string Identifier, string value) => AnalyticsService.Event(SceneName, Identifier, value);
}
