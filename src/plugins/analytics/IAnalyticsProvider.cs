namespace Hairpin.Plugins;

/// <summary>Whether an analytics provider has everything that it needs on this device.</summary>
public enum DependencyStatus
{
    Available,
    Unavailable,
}

/// <summary>Somewhere to report what players do.</summary>
public interface IAnalyticsProvider
{
    bool CollectionEnabled { get; set; }

    /// <summary>Answers later, and possibly on another thread.</summary>
    void CheckDependencies(Action<DependencyStatus> done);

    void LogEvent(string name, string parameterName, string parameterValue);

    void SetUserProperty(string name, string value);
}
