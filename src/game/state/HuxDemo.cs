namespace Hairpin.Game;

/// <summary>Gives the template scenes' controls something to be bound to that reaches the <see cref="GameManager"/>.</summary>
public sealed class HuxDemo : Component
{
    public void TaskComplete() => GameManager.Instance.TaskComplete();

    public void GameLoose(int index) => GameManager.Instance.GameLoose(index);

    public void PauseTimer() => GameManager.Instance.PauseTimer();

    public void ResumeTimer() => GameManager.Instance.ResumeTimer();
}
