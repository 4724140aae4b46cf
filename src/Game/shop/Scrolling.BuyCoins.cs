using System.Collections;
using Engine;

namespace Game;

/// <summary>
/// The buy-coins panel: it comes in a frame after it was asked for, rests at the middle of its
/// clips, and shows the video tile half a second later; it goes out in 0.4 s.
/// </summary>
public sealed partial class Scrolling
{
    const string CoinsBackground = "zBackground2", CoinsTitle = "zTitleText", VideoTile = "Paket_AdColony";
    const string CoinsBackgroundClip = "BuyCoinsBGDAnimation", CoinsTitleClip = "CompletionBonusTextAnimation";
    const float CoinsPanelAboveCamera = 0.3f;

    partial void ShowBuyCoinsPanel() => StartCoroutine(showBuyMoneyPlane());

    public IEnumerator showBuyMoneyPlane()
    {
        yield return null;
        facebookPopup.Play();
        var camera = transform.position;
        buyMoney.transform.position = buyMoney.transform.position with { X = camera.X, Y = camera.Y + CoinsPanelAboveCamera };
        buyMoney.SetActive(true);
        button_Store_3.gameObject.SetActive(false);
        // The video tile comes after the panel at every opening, and the background, switched off
        // by the last closing, closes the panel again.
        buyMoney.transform.Find(VideoTile)!.gameObject.SetActive(false);
        var background = GameObject.Find(CoinsBackground)!;
        background.GetComponent<BoxCollider>()!.enabled = true;
        var title = GameObject.Find(CoinsTitle)!;
        background.GetComponent<Animation>()!.Play();
        title.GetComponent<Animation>()!.Play();
        yield return Wait.Seconds(PopupRest);
        var backgroundClips = background.GetComponent<Animation>()!;
        float time = backgroundClips[CoinsBackgroundClip].time;
        if (time >= PopupRestFrom && time <= PopupRestTo)
        {
            backgroundClips.Stop();
            title.GetComponent<Animation>()!.Stop();
        }
        buyMoney.transform.Find(VideoTile)!.gameObject.SetActive(true);
    }

    public IEnumerator GoAwayGetJar()
    {
        ponistiPopup = false;
        facebookPopout.Play();
        var background = GameObject.Find(CoinsBackground)!;
        background.GetComponent<BoxCollider>()!.enabled = false;
        var title = GameObject.Find(CoinsTitle)!.GetComponent<Animation>()!;
        var backgroundClips = background.GetComponent<Animation>()!;
        backgroundClips[CoinsBackgroundClip].time = PopupRest;
        title[CoinsTitleClip].time = PopupRest;
        title.Play();
        yield return Wait.Seconds(PopupCloseStep);
        backgroundClips.Play();
        yield return Wait.Seconds(PopupCloseStep);
        buyMoney.SetActive(false);
    }
}
