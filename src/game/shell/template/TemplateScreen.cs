namespace Hairpin.Game;

/// <summary>What the screens of the template flow share: how they start, the Back key and a load with a progress bar.</summary>
public abstract class TemplateScreen : Component
{
    /// <summary>A load stands at this share while its scene is being built.</summary>
    private const float PreparedProgress = 0.9f;

    public Scenes NextScene;

    /// <summary>The advert sequence of the interstitial that greets the screen.</summary>
    public int SequenceID;

    private SceneLoad? async;

    /// <summary>Only a fresh press counts, or one that is held would run back through screen after screen.</summary>
    protected static bool IsBackPressed => Input.WasPressed(Key.Escape);

    /// <summary>What the progress bar shows, 0..1.</summary>
    protected float LoadProgress => async is null ? 0f : async.Progress >= PreparedProgress ? 1f : async.Progress;

    public void ShowAds(int id, string placement) => Hux_AdsManager.ShowInterstitial(id, placement);

    /// <summary>The race before may have been left paused.</summary>
    protected static void Arrive()
    {
        (Clock.TimeScale, Listener.Paused) = (1f, false);
        GameManager.LoadSaveOnce();
    }

    protected IEnumerable<Wait> LoadAfter(float seconds, Scenes scene)
    {
        if (seconds > 0f)
            yield return Wait.Seconds(seconds);
        async = Stage.LoadInBackground(scene.ToString());
    }
}
