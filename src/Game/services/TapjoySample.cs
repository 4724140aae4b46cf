using Engine;

namespace Game;

/// <summary>
/// The game's side of the offer wall: every point the wall holds for the player is spent and
/// credited as coins, when the scene starts, when the app comes back and when a wall view closes.
/// It keeps a preloaded direct-play event ready and logs every notice of the wall.
/// </summary>
public sealed class TapjoySample : Behaviour, IOfferWallEventListener
{
    public const string ObjectName = "TapjoySample";
    const string LogTag = "OfferWall: ";
    const string DirectPlayEventName = "video_unit";

    public static readonly string ENABLE_LOGGING_IOS = "TJC_OPTION_ENABLE_LOGGING";
    public static readonly string ENABLE_LOGGING_ANDROID = "enable_logging";

    public bool viewIsShowing;
    public IOfferWallEvent? diectPlayEvent;
    /// <summary>The points of the spend in flight, credited when it succeeds; 0 when nothing waits.</summary>
    public int coinsToTake;

    (OfferWallNotice notice, Action<int> handler)[] subscriptions = [];

    static IOfferWall Wall => Runtime.Current.OfferWall;

    static void Log(string text) => Debug.Log(LogTag + text);

    // The handlers follow the behaviour being on: a switched-off offer wall credits nothing.
    protected override void OnEnable() => AttachHandlers();
    protected override void OnDisable() => DetachHandlers();
    protected override void Start() => ConnectOfferWall();
    protected override void OnApplicationPause(bool paused) => PauseChanged(paused);

    public void AttachHandlers()
    {
        Log("Awaking and adding Tapjoy Events");
        subscriptions =
        [
            (OfferWallNotice.ConnectSucceeded, _ => HandleTapjoyConnectSuccess()),
            (OfferWallNotice.ConnectFailed, _ => Log("HandleTapjoyConnectFailed")),
            (OfferWallNotice.PointsFetched, HandleGetTapPointsSucceeded),
            (OfferWallNotice.PointsFetchFailed, _ => Log("HandleGetTapPointsFailed")),
            (OfferWallNotice.PointsSpent, HandleSpendTapPointsSucceeded),
            (OfferWallNotice.SpendFailed, _ => Log("HandleSpendTapPointsFailed")),
            (OfferWallNotice.PointsAwarded, _ => Log("HandleAwardTapPointsSucceeded")),
            (OfferWallNotice.AwardFailed, _ => Log("HandleAwardTapPointsFailed")),
            (OfferWallNotice.PointsEarned, HandleTapPointsEarned),
            (OfferWallNotice.FullScreenAdLoaded, _ => HandleGetFullScreenAdSucceeded()),
            (OfferWallNotice.FullScreenAdFailed, _ => Log("HandleGetFullScreenAdFailed")),
            (OfferWallNotice.DisplayAdLoaded, _ => HandleGetDisplayAdSucceeded()),
            (OfferWallNotice.DisplayAdFailed, _ => Log("HandleGetDisplayAdFailed")),
            (OfferWallNotice.VideoAdStarted, _ => Log("HandleVideoAdStarted")),
            (OfferWallNotice.VideoAdFailed, _ => Log("HandleVideoAdFailed")),
            (OfferWallNotice.VideoAdCompleted, _ => Log("HandleVideoAdCompleted")),
            (OfferWallNotice.ViewOpened, _ => HandleViewOpened()),
            (OfferWallNotice.ViewClosed, _ => HandleViewClosed()),
            (OfferWallNotice.ShowOffersFailed, _ => OffersNotShown()),
        ];
        foreach (var (notice, handler) in subscriptions) Wall.Subscribe(notice, handler);
    }

    internal const string NoOffers = "Offers are not available right now";

    /// <summary>The offers tile's wall did not open: logged, and the player is told.</summary>
    static void OffersNotShown()
    {
        Log("HandleShowOffersFailed");
        TarnwickCMS.Alert(NoOffers);
    }

    public void DetachHandlers()
    {
        Log("Disabling and removing Tapjoy Events");
        foreach (var (notice, handler) in subscriptions) Wall.Unsubscribe(notice, handler);
        subscriptions = [];
    }

    /// <summary>
    /// Connects with the keys the settings give. The desktop stands in for the phone's host, so it
    /// connects as the phone does.
    /// </summary>
    public void ConnectOfferWall()
    {
        var options = new Dictionary<string, object>();
        switch (Application.platform)
        {
            case RuntimePlatform.Android:
            case RuntimePlatform.Desktop:
                options[ENABLE_LOGGING_ANDROID] = true;
                Connect(ServiceSettings.Current.OfferWallAndroid, options);
                break;
            case RuntimePlatform.IPhonePlayer:
                options[ENABLE_LOGGING_IOS] = true;
                options["TJC_OPTION_COLLECT_MAC_ADDRESS"] = "1";
                Connect(ServiceSettings.Current.OfferWallIos, options);
                break;
        }
        Wall.GetPoints();
    }

