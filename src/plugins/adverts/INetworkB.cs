namespace Hairpin.Plugins;

/// <summary>The second advert network, which keeps named placements ready by itself.</summary>
public interface INetworkB
{
    bool IsReachable { get; }

    void Initialise(string gameId, bool testMode);

    void AddListener(INetworkBListener listener);

    void RemoveListener(INetworkBListener listener);

    bool IsReady(string placementId);

    void Show(string placementId);
}
