namespace Hairpin.Game;

/// <summary>How one material's texture scrolls: by <see cref="shift"/> every <see cref="dt"/> seconds.</summary>
public sealed class TexShiftDesc
{
    public Material? material;
    public float dt = 1f;
    public Vector2 shift = Vector2.UnitX;

    /// <summary>Glides; otherwise it jumps by whole shifts, like the frames of a film.</summary>
    public bool smooth = true;

    internal static void Scroll(Material material, float time, float dt, Vector2 shift, bool smooth)
    {
        Vector2 moved = shift * (smooth ? time / dt : MathF.Floor(time / dt));
        material.Offset =
            new Vector2(material.Tiling.X > 0f ? Fraction(moved.X) : 0f, material.Tiling.Y > 0f ? Fraction(moved.Y) : 0f);
    }

    private static float Fraction(float value) => value - MathF.Floor(value);
}
