namespace Hairpin.Plugins;

/// <summary>
/// One advert of the first network, good for one showing. Its events come on the main thread, in a later frame than the call that
/// caused them, each with a description for the log.
/// </summary>
public interface IAdvert
{
    event Action<string>? Loaded;
    event Action<string>? FailedToLoad;

    /// <summary>A rewarded video was watched to the end. <see cref="Closed"/> follows.</summary>
    event Action<string>? RewardEarned;

    event Action<string>? Closed;

    bool IsLoaded { get; }

    /// <summary>A banner shows itself as soon as it has loaded.</summary>
    void Load();

    void Show();

    /// <summary>Takes a banner off the screen.</summary>
    void Hide();
}
