namespace Hairpin.Game;

/// <summary>Spins the wheel of a display vehicle in place, at a steady rate.</summary>
internal sealed class WheelManager : Component
{
    public Transform? _TargetWheel;
    public Axis RotateAxis;

    /// <summary>Degrees a second.</summary>
    public float RotarSpeed;

    private float rotateDegree;
    private Vector3 OriginalRotate;
    private Vector3? OriginalPosition;

    /// <summary>Which of the wheel's local angles turns.</summary>
    public enum Axis
    {
        X,
        Y,
        Z,
    }

    protected override void OnEnable() => OriginalPosition ??= _TargetWheel.IfExists()?.LocalPosition;

    protected override void OnStart() => OriginalRotate = _TargetWheel.IfExists()?.LocalEulerAngles ?? default;

    protected override void OnFrame()
    {
        if (!_TargetWheel.Exists())
            return;

        rotateDegree = (rotateDegree + RotarSpeed * Clock.DeltaTime) % 360f;
        Vector3 angles = OriginalRotate;
        angles[(int)RotateAxis] = rotateDegree;
        _TargetWheel.SetLocalPose(OriginalPosition ?? _TargetWheel.LocalPosition, Rotations.Euler(angles));
    }
}
