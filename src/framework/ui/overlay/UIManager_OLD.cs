using Hairpin.Game;
using Velm.Core;
using Velm.Math;

namespace Velm.UI;

/// <summary>Runs a scene's overlay UI: knows its assets by name, routes touches to it, and fades the screen.</summary>
internal sealed partial class UIManager_OLD : Component
{
    private static UIManager_OLD? instance;

    /// <summary>Stepped after each frame. Creation clears it, so set it later.</summary>
    public UIController? controller;

    /// <summary>Keeps the overlay camera across scene loads.</summary>
    public bool dontDestroyOnLoad = true;

    private readonly OrderedDictionary<string, PopupsHolder> holders = [];
    private readonly List<Button> buttons = [];
    private readonly List<Scroller> scrollers = [];
    private readonly List<AnimatedOverlay> animatedOverlays = [];
    private OverlaysLayer? layer;

    public static UIManager_OLD? Instance => instance;

    /// <summary>Only buttons and scrollers on this input layer take touches.</summary>
    public int InputLayer { get; set; }

    /// <summary>The UI's own clock, which runs on while the game is paused. None before the first frame.</summary>
    public TimeSource? TimeSource { get; private set; }

    internal static UIManager_OLD Required => instance ?? throw new InvalidOperationException("The scene has no UIManager_OLD.");

    protected override void OnCreate()
    {
        Asserts.Assert(instance is null);
        (instance, controller) = (this, null);
        AttachToLayer();
        ChooseDevice();
        RegisterAssets();
        CreateFadeOverlay();
    }

    protected override void OnStart()
    {
        TimeSource = new TimeSource();
        TimeManager.Instance?.AddSource(TimeSource);
    }

    protected override void OnAfterFrame()
    {
        UpdateFade();
        foreach (PopupsHolder holder in holders.Values)
            holder.Update();
        UpdateScrollers();
        UpdateButtons();

        // Backwards, since an overlay may remove itself, or others, as it is updated.
        for (int i = animatedOverlays.Count - 1; i >= 0; i = int.Min(i, animatedOverlays.Count) - 1)
            animatedOverlays[i].Update();
        controller?.Update();
    }

    protected override void OnDestroy()
    {
        if (TimeSource is not null)
            TimeManager.Instance?.RemoveSource(TimeSource);
        TimeSource = null;
        fonts.Clear();
        foreach (PopupsHolder holder in holders.Values)
            holder.Destroy();
        foreach (OverlaysBatch batch in batches.Values)
            layer?.RemoveBatch(batch);
        batches.Clear();
        Asserts.Assert(instance == this);
        instance = null;
    }

    /// <summary>For a manager that has been kept across a load: goes over to the new scene's layer.</summary>
    public void OnNewLevelLoaded()
    {
        if (dontDestroyOnLoad)
            AttachToLayer();
    }

    public OverlaysLayer GetOverlaysLayer() => layer ?? throw new InvalidOperationException("The scene has no OverlaysLayer.");

    public PopupsHolder RegisterPopupsHolder(string name)
    {
        var holder = new PopupsHolder();
        holders.Add(name, holder);
        return holder;
    }

    public bool HasPopupHolder(string name) => holders.ContainsKey(name);

    public PopupsHolder GetPopupHolder(string name) => holders[name];

    public Button AddButton(UIElement normal, UIElement? mouseOver, UIElement? pressed, UIElement? disabled) =>
        AddButton(new Button(normal, mouseOver, pressed, disabled));

    /// <summary>Where buttons overlap, the one added first takes the touch.</summary>
    public Button AddButton(Button btn)
    {
        buttons.Add(btn);
        return btn;
    }

    public void DestroyButton(Button button)
    {
        LetGo(buttonUnderFinger, button);
        button.Destroy();
        buttons.Remove(button);
    }

    public void DisableAllButtons()
    {
        buttons.ForEach(button => button.State = Button.StateType.Disabled);
        Array.Clear(buttonUnderFinger);
    }

    public Scroller AddScroller(string name, Rect scrollArea)
    {
        scrollers.Add(new Scroller(name, scrollArea));
        return scrollers[^1];
    }

    public void DestroyScroller(Scroller scroller)
    {
        LetGo(scrollerUnderFinger, scroller);
        scroller.Destroy();
        scrollers.Remove(scroller);
    }

    public void NotifyScrollerActive(Scroller scroller, bool active)
    {
        if (!active)
            LetGo(scrollerUnderFinger, scroller);
        layer?.SetScissorRectActive(scroller.Name, active);
    }

    /// <summary>The frames are the cuts of the base name followed by each number; a negative number takes the bare name.</summary>
    public UIAnimation CreateUIAnimation(string name, string batchName, string baseOverlayName, int startFrame, int endFrame)
    {
        IEnumerable<string> cuts = startFrame < 0 || endFrame < 0
            ? [baseOverlayName]
            : Enumerable.Range(startFrame, int.Max(endFrame - startFrame + 1, 0)).Select(frame => $"{baseOverlayName}{frame}");
        return new UIAnimation(name, GetBatch(batchName), [.. cuts.Select(cut => GetOverlayRect(batchName, cut))]);
    }

    public AnimatedOverlay AddAnimatedOverlay(VelmMatrix4x4 _transform, Rect _scrRect, Color _color, UIAnimation _animation)
    {
        animatedOverlays.Add(new AnimatedOverlay(_transform, _scrRect, _color, _animation));
        return animatedOverlays[^1];
    }

    public void DestroyAnimatedOverlay(AnimatedOverlay animatedOverlay)
    {
        animatedOverlay.Destroy();
        animatedOverlays.Remove(animatedOverlay);
    }

    private void AttachToLayer()
    {
        layer = Stage.First<OverlaysLayer>();
        GetOverlaysLayer().Initialize(dontDestroyOnLoad);
    }
}
