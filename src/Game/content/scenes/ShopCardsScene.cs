using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The clothes shop's collection cards, one under another in the shop template: each shows its four
/// priced items and the bonus item on a tinted card. Children of a card: 0 to 3 the priced items,
/// 4 the bonus item, 5 the card, 6 its ribbon. An item is named by its unlock key, its child 0 is its
/// owned mark, and the bonus item's child 1 its bonus marker.
/// </summary>
public static class ShopCardsScene
{
    // The first card stands clear below the coin counter at the shop's resting height.
    const float FirstCardY = 2f, CardStep = 3.6f;
    const float ItemStep = 2.45f, ItemSize = 2f, ItemY = -0.25f, TitleHeight = 0.42f;
    static readonly Vector2 CardSize = new(12.6f, 3.3f);
    // Scrolled to its end, the shop shows this much of the view (under the bar included) below its last card.
    const float ScrolledPastLastCard = 8f;

    public static void Build(Scrolling s)
    {
        var shop = s.shoppingPrefab.transform;
        int count = CollectionCards.All.Length;
        // The cards take a see-through tint when the shop is made; one opaque card behind them all keeps
        // the doll behind the shop out of sight. It stands before the cards: the last child sets how far
        // the shop scrolls.
        float top = ShopPanelKit.BackdropTop, bottom = FirstCardY - CardStep * (count - 1) - CardSize.Y - ScrolledPastLastCard;
        PopupKit.Card("ShopBackdrop", shop, new Vector3(0f, (top + bottom) / 2f, 1.5f), new Vector2(ShopPanelKit.CardWidth, top - bottom), UiLook.Blush);
        for (int i = 0; i < count; i++)
            Card(CollectionCards.All[i], shop, new Vector3(0f, FirstCardY - CardStep * i, 0f));
    }

    static void Card(CollectionCard table, Transform shop, Vector3 at)
    {
        var card = SceneKit.Node(table.Name, shop, at);
        // The card takes the tap in the shop row, in front of its items; opened, it lets them through.
        var box = card.AddComponent<BoxCollider>();
        box.size = new Vector3(CardSize.X, CardSize.Y, 0.2f);
        box.center = new Vector3(0f, 0f, -0.6f);

        for (int i = 0; i < table.Items.Length; i++)
        {
            var entry = table.Items[i];
            var x = (i - 2) * ItemStep;
            var item = SceneKit.Button(entry.Name, card.transform, new Vector3(x, ItemY, 0f), new Vector2(ItemSize, ItemSize),
                UiLook.CardPicture(MaterialSetArt.ItemThumbPrefix + entry.Name));
            var props = item.AddComponent<ItemProperties>();
            props.condition = entry.IsBonus ? entry.Condition : "";
            if (!entry.IsBonus) props.cena = ItemPrices.Of(entry.Name, table.Number);
            var owned = SceneKit.Quad("Owned", item.transform, new Vector3(0.33f, 0.33f, -0.1f), new Vector2(0.32f, 0.32f),
                UiLook.Mark("UI/IconCheck", UiLook.Disc(UiLook.Mint)));
            owned.SetActive(false);
            if (entry.IsBonus)
                SceneKit.Quad("BonusMarker", item.transform, new Vector3(0.33f, 0.33f, -0.1f), new Vector2(0.36f, 0.36f),
                    UiLook.Mark("UI/IconGift", UiLook.Disc(UiLook.Gold)));
        }

        // Each card tints its own copy of the card's look when the shop is made.
        PopupKit.Card("CardFrame", card.transform, new Vector3(0f, 0f, 0.3f), CardSize, Color.white);
        var ribbon = PopupKit.Card("CardRibbon", card.transform, new Vector3(0f, 0f, 0.2f), CardSize - new Vector2(0.35f, 0.35f), Color.white);
        var title = SceneKit.Text("CardTitle", ribbon.transform, new Vector3(-0.47f, 0.46f, -0.05f), "COLLECTION " + table.Number,
            TitleHeight, UiLook.Ink, TextAnchor.UpperLeft);
        title.transform.localScale = new Vector3(1f / ribbon.transform.localScale.X, 1f / ribbon.transform.localScale.Y, 1f);

    }
}
