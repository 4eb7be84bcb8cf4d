namespace Hairpin.Plugins;

/// <summary>How a tween spreads its change over its time.</summary>
#pragma warning disable CA1712 // The curves go by the names that animators know them by.
public enum Ease
{
    Linear,
    Spring,
    EaseOutBack,
    EaseInBack,
    EaseInBounce,
    EaseOutBounce,
    EaseOutElastic,
    EaseInElastic,

    /// <summary>Starts briskly and settles. The default.</summary>
    EaseOutQuad,
}
#pragma warning restore CA1712

/// <summary>The curves behind each <see cref="Ease"/>.</summary>
public static class Easing
{
    private const float BackOvershoot = 1.7f;

    /// <summary>The share of the change at a share of the time: 0 at 0 and 1 at 1, and possibly beyond either in between.</summary>
    public static float At(this Ease ease, float t) => t <= 0f ? 0f : t >= 1f ? 1f : ease switch
    {
        Ease.Spring => Swing(t, swings: 1.75f, damping: 2),
        Ease.EaseInBack => Back(t),
        Ease.EaseOutBack => 1f - Back(1f - t),
        Ease.EaseInBounce => 1f - Bounce(1f - t),
        Ease.EaseOutBounce => Bounce(t),
        Ease.EaseInElastic => 1f - Elastic(1f - t),
        Ease.EaseOutElastic => Elastic(t),
        Ease.EaseOutQuad => t * (2f - t),
        _ => t,
    };

    private static float Back(float t) => t * t * (t + BackOvershoot * (t - 1f));

    private static float Elastic(float t) => Swing(t, swings: 3.25f, damping: 6);

    /// <summary>Swings about the goal and dies down.</summary>
    private static float Swing(float t, float swings, int damping) => 1f - MathF.Pow(1f - t, damping) * MathF.Cos(t * swings * MathF.Tau);

    /// <summary>A ball dropped onto the goal that keeps half its speed at each of three bounces.</summary>
    private static float Bounce(float t)
    {
        // In units of the first drop's time, the drop and the three hops take 1 + 1 + 1/2 + 1/4.
        float sinceTop = t * 2.75f, speed = 1f;
        while (sinceTop > speed)
        {
            sinceTop -= speed * 1.5f;
            speed /= 2f;
        }
        return 1f - (speed * speed - sinceTop * sinceTop);
    }
}
