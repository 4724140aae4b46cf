using System.Globalization;
using Engine;

namespace Game;

/// <summary>
/// The bridge to the host activity and its plugin: the ad and server calls going out, each through
/// one guarded call, and the host's answers coming back as messages to this object. Most answers only
/// set the status text and log it; two switch the player's input off and on, two credit coins.
/// </summary>
public sealed class TarnwickCMS : Behaviour
{
    public const string ObjectName = "TarnwickCMS";
    const string CoinTarget = "Main Camera", CoinCredit = "AnimInApp";
    const string VideoRewardCoins = "50";
    const string HostError = "Error Contacting Android!";

    public string? statusText, optionID, fieldID;
    public bool transferObjectsBetweenScenes = true;

    static TarnwickCMS? instance;
    // Tests and tools run one game after another in a process; a bridge of an earlier one is no bridge.
    static World? instanceWorld;
    public static bool cmsReady, bannerReady;

    static readonly Dictionary<string, string> VideoStatus = new()
    {
        ["Ready"] = "VIDEO IS READY",
        ["NotReady"] = "Video nije dostupan",
        ["Started"] = "VIDEO AD STARTED",
        ["Ended"] = "VIDEO AD ENDED",
        ["Reward"] = "Dobio si nagradu od XXX coin-a",
    };

    /// <summary>The first active bridge in the loaded scenes; looked for again while there is none.</summary>
    public static TarnwickCMS? Instance
    {
        get
        {
            var world = Runtime.Current.World;
            if (instance && ReferenceEquals(instanceWorld, world)) return instance;
            instanceWorld = world;
            instance = world.AllObjects()
                .Where(o => o.activeInHierarchy)
                .Select(o => o.GetComponent<TarnwickCMS>())
                .FirstOrDefault(b => b is not null && b.enabled);
            return instance;
        }
    }

    protected override void Awake() => RegisterReceiver();

    /// <summary>The host and the screenshot routine find the bridge by its type's name, whatever the scene called it.</summary>
    void RegisterReceiver()
    {
        gameObject.name = ObjectName;
        if (transferObjectsBetweenScenes) DontDestroyOnLoad(gameObject);
    }

    public static void Logger(string? text) => Debug.Log(text);

    // --- calls to the host ---

    /// <summary>A failure anywhere on the host's side is logged and the game goes on.</summary>
    static void CallHostActivity(string method, params string[] args)
    {
        try { Runtime.Current.HostActivity.Call(method, args); }
        catch (Exception) { Logger(HostError); }
    }

    void Call(string status, bool logged, string method, params string[] args)
    {
        statusText = status;
        if (logged) Logger(statusText);
        CallHostActivity(method, args);
    }

    public void StartCMSAction(string actionName) => Call("Kliknut je StartCMSAction za " + actionName, true, "startAction", actionName);
    public void ShowBanner(string actionName) => Call("Kliknut je ShowBanner", true, "showBanner", actionName);
    public void ShowBanner(int ID) => Call("Kliknut je ShowBanner", false, "showBanner");
    public void HideBanner() => Call("Kliknut je HideBanner", true, "hideBanner");
    public void GetCurrentTimeFromServer() => Call("Kliknuto je GetCurrentTimeFromServer", true, "getCurrentTimeFromServer");
    public void IsActionLoaded(string actionName) => Call("Kliknut je isActionLoaded za ID " + actionName, true, "isActionLoaded", actionName);

    public void GetValueFromServer(string optionName, string valueName) =>
        Call("Kliknut je GetValueFromServer sa optionName-om: : " + optionName + " valueName-om: " + valueName, true, "getValue", optionName, valueName);

    public void IsVideoReady(int ID) => Call("Kliknut je isVideoReady za ID " + Numbers.IntText(ID), false, "isVideoReady", Numbers.IntText(ID));
    public void IsInterstitialReady(int ID) => Call("Kliknut je IsInterstitialReady za ID " + Numbers.IntText(ID), false, "IsInterstitialReady", Numbers.IntText(ID));

    public void GetValueFromServerWithValues(int option_ID, int field_ID) =>
        CallWithIds(Numbers.IntText(option_ID), Numbers.IntText(field_ID));

    /// <summary>Asks with the option and field set before; unset ones go as empty texts.</summary>
    public void GetValueFromServer() => CallWithIds(optionID ?? "", fieldID ?? "");

    void CallWithIds(string option, string field) =>
        Call("Kliknut je GetValueFromServer sa optionID-jem: " + option + " , i fieldID-jem: " + field, false, "getValueFromServer", option, field);

    public void ShowTarnwickCMSInterstial(int ID) =>
        Call("Kliknut je ShowInterstial/VideoAd sa ID-jem: " + Numbers.IntText(ID), false, "ShowTarnwickCMSInterstitial", Numbers.IntText(ID));

    public void SetOptionID(int option_ID) => optionID = Numbers.IntText(option_ID);
    public void SetFieldID(int field_ID) => fieldID = Numbers.IntText(field_ID);
    public void ShowVideoAd(int ID) { }

    /// <summary>Notices go to the host's own alert where it has one.</summary>
    [Message]
    public void ShowAlert(string message) => TarnwickOtherMessagesBinding.sendMessage("ShowAlert###" + message);

