namespace Quarl;

/// <summary>Blinks the text on its object, in real time.</summary>
public sealed class TextAlpha : Component
{
    public float fadeSpeed = 2f;
    public Label? text;

    protected override void OnStart() => text = Get<Label>();

    protected override void OnFrame()
    {
        if (text is { Enabled: true, Text.Length: > 0 })
            text.Alpha = Maths.PingPong(Clock.RealTime * fadeSpeed, 1f);
    }
}
