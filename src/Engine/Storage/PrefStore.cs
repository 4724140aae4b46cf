namespace Engine;

/// <summary>
/// Saved preferences: ints, floats and strings by key, one type per key. <see cref="Save"/> writes
/// them all at once to a JSON file, atomically, and never throws: a save that fails is logged and
/// the values stay in memory for the next one. A file the store cannot use at start is kept aside
/// and the game starts afresh. Without a file path the store lives in memory only.
/// </summary>
public sealed class PrefStore
{
    public const string FileName = "prefs.json";
    const string DamagedLabel = "damaged", MistypedLabel = "mistyped";

    readonly Dictionary<string, (PrefKind kind, object value)> values = new();
    readonly HashSet<string> mistypedKeys = new();
    readonly string? path;
    // The file in place that a save must not replace before it is kept aside: damaged, or holding a value read as another type.
    string? pendingAside;

    public bool IsDirty { get; private set; }

    /// <summary>Raised when a save fails after the last one reached the disk (once for a run of failures), so the player can be told.</summary>
    public event Action? SavesFailing;
    bool failing;

    public PrefStore(string? filePath = null)
    {
        path = filePath;
        if (path is not null) Load();
    }

    /// <summary>
    /// The store kept in <see cref="FileName"/> inside the data folder. A folder that cannot be made
    /// (a file in its place, a parent that cannot be written) starts the store afresh, with a log line;
    /// its saves fail and say so, and try again.
    /// </summary>
    public static PrefStore InFolder(string dataDir)
    {
        try { Directory.CreateDirectory(dataDir); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"The data folder {dataDir} cannot be made ({e.Message}); the game starts afresh and what it saves stays in memory");
        }
        return new PrefStore(Path.Combine(dataDir, FileName));
    }

    public int GetInt(string key, int fallback = 0) => Get(key, PrefKind.Int, fallback);
    public float GetFloat(string key, float fallback = 0f) => Get(key, PrefKind.Float, fallback);
    public string GetString(string key, string fallback = "") => Get(key, PrefKind.String, fallback);

    public void SetInt(string key, int value) => Set(key, PrefKind.Int, value);

    /// <summary>A value that is not a finite number is refused with a log line: the key keeps what it held.</summary>
    public void SetFloat(string key, float value)
    {
        if (float.IsFinite(value)) Set(key, PrefKind.Float, value);
        else Debug.LogWarning($"Preference {key} not set: {Numbers.FloatText(value)} is not a finite number; it keeps what it held");
    }

    public void SetString(string key, string value) => Set(key, PrefKind.String, value ?? "");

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

    /// <summary>
    /// A key stored as another type reads as the fallback. Its value is not lost: the file as it was
    /// is kept aside before the next save replaces it.
    /// </summary>
    T Get<T>(string key, PrefKind kind, T fallback)
    {
        if (!values.TryGetValue(key, out var stored)) return fallback;
        if (stored.kind == kind) return (T)stored.value;
        if (mistypedKeys.Add(key))
        {
            Debug.LogWarning($"Saved preference {key} holds a {PrefFile.Name(stored.kind)} where the game reads a {PrefFile.Name(kind)}; "
                + "the file as it was is kept aside before the next save");
            if (path is not null && File.Exists(path)) pendingAside ??= MistypedLabel;
        }
        return fallback;
    }

    void Set(string key, PrefKind kind, object value)
    {
        values[key] = (kind, value);
        IsDirty = true;
    }

    /// <summary>
    /// Writes every value: a temporary file of its own is written and flushed, renamed over the old
    /// one, and the folder synced, so a crash or a power cut leaves either the old file or the new one. Returns
    /// whether the values reached the disk; on failure the reason is logged and the store stays dirty.
    /// </summary>
    public bool Save()
    {
        if (path is null)
        {
            IsDirty = false;
            return true;
        }
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            if (pendingAside is { } label && (File.Exists(path) || Directory.Exists(path)))
            {
                var aside = label == DamagedLabel ? KeepAside.Move(path, label) : KeepAside.Copy(path, label);
                Debug.LogWarning($"Saved preferences in {path} kept as {aside}");
            }
            pendingAside = null;
            FileReplace.Write(path, PrefFile.Write(values), durable: true);
            IsDirty = false;
            failing = false;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"Saving preferences to {path} failed ({e.Message}); they stay in memory and the next save tries again");
            if (!failing) SavesFailing?.Invoke();
            failing = true;
            return false;
        }
    }

    void Load()
    {
        FileReplace.RemoveLeftovers(path!);
        if (!File.Exists(path) && !Directory.Exists(path)) return;
        try
        {
            if (Directory.Exists(path)) throw new PrefFileDamaged("a folder stands in its place");
            foreach (var (key, entry) in PrefFile.Read(File.ReadAllBytes(path!))) values[key] = entry;
        }
        catch (Exception e) when (e is PrefFileDamaged or IOException or UnauthorizedAccessException)
        {
            values.Clear();
            try
            {
                var aside = KeepAside.Move(path!, DamagedLabel);
                Debug.LogWarning($"Saved preferences in {path} are damaged ({e.Message}); kept them as {aside} and started afresh");
            }
            catch (Exception move) when (move is IOException or UnauthorizedAccessException)
            {
                // Saves try again, and none replaces the file before it is aside.
                pendingAside = DamagedLabel;
                Debug.LogWarning($"Saved preferences in {path} are damaged ({e.Message}) and could not be kept aside ({move.Message}); "
                    + "started afresh, and the file stays until a save can keep it aside");
            }
        }
    }
}
