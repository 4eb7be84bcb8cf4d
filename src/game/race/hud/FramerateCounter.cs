/*
 * Averages the frame rate over each updateInterval, writes it to the Label on the same object, and
 * clears the sums for the next interval.
 */
namespace Quarl;

/// <summary>Shows the average frame rate in the text on its object, coloured by how good it is.</summary>
public sealed class FramerateCounter : Component
{
    public float updateInterval = 0.5f;
    public Label? fpsText;

    private float accum;
    private int frames;
    private float timeleft;

    protected override void OnStart() => (fpsText, timeleft) = (Get<Label>(), updateInterval);

    protected override void OnFrame()
    {
        timeleft -= Clock.DeltaTime;
        // Dividing the time scale by the scaled frame time gives the real rate: at half speed, 0.5
        // / 0.01 is 50. The check avoids dividing by zero while time stands still.
        accum += Clock.DeltaTime > 0f ? Clock.TimeScale / Clock.DeltaTime : 0f;
        frames++;
        if (timeleft > 0f)
            return;

        float fps = accum / frames;
        fpsText.Show($"{(int)fps} FPS");
        fpsText?.Color = fps switch
        {
            > 30f => Color.Green,
            > 20f and < 30f => Color.Yellow,
            < 20f => Color.Red,
            _ => fpsText.Color,
        };
        (accum, frames, timeleft) = (0f, 0, updateInterval);
    }
}
