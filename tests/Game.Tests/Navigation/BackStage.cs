using System.Numerics;
using Engine;
using Game.Tests.Accessories;

namespace Game.Tests.Navigation;

/// <summary>
/// The real wardrobe, with the way into the collection view that the locked-item tap takes, so that
/// each back step can be started from every screen and popup there is.
/// </summary>
sealed class BackStage : IDisposable
{
    public const int BackKey = 27;
    public static readonly Vector3 Away = new(-15f, -20f, 0f);

    readonly AccessoryStage stage = new();
    public Wardrobe W => stage.W;
    public Scrolling S => stage.S;

    public readonly Vector3 WardrobeCamera, WardrobeBar, WardrobeShopButton, WardrobeDollCamera;
    public GameObject? Card { get; private set; }
    public Vector3 CardPlace { get; private set; }

    public BackStage()
    {
        WardrobeCamera = S.transform.position;
        WardrobeBar = S.bottomHolder.transform.position;
        WardrobeShopButton = S.getJar.position;
        WardrobeDollCamera = S.girlCamera.transform.position;
        // The doll camera's gestures record where the doll camera stood when the scene started.
        S.camGirl.cameraStartPos = WardrobeDollCamera;
    }

    public bool Shown(string name) => GameObject.Find(name) is not null;

    public void Key()
    {
        W.Key(BackKey);
        W.Frames(1);
    }

    /// <summary>
    /// Into collection 01's card over the base outfit, as a tap on one of its locked items opens it:
    /// the outfit is kept, the bar shows the view's faces and the cameras move to the view.
    /// </summary>
    public void OpenCollectionView()
    {
        Card = stage.Card("01");
        CardPlace = Card.transform.position;
        stage.EnterShop();
        foreach (var hidden in new[] { S.hairScrollerHolder, S.accScrollerHolder, S.colorHolder, S.colorHolderTop, S.colorHolderDress,
            S.colorHolderPants, S.colorHolderShoes, S.colorHolderAcc, S.allCategoriesHolder, S.colorPickerBound.gameObject })
            hidden.SetActive(false);
        S.transform.Translate(Away, Space.World);
        S.bottomHolder.transform.Translate(Away, Space.World);
        S.button_Back_1.GetChild(0).gameObject.SetActive(false);
        S.button_Back_1.GetChild(1).gameObject.SetActive(true);
        stage.ShowCollectionView();
        for (int i = 0; i <= 2; i++) S.button_MoreGames_2.GetChild(i).gameObject.SetActive(false);
        S.girlCamera.transform.position = S.camPositions[6] - new Vector3(0f, 2.5f, 6f);
        S.background.position = new Vector3(-54f, -4f, 38f);
        S.selectCollection("01", true);
        W.Frames(1);
    }

    /// <summary>The wear-all offer, parked out of view as the scene keeps it until a collection is completed.</summary>
    public GameObject WearAllOffer()
    {
        var offer = GameObject.Find("WearAllHolder")!;
        Assert.Equal(25f, offer.transform.position.Y);
        return offer;
    }

    public void Dispose() => stage.Dispose();
}
