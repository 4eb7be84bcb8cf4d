using Velm.Core;

namespace Hairpin.Game;

/// <summary>
/// The centre of the UI that is made of sprites and text meshes: it draws them with a camera of its own, routes touches to them
/// through their colliders and updates them in a fixed order.
/// </summary>
internal sealed partial class UIManager : Manager<UIManager>
{
    private const float LeastDepth = 1f, GreatestDepth = 100f;

    /// <summary>What its camera draws, and where it looks for buttons.</summary>
    public LayerMask uiLayers;

    /// <summary>The screen that the UI is designed for, in pixels. The camera always shows the whole of its height.</summary>
    public int baseScreenWidth = 960, baseScreenHeight = 640;

    public float pixelsPerUnit = 320f;

    /// <summary>The camera's far plane.</summary>
    public float maxDepth = 1f;

    public bool dontDestroyOnLoad;

    /// <summary>Has no effect: the engine's cameras send no mouse events to what they see.</summary>
    public bool disableEngineMouseEvents = true;

    /// <summary>Stops the buttons; scrollers still take touches.</summary>
    public bool disableInputs;

    private readonly IntrusiveList<UIButton> buttons = [];
    private readonly IntrusiveList<UINineSlice> nineSlices = [];
    private readonly IntrusiveList<UITextField> textFields = [];
    private readonly IntrusiveList<UILayoutAndScaling> layouts = [];
    private readonly IntrusiveList<UIScroller> scrollers = [];
    private Vector2 prevScreenSize;
    private bool shouldDoLayout;

    public static UIManager? Instance => Get();

    /// <summary>None while the manager is disabled.</summary>
    public Camera? UICamera { get; private set; }

    /// <summary>Runs on while the game is paused. None before the first frame.</summary>
    public TimeSource? UITimeSource { get; private set; }

    protected override void OnCreate()
    {
        base.OnCreate();
        maxDepth = Maths.Clamp(maxDepth, LeastDepth, GreatestDepth);
        flyers.Initialize();
        Owner.KeptAcrossLoads |= dontDestroyOnLoad;
    }

    protected override void OnEnable() => CreateCamera();

    protected override void OnStart()
    {
        UITimeSource = new TimeSource();
        TimeManager.Instance?.AddSource(UITimeSource);
    }

    protected override void OnFrame()
    {
        if (UICamera is not { } camera)
            return;

        camera.Far = maxDepth;
        camera.ResetAspect();
        UpdateScrollers();
        foreach (UINineSlice panel in nineSlices)
            panel.UpdateSlices();
        if (camera.PixelRect.Size == prevScreenSize)
            return;

        foreach (UILayoutAndScaling layout in layouts)
            layout.ResetLayoutAndScaling();
        (prevScreenSize, shouldDoLayout) = (camera.PixelRect.Size, true);
    }

    protected override void OnAfterFrame()
    {
        if (shouldDoLayout)
        {
            foreach (UILayoutAndScaling layout in layouts)
                LayOut(layout);
            shouldDoLayout = false;
        }

        UpdateButtons();
        foreach (UITextField field in textFields)
            field.UpdateText();
        foreach (UIFlyer flyer in flyers)
            flyer.UpdateFlyer();
        foreach (UINineSlice panel in nineSlices)
            panel.LateUpdateSlices();
    }

    protected override void OnDisable()
    {
        UICamera?.Owner.DestroyNow();
        UICamera = null;
    }

    protected override void OnDestroy()
    {
        GiveBackPauses();
        if (UITimeSource is not null)
            TimeManager.Instance?.RemoveSource(UITimeSource);
        base.OnDestroy();
    }

    public void AddButton(UIButton button) => buttons.Add(button);

    public void RemoveButton(UIButton button) => buttons.Remove(button);

    public void AddNineSlice(UINineSlice nineSlice) => nineSlices.Add(nineSlice);

    public void RemoveNineSlice(UINineSlice nineSlice) => nineSlices.Remove(nineSlice);

    public void AddTextField(UITextField textField) => textFields.Add(textField);

    public void RemoveTextField(UITextField textField) => textFields.Remove(textField);

    public void AddScroller(UIScroller scroller) => scrollers.Add(scroller);

    public void RemoveScroller(UIScroller scroller) => scrollers.Remove(scroller);

    /// <summary>Lays it out at once, if there is a camera yet.</summary>
    public void AddLayout(UILayoutAndScaling layout)
    {
        layouts.Add(layout);
        LayOut(layout);
    }

    public void RemoveLayout(UILayoutAndScaling layout) => layouts.Remove(layout);

    private void LayOut(UILayoutAndScaling layout)
    {
        if (UICamera is { } camera)
            layout.UpdateLayoutAndScaling(baseScreenHeight / camera.PixelRect.Height,
                camera.Aspect * baseScreenHeight / baseScreenWidth);
    }

    private void CreateCamera()
    {
        string name = $"uiCamera_{Owner.Name}";
        UICamera = Stage.Find(name, includeInactive: true)?.Get<Camera>();
        if (UICamera is null)
        {
            var holder = new SceneObject(name) { KeptAcrossLoads = dontDestroyOnLoad };
            holder.Transform.SetPose(Transform.Position, Transform.Rotation);
            UICamera = holder.Add(new Camera { Orthographic = true, Clear = CameraClear.Depth, Depth = float.MaxValue, Near = 0f });
        }
        (UICamera.CullingMask, UICamera.Far) = (uiLayers, maxDepth);
        UICamera.OrthographicSize = baseScreenHeight * 0.5f / pixelsPerUnit;
    }
}
