namespace Hairpin.Game;

/// <summary>Shows one object of a group, drawn afresh whenever it is enabled and, if asked, at intervals.</summary>
public sealed class RandomObjectActivator : Component
{
    public SceneObject[] objects = [];
    public bool refreshRandom;
    public float refreshIntervalInSeconds = 30f;

    protected override void OnEnable()
    {
        Randomize();
        CancelCalls(Randomize);
        if (refreshRandom)
            CallEvery(refreshIntervalInSeconds, Randomize, firstAfter: refreshIntervalInSeconds);
    }

    public void Randomize()
    {
        foreach (SceneObject member in objects)
            member.SetActive(false);
        if (objects.Length > 0)
            Chance.Pick(objects).SetActive(true);
    }
}
