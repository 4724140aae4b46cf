using System.Collections;
using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The cross-promotion panel: the host sends a record naming another app's store link and
/// picture; once the picture is in, the panel slides in, and its banner opens the store link.
/// </summary>
public sealed partial class Scrolling
{
    const string PromotionSeparator = "#!morvekadin!#";
    const int StoreLinkField = 0, PictureField = 3;
    const int SpinnerForPromotion = 8;
    const string PromotionClip = "LumoraAdBGDAnimation";
    const float PromotionAboveCamera = 0.3f, PromotionDepth = -5.5f;
    const int PromotionPicture = 0, PromotionHidden = 1, PromotionBackdrop = 2, PromotionFrame = 3;

    /// <summary>A cross-promotion record from the host: the spinner turns while its picture loads.</summary>
    [Message]
    public void ShowAd(string? cs)
    {
        ShowBusySpinner(SpinnerForPromotion);
        StartCoroutine(nameof(ShowAds), cs);
    }

    /// <summary>
    /// Fetches the record's picture. Only addresses on the hosts the settings name are fetched, a
    /// redirect too, and the reply must decode as a picture; anything else (no record at all
    /// included) only hides the spinner.
    /// </summary>
    public IEnumerator ShowAds(string? link)
    {
        var fields = (link ?? "").Split(PromotionSeparator);
        iTunesLink = fields[StoreLinkField];
        string? failure = null;
        Texture2D? picture = null;
        if (fields.Length <= PictureField) failure = "the record names no picture";
        else if (!ServiceSettings.Current.AllowsPromotionPicture(fields[PictureField]))
            failure = "the picture's address is on no host the settings name";
        else
        {
            var request = WebRequest.Get(fields[PictureField], mayFollow: ServiceSettings.Current.AllowsPromotionPicture);
            yield return request;
            failure = request.error;
            if (failure is null)
            {
                picture = new Texture2D(1, 1) { name = "LumoraPicture" };
                if (!picture.LoadImage(request.bytes)) failure = "the reply is no picture";
            }
        }
        if (failure is not null)
        {
            Debug.Log("Lumora Ads not shown: " + failure);
            button_Store_3.gameObject.SetActive(false);
            yield break;
        }
        PromotionPart(PromotionPicture).GetComponent<Renderer>()!.material.mainTexture = picture;
        Debug.Log("ready Lumora Ads");
        StartCoroutine(showLumoraAdPanel());
    }

    /// <summary>The panel comes in front of the camera and rests at the middle of its frame's clip.</summary>
    public IEnumerator showLumoraAdPanel()
    {
        yield return null;
        facebookPopup.Play();
        var camera = transform.position;
        lumoraAd.transform.position = new Vector3(camera.X, camera.Y + PromotionAboveCamera, PromotionDepth);
        lumoraAd.SetActive(true);
        button_Store_3.gameObject.SetActive(false);
        var frame = PromotionPart(PromotionFrame).GetComponent<Animation>()!;
        frame.Play();
        yield return Wait.Seconds(PopupRest);
        float time = frame[PromotionClip].time;
        if (time >= PopupRestFrom && time <= PopupRestTo) frame.Stop();
        PromotionPart(PromotionPicture).SetActive(true);
        PromotionPart(PromotionBackdrop).SetActive(true);
    }

    /// <summary>The panel plays its frame out from the middle and lets its picture go.</summary>
    public IEnumerator GoAwayLumoraAd()
    {
        ponistiPopup = false;
        facebookPopout.Play();
        var frame = PromotionPart(PromotionFrame).GetComponent<Animation>()!;
        frame[PromotionClip].time = PopupRest;
        PromotionPart(PromotionPicture).SetActive(false);
        PromotionPart(PromotionHidden).SetActive(false);
        PromotionPart(PromotionBackdrop).SetActive(false);
        yield return Wait.Seconds(PopupCloseStep);
        frame.Play();
        yield return Wait.Seconds(PopupCloseStep);
        lumoraAd.SetActive(false);
        PromotionPart(PromotionPicture).GetComponent<Renderer>()!.material.mainTexture = null;
    }

    /// <summary>The banner opens the promoted app's store page.</summary>
    public void PromotionBannerTap()
    {
        click.Play();
        Application.OpenURL(iTunesLink);
        StartCoroutine(nameof(GoAwayLumoraAd));
    }

    public void PromotionBackdropTap() => StartCoroutine(nameof(GoAwayLumoraAd));

    GameObject PromotionPart(int child) => lumoraAd.transform.GetChild(child).gameObject;
}
