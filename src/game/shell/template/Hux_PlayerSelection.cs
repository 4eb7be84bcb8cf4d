/*
 * Pages through the vehicles and starts the next scene with the one on show. OnStart, Previous and
 * Next all go through Show, which alone changes current and the widgets that depend on it.
 * PlayLevel hands the choice to GameManager and starts a load in the background, whose progress
 * OnFrame copies to the bar. Arrive has to run before the first Show, since the locks are worked
 * out from the loaded save.
 */
namespace Hairpin.Game;

/// <summary>The widgets of the vehicle carousel.</summary>
public sealed class Selection_Elements
{
    public SceneObject? LoadingScreen;
    public Slider? FillBar;
    public Image? Speed_Bar;
    public Image? Handling_Bar;
    public Image? Acceleration_Bar;
    public Label? InfoText;
    public Button? PlayBtn;
    public Button? NextBtn;
    public Button? PrevBtn;
}

/// <summary>One vehicle of the carousel. Its three ratings run from 0 to 100.</summary>
public sealed class PlayerAttributes
{
    public string Name = "";

    /// <summary>Shown while it is locked.</summary>
    public string Info = "";

    public SceneObject? PlayerObject;
    public int Speed;
    public int Handling;
    public int Acceleration;
    public bool Locked;
    public int LevelRequired;
}

/// <summary>The vehicle carousel of the template flow.</summary>
public sealed class Hux_PlayerSelection : TemplateScreen
{
    private const float LoadingSequenceSeconds = 3f;
    private const float FullRating = 100f;

    public Scenes PreviousScene;
    public Selection_Elements Selection_UI = new();
    public PlayerAttributes[] Players = [];

    /// <summary>Asks for an interstitial, and leaves it time, before the load begins.</summary>
    public bool LoadingSequence;

    public int LoadingSequenceID;

    /// <summary>The vehicle on show.</summary>
    public int current;

    protected override void OnStart()
    {
        Selection_UI.FillBar?.Value = 0f;
        Selection_UI.LoadingScreen?.SetActive(false);
        Arrive();
        Show(current);
        ShowAds(SequenceID, "Player Selection");
    }

    protected override void OnFrame() => Selection_UI.FillBar?.Value = LoadProgress;

    public void Previous() => Show(current - 1);

    public void Next() => Show(current + 1);

    public void PlayLevel()
    {
        GameManager.Instance.CurrentPlayer = current;
        Selection_UI.LoadingScreen?.SetActive(true);
        if (LoadingSequence)
            ShowAds(LoadingSequenceID, "Loading Screen");
        // Without the sequence the wait is 0 and LoadAfter goes straight to the load. With it, the
        // bar stays at 0 for three seconds, because LoadProgress is 0 until a load exists.
        Run(LoadAfter(LoadingSequence ? LoadingSequenceSeconds : 0f, NextScene));
    }

    public void BackBtn() => Stage.Load(PreviousScene.ToString());

    private void Show(int index)
    {
        // An index of -1 or Players.Length finds nothing, so a step past either end, or an empty
        // array, changes nothing. Previous and Next rely on this and check no bounds.
        if (Players.ElementAtOrDefault(index) is not { } shown)
            return;

        current = index;
        foreach (PlayerAttributes player in Players)
            player.PlayerObject?.SetActive(player == shown);
        // The divisor is a float, so a rating of 75 fills 0.75 of the bar; whole-number division
        // would give 0.
        Selection_UI.Speed_Bar?.Fill = shown.Speed / FullRating;
        Selection_UI.Handling_Bar?.Fill = shown.Handling / FullRating;
        Selection_UI.Acceleration_Bar?.Fill = shown.Acceleration / FullRating;

        // Worked out afresh at each showing, so a value set beforehand is overwritten. Reaching
        // the level is enough: with LevelRequired 5, level 4 is locked and level 5 is open.
        shown.Locked = SaveData.Instance.Level < shown.LevelRequired;
        Selection_UI.InfoText?.Text = shown.Locked ? shown.Info : "";
        Selection_UI.PlayBtn?.Interactable = !shown.Locked;
        Selection_UI.PrevBtn?.Owner.SetActive(index > 0);
        Selection_UI.NextBtn?.Owner.SetActive(index < Players.Length - 1);
    }
}
