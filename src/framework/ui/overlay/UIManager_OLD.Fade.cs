using Velm.Math;

namespace Velm.UI;

// The fade runs on real time. Its batch is registered last, so the other overlays stay in sight above it.
internal sealed partial class UIManager_OLD
{
    private const float ClearAlpha = 0.01f;

    private Overlay? fadeOverlay;
    private float fadeStartTime;
    private float? fadeEndTime;
    private float fadeStartValue;
    private float fadeEndValue;
    private Action? fadeCompleted;

    /// <summary>False in a scene without an overlay layer, where a fade does nothing and never completes.</summary>
    public bool CanFade => fadeOverlay is not null;

    /// <summary>0 while the screen is clear, 1 while it is black.</summary>
    public float FadeAlpha => fadeOverlay?.Color.A ?? 0f;

    /// <summary>
    /// Fades to black. The duration is that of a whole fade; it replaces a running one, whose callback is then never called.
    /// </summary>
    public void StartFadeOut(float duration, Action? callback) => StartFade(1f, duration, callback);

    /// <summary>As <see cref="StartFadeOut"/>, from black.</summary>
    public void StartFadeIn(float duration, Action? callback) => StartFade(0f, duration, callback);

    private void CreateFadeOverlay()
    {
        Texture black = Texture.Generate(2, 2, _ => Color.Black);
        black.HasMipMaps = false;
        fadeOverlay = new Overlay(RegisterBatch("Fade", 1, black), VelmMatrix4x4.identity, ReferenceScreen,
            new Rect(0f, 0f, black.Width, black.Height), Color.Clear);
        fadeOverlay.Visibility = false;
    }

    private void StartFade(float alpha, float duration, Action? callback)
    {
        if (fadeOverlay is null)
            return;

        fadeOverlay.Visibility = true;
        (fadeStartValue, fadeEndValue, fadeCompleted) = (FadeAlpha, alpha, callback);
        fadeStartTime = Clock.RealTime;
        fadeEndTime = fadeStartTime + MathF.Abs(alpha - fadeStartValue) * duration;
    }

    private void UpdateFade()
    {
        if (fadeOverlay is not { Visibility: true })
            return;

        // The window may have been resized.
        fadeOverlay.ScreenRect = ReferenceScreen;
        if (fadeEndTime is not { } endTime)
            return;

        if (endTime > fadeStartTime && Clock.RealTime <= endTime)
        {
            float progress = Maths.InverseLerp(fadeStartTime, endTime, Clock.RealTime);
            fadeOverlay.Color = Color.Black with { A = float.Lerp(fadeStartValue, fadeEndValue, progress) };
            return;
        }

        fadeEndTime = null;
        fadeOverlay.Color = Color.Black with { A = fadeEndValue };
        fadeOverlay.Visibility = fadeEndValue >= ClearAlpha;
        fadeCompleted?.Invoke();
    }
}
