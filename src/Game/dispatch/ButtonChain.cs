using static Game.NameTest;

namespace Game;

/// <summary>
/// The buttons a release can hit, tried in this order on the pressed object's name; the first row
/// that matches ends the chain. The handlers come with the screens they belong to: skin taps with
/// the head taps; back, more games, quit, notices, coin offers and banner with the navigation
/// buttons; next, download, share, post and the studio's camera and arrows with the photo studio;
/// buy, discount, wear-all and collections with the collection buys; the shop switches and the
/// shop buys with the shop view; the colour picker's tabs with the swatch taps.
/// </summary>
public static class ButtonChain
{
    public static readonly ChainEntry[] Rows =
    [
        new(Begins("Skin0"), TapGuard.SameObject, s => s.SkinTap()),
        new(Is("Button_Back"), TapGuard.AnyRelease, s => s.BackButtonTap(), s => s.skinIsSelected >= 2),
        new(Is("Button__MoreGames"), TapGuard.SameObject, s => s.MoreGamesTap()),
        // The next button takes a first step on any release and then checks the object itself.
        new(Is("Button__Next"), TapGuard.AnyRelease, s => s.NextTap(), s => s.skinIsSelected >= 2),
        new(Is("Button_Quit"), TapGuard.SameObject, s => s.QuitTap()),
        new(Is("Button_Noquit"), TapGuard.SameObject, s => s.StayTap()),
        new(Is("NoInternetConnection", "NotificationBackground"), TapGuard.AnyRelease, s => s.DismissNoticeTap()),
        new(Is("Button_Download"), TapGuard.AnyRelease, s => s.DownloadTap()),
        new(Is("Button_Share"), TapGuard.AnyRelease, s => s.ShareTap()),
        new(Is("PostTextBg"), TapGuard.SameObject, s => s.PostTextTap()),
        new(Is("PostButton"), TapGuard.SameObject, s => s.SendPostTap()),
        new(Is("EditTextButton"), TapGuard.SameObject, s => s.ClosePostTap()),
        new(Is("Button_BuyItem"), TapGuard.SameObject, s => s.BuyItemTap()),
        new(Is("BuyNo", "BuyYes"), TapGuard.SameObject, s => s.BuyPanelTap()),
        new(Is("Button_DNo"), TapGuard.SameObject, s => s.BuyAllNoTap()),
        new(Is("Button_DYes"), TapGuard.SameObject, s => s.BuyAllYesTap()),
        new(Is("Button_ZbuyAll"), TapGuard.SameObject, s => s.BuyAllOfferTap()),
        new(Is("BottomMenu1"), TapGuard.SameObject, s => s.BuyCoinsTap()),
        new(Is("zBuyMoneyPlane", "zBackground2"), TapGuard.SameObject, s => s.CloseBuyCoinsTap()),
        new(Is("zBackground22"), TapGuard.SameObject, s => s.PromotionBackdropTap()),
        new(Is("Baner"), TapGuard.SameObject, s => s.PromotionBannerTap()),
        new(Is("Paket_TapJoy", "Paket_AdColony", "Paket_FacebookLike"), TapGuard.SameObject, s => s.CoinOfferTap()),
        new(Is("z_OK"), TapGuard.AnyRelease, s => s.DailyCollectTap()),
        new(Is("Button_StoreGetJar"), TapGuard.SameObject, s => s.ShopButtonTap()),
        new(Begins("Collection"), TapGuard.StillTap, s => s.CollectionCardTap()),
        new(Is("Button_ZSwitch"), TapGuard.SameObject, s => s.TextureShopTabTap()),
        new(Is("Button_ZHeadShop"), TapGuard.SameObject, s => s.HeadShopTabTap()),
        new(Is("Button_ZShop"), TapGuard.SameObject, s => s.ClothesShopTabTap()),
        new(Begins("KupiColorUn"), TapGuard.SameObject, s => s.FirstRowEntryTap()),
        new(Begins("KupiColor"), TapGuard.SameObject, s => s.StandardColorEntryTap()),
        new(Begins("KupiTeksturaA"), TapGuard.SameObject, s => s.SharedTextureEntryTap()),
        // Garment textures are bought like the special colours of the first of these rows.
        new(Begins("KupiTekstura"), TapGuard.SameObject, s => s.FirstRowEntryTap()),
        new(Begins("KupiHairColor", "Kupifrizura", "Kupisminka"), TapGuard.SameObject, s => s.HeadShopEntryTap()),
        new(Is("zzBuyItem"), TapGuard.SameObject, s => s.TextureShopBuyTap()),
        new(Begins("zzBuyItem2"), TapGuard.SameObject, s => s.HeadShopBuyTap()),
        new(Is("Button_Wear"), TapGuard.SameObject, s => s.WearAllTap()),
        new(Is("Button_Nowear"), TapGuard.SameObject, s => s.NoWearTap()),
        new(Is("Button_Back2"), TapGuard.AnyRelease, s => s.Back2Tap()),
        new(Is("Button_Camera_On"), TapGuard.SameObject, s => s.TakePhotoTap()),
        new(Begins("ArrowRight"), TapGuard.FreshPick, s => s.NextBackgroundTap()),
        new(Begins("ArrowLeft"), TapGuard.FreshPick, s => s.PreviousBackgroundTap()),
        new(Begins("Kamera"), TapGuard.FreshPick, s => s.CameraButtonTap()),
        new(Is(PickerFrame.FabricsTab), TapGuard.SameObject, s => s.SwatchTabTap(colours: false)),
        new(Is(PickerFrame.ColoursTab), TapGuard.SameObject, s => s.SwatchTabTap(colours: true)),
    ];
}
