namespace Hairpin.Plugins;

/// <summary>How the showing of an advert ended.</summary>
public enum ShowResult
{
    Failed,
    Skipped,
    Finished,
}

/// <summary>Hears from the second advert network, on the main thread and in a later frame than the call that it answers.</summary>
public interface INetworkBListener
{
    void OnNetworkBAdsReady(string placementId);

    void OnNetworkBAdsDidError(string message);

    void OnNetworkBAdsDidStart(string placementId);

    void OnNetworkBAdsDidFinish(string placementId, ShowResult showResult);
}
