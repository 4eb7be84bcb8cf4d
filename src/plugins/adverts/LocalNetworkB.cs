/*
 * Shows placements on the display and reports to a shared list of listeners through Tell.
 * Initialise has to come first and takes effect only when its deferred call runs; until then
 * IsReady is false and Show reports Failed without opening a panel.
 */
namespace Hairpin.Plugins;

/// <summary>The second network without a server. With a display every placement is a placeholder; without one none is ever ready.</summary>
public sealed class LocalNetworkB(IAdvertDisplay? display) : INetworkB
{
    private readonly List<INetworkBListener> listeners = [];
    private bool isInitialised;

    public bool IsReachable => display is not null;

    public void Initialise(string gameId, bool testMode)
    {
        NextFrame.Call(() => isInitialised = true);
        if (display is null)
            Tell(listener => listener.OnNetworkBAdsDidError("there is no advert to show"));
    }

    public void AddListener(INetworkBListener listener)
    {
        // A listener held twice would hear all news twice, and one removal would leave it
        // listening.
        if (!listeners.Contains(listener))
            listeners.Add(listener);
    }

    public void RemoveListener(INetworkBListener listener) => listeners.Remove(listener);

    public bool IsReady(string placementId) => isInitialised && display is not null;

    public void Show(string placementId)
    {
        if (!isInitialised || display is null)
        {
            Tell(listener => listener.OnNetworkBAdsDidFinish(placementId, ShowResult.Failed));
            return;
        }

        Tell(listener => listener.OnNetworkBAdsDidStart(placementId));
        display.ShowPanel($"Network B: {placementId}", result =>
        {
            Tell(listener => listener.OnNetworkBAdsDidFinish(placementId, result));
            Tell(listener => listener.OnNetworkBAdsReady(placementId));
        });
    }

    /// <summary>
    /// The list is read on delivery, so a listener removed meanwhile hears nothing. The copy lets
    /// listeners add or remove themselves while being told.
    /// </summary>
    private void Tell(Action<INetworkBListener> news) => NextFrame.Call(() => listeners.ToList().ForEach(news));
}
