namespace Hairpin.Plugins;

/// <summary>Holds the analytics provider in use: the local one, unless a host sets another before the first scene.</summary>
public static class Analytics
{
    public static IAnalyticsProvider Provider
    {
        get => field ??= new LocalAnalytics();
        set;
    }
}
