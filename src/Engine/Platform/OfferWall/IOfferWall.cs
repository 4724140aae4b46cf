namespace Engine;

/// <summary>
/// The offer wall's SDK as the game uses it: a wall of advertisers' offers that earn points, held by
/// the SDK until the game spends them. Requests are answered later, on the main thread, by notices.
/// </summary>
public interface IOfferWall
{
    void Subscribe(OfferWallNotice notice, Action<int> handler);
    void Unsubscribe(OfferWallNotice notice, Action<int> handler);

    /// <summary>Connects with the app's id and secret key; answered by ConnectSucceeded or ConnectFailed.</summary>
    void Connect(string appId, string secretKey, IReadOnlyDictionary<string, object> options);

    /// <summary>Answered by PointsFetched with the balance, or PointsFetchFailed.</summary>
    void GetPoints();

    /// <summary>The balance as the SDK knows it now, without asking.</summary>
    int LastKnownPoints { get; }

    /// <summary>Answered by PointsSpent with the balance left, or SpendFailed.</summary>
    void SpendPoints(int points);

    void ShowOffers();
    void ShowEarnedNotice();
    void ShowFullScreenAd();
    void ShowDisplayAd();
    void AppPaused(bool paused);

    /// <summary>A named event whose answers go to <paramref name="listener"/>.</summary>
    IOfferWallEvent CreateEvent(string name, IOfferWallEventListener listener);
}
