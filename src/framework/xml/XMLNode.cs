using Velm.Math;

namespace Velm.XML;

/// <summary>An element of a document. Its texts are raw: neither trimmed nor decoded.</summary>
internal sealed class XMLNode : IShared
{
    public string tagName = "NONE";
    public XMLNode? parentNode;
    public readonly List<XMLNode> children = [];
    public readonly Dictionary<string, string> attributes = [];

    /// <summary>What stands before the closing tag; empty for an element with children.</summary>
    public string innerText = "";

    /// <summary>The contents of the element's CDATA sections, joined.</summary>
    public string cdata = "";

    /// <summary>The first child with a tag name.</summary>
    public XMLNode? this[string childName] => children.Find(child => child.tagName == childName);

    public bool HasAttribute(string name) => attributes.ContainsKey(name);

    public string? GetAttributeAsString(string name, string? defaultValue = null) =>
        attributes.GetValueOrDefault(name) ?? defaultValue;

    public float GetAttributeAsFloat(string name, float defaultValue = float.NaN) => Read(name, NumberText.ToFloat, defaultValue);

    public int GetAttributeAsInt(string name, int defaultValue = 0) => Read(name, NumberText.ToInt, defaultValue);

    public bool GetAttributeAsBool(string name, bool defaultValue = false) =>
        Read(name, text => text.ToLowerInvariant() is "true" or "1", defaultValue);

    public VelmVector3 GetAttributeAsVector3(string name, VelmVector3 defaultValue = default) =>
        Read(name, VelmVector3.Parse, defaultValue);

    private T Read<T>(string name, Func<string, T> parse, T defaultValue) =>
        attributes.TryGetValue(name, out string? text) ? parse(text) : defaultValue;
}
