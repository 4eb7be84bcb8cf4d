/*
 * Meets the analytics contract with the log alone, and reports its dependencies as available
 * through a deferred call.
 */
namespace Hairpin.Plugins;

/// <summary>Writes events to the log and sends them nowhere.</summary>
public sealed class LocalAnalytics : IAnalyticsProvider
{
    public bool CollectionEnabled { get; set; }

    public void CheckDependencies(Action<DependencyStatus> done) => NextFrame.Call(() => done(DependencyStatus.Available));

    public void LogEvent(string name, string parameterName, string parameterValue) =>
        Write($"event {name}: {parameterName} = {parameterValue}");

    public void SetUserProperty(string name, string value) => Write($"user property {name} = {value}");

    private void Write(string entry)
    {
        // Collection starts off, so entries are dropped, not queued, until a caller turns it on.
        if (CollectionEnabled)
            Log.Info($"Analytics (not sent) {entry}");
    }
}
