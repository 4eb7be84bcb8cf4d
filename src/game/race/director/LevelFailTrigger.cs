using Quarl;

namespace Hairpin.Game;

/// <summary>A trigger that ends the race as a loss when the player enters it.</summary>
public sealed class LevelFailTrigger : Component
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.Root.IsPlayer() || other.Root.Get<Statistics>() is not { IsInRace: true } player
            || RaceManager.instance.IfExists() is not { raceCompleted: false } race)
            return;

        Log.Info("Level Failed!");
        race.FailRace(player);
    }
}
