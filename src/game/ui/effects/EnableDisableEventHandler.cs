namespace Hairpin.Game;

/// <summary>Lets a scene hang actions on a screen's being shown and hidden.</summary>
public sealed class EnableDisableEventHandler : Component
{
    public Action? onEnableEvent;
    public Action? onDisableEvent;

    protected override void OnEnable() => onEnableEvent?.Invoke();

    protected override void OnDisable() => onDisableEvent?.Invoke();

    // Scenes may bind these two, but no screen has a banner of its own.
    public void ShowBanner(int index) { }

    public void HideBanner() { }
}