    /// <summary>Without keys in the settings there is nothing to connect with, and the balance requests fail.</summary>
    static void Connect(OfferWallKeys? keys, Dictionary<string, object> options)
    {
        if (keys is null) Log("no offer-wall keys in the settings; not connecting");
        else Wall.Connect(keys.AppId, keys.SecretKey, options);
    }

    public void PauseChanged(bool pause)
    {
        Log("Application Pause: " + Bool(pause) + " expected transition: " + "False");
        Wall.AppPaused(pause);
        if (!pause) Wall.GetPoints();
    }

    void HandleTapjoyConnectSuccess()
    {
        Log("HandleTapjoyConnectSuccess");
        StartDirectPlayEvent();
    }

    /// <summary>The whole balance is spent, 0 too; the coins come when the spend succeeds.</summary>
    void HandleGetTapPointsSucceeded(int points)
    {
        Log("HandleGetTapPointsSucceeded: " + Numbers.IntText(points));
        coinsToTake = points;
        Wall.SpendPoints(points);
    }

    /// <summary>
    /// Credits what was asked to be spent, never the count the notice brings: that is the balance left,
    /// which is spent in turn when points came in meanwhile.
    /// </summary>
    void HandleSpendTapPointsSucceeded(int points)
    {
        Log("HandleSpendTapPointsSucceeded: " + Numbers.IntText(points));
        if (coinsToTake <= 0) return;
        Debug.Log("Ima novciju: " + Numbers.IntText(coinsToTake));
        GameObject.Find("Main Camera")?.SendMessage("AnimInApp", Numbers.IntText(coinsToTake));
        if (Wall.LastKnownPoints >= 1)
        {
            Debug.Log("Udji opet ovde");
            coinsToTake = points;
            Wall.SpendPoints(points);
        }
        else
        {
            Debug.Log("koji kakav problem");
            coinsToTake = 0;
        }
    }

    void HandleTapPointsEarned(int points)
    {
        Log("CurrencyEarned: " + Numbers.IntText(points));
        Wall.ShowEarnedNotice();
    }

    void HandleGetFullScreenAdSucceeded()
    {
        Log("HandleGetFullScreenAdSucceeded");
        Wall.ShowFullScreenAd();
    }

    /// <summary>A display ad never covers an open wall.</summary>
    void HandleGetDisplayAdSucceeded()
    {
        Log("HandleGetDisplayAdSucceeded");
        if (!viewIsShowing) Wall.ShowDisplayAd();
    }

    void HandleViewOpened()
    {
        Log("HandleViewOpened");
        viewIsShowing = true;
    }

    /// <summary>Back from the wall: what was earned there is spent now.</summary>
    void HandleViewClosed()
    {
        Log("HandleViewClosed");
        viewIsShowing = false;
        Wall.GetPoints();
    }

    void StartDirectPlayEvent()
    {
        diectPlayEvent = Wall.CreateEvent(DirectPlayEventName, this);
        diectPlayEvent.Preload();
        diectPlayEvent.Send();
    }

    public void SendEventSucceeded(IOfferWallEvent e, bool contentIsAvailable) =>
        Log("SendEventSucceeded, contentIsAvailable: " + Bool(contentIsAvailable) + " for event: " + e.name);

    public void SendEventFailed(IOfferWallEvent e, string error) =>
        Log("SendEventFailed for event: " + e.name + " with error: " + error);

    public void ContentIsReady(IOfferWallEvent e, int status) =>
        Log("ContentIsReady for event: " + e.name + " with status: " + Numbers.IntText(status));

    public void ContentDidAppear(IOfferWallEvent e) => Log("ContentDidAppear for event: " + e.name);

    /// <summary>A shown direct-play video is replaced by a fresh one.</summary>
    public void ContentDidDisappear(IOfferWallEvent e)
    {
        Log("ContentDidDisappear for event: " + e.name);
        if (diectPlayEvent is not null && e.name == diectPlayEvent.name) StartDirectPlayEvent();
    }

    public void DidRequestAction(IOfferWallEvent e, IOfferWallActionRequest request)
    {
        Log("DidRequestAction type:" + Numbers.IntText(request.type) + ", identifier:" + request.identifier
            + ", quantity:" + Numbers.IntText(request.quantity));
        request.Completed();
    }

    static string Bool(bool value) => value ? "True" : "False";
}
