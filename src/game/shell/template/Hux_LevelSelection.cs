namespace Hairpin.Game;

/// <summary>The numbered grid of levels of the template flow.</summary>
public sealed class Hux_LevelSelection : TemplateScreen
{
    private const float LoadingSequenceSeconds = 2f;

    public Scenes PreviousScene;

    /// <summary>Levels open up with <see cref="SaveData.Level"/>.</summary>
    public bool Locked;

    public int PlayableLevels = 6;
    public SceneObject? LoadingScreen;

    /// <summary>Holds the level buttons, whose objects are named "1", "2" and so on. A button's first label gets its number.</summary>
    public required SceneObject LevelsPanel;

    public Image? FillBar;
    public SoundSource? ButtonClick;

    /// <summary>Leaves the loading screen up for a while before the load begins.</summary>
    public bool LoadingSequence;

    public int LoadingSequenceID;
    public List<Button> LevelButtons = [];

    protected override void OnStart()
    {
        FillBar?.Fill = 0f;
        LoadingScreen?.SetActive(false);
        Arrive();
        GameManager.totalLevelsCount = PlayableLevels;
        LevelButtons = [.. LevelsPanel.AllInChildren<Button>().OrderBy(button => int.Parse(button.Owner.Name))];
        for (int i = 0; i < LevelButtons.Count; i++)
            Offer(LevelButtons[i], level: i + 1);
        ShowAds(SequenceID, "Level Selection");
    }

    protected override void OnFrame()
    {
        if (IsBackPressed)
            Stage.Load(PreviousScene.ToString());
        FillBar?.Fill = LoadProgress;
    }

    public void PlayLevel(int level)
    {
        GameManager.Instance.CurrentLevel = level;
        LoadingScreen?.SetActive(true);
        Run(LoadAfter(LoadingSequence ? LoadingSequenceSeconds : 0f, NextScene));
    }

    public void BackBtn()
    {
        Preferences.SetInt(StoredKeys.ShowGarage, 1);
        Preferences.Save();
        LoadingScreen?.SetActive(true);
        Run(LoadAfter(0f, PreviousScene));
    }

    private void Offer(Button button, int level)
    {
        button.Interactable = level <= PlayableLevels && (!Locked || level <= SaveData.Instance.Level);
        button.InChildren<Label>()?.Text = button.Interactable ? $"{level}" : "";
        button.Clicked += () =>
        {
            PlayLevel(level);
            ButtonClick?.Play();
        };
    }
}
