using System.Collections;
using Engine;

namespace Game;

/// <summary>
/// The social-network side that the host drives by message: the like check that pays the page-like
/// reward, the page opener and the fetch of the photo to upload. Nothing in the game starts the like
/// check or the fetch; the like tile only names the page. The object lives for the whole run.
/// </summary>
public sealed class FacebookManager : Behaviour
{
    public const string ObjectName = "FacebookManager";
    const string LikeKeyPrefix = "Like";
    // Keys an earlier version of the like flow wrote; the check clears them when it pays.
    static readonly string[] StaleKeys = { "otisaoDaLajkuje", "IDstranice", "stranica" };
    // The post result treats a text holding this as a failed post.
    internal const string PostErrorMark = "faceError";
    const string NotOwnPhoto = "only the game's own photo files can be uploaded";
    internal const string NothingToPostTo = "Posting is not available on this computer";
    internal const string NoPageToLike = "Liking the page is not available on this computer";

    /// <summary>The page whose like is rewarded; the like tile names it, and it is not saved.</summary>
    public static string stranica = "";

    public bool isInit, leftApp;
    public Texture2D? textureTemp;

    /// <summary>The scene's manager, made once: the one kept from an earlier scene serves again.</summary>
    public static void EnsureInScene()
    {
        if (GameObject.Find(ObjectName) is null) new GameObject(ObjectName).AddComponent<FacebookManager>();
    }

    protected override void Awake() => DontDestroyOnLoad(gameObject);

    static PrefStore Prefs => Runtime.Current.Prefs;

    /// <summary>
    /// The post panel's share. No social network stands behind it on this computer, so the player is
    /// told at once and the post's wait ends, instead of a spinner turning for nothing.
    /// </summary>
    public static void Share()
    {
        TarnwickCMS.Alert(NothingToPostTo);
        GameObject.Find("Main Camera")?.SendMessage("Poruka");
    }

    /// <summary>The like tile's call. No social network's page opens on this computer, and the player is told so.</summary>
    [Message]
    public void OpenPage() => TarnwickCMS.Alert(NoPageToLike);

    /// <summary>Pays the like reward once for the page now named.</summary>
    [Message]
    public void CheckLikes()
    {
        string key = LikeKeyPrefix + stranica;
        if (Prefs.HasKey(key))
        {
            Debug.Log("Vec lajkovao, ne moze 100 puta");
            return;
        }
        Debug.Log("STVARNO LAJKOVAO, TREBA DA SE ISPOSHTUJE!");
        GameObject.Find("Main Camera")?.SendMessage("Liked");
        foreach (var stale in StaleKeys) Prefs.DeleteKey(stale);
        Prefs.SetInt(key, 1);
        Prefs.Save();
    }

    [Message]
    public void FacebookLogin() { }

    /// <summary>The post button's hand-over; the host posts the photo itself.</summary>
    public void SharePost(string text, string imgName) { }

    [Message]
    public void UploadPhotoOnFacebook() { }

    [Message]
    public void OnInitComplete() => isInit = true;

    [Message]
    public void OnHideLumora(bool isGameShown) => Debug.Log("Is game showing? " + (isGameShown ? "True" : "False"));

    [Message]
    public IEnumerator otvaranjeStranice(string url)
    {
        leftApp = false;
        yield return null;
        Application.OpenURL(url);
        Debug.Log("nema facebook aplikaciju izgleda, otvara url");
    }

    /// <summary>
    /// Fetches the photo to upload. Only pictures in the game's own cache folder, where its photos
    /// are written, can be fetched: the address comes from outside the game. A failure ends as a
    /// failed post result.
    /// </summary>
    [Message]
    public IEnumerator SetImageForUpload(string url)
    {
        string address = url.Contains("://") ? url : "file://" + url;
        Debug.Log("- url : " + address);
        string? error = InCacheFolder(address) ? null : NotOwnPhoto;
        Texture2D? picture = null;
        if (error is null)
        {
            var request = WebRequest.Get(address);
            yield return request;
            error = request.error;
            if (error is null)
            {
                picture = new Texture2D(1, 1) { name = "PostPhoto" };
                if (!picture.LoadImage(request.bytes)) error = "the reply is no picture";
            }
        }
        if (error is not null)
        {
            Debug.Log("--------------------------- " + error);
            // Marked as an error, so the post result does not count the failure as a post.
            GameObject.Find("Main Camera")?.SendMessage("FacebookPosted", PostErrorMark + ": " + error);
            yield break;
        }
        textureTemp = picture;
        yield return Wait.EndOfFrame;
    }

    /// <summary>Whether the address names a file inside the game's cache folder.</summary>
    static bool InCacheFolder(string address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || !uri.IsFile) return false;
        string folder = Path.GetFullPath(Application.temporaryCachePath) + Path.DirectorySeparatorChar;
        return Path.GetFullPath(uri.LocalPath).StartsWith(folder, StringComparison.Ordinal);
    }
}
