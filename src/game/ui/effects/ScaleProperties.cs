namespace Hairpin.Game;

/// <summary>The settings of an <see cref="MRS_Manager"/>'s scaling. Times are in seconds.</summary>
public sealed class ScaleProperties : MotionProperties
{
    public ScaleNow scaleNow;
    public Vector3 scaleValue;
    public float scaleTime;
    public bool fixScaleDelay;
    public float fixScaleDelayValue;
    public bool randomScaleDelay;
    public float minScaleDelayValue;
    public float maxScaleDelayValue;
    public bool isPingPong;

    /// <summary>Whether the animator starts the scaling by itself.</summary>
    public enum ScaleNow
    {
        no,
        yes,
    }

    internal override MotionTiming Timing =>
        new(scaleTime, fixScaleDelay, fixScaleDelayValue, randomScaleDelay, minScaleDelayValue, maxScaleDelayValue);

    public override void OnFixChange() => randomScaleDelay = false;

    public override void OnRandomChange() => fixScaleDelay = false;
}
