using System.Text.Json;
using System.Text.Json.Nodes;

namespace Hairpin.Game;

/// <summary>The save record as text. The digest is taken over this very text, so its layout must never change.</summary>
internal static class SaveFormat
{
    private static readonly JsonSerializerOptions Layout = new()
    {
        IncludeFields = true,
        WriteIndented = true,
        IndentSize = 2,
        NewLine = "\n",
    };

    public static string Write(SaveData record) => JsonSerializer.Serialize(record, Layout);

    /// <summary>A copy of a record with the text's members laid over it; null when the text is no save record.</summary>
    public static SaveData? ReadOver(SaveData record, string text)
    {
        try
        {
            if (JsonNode.Parse(text) is not JsonObject stored || HoldsNull(stored)
                || JsonSerializer.SerializeToNode(record, Layout) is not JsonObject merged)
            {
                return null;
            }

            Overlay(merged, stored);
            return merged.Deserialize<SaveData>(Layout);
        }
        catch (Exception fault) when (fault is JsonException or ArgumentException or InvalidOperationException)
        {
            // Bad syntax or a wrong type, a member given twice, and a broken escape, in that order.
            return null;
        }
    }

    private static void Overlay(JsonObject target, JsonObject source)
    {
        foreach ((string name, JsonNode? value) in source)
        {
            if (value is JsonObject inner && target[name] is JsonObject kept)
                Overlay(kept, inner);
            else
                target[name] = value?.DeepClone();
        }
    }

    private static bool HoldsNull(JsonNode? node) => node switch
    {
        JsonObject members => members.Any(member => HoldsNull(member.Value)),
        JsonArray items => items.Any(HoldsNull),
        _ => node is null,
    };
}
