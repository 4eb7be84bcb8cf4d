namespace Hairpin.Engine;

/// <summary>A kind of lettering, taken from the system's fonts. Characters that it lacks come from another font.</summary>
/// <param name="Families">Family names, separated by commas; the first one that is installed is used.</param>
public sealed record Font(string Families) : IShared
{
    public const int RegularWeight = 400;
    public const int BoldWeight = 700;

    public static Font Default { get; } = new("Inter, Segoe UI, Helvetica Neue, Noto Sans, DejaVu Sans, Arial");
    public static Font Bold { get; } = Default with { Weight = BoldWeight };

    /// <summary>
    /// Lets go of the system's fonts and of all that shapes and outlines them, as the program ends. Text laid out afterwards
    /// loads them again; a layout made before must not be drawn afresh.
    /// </summary>
    public static void ReleaseAll()
    {
        Shaper.ReleaseIdle();
        FontFace.ReleaseAll();
    }

    /// <summary>100 (thin) to 900 (black).</summary>
    public int Weight { get; init; } = RegularWeight;

    public bool Italic { get; init; }

    /// <summary>All digits are equally wide, so that a running number stands still.</summary>
    public bool EvenDigits { get; init; }

    /// <summary>Extra room after each letter, in ems. Joined scripts ignore it.</summary>
    public float Tracking { get; init; }
}
