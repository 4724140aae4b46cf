/*
 * Pairs each icon's resource name with a drawing from Glyphs and two colours. UiArt.Pieces walks
 * the table and passes each name on unchanged with a delegate that calls IconPainter at its
 * default size of 128 pixels, so a new entry here becomes a texture without further wiring.
 */
using System.Numerics;

namespace Game;

/// <summary>Every interface icon by resource name.</summary>
public static class Icons
{
    /// <summary>
    /// Static fields are set in textual order, so these must stay above All, or its entries would
    /// copy all-zero colours.
    /// </summary>
    static readonly Vector4 W = UiPalette.White, P = UiPalette.Plum, Pk = UiPalette.PinkDeep, G = UiPalette.Gold, Gd = UiPalette.GoldDeep, L = UiPalette.LilacDeep;

    /// <summary>
    /// The fill comes first, then the detail colour. The painter lightens the fill towards the top
    /// and shades it towards the bottom, so the value given is not a flat result. The detail colour
    /// is used only if the glyph has a detail drawing: it has no effect for Back or Star, but gives
    /// Eyes its blue iris.
    /// </summary>
    public static readonly IconArt[] All =
    {
        new("UI/IconBack", Glyphs.Back, W, P),
        new("UI/IconNext", Glyphs.Next, W, P),
        new("UI/IconArrowLeft", Glyphs.ChevronLeft, W, P),
        new("UI/IconArrowRight", Glyphs.ChevronRight, W, P),
        new("UI/IconClose", Glyphs.Close, W, P),
        new("UI/IconCheck", Glyphs.Check, UiPalette.Mint, P),
        new("UI/IconPlus", Glyphs.Plus, W, P),
        new("UI/IconShop", Glyphs.ShopBag, UiPalette.Pink, W),
        new("UI/IconCoins", Glyphs.Coins, G, Gd),
        new("UI/IconCamera", Glyphs.Camera, W, L),
        new("UI/IconCameraSwitch", Glyphs.CameraSwitch, W, L),
        new("UI/IconPictures", Glyphs.Picture, W, Pk),
        new("UI/IconLock", Glyphs.Lock, G, P),
        new("UI/IconPriceTag", Glyphs.PriceTag, UiPalette.Pink, W),
        new("UI/IconStar", Glyphs.Star, G, Gd),
        new("UI/IconHeart", Glyphs.Heart, UiPalette.Pink, W),
        new("UI/IconLike", Glyphs.Like, W, L),
        new("UI/IconMore", Glyphs.More, W, P),
        new("UI/IconGift", Glyphs.Gift, UiPalette.Pink, G),
        new("UI/IconVideo", Glyphs.Video, UiPalette.Lilac, W),
        new("UI/IconShare", Glyphs.Share, W, L),
        new("UI/IconPalette", Glyphs.Palette, UiPalette.Cream, Pk),
        new("UI/IconHanger", Glyphs.Hanger, W, P),
        new("UI/IconSpinner", Glyphs.Spinner, W, P),
        new("UI/Coin", Glyphs.Coin, G, Gd),
        new("UI/Category/Skin", Glyphs.Skin, Ink.Hex("#f3c3a6"), Ink.Hex("#ffe3d2")),
        new("UI/Category/Hair", Glyphs.Hair, Ink.Hex("#c98a4b"), Ink.Hex("#fbe1cf")),
        new("UI/Category/Top", Glyphs.Top, UiPalette.Pink, W),
        new("UI/Category/Trousers", Glyphs.Trousers, Ink.Hex("#6f93c4"), W),
        new("UI/Category/Dress", Glyphs.Dress, UiPalette.Lilac, W),
        new("UI/Category/Shoes", Glyphs.Shoes, Pk, W),
        new("UI/Category/Socks", Glyphs.Socks, UiPalette.Lilac, W),
        new("UI/Category/Glasses", Glyphs.Glasses, P, W),
        new("UI/Category/Necklace", Glyphs.Necklace, G, Gd),
        new("UI/Category/Bracelet", Glyphs.Bracelet, G, Gd),
        new("UI/Category/Bag", Glyphs.Bag, Pk, G),
        new("UI/Category/Eyes", Glyphs.Eyes, W, Ink.Hex("#4f9fd8")),
        new("UI/Category/Makeup", Glyphs.Makeup, Ink.Hex("#e0457b"), G),
    };
}
