using System.Numerics;

namespace Game;

/// <summary>The thirteen category menus, in the order a release on the category bar tries them.</summary>
public static class CategoryMenus
{
    /// <summary>The camera preset and pick-box centre of the whole figure, used whenever the panel closes.</summary>
    public const int OverviewPreset = 6;
    public static readonly Vector3 OverviewCentre = new(-3.5f, 0f, 0f);

    const int Head = 0, UpperBody = 1, Dress = 2, Legs = 3, Feet = 4;
    static readonly Vector3 Narrow = new(6.5f, 19f, 3.5f);
    internal static readonly Vector3 LegsBox = new(10f, 19f, 3.5f);
    static readonly Vector3 HeadCentre = new(-1.75f, 0f, 0f);
    static readonly Vector3 BodyCentre = new(-2.1f, 0f, 0f);
    internal static readonly Vector3 LegsCentre = new(-1.5f, 0f, 0f);

    public static readonly CategoryMenu[] All =
    [
        new("Kat__Hair", 1, BuiltInCatalogue.Hair, null, s => s.selectorHair,
            s => s.firstHair ? SelectorSpot.FirstRow : SelectorSpot.On(Scrolling.NameOf(s.curHair)),
            Head, Narrow, HeadCentre, true, s => [s.selectorHair, s.selectorOko], DetachesPressMark: true),
        new("Kat__Koza", 0, BuiltInCatalogue.Skin, null, s => s.selectorHair, s => s.SkinSpot(),
            OverviewPreset, null, OverviewCentre, true, s => [s.selectorHair, s.selectorOko]),
        new("Kat__Top", 2, BuiltInCatalogue.Tops, null, s => s.selectorTop, s => s.WornSpot(s.firstTop, s.curTop, true),
            UpperBody, Narrow, BodyCentre, true, s => [s.selectorTop]),
        Accessory("Kat__Naocare", 7, AccessoryKind.Glasses, Head, HeadCentre),
        Accessory("Kat__Narukvice", 9, AccessoryKind.Bracelets, UpperBody, BodyCentre),
        Accessory("Kat__Ogrlice", 8, AccessoryKind.Necklaces, Head, HeadCentre),
        Accessory("Kat__Tasne", 10, AccessoryKind.Bags, UpperBody, BodyCentre),
        new("Kat__Oci", 11, BuiltInCatalogue.Eyes, null, s => s.selectorOko,
            s => s.firstOko ? SelectorSpot.FirstRow : SelectorSpot.On(Scrolling.NameOf(s.tempOko)),
            Head, Narrow, BodyCentre, true, s => [s.selectorOko]),
        new("Kat__Makeup", 12, BuiltInCatalogue.Makeup, null, s => s.selectorSminka,
            s => s.firstSminka ? SelectorSpot.FirstRow : SelectorSpot.On(Scrolling.NameOf(s.tempSminka)),
            Head, Narrow, BodyCentre, true, s => [s.selectorSminka]),
        // The stockings keep the pick box of the menu opened before them for the end of a zoom-out.
        new("Kat__Carape", 6, BuiltInCatalogue.Stockings, null, s => s.selectorCarapa, s => s.StockingsSpot(),
            Legs, LegsBox, LegsCentre, false, s => [s.selectorCarapa]),
        new("Kat__Dress", 4, BuiltInCatalogue.Dresses, null, s => s.selectorDress,
            s => s.firstDress ? SelectorSpot.OutOfSight : s.WornSpot(false, s.curDress, true),
            Dress, new Vector3(9f, 19f, 3.5f), new Vector3(-2.5f, 0f, 0f), true, s => [s.selectorDress]),
        new("Kat__Pants", 3, BuiltInCatalogue.Trousers, null, s => s.selectorPants, s => s.WornSpot(s.firstPants, s.curPants, true),
            Legs, LegsBox, LegsCentre, true, s => [s.selectorPants]),
        new("Kat__Shoes", 5, BuiltInCatalogue.Shoes, null, s => s.selectorShoes, s => s.WornSpot(s.firstShoes, s.curShoes, false),
            Feet, Narrow, HeadCentre, true, s => [s.selectorShoes, s.selectorCarapa]),
    ];

    // An accessory menu marks the worn one with its kind's selector; the shared accessory selector is
    // parked with it on closing as well, since the list they hang on is destroyed then.
    static CategoryMenu Accessory(string tapWord, int barChild, AccessoryKind kind, int preset, Vector3 centre)
    {
        var slots = AccessorySlots.Of(kind);
        return new(tapWord, barChild, null, kind, slots.Selector, s => s.AccessorySpot(slots.Worn.Get(s)),
            preset, Narrow, centre, true, s => [s.selectorAcc, slots.Selector(s)]);
    }
}
