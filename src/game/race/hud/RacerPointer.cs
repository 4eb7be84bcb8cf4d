namespace Quarl;

/// <summary>A marker that hovers level above a racer, for the minimap's camera.</summary>
public sealed class RacerPointer : Component
{
    public Transform? target;
    public float height = 25f;
    public float wantedHeight;

    protected override void OnStart() => wantedHeight = (target?.Position.Y ?? 0f) + height;

    protected override void OnFrame()
    {
        if (target.Exists())
            Transform.SetPose(target.Position with { Y = wantedHeight }, target.Rotation with { X = 0f, Z = 0f });
    }
}
