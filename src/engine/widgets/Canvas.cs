namespace Hairpin.Engine;

/// <summary>
/// The root of a tree of widgets. It covers the display, over all cameras, and later objects of the tree lie on top.
/// </summary>
public sealed class Canvas : Component
{
    private static readonly List<Canvas> Running = [];

    /// <summary>The canvas is scaled so that at least this many units are in view; a wider or taller window shows more.</summary>
    public Vector2 DesignSize { get; set; } = new(Display.DefaultWidth, Display.DefaultHeight);

    /// <summary>Higher lies on top; of equals, the one enabled later.</summary>
    public int SortOrder { get; set; }

    public float PixelsPerUnit => MathF.Min(Display.Width / DesignSize.X, Display.Height / DesignSize.Y);

    internal Placement Placement
    {
        get
        {
            Vector2 size = Display.Size / PixelsPerUnit;
            Matrix3x2 toScreen = Matrix3x2.CreateScale(PixelsPerUnit) * Matrix3x2.CreateTranslation(Display.Size / 2f);
            return new Placement(new Rect(-size.X / 2f, -size.Y / 2f, size.X, size.Y), toScreen);
        }
    }

    protected override void OnEnable() => Running.Add(this);

    protected override void OnDisable() => Running.Remove(this);

    /// <summary>From the back to the front.</summary>
    internal static List<Canvas> InOrder()
    {
        // An insertion sort, since it keeps equals in order and costs nothing when all is sorted already.
        for (int i = 1; i < Running.Count; i++)
        {
            for (int j = i; j > 0 && Running[j - 1].SortOrder > Running[j].SortOrder; j--)
                (Running[j - 1], Running[j]) = (Running[j], Running[j - 1]);
        }
        return Running;
    }
}
