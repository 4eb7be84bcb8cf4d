namespace Hairpin.Game;

/// <summary>Has a display wheel follow another's height and rotation, while it keeps its own place along the car.</summary>
internal sealed class WheelRotation : Component
{
    public Transform? _targetWheel;

    private Vector3 localPos;

    protected override void OnCreate() => localPos = Transform.LocalPosition;

    protected override void OnFrame()
    {
        if (!_targetWheel.Exists())
            return;

        Transform.SetPose(Transform.Position with { Y = _targetWheel.Position.Y }, _targetWheel.Rotation);
        Transform.LocalPosition = localPos with { Y = Transform.LocalPosition.Y };
    }
}
