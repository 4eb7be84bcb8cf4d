namespace Hairpin.Engine;

/// <summary>The surface that is drawn on, in pixels, with the origin at the bottom left. The host keeps it up to date.</summary>
public static class Display
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;
    public const float DefaultDpi = 96f;

    public static int Width { get; private set; } = DefaultWidth;
    public static int Height { get; private set; } = DefaultHeight;
    public static float Dpi { get; private set; } = DefaultDpi;
    public static Vector2 Size => new(Width, Height);

    public static void Resize(int width, int height, float dpi = DefaultDpi) =>
        (Width, Height, Dpi) = (Math.Max(width, 1), Math.Max(height, 1), dpi);
}
