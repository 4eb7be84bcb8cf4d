/*
 * Turns each advert request into a call on the display and answers through NextFrame, so a caller
 * can still subscribe right after calling Load. An advert goes from Load to FinishLoading, which
 * sets IsLoaded; Show then opens the panel, whose result reaches Close by way of another deferred
 * call.
 */
namespace Hairpin.Plugins;

/// <summary>The first network without a server. With a display it shows placeholders; without one every load fails.</summary>
public sealed class LocalNetworkA(IAdvertDisplay? display) : INetworkA
{
    public string TestAppId => "test-app";

    public bool IsReachable => display is not null;

    public string TestUnitId(AdvertKind kind) => $"test-{kind}".ToLowerInvariant();

    public void Initialise(string appId, Action done) => NextFrame.Call(done);

    public IAdvert Create(AdvertKind kind, string unitId, BannerPosition position) => new Advert(display, kind, unitId, position);

    private sealed class Advert(IAdvertDisplay? display, AdvertKind kind, string unitId, BannerPosition position) : IAdvert
    {
        private bool isHidden;

        public event Action<string>? Loaded;
        public event Action<string>? FailedToLoad;
        public event Action<string>? RewardEarned;
        public event Action<string>? Closed;

        public bool IsLoaded { get; private set; }

        private string Description => $"(placeholder for {unitId})";

        public void Load() => NextFrame.Call(FinishLoading);

        public void Show()
        {
            if (!IsLoaded || display is null)
                return;

            if (kind == AdvertKind.Banner)
            {
                display.ShowBanner(position);
                return;
            }

            // Cleared before the panel opens, so another Show does nothing until Load has run
            // again. A banner has returned above and stays loaded.
            IsLoaded = false;
            display.ShowPanel($"Network A: {unitId}", result => NextFrame.Call(() => Close(result)));
        }

        public void Hide()
        {
            isHidden = true;
            if (kind == AdvertKind.Banner)
                display?.HideBanner();
        }

        private void FinishLoading()
        {
            if (display is null)
            {
                FailedToLoad?.Invoke("there is no advert to show");
                return;
            }

            IsLoaded = true;
            // A Hide made while the load was pending keeps the banner off the screen, though
            // Loaded is still raised.
            if (kind == AdvertKind.Banner && !isHidden)
                Show();
            Loaded?.Invoke(Description);
        }

        private void Close(ShowResult result)
        {
            // The reward comes first, so it is known by the time Closed is heard. A skipped video
            // raises Closed alone.
            if (kind == AdvertKind.RewardedVideo && result == ShowResult.Finished)
                RewardEarned?.Invoke(Description);
            Closed?.Invoke(Description);
        }
    }
}
