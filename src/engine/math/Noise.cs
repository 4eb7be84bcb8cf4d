/*
 * Hashes the corners of the unit cell around a point into repeatable slopes, then blends their
 * four contributions; no state is kept.
 */
namespace Hairpin.Engine;

/// <summary>Smooth, repeatable noise.</summary>
public static class Noise
{
    /// <summary>Gradient noise in 0..1, with features about one unit across.</summary>
    public static float Gradient(float x, float y)
    {
        int cellX = Maths.FloorToInt(x), cellY = Maths.FloorToInt(y);
        float dx = x - cellX, dy = y - cellY;
        float low = float.Lerp(Slope(cellX, cellY, dx, dy), Slope(cellX + 1, cellY, dx - 1f, dy), Fade(dx));
        float high = float.Lerp(Slope(cellX, cellY + 1, dx, dy - 1f), Slope(cellX + 1, cellY + 1, dx - 1f, dy - 1f), Fade(dx));
        // Whole coordinates give 0.5, as every slope is zero at its own corner; a blend of 1 would
        // reach 1.1 unclamped.
        return Maths.Clamp01(0.5f + 0.6f * float.Lerp(low, high, Fade(dy)));
    }

    /// <summary>
    /// Level at 0 and 1, so neighbouring cells join without a crease.
    /// </summary>
    private static float Fade(float t) => t * t * t * (t * (t * 6f - 15f) + 10f);

    private static float Slope(int cellX, int cellY, float dx, float dy)
    {
        uint hash = (uint)cellX * 0x9E3779B1u ^ (uint)cellY * 0x85EBCA77u;
        hash = (hash ^ hash >> 15) * 0x2C1B3C6Du;
        hash = (hash ^ hash >> 13) * 0x297A2D39u;
        // Two hash bytes become the slope's components: 0 gives -1, 255 gives 1.
        return dx * ((hash >> 24) / 127.5f - 1f) + dy * ((hash >> 16 & 0xFF) / 127.5f - 1f);
    }
}
