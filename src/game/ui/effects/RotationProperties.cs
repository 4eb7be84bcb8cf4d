namespace Hairpin.Game;

/// <summary>The settings of an <see cref="MRS_Manager"/>'s rotation. Times are in seconds.</summary>
public sealed class RotationProperties : MotionProperties
{
    public RotateNow rotateNow;
    public RotationType rotationType;
    public Vector3 rotationAngle;
    public float rotationTime;
    public bool fixRotationDelay;
    public float fixRotationDelayValue;
    public bool randomRotationDelay;
    public float minRotationDelayValue;
    public float maxRotationDelayValue;
    public bool isStyleChanged;
    public bool isFixOrRandomRotation;
    public bool isLoop;

    /// <summary>Whether the animator starts the rotation by itself.</summary>
    public enum RotateNow
    {
        no,
        yes,
    }

    /// <summary>What <see cref="rotationAngle"/> means.</summary>
    public enum RotationType
    {
        /// <summary>The angles to turn to, in degrees.</summary>
        angle,

        /// <summary>The axis of one full turn.</summary>
        rotations,
    }

    internal override MotionTiming Timing =>
        new(rotationTime, fixRotationDelay, fixRotationDelayValue, randomRotationDelay, minRotationDelayValue, maxRotationDelayValue);

    public override void OnFixChange() => randomRotationDelay = false;

    public override void OnRandomChange() => fixRotationDelay = false;
}
