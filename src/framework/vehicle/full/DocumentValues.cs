/*
 * Extension methods that read checked numbers and vectors out of XML elements for VehicleDocument.
 * The readers that take a tag find the child through Element, and numeric reading ends in Numbers,
 * which parses the text and tests it. Failures are built by Fault, so the caller gets a
 * FormatException that begins with the element's path.
 */
using Velm.Math;
using Velm.XML;

namespace Hairpin.Game;

/// <summary>Reads the values of a vehicle definition. Whatever is missing or unusable throws a fault that names its element.</summary>
internal static class DocumentValues
{
    public static XMLNode Element(this XMLNode parent, string tag) => parent[tag] ?? throw parent.Fault($"has no {tag}");

    public static IEnumerable<XMLNode> Items(this XMLNode parent, string tag) => parent.children.Where(child => child.tagName == tag);

    public static float Number(this XMLNode parent, string tag) => parent.Element(tag).Number();

    /// <summary>
    /// The fallback covers only a missing element; one that is present but malformed still throws.
    /// </summary>
    public static float Number(this XMLNode parent, string tag, float absent) => parent[tag]?.Number() ?? absent;

    /// <summary>
    /// Numbers refuses an empty element, and the list pattern refuses a second value.
    /// </summary>
    public static float Number(this XMLNode element) =>
        element.Numbers(1) is [float number] ? number : throw element.Fault("must be one number");

    public static float Positive(this XMLNode parent, string tag) =>
        parent.Number(tag) is > 0f and var number ? number : throw parent.Element(tag).Fault("must be above 0");

    public static float AtLeast(this XMLNode parent, string tag, float least) =>
        parent.Number(tag) is var number && number >= least ? number : throw parent.Element(tag).Fault($"must be at least {least}");

    public static VelmVector3 Vector(this XMLNode parent, string tag)
    {
        float[] numbers = parent.Element(tag).Numbers(3);
        return new VelmVector3(numbers[0], numbers[1], numbers[2]);
    }

    /// <summary>
    /// The count is a minimum: surplus numbers are returned too, and Vector, for one, ignores a
    /// fourth.
    /// </summary>
    public static float[] Numbers(this XMLNode element, int leastCount)
    {
        float[] numbers;
        try
        {
            numbers = XMLUtils.ParseFloatArray(element) ?? [];
        }
        catch (FormatException)
        {
            throw element.Fault("holds something that is not a number");
        }

        if (!numbers.All(float.IsFinite))
            throw element.Fault("holds a number that is not finite");
        return numbers.Length >= leastCount ? numbers : throw element.Fault($"has {numbers.Length} of {leastCount} numbers");
    }

    public static FormatException Fault(this XMLNode element, string problem) => new($"{PathOf(element)} {problem}");

    /// <summary>
    /// Climbs until a parent has no parent itself, so the document node stays out of paths such as
    /// Vehicle/Chassis/Mass.
    /// </summary>
    private static string PathOf(XMLNode element) =>
        element.parentNode is { parentNode: not null } parent ? $"{PathOf(parent)}/{element.tagName}" : element.tagName;
}
