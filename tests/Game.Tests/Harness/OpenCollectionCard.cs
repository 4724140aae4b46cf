using Engine;
using Game;

namespace Game.Tests;

/// <summary>
/// The wardrobe with a collection card open in the collection view, as the locked-item tap leaves
/// it: the card's items with their lock texts and owned marks, and the bar showing the view's faces.
/// </summary>
public static class OpenCollectionCard
{
    public static (Wardrobe w, Scrolling s) In(string cardName, IResourceProvider? resources, params (string item, string condition, bool owned)[] items)
    {
        var w = new Wardrobe(resources: resources);
        w.Frames(2);
        var s = w.Controller;
        var card = new GameObject(cardName);
        foreach (var (item, condition, owned) in items)
        {
            var entry = new GameObject(item);
            entry.transform.SetParent(card.transform, false);
            entry.AddComponent<ItemProperties>().condition = condition;
            var mark = new GameObject("Owned");
            mark.transform.SetParent(entry.transform, false);
            mark.SetActive(owned);
        }
        new GameObject("Frame5").transform.SetParent(card.transform, false);
        new GameObject("Frame6").transform.SetParent(card.transform, false);
        s.collectionLastClicked = card;
        for (int i = 0; i < 4; i++) s.button_Next_4.GetChild(i).gameObject.SetActive(false);
        s.button_Next_4.GetChild(4).gameObject.SetActive(true);
        return (w, s);
    }
}
