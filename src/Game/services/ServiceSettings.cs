using System.Text.Json;
using Engine;

namespace Game;

/// <summary>
/// The addresses the game talks to: the daily reward's time server (a host, with a port if need be),
/// the page the connectivity probe fetches, the game's store page and the hosts cross-promotion
/// pictures may come from; and the offer wall's keys. A settings file may name any of them; what it
/// leaves out, or names wrongly, keeps its default (no hosts, no keys).
/// </summary>
public sealed record ServiceSettings(string TimeServerHost, string ProbePage, string StorePage)
{
    const string TimeServerPath = "/content/Pellworth/index.php";

    // The time server is the studio's own; a deployment names it in the settings file.
    public static readonly ServiceSettings Defaults = new("time.wardrobe.example", "https://example.com/", "https://example.com/");

    public static ServiceSettings Current { get; set; } = Defaults;

    /// <summary>The offer wall's id and key for the phone and the desktop host; none means no connection.</summary>
    public OfferWallKeys? OfferWallAndroid { get; init; }
    public OfferWallKeys? OfferWallIos { get; init; }

    /// <summary>Hosts, with a port if need be, whose pictures the cross-promotion panel may show.</summary>
    public IReadOnlyList<string> PromotionPictureHosts { get; init; } = [];

    /// <summary>Whether a cross-promotion record's picture address is a web address on one of those hosts.</summary>
    public bool AllowsPromotionPicture(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) && AllowsPromotionPicture(uri);

    public bool AllowsPromotionPicture(Uri uri) =>
        (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
        && PromotionPictureHosts.Contains(uri.Authority, StringComparer.OrdinalIgnoreCase);

    /// <summary>The day number is asked for over plain http, as the server answers it.</summary>
    public string TimeServerPage => "http://" + TimeServerHost + TimeServerPath;

    /// <summary>
    /// Reads a JSON object with the optional texts "timeServerHost", "probePage" and "storePage", the
    /// list of texts "promotionPictureHosts" and the objects "offerWallAndroid" and "offerWallIos",
    /// each with the texts "appId" and "secretKey".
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
            Read(root, "storePage", Defaults.StorePage, IsWebPage))
        {
            OfferWallAndroid = ReadKeys(root, "offerWallAndroid"),
            OfferWallIos = ReadKeys(root, "offerWallIos"),
            PromotionPictureHosts = ReadHosts(root, "promotionPictureHosts"),
        };
    }

    /// <summary>Keys of the wrong form are left out, and their values are never logged.</summary>
    static OfferWallKeys? ReadKeys(JsonElement root, string key)
    {
        if (!root.TryGetProperty(key, out var value)) return null;
        if (value.ValueKind == JsonValueKind.Object
            && value.TryGetProperty("appId", out var id) && id.ValueKind == JsonValueKind.String
            && value.TryGetProperty("secretKey", out var secret) && secret.ValueKind == JsonValueKind.String
            && OfferWallKeys.AreUsable(id.GetString()!, secret.GetString()!))
            return new OfferWallKeys(id.GetString()!, secret.GetString()!);
        Debug.Log("Settings: " + key + " holds no application id and secret key of the offer wall's form; the offer wall is not connected");
        return null;
    }

    static string[] ReadHosts(JsonElement root, string key)
    {
        if (!root.TryGetProperty(key, out var value)) return [];
        if (value.ValueKind == JsonValueKind.Array
            && value.EnumerateArray().All(h => h.ValueKind == JsonValueKind.String && IsHost(h.GetString()!)))
            return value.EnumerateArray().Select(h => h.GetString()!).ToArray();
        Debug.Log("Settings: " + key + " is no list of hosts; no cross-promotion pictures are shown");
        return [];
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
