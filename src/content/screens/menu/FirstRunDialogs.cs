using Hairpin.Game;
using Quarl;

namespace Hairpin.Content;

/// <summary>Greets a new player with one dialog at a time. It belongs on the object whose children are the menu's dialogs.</summary>
internal sealed class FirstRunDialogs(MenuManager menu, Hux_DailyRewards daily) : Component
{
    protected override void OnStart() => Run(Greet());

    private IEnumerable<Wait> Greet()
    {
        // On the very first visit the daily reward only marks its button; it opens by itself from the next visit on.
        daily.CheckForAvailebleReward();

        // The splash's choice of language may still be open.
        SceneEntity[] dialogs = [.. Transform.Children, .. Stage.All<LanguageSelection>()];
        foreach (Action show in (Action[])[menu.ShowWelcomeRewardDialog, menu.ShowProfileSelectPanel])
        {
            yield return Wait.Until(() => !Array.Exists(dialogs, static dialog => dialog.Exists() && dialog.Owner.ActiveInHierarchy));
            show();
        }
    }
}
