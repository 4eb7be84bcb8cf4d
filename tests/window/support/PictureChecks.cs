namespace Hairpin.Tests.Window;

/// <summary>Questions about a picture of the window. Places are in pixels from the top left, as on a screenshot.</summary>
public static class PictureChecks
{
    public static Color At(this Texture picture, int x, int y) => picture.GetPixel(x, picture.Height - 1 - y);

    public static bool IsNear(this Color color, Color other, float tolerance = 0.15f) =>
        (color - other).ToVector4().Length() < tolerance;

    /// <summary>True when there is next to nothing on it but one colour.</summary>
    public static bool IsBlank(this Texture picture)
    {
        Color commonest = Samples(picture).CountBy(color => color).MaxBy(count => count.Value).Key;
        return Samples(picture).Average(color => color.IsNear(commonest) ? 0 : 1) < 0.002;
    }

    /// <summary>The share, 0..1, of a picture that is clearly darker than another of the same size.</summary>
    public static double ShareDarkerThan(this Texture picture, Texture other) =>
        Samples(picture).Zip(Samples(other)).Average(pair => pair.First.G < pair.Second.G - 0.05f ? 1 : 0);

    private static IEnumerable<Color> Samples(Texture picture) =>
        from y in Enumerable.Range(0, picture.Height / 3)
        from x in Enumerable.Range(0, picture.Width / 3)
        select picture.GetPixel(3 * x, 3 * y);
}
