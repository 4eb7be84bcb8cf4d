using Hairpin.Plugins;

namespace Hairpin.Game;

/// <summary>Small things that the menus share.</summary>
public static class Helper
{
    /// <summary>How long the menus leave a message up.</summary>
    public const float MessageSeconds = 1.5f;

    private const float MessageFadeSeconds = 0.3f;

    /// <summary>The first object of that name, depth first from the parent itself, whether active or not.</summary>
    public static SceneObject? FindChild(SceneObject parent, string name) =>
        parent.Name == name ? parent : parent.Transform.Descendants(includeInactive: true).Find(child => child.Owner.Name == name)?.Owner;

    /// <summary>Fades a message in, leaves it for a while and fades it out.</summary>
    public static void ShowMessage(Label? text, string message, Color color, float staySeconds)
    {
        if (!text.Exists())
            return;

        (text.Text, text.Color) = (message, color with { A = 0f });
        Tweens.Fade(text, 1f, MessageFadeSeconds).Completed = () => Tweens.Fade(text, 0f, MessageFadeSeconds).Delay = staySeconds;
    }

    /// <summary>Writes the time that is left into the format's {0} every real second, as one of the owner's routines.</summary>
    public static void StartRealtimeCountdown(Component owner, DateTime startTime, int totalMinutes, string format,
        Label? text, Action? onEnd) =>
        owner.Run(CountDown(TimeSpan.FromMinutes(totalMinutes) - (Clock.Now - startTime), format, text, onEnd));

    /// <summary>The direction from the first point to the second in the x-y plane, 0 up to 360.</summary>
    public static float FindAngleInDgrees(Vector3 second, Vector3 first)
    {
        float degrees = MathF.Atan2(second.Y - first.Y, second.X - first.X) * Maths.RadiansToDegrees;
        return degrees < 0f ? degrees + 360f : degrees;
    }

    private static IEnumerable<Wait> CountDown(TimeSpan remaining, string format, Label? text, Action? onEnd)
    {
        TimeSpan second = TimeSpan.FromSeconds(1);
        while (remaining >= second)
        {
            remaining -= second;
            text?.Text = string.Format(format, $"{remaining.Hours}:{remaining.Minutes}:{remaining.Seconds}");
            yield return Wait.RealSeconds(1f);
        }
        onEnd?.Invoke();
    }
}
