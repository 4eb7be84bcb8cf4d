namespace Hairpin.Game;

/// <summary>Keeps a sky dome round the camera that carries this, so that it never comes nearer.</summary>
public sealed class CameraSky : Component
{
    public Transform? sky;
    public Vector3 offset;
    public bool staticHeight = true;
    public float height;

    protected override void OnCreate()
    {
        if (staticHeight && sky.Exists())
            height = sky.Position.Y;
    }

    protected override void OnAfterFrame()
    {
        Vector3 place = Transform.Position + offset;
        sky.IfExists()?.Position = staticHeight ? place with { Y = height } : place;
    }
}
