namespace Velm.UI;

/// <summary>A rectangle in units that are equally large on screens of every density.</summary>
internal struct DPRect(int x, int y, int width, int height)
{
    /// <summary>The density at which a unit is one pixel.</summary>
    public static float dpi = 160f;

    public int xMin = x, yMin = y, xMax = x + width, yMax = y + height;

    public int width
    {
        readonly get => xMax - xMin;
        set => xMax = xMin + value;
    }

    public int height
    {
        readonly get => yMax - yMin;
        set => yMax = yMin + value;
    }

    public static implicit operator Rect(DPRect rect)
    {
        float pixels = Display.Dpi / dpi;
        return Rect.FromEdges(rect.xMin * pixels, rect.yMin * pixels, rect.xMax * pixels, rect.yMax * pixels);
    }
}
