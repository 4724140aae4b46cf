using Engine;

namespace Game;

/// <summary>The controller's popup, post and host-service state.</summary>
public sealed partial class Scrolling
{
    public GameObject lumoraAd = null!;
    public AudioSource facebookPopout = null!, facebookPopup = null!;
    public GameObject rateHolder = null!, noInternetConnection = null!;
    // The day of the month when the wardrobe came up; the daily reward's reminder stamps keep it.
    public int thisDate = DateTime.Now.Day;

    public bool ponistiPopup;
    public float sharingTime;
    public int N0Clicks;
    public bool aplikacijaSeDopada, openKeyboard, proverioDaNemaNet;
    public string iTunesLink = "", keyboardText = "";
    public GameObject? postText;
}
