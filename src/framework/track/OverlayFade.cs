using Velm.UI;

namespace Hairpin.Game;

/// <summary>The overlay UI's fade, for callers that have to go on in a scene without one.</summary>
public static class OverlayFade
{
    public static void Out(float seconds, Action then)
    {
        if (UIManager_OLD.Instance is { CanFade: true } ui)
            ui.StartFadeOut(seconds, then);
        else
            then();
    }

    public static void In(float seconds) => UIManager_OLD.Instance?.StartFadeIn(seconds, null);
}
