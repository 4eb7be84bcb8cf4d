namespace Hairpin.Game;

/// <summary>Spins its object about one local axis, and leaves the other two angles as they started.</summary>
public sealed class ObjectRotator : Component
{
    public Axis RotateAxis;

    /// <summary>Degrees a second.</summary>
    public float RotarSpeed;

    public float rotateDegree;

    private Vector3 OriginalRotate;

    /// <summary>In the order of a vector's parts.</summary>
    public enum Axis
    {
        X,
        Y,
        Z,
    }

    protected override void OnStart() => OriginalRotate = Transform.LocalEulerAngles;

    protected override void OnFrame()
    {
        rotateDegree = (rotateDegree + RotarSpeed * Clock.DeltaTime) % 360f;
        Transform.LocalEulerAngles = OriginalRotate.WithElement((int)RotateAxis, rotateDegree);
    }
}
