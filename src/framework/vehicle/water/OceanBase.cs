using Velm.Racing;

namespace Hairpin.Game;

/// <summary>Flat water at height 0, and the base of any with waves. Floating bodies find it on the object named "Ocean".</summary>
internal class OceanBase : Component, IOcean
{
    public const string ObjectName = "Ocean";

    public virtual float GetWaterHeightAtLocation(float x, float y) => 0f;
}
