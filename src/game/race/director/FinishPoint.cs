namespace Hairpin.Game;

/// <summary>The effects that go off at the finish line for a winner.</summary>
public sealed class FinishPoint : Component
{
    public SceneObject[] sparklesParticles = [];

    public void PlayVictoryEffectsParticles()
    {
        foreach (SceneObject effect in sparklesParticles)
            effect.IfExists()?.SetActive(true);
    }
}
