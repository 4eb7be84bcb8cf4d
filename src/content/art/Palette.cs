/*
 * Holds the shared colours, each built once from a red, green and blue hex number. The shapes take
 * them by name and get further tones with Shaded or LerpTo, so a change to one value here also
 * moves the tones derived from it.
 */
namespace Hairpin.Content;

/// <summary>The few colours that everything in the world is made of; <see cref="Color.Shaded"/> gives their tones.</summary>
public static class Palette
{
    /// <summary>
    /// These neutrals climb from dark to light, each higher than the last in red, green and blue
    /// alike. White stops at F4F4F0, so it is not the same as Color.White, which the barriers and
    /// towers use as the tint over pictures.
    /// </summary>
    public static readonly Color Ink = Color.Hex(0x14161C);
    public static readonly Color Rubber = Color.Hex(0x24262B);
    public static readonly Color Charcoal = Color.Hex(0x353942);
    public static readonly Color Asphalt = Color.Hex(0x4B4F59);
    public static readonly Color Steel = Color.Hex(0x858D9A);
    public static readonly Color Concrete = Color.Hex(0xB4B2AB);
    public static readonly Color Silver = Color.Hex(0xCDD3DB);
    public static readonly Color White = Color.Hex(0xF4F4F0);

    public static readonly Color Red = Color.Hex(0xE0312B);
    public static readonly Color Orange = Color.Hex(0xFF7A1A);
    public static readonly Color Yellow = Color.Hex(0xFFC629);
    public static readonly Color Gold = Color.Hex(0xD9A441);
    public static readonly Color Lime = Color.Hex(0x8FD629);
    public static readonly Color Green = Color.Hex(0x1FA35C);
    public static readonly Color Teal = Color.Hex(0x14B8B0);
    public static readonly Color Sky = Color.Hex(0x5DB7F5);
    public static readonly Color Blue = Color.Hex(0x1F66E0);
    public static readonly Color Navy = Color.Hex(0x1B2A55);
    public static readonly Color Purple = Color.Hex(0x8548D9);
    public static readonly Color Pink = Color.Hex(0xF0529C);

    public static readonly Color Grass = Color.Hex(0x6DAA45);
    public static readonly Color Leaf = Color.Hex(0x4A9140);
    public static readonly Color Pine = Color.Hex(0x2A6648);
    public static readonly Color Sand = Color.Hex(0xDDC48E);
    public static readonly Color Earth = Color.Hex(0x96704A);
    public static readonly Color Bark = Color.Hex(0x634631);
    public static readonly Color Rock = Color.Hex(0x8A8580);
    public static readonly Color Brick = Color.Hex(0xB55B41);
    public static readonly Color Snow = Color.Hex(0xEEF4FA);
    public static readonly Color Water = Color.Hex(0x2E8FC2);

    /// <summary>
    /// Window is close to Navy but has less blue, 3D against 55. TailLight has a stronger red than
    /// Red, FF against E0.
    /// </summary>
    public static readonly Color Window = Color.Hex(0x1C2B3D);
    public static readonly Color Lamplight = Color.Hex(0xFFF2CF);
    public static readonly Color TailLight = Color.Hex(0xFF2A1F);
}
