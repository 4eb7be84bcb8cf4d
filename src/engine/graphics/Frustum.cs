/*
 * Takes six inward-facing planes from a world-to-clip matrix, then rejects a box wholly behind any
 * one of them.
 */
using System.Runtime.CompilerServices;

namespace Hairpin.Engine;

/// <summary>The volume that a projection sees.</summary>
public readonly struct Frustum
{
    private readonly InlineArray6<Vector4> planes;

    public Frustum(in Matrix4x4 worldToClip)
    {
        Matrix4x4 columns = Matrix4x4.Transpose(worldToClip);
        // Inside means -w <= x <= w, so each axis gives w + x >= 0 and w - x >= 0.
        for (int axis = 0; axis < 3; axis++)
            (planes[2 * axis], planes[2 * axis + 1]) = (columns.W + columns[axis], columns.W - columns[axis]);
    }

    /// <summary>False only for a box that is certainly outside.</summary>
    public bool Touches(in Bounds box)
    {
        (Vector4 center, Vector4 extents) = (new Vector4(box.Center, 1f), new Vector4(box.Extents, 0f));
        foreach (Vector4 plane in planes)
        {
            // Tests the corner farthest along the normal; only the sign matters, so planes need no
            // normalising. Plane (1, 0, 0, 5), centre x -7, extent 1: -2 + 1 < 0, outside.
            if (Vector4.Dot(plane, center) + Vector4.Dot(Vector4.Abs(plane), extents) < 0f)
                return false;
        }
        return true;
    }
}
