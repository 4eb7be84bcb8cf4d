using Hairpin.Plugins;

namespace Hairpin.Game;

/// <summary>Starts the analytics provider. Whatever is reported before it is ready is dropped.</summary>
public sealed class AnalyticsService : Component
{
    // The provider may answer on another thread.
    private static volatile bool isReady;

    protected override void OnStart() => Analytics.Provider.CheckDependencies(OnDependenciesChecked);

    public static void Event(string name, string parameterName, string parameterValue)
    {
        if (isReady)
            Analytics.Provider.LogEvent(name, parameterName, parameterValue);
    }

    public static void SetUserProperty(string name, string property)
    {
        if (isReady)
            Analytics.Provider.SetUserProperty(name, property);
    }

    private static void OnDependenciesChecked(DependencyStatus status)
    {
        if (status != DependencyStatus.Available)
        {
            Log.Error($"Could not resolve the analytics dependencies: {status}");
            return;
        }

        Analytics.Provider.CollectionEnabled = true;
        isReady = true;
    }
}
