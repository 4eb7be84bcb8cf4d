namespace EndlessMode;

/// <summary>The side on which something was struck.</summary>
public enum CollisionDirection
{
    NONE,
    LEFT,
    RIGHT,
    FRONT,
    BACK,
    TOP,
    BOTTOM,
}

/// <summary>Tells which side of a car was struck.</summary>
public static class Helper
{
    /// <summary>The normal points out of the struck side. Any forward part at all outweighs the sideways one.</summary>
    public static CollisionDirection FindCollisionDirection(Vector3 normal) => normal switch
    {
        { Z: > 0f } => CollisionDirection.FRONT,
        { Z: < 0f } => CollisionDirection.BACK,
        { X: > 0f } => CollisionDirection.RIGHT,
        { X: < 0f } => CollisionDirection.LEFT,
        _ => CollisionDirection.NONE,
    };

    /// <summary>The face, in its own axes, that a ray from the second object meets on its way to the first.</summary>
    public static CollisionDirection FindCollisionDirection(SceneObject first, SceneObject second)
    {
        Vector3 origin = second.Transform.Position;
        if (!Physics.Raycast(origin, first.Transform.Position - origin, out RayHit hit))
            return CollisionDirection.NONE;

        Vector3 face = Vector3.Round(hit.Collider.Transform.DirectionToLocal(hit.Normal));
        return face.Y > 0f ? CollisionDirection.TOP : face.Y < 0f ? CollisionDirection.BOTTOM : FindCollisionDirection(face);
    }

    /// <summary>From the first point to the second in the x/y plane, 0..360.</summary>
    public static float FindAngleInDgrees(Vector3 second, Vector3 first) => Hairpin.Game.Helper.FindAngleInDgrees(second, first);

    /// <summary>The toss that decides which way a car is thrown; it comes up 51 times in 100.</summary>
    internal static bool Toss() => Chance.Whole(0, 100) <= 50;
}
