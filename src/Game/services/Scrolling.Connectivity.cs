using System.Collections;
using System.Runtime.InteropServices;
using Engine;

namespace Game;

/// <summary>
/// The connectivity probe before the daily reward, and the rating page behind the same probe. A failed
/// probe shows the no-internet notice once a run; a failed rating attempt shows the notice every time.
/// </summary>
public sealed partial class Scrolling
{
    const string NoticePanel = "NotificationBackground";
    internal const string NoInternetText = "Please check your\ninternet connection!";
    const string RatedKey = "AlreadyRated";

    partial void StartConnectivityCheck() => StartCoroutine(checkInternet());

    /// <summary>Fetches the probe page; when it comes, the daily reward is asked for.</summary>
    public IEnumerator checkInternet()
    {
        var probe = WebRequest.Get(ServiceSettings.Current.ProbePage);
        yield return probe;
        if (string.IsNullOrEmpty(probe.error))
        {
            StartDailyCheck();
            yield break;
        }
        Debug.Log("Connectivity probe of " + probe.url + " failed: " + probe.error);
        if (proverioDaNemaNet) yield break;
        proverioDaNemaNet = true;
        PlaceNotice(NoInternetText, hideSpinner: true);
    }

    /// <summary>With a connection the rate panel goes, the rating is remembered and the store page opens.</summary>
    public IEnumerator openingPage(string url)
    {
        var probe = WebRequest.Get(ServiceSettings.Current.ProbePage);
        yield return probe;
        if (!string.IsNullOrEmpty(probe.error))
        {
            Debug.Log("Connectivity probe of " + probe.url + " failed: " + probe.error);
            noInternetConnection.SetActive(true);
            yield break;
        }
        rateHolder.SetActive(false);
        Prefs.SetInt(RatedKey, 1);
        Application.OpenURL(url);
    }

    /// <summary>The first digit of the iOS version, or -1 where the system text gives none.</summary>
    public float checkiOSversion() => OsVersionDigit(RuntimeInformation.OSDescription);

    internal static float OsVersionDigit(string operatingSystem)
    {
        var rest = operatingSystem.Replace("iPhone OS ", "", StringComparison.Ordinal);
        return rest.Length > 0 && char.IsAsciiDigit(rest[0]) ? rest[0] - '0' : -1f;
    }

    /// <summary>
    /// Puts the notice one unit above the camera and its panel one above that, with the text given; the
    /// panel stays active and only its renderer, collider and text are switched.
    /// </summary>
    void PlaceNotice(string text, bool hideSpinner)
    {
        var camera = transform.position;
        var notice = noInternetConnection.transform;
        notice.position = notice.position with { X = camera.X, Y = camera.Y + 1f };
        noInternetConnection.SetActive(true);
        if (hideSpinner && button_Store_3.gameObject.activeSelf) button_Store_3.gameObject.SetActive(false);
        var panel = GameObject.Find(NoticePanel)!;
        panel.transform.position = panel.transform.position with { X = notice.position.X, Y = notice.position.Y + 1f };
        panel.GetComponent<Renderer>()!.enabled = true;
        panel.GetComponent<BoxCollider>()!.enabled = true;
        var line = panel.transform.GetChild(0);
        line.GetComponent<TextMesh>()!.text = text;
        line.gameObject.SetActive(true);
    }
}
