namespace EndlessMode;

/// <summary>The test that keeps a traffic car from being placed inside another.</summary>
public static class QV_BoundsExtension
{
    /// <summary>Whether a box holds that point of another which is nearest to the transform.</summary>
    public static bool ContainBounds(this Transform transform, Bounds box, Bounds other) =>
        box.Contains(other.ClosestPoint(transform.Position));
}
