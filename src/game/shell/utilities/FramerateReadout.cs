/*
 * Smooths the frame time and writes the label only when the whole-number rate or one of the two
 * flags has changed. The machine and quality texts are built by Describe at the start and whenever
 * the readout is shown again, so a setting changed in between appears after the next toggle.
 */
namespace Hairpin.Game;

/// <summary>Shows the frame rate in a label, under what the machine is and how it is set; a key hides and shows it.</summary>
public sealed class FramerateReadout : Component
{
    private const float Smoothing = 0.1f;
    private const int GoodFps = 45;
    private const int PoorFps = 25;

    public bool PcSpecs = true;
    public bool QualitySpecs = true;
    public bool visible = true;
    public Key keyCode;
    public required Label FramerateCounterText;

    /// <summary>Not read: the colours go by fixed rates.</summary>
    public float targetFrameRate = 30f;

    private float deltaTime;
    private string pcSpecs = "";
    private string qualitySettings = "";
    private (int Fps, bool PcSpecs, bool QualitySpecs)? shown;

    protected override void OnStart() => Describe();

    protected override void OnFrame()
    {
        // Comes before the visibility check, or a hidden readout could not be brought back.
        if (Input.WasReleased(keyCode))
            Toggle();
        if (!visible || Clock.DeltaTime <= 0f)
            return;

        // Moves a tenth of the way to the newest frame time. From 0.020 s, a frame of 0.030 s
        // gives 0.021 s, so the rate drops from 50 to 47 and not to 33.
        deltaTime += (Clock.DeltaTime - deltaTime) * Smoothing;
        int fps = (int)(1f / deltaTime);
        if (shown == (fps, PcSpecs, QualitySpecs))
            return;

        shown = (fps, PcSpecs, QualitySpecs);
        // 45 and above takes the first colour, below 25 the second, and 25 to 44 the last.
        string color = fps >= GoodFps ? "#37e801" : fps < PoorFps ? "#e80101" : "#e8da01";
        FramerateCounterText.Text =
            $"{(PcSpecs ? pcSpecs : "")}{(QualitySpecs ? $"\n\n{qualitySettings}\n\n" : "")}FPS: <color={color}>{fps}</color>";
    }

    /// <summary>
    /// Emptying the label is what hides it. Clearing shown makes the next visible frame differ from
    /// it, so the text is written again even at an unchanged rate.
    /// </summary>
    private void Toggle()
    {
        (visible, shown, FramerateCounterText.Text) = (!visible, null, "");
        if (visible)
            Describe();
    }

    private void Describe()
    {
        // Without a graphics device the name stays empty and its memory reads 0.
        GraphicsDevice? device = GraphicsDevice.Current;
        pcSpecs = $"CPU: {Machine.ProcessorName} {Machine.ProcessorCount} cores \nRAM: {Machine.MemoryMegabytes} MB\n"
            + $"GPU: {device?.Name} VRAM :{device?.MemoryMegabytes ?? 0}";
        qualitySettings = $"Quality Settings: {Quality.Names[Quality.Level]}\nDisplay: {Display.Width} x {Display.Height}";
    }
}
