using Velm.Core;

namespace Hairpin.Game;

/// <summary>
/// The root of a screen, of which the manager shows one at a time. Its object must start active, or it is never known.
/// </summary>
internal sealed class UIPage : IntrusiveListNode<UIPage>
{
    public Signal onEnter = Signal.Create<UIPage>();
    public Signal onExit = Signal.Create<UIPage>();

    /// <summary>That first showing sends no signal.</summary>
    public bool showOnAwake;

    private bool awakeGuard;

    protected override void OnCreate()
    {
        awakeGuard = true;
        UIManager.Instance?.AddPage(this);
        Owner.SetActive(false);
        if (showOnAwake)
            UIManager.Instance?.GoToPage(this);
        awakeGuard = false;
    }

    protected override void OnEnable()
    {
        if (!awakeGuard)
            onEnter.Invoke(this);
    }

    protected override void OnDestroy() => UIManager.Instance?.RemovePage(this);
}
