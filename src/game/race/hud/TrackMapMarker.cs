namespace Hairpin.Game;

/// <summary>A picture of a track from above, and the box of the world that it covers.</summary>
public sealed class TrackMap : Component
{
    public Bounds bounds;
    public Texture? image;
    public int imageWidth;
    public int imageHeight;
}

/// <summary>Tells its own object, by the message "OnMapPosChanged", which pixel of a track map it is on.</summary>
public sealed class TrackMapMarker : Component
{
    public TrackMap? map;
    public int prevX = -1;
    public int prevY = -1;

    protected override void OnAfterFrame() => InitMapPosition();

    public void InitMapPosition()
    {
        if (!map.Exists() || map.bounds.Size.X <= float.Epsilon || map.bounds.Size.Z <= float.Epsilon)
            return;

        float aspect = (float)map.imageHeight / map.imageWidth;
        float span = MathF.Max(aspect * map.bounds.Size.X, map.bounds.Size.Z);
        Vector3 offset = Transform.Position - map.bounds.Center;
        int x = Maths.RoundToInt(Maths.Clamp01(aspect * offset.X / span + 0.5f) * map.imageWidth);
        int y = Maths.RoundToInt((1f - Maths.Clamp01(offset.Z / span + 0.5f)) * map.imageHeight);
        if (x == prevX && y == prevY)
            return;

        (prevX, prevY) = (x, y);
        Send("OnMapPosChanged", new Velm.Core.Tuple<int, int>(x, y));
    }
}
