using Velm.Core;
using Velm.Pool;

namespace Hairpin.Game;

/// <summary>
/// A pooled flourish that plays the default clip of its animator, or of a descendant's, once and goes back to its pool.
/// </summary>
internal sealed class UIFlyer : IntrusiveListNode<UIFlyer>, IPoolObject<UIFlyer>, IPoolCollectionObject<UIFlyer>
{
    public Signal onPlay = Signal.Create<UIFlyer>();
    public Signal onEnd = Signal.Create<UIFlyer>();

    [Transient] private Animator? flyerAnimation;
    [Transient] private bool isPlaying;
    [Transient] private bool isPaused;

    [field: Transient]
    public Pool<UIFlyer>? Pool { get; set; }

    [field: Transient]
    public PoolCollection<UIFlyer>? PoolCollection { get; set; }

    public bool IsUsed { get; set; }
    public uint InstanceID { get; set; }
    public uint OriginalID { get; set; }

    protected override void OnCreate()
    {
        flyerAnimation = InChildren<Animator>(includeInactive: true);
        flyerAnimation?.DefaultClip?.End = ClipEnd.Hold;
    }

    protected override void OnDestroy()
    {
        PoolCollection?.OnDestroyed(this);
        Pool?.OnDestroyed(this);
    }

    public void OnInstantiation() => flyerAnimation?.Speed = 0f;

    public void OnRequested()
    {
        Rewind();
        flyerAnimation?.Sample();
        isPlaying = isPaused = false;
    }

    public void OnFreed()
    {
        onEnd.Invoke(this);
        isPlaying = isPaused = false;
    }

    /// <summary>Starts it, or goes on after a pause.</summary>
    public void Play()
    {
        bool starts = !isPlaying;
        (isPlaying, isPaused) = (true, false);
        flyerAnimation?.Speed = 1f;
        if (starts)
            onPlay.Invoke(this);
    }

    public void Pause()
    {
        if (!isPlaying || isPaused)
            return;
        isPaused = true;
        flyerAnimation?.Speed = 0f;
    }

    /// <summary>Ends it early, if it is playing.</summary>
    public void Stop()
    {
        if (!isPlaying)
            return;
        Rewind();
        isPlaying = false;
        ReturnToPool();
    }

    public void UpdateFlyer()
    {
        if (flyerAnimation?.NormalizedTime >= 1f)
            ReturnToPool();
    }

    private void Rewind()
    {
        if (flyerAnimation?.DefaultClip is not { } clip)
            return;
        flyerAnimation.Play(clip.Name);
        flyerAnimation.Speed = 0f;
    }

    private void ReturnToPool()
    {
        // A handler of the end signal may stop it once more.
        if (IsUsed && PoolCollection is { IsNull: false } collection)
            collection.Free(this);
    }
}
