using System.Text.Json;
using System.Text.Json.Nodes;

namespace Engine;

/// <summary>What a preference holds: one of three kinds, as the file names it.</summary>
enum PrefKind { Int, Float, String }

/// <summary>
/// The preferences file's format: a JSON object with one entry per key, each an object with
/// "type" ("int", "float" or "string") and "value". Reading is strict, because a file the store
/// half-understands would be saved back with the rest missing: anything else is damage.
/// </summary>
static class PrefFile
{
    static readonly byte[] ByteOrderMark = [0xEF, 0xBB, 0xBF];
    static readonly JsonDocumentOptions Strict = new() { AllowDuplicateProperties = false };
    static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    /// <summary>The values the file holds; <see cref="PrefFileDamaged"/> says what makes it unusable.</summary>
    public static Dictionary<string, (PrefKind kind, object value)> Read(ReadOnlyMemory<byte> bytes)
    {
        // Editors that write a byte-order mark write nothing else differently.
        if (bytes.Span.StartsWith(ByteOrderMark)) bytes = bytes[ByteOrderMark.Length..];
        JsonDocument document;
        try { document = JsonDocument.Parse(bytes, Strict); }
        catch (JsonException e) { throw new PrefFileDamaged(e.Message); }
        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object) throw new PrefFileDamaged("the file does not hold an object");
            var values = new Dictionary<string, (PrefKind, object)>();
            foreach (var entry in root.EnumerateObject()) values[entry.Name] = Entry(entry.Name, entry.Value);
            return values;
        }
    }

    static (PrefKind, object) Entry(string key, JsonElement entry)
    {
        if (entry.ValueKind != JsonValueKind.Object
            || !entry.TryGetProperty("type", out var type) || type.ValueKind != JsonValueKind.String
            || !entry.TryGetProperty("value", out var value))
            throw new PrefFileDamaged($"entry {key} is not an object with a type and a value");
        return type.GetString() switch
        {
            "int" when value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out int i) => (PrefKind.Int, i),
            "float" when value.ValueKind == JsonValueKind.Number && value.TryGetSingle(out float f) && float.IsFinite(f) => (PrefKind.Float, f),
            "string" when value.ValueKind == JsonValueKind.String => (PrefKind.String, value.GetString()!),
            "int" or "float" or "string" => throw new PrefFileDamaged($"entry {key} holds no {type.GetString()} a preference can keep: {value.GetRawText()}"),
            _ => throw new PrefFileDamaged($"entry {key} has unknown type {type.GetRawText()}"),
        };
    }

    /// <summary>The file's bytes for these values, in key order. Every float in the store is finite, so this never fails.</summary>
    public static byte[] Write(IEnumerable<KeyValuePair<string, (PrefKind kind, object value)>> values)
    {
        var root = new JsonObject();
        foreach (var (key, (kind, value)) in values.OrderBy(kv => kv.Key, StringComparer.Ordinal))
            root[key] = new JsonObject
            {
                ["type"] = Name(kind),
                ["value"] = kind switch
                {
                    PrefKind.Int => JsonValue.Create((int)value),
                    PrefKind.Float => JsonValue.Create((float)value),
                    _ => JsonValue.Create((string)value),
                },
            };
        return JsonSerializer.SerializeToUtf8Bytes(root, Indented);
    }

    public static string Name(PrefKind kind) => kind.ToString().ToLowerInvariant();
}

/// <summary>A preferences file the store cannot use, and why.</summary>
sealed class PrefFileDamaged(string reason) : Exception(reason);
