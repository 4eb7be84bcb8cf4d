using Velm.Core;

namespace Hairpin.Game;

/// <summary>
/// The root of a window that the manager stacks above the pages. Its object must start active, or it is never known.
/// </summary>
internal sealed class UIPopup : IntrusiveListNode<UIPopup>
{
    public Signal onShow = Signal.Create<UIPopup>();
    public Signal onHide = Signal.Create<UIPopup>();
    public Signal onRemoveFromStack = Signal.Create<UIPopup>();

    /// <summary>That first showing sends no signal.</summary>
    public bool showOnAwake;

    /// <summary>Holds the master clock for as long as it is in the stack, shown or not.</summary>
    public bool pausesGame = true;

    private bool awakeGuard;

    protected override void OnCreate()
    {
        awakeGuard = true;
        UIManager.Instance?.AddPopup(this);
        Owner.SetActive(false);
        if (showOnAwake)
            UIManager.Instance?.PushPopup(this, deactivatePrevious: true);
        awakeGuard = false;
    }

    protected override void OnEnable()
    {
        if (!awakeGuard)
            onShow.Invoke(this);
    }

    protected override void OnDisable()
    {
        if (!awakeGuard)
            onHide.Invoke(this);
    }

    protected override void OnDestroy() => UIManager.Instance?.RemovePopup(this);
}
