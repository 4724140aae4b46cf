using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The wardrobe's plain buttons: more games, the no-internet notice, the buy-coins button, panel and
/// tiles, and the rate panel's two answers.
/// </summary>
public sealed partial class Scrolling
{
    const int SpinnerForCoinPanel = 4;
    const float AskingTextSize = 0.175f, RatingTextSize = 0.115f;
    const string AskingText = "Having fun\nusing our app?";
    const string RatingText = "Rate this app and help us\ncontinue developing\ngreat apps for you!";
    static readonly Vector2 NoticeParked = new(25f, 25f);

    public void MoreGamesTap()
    {
        click.Play();
        ShowAdCMS("Gift");
        TarnwickOtherMessagesBinding.sendMessage("MoreGames");
    }

    /// <summary>Any release of a press that began on the notice takes it away, with its panel and text.</summary>
    public void DismissNoticeTap()
    {
        noInternetConnection.SetActive(false);
        var panel = GameObject.Find(NoticePanel)!;
        panel.transform.position = panel.transform.position with { X = NoticeParked.X, Y = NoticeParked.Y };
        panel.GetComponent<BoxCollider>()!.enabled = false;
        panel.GetComponent<Renderer>()!.enabled = false;
        panel.transform.GetChild(0).gameObject.SetActive(false);
    }

    public void BuyCoinsTap()
    {
        click.Play();
        ponistiPopup = true;
        ShowBusySpinner(SpinnerForCoinPanel);
        StartCoroutine(showBuyMoneyPlane());
    }

    public void CloseBuyCoinsTap()
    {
        Debug.Log("Pozvano " + clickedItem);
        StartCoroutine(nameof(GoAwayGetJar));
    }

    /// <summary>Each tile starts its way of earning coins and closes the panel; the coins come later.</summary>
    public void CoinOfferTap()
    {
        click.Play();
        switch (clickedItem)
        {
            case "Paket_AdColony":
                PlayVideoV4VC();
                break;
            case "Paket_TapJoy":
                Runtime.Current.OfferWall.ShowOffers();
                break;
            case "Paket_FacebookLike":
                FacebookManager.stranica = "Zorvel";
                GameObject.Find(FacebookManager.ObjectName)?.SendMessage("OpenPage");
                break;
        }
        StartCoroutine(nameof(GoAwayGetJar));
    }

    /// <summary>The first yes asks for a rating; the second goes to the store page if there is a connection.</summary>
    public void RateYesTap()
    {
        if (!aplikacijaSeDopada)
        {
            aplikacijaSeDopada = true;
            SetRateText(RatingTextSize, RatingText);
        }
        else
        {
            rateHolder.SetActive(false);
            StartCoroutine(openingPage(ServiceSettings.Current.StorePage));
        }
        EnableBarButtons();
    }

    public void RateNoTap()
    {
        rateHolder.SetActive(false);
        EnableBarButtons();
        aplikacijaSeDopada = false;
        SetRateText(AskingTextSize, AskingText);
    }

    void SetRateText(float size, string text)
    {
        var mesh = rateHolder.transform.GetChild(3).GetComponent<TextMesh>()!;
        mesh.characterSize = size;
        mesh.text = text;
    }

    /// <summary>The bar buttons the rate panel covers were switched off while it asked.</summary>
    void EnableBarButtons()
    {
        button_Back_1.GetChild(0).GetComponent<BoxCollider>()!.enabled = true;
        button_MoreGames_2.GetChild(2).GetComponent<BoxCollider>()!.enabled = true;
        button_Next_4.GetChild(3).GetComponent<BoxCollider>()!.enabled = true;
    }
}
