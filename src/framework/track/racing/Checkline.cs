using Velm.Level;
using Velm.Math;

namespace Hairpin.Game;

/// <summary>A line across the road, beside a level object and below a <see cref="ChecklinesManager"/>.</summary>
internal sealed class Checkline : Component
{
    /// <summary>Metres. Also the side of the cube within which a crossing is noticed.</summary>
    public float width = 1f;

    /// <summary>The level layers of the objects that are watched.</summary>
    public int layersMask = LevelCell.AnyLayer;

    /// <summary>The local direction of a forward crossing.</summary>
    public Vector3 perpendicularAxis = Vector3.Forward;

    public Vector3 upAxis = Vector3.Up;

    public Vector3 parallelAxis => Vector3.Cross(upAxis, perpendicularAxis);

    public void OnInit() => Get<LevelObject>()?.Bounds = new VelmBounds(Transform.Position, VelmVector3.one * width);
}
