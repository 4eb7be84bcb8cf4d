using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Hairpin.Content;

/// <summary>Reads the designers' tables under <c>data/</c>, which are built into the program, and checks them as they load.</summary>
public static class DataFiles
{
    private static readonly JsonSerializerOptions Strict = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
        Converters = { new JsonStringEnumConverter(allowIntegerValues: false), new ColorConverter() },
    };

    public static string Text(string file)
    {
        // Resource names carry the path separator of the machine that built them.
        Assembly assembly = typeof(DataFiles).Assembly;
        string? resource = assembly.GetManifestResourceNames().FirstOrDefault(name => name.Replace('\\', '/') == $"data/{file}");
        using var reader = new StreamReader(assembly.GetManifestResourceStream(resource ?? file)
            ?? throw new InvalidDataException($"data/{file}: there is no such file."));
        return reader.ReadToEnd();
    }

    /// <summary>
    /// Reads a JSON table into records, once. Unknown, missing and mistyped fields are errors; colours are "#RRGGBB".
    /// </summary>
    public static T Table<T>(string file, Action<T, DataCheck>? check = null) where T : class =>
        Recipes.Cached(file, () => Parse(file, Text(file), check));

    /// <exception cref="InvalidDataException">With the file and the field of the first mistake.</exception>
    public static T Parse<T>(string file, string json, Action<T, DataCheck>? check = null) where T : class
    {
        try
        {
            T table = JsonSerializer.Deserialize<T>(json, Strict) ?? throw new JsonException("The table is null.");
            check?.Invoke(table, new DataCheck(file));
            return table;
        }
        catch (JsonException mistake)
        {
            throw new InvalidDataException($"data/{file}, {mistake.Path ?? "$"}: {mistake.Message}", mistake);
        }
    }

    private sealed class ColorConverter : JsonConverter<Color>
    {
        public override Color Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            Color.TryParse(reader.GetString(), out Color color) ? color : throw new JsonException("A colour is written \"#RRGGBB\".");

        public override void Write(Utf8JsonWriter writer, Color value, JsonSerializerOptions options) =>
            throw new NotSupportedException("Tables are only read.");
    }
}

/// <summary>States the rules that a table's values must keep.</summary>
public readonly struct DataCheck(string file)
{
    public void That(bool holds, string field, string rule)
    {
        if (!holds)
            throw new InvalidDataException($"data/{file}, {field}: {rule}");
    }
}
