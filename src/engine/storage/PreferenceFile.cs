using System.Buffers;
using System.Text.Json;

namespace Hairpin.Engine;

/// <summary>The stored form of the preferences: a JSON object with one section for each type of value.</summary>
internal static class PreferenceFile
{
    private const string Integers = "integers", Floats = "floats", Texts = "texts";

    public static ReadOnlySpan<byte> Format(Dictionary<string, object> values)
    {
        var bytes = new ArrayBufferWriter<byte>();
        using (var json = new Utf8JsonWriter(bytes, new JsonWriterOptions { Indented = true, NewLine = "\n" }))
        {
            json.WriteStartObject();
            WriteSection<int>(json, Integers, values, json.WriteNumberValue);
            WriteSection<float>(json, Floats, values, value => WriteFloat(json, value));
            WriteSection<string>(json, Texts, values, json.WriteStringValue);
            json.WriteEndObject();
        }
        return bytes.WrittenSpan;
    }

    /// <summary>Null for a text that is not of this form.</summary>
    public static Dictionary<string, object>? Parse(string text)
    {
        try
        {
            using JsonDocument document = JsonDocument.Parse(text);
            Dictionary<string, object> values = [];
            foreach (JsonProperty section in document.RootElement.EnumerateObject())
            {
                foreach (JsonProperty entry in section.Value.EnumerateObject())
                    values[entry.Name] = ReadValue(section.Name, entry.Value);
            }
            return values;
        }
        catch (Exception fault) when (fault is JsonException or InvalidOperationException or FormatException)
        {
            return null;
        }
    }

    /// <summary>Every entry of a damaged file whose own line still makes sense, in the section that was last opened above it.</summary>
    public static Dictionary<string, object> Salvage(string text)
    {
        Dictionary<string, object> values = [];
        string section = Integers;
        foreach (string line in text.Split('\n').Select(line => line.Trim().TrimEnd(',')))
        {
            section = Array.Find([Integers, Floats, Texts], name => line.StartsWith($"\"{name}\"", StringComparison.Ordinal)) ?? section;
            foreach ((string key, object value) in Parse($$"""{ "{{section}}": { {{line}} } }""") ?? [])
                values[key] = value;
        }
        return values;
    }

    private static object ReadValue(string section, JsonElement value) => (section, value.ValueKind) switch
    {
        (Integers, _) => ReadWhole(value),
        (Floats, JsonValueKind.String) => float.Parse(value.ToString()),
        (Floats, _) => value.GetSingle(),
        (Texts, JsonValueKind.String) => value.ToString(),
        _ => throw new FormatException(),
    };

    /// <summary>
    /// A whole number in any notation, such as 987654.0 or 9.87654e5, to the precision of a double and clamped to the range of an
    /// int, since other programs that rewrite the file may write it so. A number with a fraction is no whole number.
    /// </summary>
    private static int ReadWhole(JsonElement value)
    {
        if (value.TryGetInt32(out int whole))
            return whole;

        // Beyond the range of a double a number reads as infinite, and is whole, since none so large has a fraction.
        double number = value.GetDouble();
        if (!double.IsInteger(number) && !double.IsInfinity(number))
            throw new FormatException();
        return (int)Math.Clamp(number, int.MinValue, int.MaxValue);
    }

    /// <summary>JSON has no numbers for infinity and NaN.</summary>
    private static void WriteFloat(Utf8JsonWriter json, float value)
    {
        if (float.IsFinite(value))
            json.WriteNumberValue(value);
        else
            json.WriteStringValue(value.ToString());
    }

    private static void WriteSection<T>(Utf8JsonWriter json, string name, Dictionary<string, object> values, Action<T> writeValue)
    {
        json.WriteStartObject(name);
        foreach ((string key, object value) in values.Where(entry => entry.Value is T).OrderBy(entry => entry.Key, StringComparer.Ordinal))
        {
            json.WritePropertyName(key);
            writeValue((T)value);
        }
        json.WriteEndObject();
    }
}
