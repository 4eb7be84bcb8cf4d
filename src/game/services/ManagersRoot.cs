namespace Hairpin.Game;

/// <summary>
/// Keeps the managers below it for the whole process, and moves them under each scene's level root, where they hear the
/// master clock's pause and resume.
/// </summary>
public sealed class ManagersRoot : Component
{
    protected override void OnCreate()
    {
        foreach (Transform child in Transform.Children)
            child.Owner.KeptAcrossLoads = true;
        Owner.KeptAcrossLoads = true;
    }

    protected override void OnSceneLoaded()
    {
        if (Stage.First<LevelRoot>() is { } levelRoot)
            Transform.SetParent(levelRoot);
    }

    public void OnLoadNewLevel() => Transform.SetParent(null);
}
