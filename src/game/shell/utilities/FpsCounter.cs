/*
 * Averages the frame rate over short intervals. OnFrame adds one reading for each frame that has a
 * duration, Measure turns the sum into text and empties it, and OnGui draws the latest text.
 */
namespace Hairpin.Game;

/// <summary>Shows the mean frame rate as an immediate-mode label, so it needs no canvas.</summary>
public sealed class FpsCounter : Component
{
    private const int MostDecimals = 10;

    public Rect startRect = new(10f, 10f, 75f, 50f);
    public Color color = Color.White;

    /// <summary>Seconds between readings.</summary>
    public float frequency = 0.5f;

    public int nbDecimal = 1;
    public bool showGUI;

    private float accum;
    private int frames;
    private GuiStyle? style;

    public string sFPS { get; private set; } = "";

    private string Text { get; set; } = " FPS";

    protected override void OnStart() => Run(Measure());

    protected override void OnFrame()
    {
        // While the game is paused there is no rate to take.
        if (Clock.DeltaTime <= 0f)
            return;

        // The time scale cancels the scaling of DeltaTime: at half speed a frame of 0.02 s counts
        // as 0.01 s, and 0.5 / 0.01 gives the true 50.
        accum += Clock.TimeScale / Clock.DeltaTime;
        frames++;
    }

    protected override void OnGui()
    {
        if (!showGUI)
            return;

        // A missing style differs from any colour, so the first drawing builds one, and later ones
        // only after the colour changes.
        if (style?.TextColor != color)
            style = GuiStyle.Default with { TextColor = color, LabelAlignment = Alignment.Center };
        Gui.Label(startRect, Text, style);
    }

    public void SetGUIVisibility(bool isVisible) => showGUI = isVisible;

    private IEnumerable<Wait> Measure()
    {
        while (true)
        {
            // With no frames counted, the last mean stays on show instead of a division by zero.
            // The clamp keeps a negative nbDecimal from making an invalid format.
            if (frames > 0)
                sFPS = (accum / frames).ToString($"F{Maths.Clamp(nbDecimal, 0, MostDecimals)}");
            (accum, frames, Text) = (0f, 0, $"{sFPS} FPS");
            yield return Wait.Seconds(frequency);
        }
    }
}
