using static Game.NameTest;

namespace Game;

/// <summary>
/// Which list a held pointer drags, chosen from the name under it, first match wins; over a name
/// no rule names the drag keeps its list. The index also picks the list's scroll bounds.
/// </summary>
public static class DragTargets
{
    public const int None = 0;
    public const int ItemList = 1;
    public const int CategoryBar = 2;
    public const int HairColors = 7;
    public const int TopSwatches = 8;
    public const int DressSwatches = 9;
    public const int PantsSwatches = 10;
    public const int ShoesSwatches = 11;
    /// <summary>The photo backgrounds and device cameras: dragged, but nothing scrolls.</summary>
    public const int Studio = 13;
    public const int ClothesShop = 14;
    public const int TextureShop = 15;
    public const int HeadShop = 16;

    public static readonly DragTarget[] Rules =
    [
        new([Is("_HairAndMakeup_Holder")], ItemList),
        new([Begins("frizura", "_oko")], ItemList),
        new([Is("_Top_Holder"), Begins("majica")], ItemList),
        new([Is("_Pants_Holder"), Begins("pantalone")], ItemList),
        new([Is("_Dress_Holder"), Begins("haljina")], ItemList),
        new([Is("_Shoes_Holder"), Begins("obuca", "Carapa")], ItemList),
        new([Has("Kat__")], CategoryBar),
        new([Is("_Accessories_Holder"), Begins("Accessories", "Naocare", "Narukvica", "Ogrlica", "Torbica", "_no")], ItemList),
        new([Has("Colorfrizura")], HairColors),
        new([Has("Colormajica"), HasAll("Tekstura", "majica")], TopSwatches),
        new([Has("Colorhaljina"), HasAll("Tekstura", "haljina")], DressSwatches),
        new([Has("Colorpantalone"), HasAll("Tekstura", "pantalone")], PantsSwatches),
        new([Has("Colorobuca", "ColorCarapa"), HasAll("Tekstura", "obuca")], ShoesSwatches),
        new([Begins("sminka")], ItemList),
        new([Begins("_Camera", "Bg")], Studio),
        new([Begins("Shopping(", "Collection")], ClothesShop),
        new([Begins("TextureShop(", "KupiTekstura")], TextureShop),
        new([Begins("HeadShop(")], HeadShop),
    ];

    /// <summary>The index of the first rule that matches, or <paramref name="current"/>.</summary>
    public static int For(string name, int current) => Rules.FirstOrDefault(r => r.Matches(name))?.Index ?? current;
}
