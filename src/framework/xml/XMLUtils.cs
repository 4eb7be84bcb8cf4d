/*
 * Turns an XML element's inner text into numbers, after each public method has asked IsPresent,
 * which asserts that the element exists and, where the assertion lets the call go on, leads to a
 * fallback of 0, NaN, the zero vector or null.
 */
using System.Diagnostics.CodeAnalysis;
using Velm.Core;
using Velm.Math;

namespace Velm.XML;

/// <summary>
/// Reads an element's text as numbers. A missing element fails an assertion; bad text is a <see cref="FormatException"/>.
/// </summary>
internal static class XMLUtils
{
    public static int ParseInt(XMLNode? element) => IsPresent(element) ? NumberText.ToInt(element.innerText) : 0;

    public static float ParseFloat(XMLNode? element) => IsPresent(element) ? NumberText.ToFloat(element.innerText) : float.NaN;

    public static VelmVector3 ParseVector3(XMLNode? element)
    {
        if (!IsPresent(element))
            return VelmVector3.zero;

        // Counted before parsing, so that text with one or two pieces ends in an exception that
        // names the element's tag; more than three pass this check.
        bool isComplete = NumberText.Pieces(element.innerText).Length >= 3;
        Asserts.Assert(isComplete);
        return isComplete
            ? VelmVector3.Parse(element.innerText)
            : throw new FormatException($"{element.tagName} needs three numbers, not \"{element.innerText}\".");
    }

    public static float[]? ParseFloatArray(XMLNode? element) =>
        IsPresent(element) ? Array.ConvertAll(NumberText.Pieces(element.innerText), NumberText.ToFloat) : null;

    private static bool IsPresent([NotNullWhen(true)] XMLNode? element)
    {
        Asserts.Assert(element is not null);
        return element is not null;
    }
}