    /// <summary>Sends <paramref name="message"/> to the scene's bridge object as its alert.</summary>
    public static void Alert(string message) => GameObject.Find("TarnwickCMS")?.SendMessage(nameof(ShowAlert), message);

    // --- messages from the host ---

    [Message]
    void onCMSReady(string? value)
    {
        if (value == "true") { cmsReady = true; statusText = "CMS je inicijalizovan :)"; }
        else if (value == "false") { cmsReady = false; statusText = "Doslo je do greske, CMS jos uvek nije inicijalizovan!"; }
        Logger(statusText);
    }

    [Message]
    void TurnOffUserInteraction()
    {
        Logger("TurnOffUserInteraction");
        Input.TurnOffUserInteraction();
    }

    [Message]
    void TurnOnUserInteraction()
    {
        Logger("TurnOnUserInteraction");
        Input.TurnOnUserInteraction();
    }

    [Message]
    void ValueFromServer(string? text)
    {
        if (Pieces(text, 3, nameof(ValueFromServer)) is not { } p) return;
        statusText = "Procitana vrednost za option:" + p[0] + " i field:" + p[1] + " sa servera je: " + p[2];
        Logger(statusText);
    }

    [Message]
    void BannerAlert(string? value)
    {
        if (value == "Ready") { bannerReady = true; statusText = "Banner ready!"; }
        else if (value == "Unavailable") statusText = "Banner unavailable!";
        Logger(statusText);
    }

    [Message]
    void RewardFinished(string? amount)
    {
        amount ??= "";
        if (amount != "")
        {
            Logger("V4VC SUCCESS amount = " + amount);
            // The balance would quietly ignore a credit that is no number; say so here, where it came in.
            if (Numbers.TryParseInt(amount.Trim(), out _)) Credit(amount);
            else Logger("RewardFinished: the amount '" + amount + "' is not a whole number; no coins credited");
        }
        statusText = amount == "" ? "Reward finnished " : "Reward finnished " + "Nagrade : " + amount;
        Logger(statusText);
    }

    [Message]
    void VideoADAlert(string? value)
    {
        if (value is not null && VideoStatus.TryGetValue(value, out var status)) statusText = status;
        if (value == "Reward") Credit(VideoRewardCoins);
        Logger(statusText);
    }

    [Message]
    void isActionLoadedResult(string? text)
    {
        if (Pieces(text, 2, nameof(isActionLoadedResult)) is not { } p) return;
        if (p[0] == "Ready") statusText = "Action sa imenom: " + p[1] + " je dostupan";
        else if (p[0] == "NotReady") statusText = "Action sa imenom: " + p[1] + " nije dostupan";
        Logger(statusText);
    }

    [Message]
    void InterstitialStatus(string? text)
    {
        if (Pieces(text, 2, nameof(InterstitialStatus)) is not { } p) return;
        if (p[0] == "Ready") statusText = "Interstitial sa ID-jem: " + p[1] + " je dostupan";
        else if (p[0] == "NotReady") statusText = "Interstitial sa ID-jem: " + p[1] + " nije dostupan";
        Logger(statusText);
    }

    [Message]
    void CurrentTime(string? text)
    {
        if (!DateTime.TryParseExact(text, "dd.MM.yyyy HH:mm:ss", CultureInfo.InvariantCulture, DateTimeStyles.None, out var moment))
        {
            Malformed(nameof(CurrentTime), text);
            return;
        }
        statusText = "Trenutno vreme na serveru je: " + moment.ToString(CultureInfo.InvariantCulture);
        Logger(statusText);
    }

    /// <summary>Sets the status for the pairs the game knows and writes nothing to the log.</summary>
    [Message]
    void ReturnedValueFromServer(string? text)
    {
        if (Pieces(text, 3, nameof(ReturnedValueFromServer)) is not { } p) return;
        string value = p[0], option = p[1], field = p[2];
        if (option == "10" && field == "83")
            statusText = "Procitana vrednost 1 sa servera je: " + value + " , za optionID: " + option + " , za fieldID: " + field;
        else if (option == "10" && field == "102")
            statusText = "Procitana vrednost 2 sa servera je: " + value + " , za optionID: " + option + " , za fieldID: " + field;
        else if (option == "12" && field == "100")
            statusText = value + " , optionID: " + option + " , fieldID: " + field;
    }

    /// <summary>The host's answer to a gallery save; the game has nothing to do with it.</summary>
    [Message]
    void ImageSaved(string? result) { }

    static void Credit(string amount)
    {
        if (GameObject.Find(CoinTarget) is { } target) target.SendMessage(CoinCredit, amount);
    }

    /// <summary>The "#"-separated pieces of an argument, or null (with a log line) when it has too few.</summary>
    static string[]? Pieces(string? text, int needed, string message)
    {
        var pieces = (text ?? "").Split('#');
        if (pieces.Length >= needed) return pieces;
        Malformed(message, text);
        return null;
    }

    static void Malformed(string message, string? text) =>
        Logger("TarnwickCMS: " + message + " ignored, its argument '" + (text ?? "") + "' is not in the host's form");
}
