namespace Hairpin.Game;

/// <summary>The title screen of the template flow.</summary>
public sealed class Hux_MainMenu : TemplateScreen
{
    public SceneObject? HelpScreen;
    public SceneObject? ExitDialogue;

    protected override void OnCreate() => ShowAds(SequenceID, "Main Menu");

    protected override void OnStart()
    {
        Arrive();
        HelpScreen?.SetActive(false);
        ExitDialogue?.SetActive(false);
    }

    protected override void OnFrame()
    {
        if (IsBackPressed)
            ExitDialogue?.SetActive(true);
    }

    public void PlayBtn() => Stage.Load(NextScene.ToString());

    public void Exit() => App.Quit();

    public void ResetSaveData()
    {
        // With no file, loading writes out the record in memory.
        SaveData.Instance.TakeValuesOf(new SaveData());
        Hux_SaveLoad.DeleteProgress();
        Hux_SaveLoad.LoadProgress();
    }

    // Scenes may bind these two, but the game has no shop page to send anyone to.
    public void ShowRateUs() { }

    public void MoreFunBtn() { }
}
