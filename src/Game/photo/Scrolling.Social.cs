using Engine;

namespace Game;

/// <summary>
/// What the host tells the controller about the social network: the page like, which pays its
/// reward, and the post result, which ends the busy spinner of a post.
/// </summary>
public sealed partial class Scrolling
{
    const string LikedKey = "Liked", PostedKey = "FacebookLogin", LikeTile = "Paket_FacebookLike";
    const string LikeReward = "500";

    /// <summary>
    /// The page-like reward: every "Liked" pays it. The like check's key per page name is what
    /// keeps a page from being rewarded twice.
    /// </summary>
    [Message]
    void Liked()
    {
        StartCoroutine(smallDelayMoneyAnim(LikeReward));
        Prefs.SetInt(LikedKey, 1);
        Prefs.Save();
        DimLikeTile();
    }

    /// <summary>A rewarded like cannot be tapped again.</summary>
    void DimLikeTile()
    {
        var tile = buyMoney.transform.Find(LikeTile)!.gameObject;
        tile.GetComponent<Renderer>()!.material.color = Color.white * 0.6f;
        tile.GetComponent<BoxCollider>()!.enabled = false;
    }

    /// <summary>The result of a post; a text holding the error mark is a failed one.</summary>
    [Message]
    public void FacebookPosted(string nista)
    {
        Debug.Log("FacebookPosted nesto: " + nista);
        if (button_Store_3.gameObject.activeSelf) button_Store_3.gameObject.SetActive(false);
        if (!nista.Contains(FacebookManager.PostErrorMark) && !Prefs.HasKey(PostedKey))
        {
            Prefs.SetInt(PostedKey, 1);
            Prefs.Save();
        }
        Debug.Log("Kraj na FacebookPosted :::: ");
    }

    [Message]
    void LogedIn(string pName) => Debug.Log("Logovao se");

    /// <summary>Back from the social network's screens: the next back key closes a popup instead of leaving.</summary>
    [Message]
    void IzasaoFacebook() => ponistiPopup = true;

    [Message]
    void FacebookShareAfterLogin() { }
}
