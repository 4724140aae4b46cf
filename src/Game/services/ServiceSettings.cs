using System.Text.Json;
using Engine;

namespace Game;

/// <summary>
/// The addresses the game talks to: the daily reward's time server (a host, with a port if need be),
/// the page the connectivity probe fetches and the game's store page. A settings file may name any
/// of them; what it leaves out, or names wrongly, keeps its default.
/// </summary>
public sealed record ServiceSettings(string TimeServerHost, string ProbePage, string StorePage)
{
    const string TimeServerPath = "/content/Pellworth/index.php";

    // The time server is the studio's own; a deployment names it in the settings file.
    public static readonly ServiceSettings Defaults = new("time.wardrobe.example", "https://example.com/", "https://example.com/");

    public static ServiceSettings Current { get; set; } = Defaults;

    /// <summary>The day number is asked for over plain http, as the server answers it.</summary>
    public string TimeServerPage => "http://" + TimeServerHost + TimeServerPath;

    /// <summary>
    /// Reads a JSON object with the optional texts "timeServerHost", "probePage" and "storePage".
    /// A file that cannot be read, or a value that is no usable address, is logged and leaves the default.
    /// </summary>
    public static ServiceSettings Load(string path)
    {
        JsonElement root;
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(path));
            root = doc.RootElement.Clone();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            Debug.Log("Settings " + path + " not read (" + e.Message + "); the default addresses are used");
            return Defaults;
        }
        if (root.ValueKind != JsonValueKind.Object)
        {
            Debug.Log("Settings " + path + " hold no JSON object; the default addresses are used");
            return Defaults;
        }
        return new ServiceSettings(
            Read(root, "timeServerHost", Defaults.TimeServerHost, IsHost),
            Read(root, "probePage", Defaults.ProbePage, IsWebPage),
            Read(root, "storePage", Defaults.StorePage, IsWebPage));
    }

    static string Read(JsonElement root, string key, string fallback, Func<string, bool> usable)
    {
        if (!root.TryGetProperty(key, out var value)) return fallback;
        if (value.ValueKind == JsonValueKind.String && value.GetString() is { } text && usable(text)) return text;
        Debug.Log("Settings: " + key + " is no usable address; the default " + fallback + " is used");
        return fallback;
    }

    /// <summary>A host name or address with an optional port, and nothing that would change the path.</summary>
    static bool IsHost(string text) =>
        text.Length > 0 && text.IndexOfAny(['/', '?', '#', '@', '\\', ' ']) < 0
        && Uri.TryCreate("http://" + text + TimeServerPath, UriKind.Absolute, out var uri) && uri.AbsolutePath == TimeServerPath;

    static bool IsWebPage(string text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);
}
