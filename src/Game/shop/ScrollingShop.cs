/*
 * Holds the fields that the shop screens share, so a choice made in one step is still known in the
 * next. Scene objects and prefabs must be assigned before use, while the shops themselves are made
 * on demand.
 */
using System.Numerics;
using Engine;

namespace Game;

/// <summary>The controller's shop, coin and collection state.</summary>
public sealed partial class Scrolling
{
    public Transform CompletionBonus = null!;
    public GameObject lockedItem = null!, lockedGlitter = null!;
    public Transform buyItemPlane = null!;
    public GameObject button_BuyItem = null!;
    public TextMesh money_text = null!;
    public GameObject regulatePrices = null!, buyMoney = null!, dailyRewards = null!, quitHolder = null!, discount = null!;
    public AudioSource buy = null!, buyAll = null!, completionBonus = null!, poeni = null!;
    public AudioSource starsLong = null!, starsMedium = null!, starsShort = null!;
    public GameObject shoppingPrefab = null!, TextureShopPrefab = null!, headShopPrefab = null!;

    public float money = 800f;
    public string prepareForBuy = "";
    public int prepareForBuyIndex = -1;
    public int dontchangeIndex = -1;
    public string texcat = "";
    /// <summary>
    /// Row of the last head-shop entry given the buy button; -1 means none yet, and a name matching
    /// no row is then ignored.
    /// </summary>
    public int kategorijaGlava = -1;
    public int dayInRow = 1;
    /// <summary>
    /// The texture and head shops stay null until first opened, then are hidden and reused.
    /// </summary>
    public GameObject? collectionLastClicked, shopping, textureShop, headShop;
    public Transform? zzbuyItem, zzbuyItem2;
    public Vector3 collectionOriginalPos;
    public bool collectionAlreadySelected, kupioKolekciju;
    /// <summary>
    /// jedinstvenSlucaj sends a locked colour to the special colours instead of the standard ones.
    /// </summary>
    public bool applyFrizura, applySminka, applyTekstura, applyBoja, applyBojaKose, jedinstvenSlucaj;
    public bool alreadyShowedDaily, proverioDaNeRadiServer;
    public int prodavnicaOdece, svotaZaDodavanje;

    /// <summary>The balance as the coin text shows it: a whole number, halves to the even one.</summary>
    public static string MoneyText(float balance) => Numbers.PlainText(Numbers.RoundHalfEven(balance));
}
