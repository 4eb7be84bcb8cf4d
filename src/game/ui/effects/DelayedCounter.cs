namespace Hairpin.Game;

/// <summary>Counts the number on its object's label up in real time, with its animator and its sound if it has them.</summary>
public sealed class DelayedCounter : Component
{
    private const int Steps = 50;
    private const float BlinkSpeed = 2f;

    public float countingDuration = 2f;

    /// <summary>Real seconds between two steps.</summary>
    public float countingDelay = 0.1f;

    private Label? textUi;
    private Animator? animator;
    private SoundSource? audioSfx;

    protected override void OnStart() => FindParts();

    /// <summary>Takes over from any count that is still running.</summary>
    public void StartCounting(int start, int end)
    {
        if (textUi is null)
            FindParts();
        animator?.Speed = BlinkSpeed;
        StopRoutines();
        Run(Count(start, end));
    }

    private void FindParts() => (textUi, animator, audioSfx) = (Get<Label>(), Get<Animator>(), Get<SoundSource>());

    private IEnumerable<Wait> Count(long start, long end)
    {
        audioSfx?.Play();
        audioSfx?.Loop = true;

        long step = Math.Max((end - start) / Steps, 1);
        for (long shown = start; shown <= end; shown += step)
        {
            textUi?.Text = $"{shown}";
            animator?.Play("BLINK");
            yield return Wait.RealSeconds(countingDelay);
        }

        textUi?.Text = $"{end}";
        audioSfx?.Stop();
    }
}
