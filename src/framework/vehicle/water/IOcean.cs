namespace Velm.Racing;

/// <summary>A surface of water.</summary>
internal interface IOcean
{
    /// <summary><paramref name="x"/> and <paramref name="y"/> are the world's x and z.</summary>
    float GetWaterHeightAtLocation(float x, float y);
}
