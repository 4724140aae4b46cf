using System.Text.Json;
using System.Text.Json.Nodes;

namespace Engine;

/// <summary>
/// Saved preferences: ints, floats and strings by key, one type per key. <see cref="Save"/>
/// writes them all at once to a JSON file, atomically; a damaged file is moved aside, never
/// overwritten. Without a file path the store lives in memory only.
/// </summary>
public sealed class PrefStore
{
    public const string FileName = "prefs.json";

    enum Kind { Int, Float, String }

    readonly Dictionary<string, (Kind kind, object value)> values = new();
    readonly string? path;

    public bool IsDirty { get; private set; }

    public PrefStore(string? filePath = null)
    {
        path = filePath;
        if (path is not null) Load();
    }

    /// <summary>The store kept in <see cref="FileName"/> inside the data folder.</summary>
    public static PrefStore InFolder(string dataDir)
    {
        Directory.CreateDirectory(dataDir);
        return new PrefStore(Path.Combine(dataDir, FileName));
    }

    public int GetInt(string key, int fallback = 0) =>
        values.TryGetValue(key, out var v) && v.kind == Kind.Int ? (int)v.value : fallback;

    public float GetFloat(string key, float fallback = 0f) =>
        values.TryGetValue(key, out var v) && v.kind == Kind.Float ? (float)v.value : fallback;

    public string GetString(string key, string fallback = "") =>
        values.TryGetValue(key, out var v) && v.kind == Kind.String ? (string)v.value : fallback;

    public void SetInt(string key, int value) => Set(key, Kind.Int, value);
    public void SetFloat(string key, float value) => Set(key, Kind.Float, value);
    public void SetString(string key, string value) => Set(key, Kind.String, value ?? "");

    public bool HasKey(string key) => values.ContainsKey(key);

    public void DeleteKey(string key)
    {
        if (values.Remove(key)) IsDirty = true;
    }

    public void DeleteAll()
    {
        if (values.Count > 0) IsDirty = true;
        values.Clear();
    }

    /// <summary>Every key with its value as stored, in key order.</summary>
    public IReadOnlyList<KeyValuePair<string, object>> Entries() =>
        values.OrderBy(kv => kv.Key, StringComparer.Ordinal).Select(kv => new KeyValuePair<string, object>(kv.Key, kv.Value.value)).ToList();

    void Set(string key, Kind kind, object value)
    {
        values[key] = (kind, value);
        IsDirty = true;
    }

    /// <summary>Writes every value: a temporary file is written and flushed, then renamed over the old one.</summary>
    public void Save()
    {
        if (path is null) { IsDirty = false; return; }
        var root = new JsonObject();
        foreach (var (key, (kind, value)) in values.OrderBy(kv => kv.Key, StringComparer.Ordinal))
            root[key] = new JsonObject
            {
                ["type"] = kind.ToString().ToLowerInvariant(),
                ["value"] = kind switch
                {
                    Kind.Int => JsonValue.Create((int)value),
                    Kind.Float => JsonValue.Create((float)value),
                    _ => JsonValue.Create((string)value),
                },
            };
        var bytes = JsonSerializer.SerializeToUtf8Bytes(root, new JsonSerializerOptions { WriteIndented = true });
        var temp = path + ".tmp";
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }
        File.Move(temp, path, overwrite: true);
        IsDirty = false;
    }

    void Load()
    {
        if (!File.Exists(path)) return;
        try
        {
            var root = JsonNode.Parse(File.ReadAllBytes(path!)) as JsonObject
                ?? throw new JsonException("the file does not hold an object");
            foreach (var (key, node) in root)
            {
                var entry = node as JsonObject ?? throw new JsonException($"entry {key} is not an object");
                var type = (string?)entry["type"];
                var value = entry["value"] ?? throw new JsonException($"entry {key} has no value");
                values[key] = type switch
                {
                    "int" => (Kind.Int, value.GetValue<int>()),
                    "float" => (Kind.Float, value.GetValue<float>()),
                    "string" => (Kind.String, value.GetValue<string>()),
                    _ => throw new JsonException($"entry {key} has unknown type {type}"),
                };
            }
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException or IOException)
        {
            values.Clear();
            var aside = $"{path}.damaged-{DateTime.UtcNow:yyyyMMddHHmmss}";
            File.Move(path!, aside, overwrite: true);
            Debug.Log($"Saved preferences in {path} are damaged ({e.Message}); kept them as {aside} and started afresh");
        }
    }
}
