using System.Text.Json;

namespace Engine;

/// <summary>
/// The offer wall where there is no SDK: a local ledger of points, answered between frames as the
/// SDK would answer. The points live in a JSON file in the data folder (in memory when there is
/// none); the file is read afresh for every request, so points put there while the game runs count.
/// Connecting needs an application id and a secret key; neither is logged or kept.
/// </summary>
public sealed class OfferWallLedger : IOfferWall
{
    public const string FileName = "offerwall.json";

    readonly HostMessages host;
    readonly string? file;
    readonly Dictionary<OfferWallNotice, List<Action<int>>> handlers = new();
    int memoryPoints;
    bool connected;

    /// <param name="dataDir">The folder of the ledger file; null keeps the points in memory.</param>
    public OfferWallLedger(HostMessages host, string? dataDir)
    {
        this.host = host;
        file = dataDir is null ? null : Path.Combine(dataDir, FileName);
    }

    public void Subscribe(OfferWallNotice notice, Action<int> handler)
    {
        if (!handlers.TryGetValue(notice, out var list)) handlers[notice] = list = new();
        list.Add(handler);
    }

    public void Unsubscribe(OfferWallNotice notice, Action<int> handler)
    {
        if (handlers.TryGetValue(notice, out var list)) list.Remove(handler);
    }

    public void Connect(string appId, string secretKey, IReadOnlyDictionary<string, object> options)
    {
        bool valid = appId.Length > 0 && secretKey.Length > 0;
        Answer(() =>
        {
            connected = valid;
            Notify(valid ? OfferWallNotice.ConnectSucceeded : OfferWallNotice.ConnectFailed, 0);
        });
    }

    public void GetPoints() => Answer(() =>
    {
        if (connected && Read() is { } points) Notify(OfferWallNotice.PointsFetched, points);
        else Notify(OfferWallNotice.PointsFetchFailed, 0);
    });

    public int LastKnownPoints => Read() ?? 0;

    public void SpendPoints(int points) => Answer(() =>
    {
        if (connected && points >= 0 && Read() is { } balance && balance >= points && Write(balance - points))
            Notify(OfferWallNotice.PointsSpent, balance - points);
        else Notify(OfferWallNotice.SpendFailed, 0);
    });

    /// <summary>Points earned on the wall: they wait in the ledger until the game spends them.</summary>
    public void Earn(int points) => Answer(() =>
    {
        if (points > 0 && Read() is { } balance && Write(balance + points)) Notify(OfferWallNotice.PointsEarned, points);
    });

    /// <summary>The wall has no offers of its own here: it opens and closes again, and the points are those in the ledger.</summary>
    public void ShowOffers()
    {
        Answer(() =>
        {
            if (!connected)
            {
                Notify(OfferWallNotice.ShowOffersFailed, 0);
                return;
            }
            Debug.Log("Offer wall: " + Numbers.IntText(LastKnownPoints) + " points in the ledger");
            Notify(OfferWallNotice.ViewOpened, 0);
        });
        Answer(() => { if (connected) Notify(OfferWallNotice.ViewClosed, 0); });
    }

    // The ledger has no notice, ads or content of its own to show.
    public void ShowEarnedNotice() { }
    public void ShowFullScreenAd() { }
    public void ShowDisplayAd() { }
    public void AppPaused(bool paused) { }

    public IOfferWallEvent CreateEvent(string name, IOfferWallEventListener listener) => new LedgerEvent(this, name, listener);

    void Answer(Action answer) => host.Post(answer);

    void Notify(OfferWallNotice notice, int value)
    {
        if (!handlers.TryGetValue(notice, out var list)) return;
        foreach (var handler in list.ToArray()) handler(value);
    }

    /// <summary>The balance, or null when the ledger file cannot be read (it is then left as it is).</summary>
    int? Read()
    {
        if (file is null) return memoryPoints;
        if (!File.Exists(file)) return 0;
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(file));
            if (doc.RootElement.ValueKind == JsonValueKind.Object
                && doc.RootElement.TryGetProperty("points", out var p)
                && p.ValueKind == JsonValueKind.Number && p.TryGetInt32(out int points) && points >= 0)
                return points;
            Debug.LogWarning("Offer wall ledger " + file + " holds no point count");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            Debug.LogWarning("Offer wall ledger " + file + " not read: " + e.Message);
        }
        return null;
    }

    /// <summary>Writes the balance through a temporary file, so a crash leaves the old one or the new one.</summary>
    bool Write(int points)
    {
        if (file is null)
        {
            memoryPoints = points;
            return true;
        }
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            FileReplace.Write(file, JsonSerializer.SerializeToUtf8Bytes(new Dictionary<string, int> { ["points"] = points }), durable: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning("Offer wall ledger " + file + " not written: " + e.Message);
            return false;
        }
    }

    sealed class LedgerEvent(OfferWallLedger ledger, string name, IOfferWallEventListener listener) : IOfferWallEvent
    {
        public string name { get; } = name;
        public void Preload() { }
        public void Send() => ledger.Answer(() => listener.SendEventSucceeded(this, false));
    }
}
