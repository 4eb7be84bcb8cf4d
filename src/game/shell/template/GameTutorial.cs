namespace Hairpin.Game;

/// <summary>Shows instructions one by one, each until the scene reports that the player has followed it.</summary>
public sealed class GameTutorial : Component
{
    private const float SecondsBetweenSteps = 3f;

    public SceneObject[] Instruction = [];
    public required SceneObject MsgPanel;

    /// <summary>The step on show is waiting to be done.</summary>
    public bool nextMsg;

    /// <summary>The step on show, counted from 1.</summary>
    public int x;

    protected override void OnStart()
    {
        x = 1;
        ShowStep(x, shown: true);
    }

    /// <summary>Reports that a step has been done. Any but the one on show is ignored.</summary>
    public void ShowInstruction(int step)
    {
        if (!nextMsg || step != x)
            return;

        (x, Clock.TimeScale) = (step + 1, 1f);
        ShowStep(step, shown: false);
        Run(GoOn());
    }

    private IEnumerable<Wait> GoOn()
    {
        yield return Wait.Seconds(SecondsBetweenSteps);
        if (x <= Instruction.Length)
            ShowStep(x, shown: true);
        else
            GameManager.Instance.TaskComplete();
    }

    private void ShowStep(int step, bool shown)
    {
        MsgPanel.SetActive(shown);
        Instruction[step - 1].SetActive(shown);
        nextMsg = shown;
    }
}
