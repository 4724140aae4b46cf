using System.Text.Json.Nodes;
using Engine;

namespace Game;

/// <summary>What a script's state snapshot adds once the wardrobe is up: coins, what the doll wears, the screen and the open panels.</summary>
public static class WardrobeState
{
    public static void Describe(JsonObject state)
    {
        var s = GameObject.Find("Main Camera")?.GetComponent<Scrolling>();
        if (s is null || !s.isActiveAndEnabled || s.doll is null) return;
        state["money"] = s.money;
        state["moneyText"] = s.money_text.text;
        state["worn"] = new JsonArray(s.doll.transform.Children
            .Where(c => c.gameObject.activeSelf && c.GetComponent<Renderer>() is not null)
            .Select(c => c.name).Order(StringComparer.Ordinal).Select(n => (JsonNode?)JsonValue.Create(n)).ToArray());
        state["screen"] = s.skinIsSelected;
        state["shown"] = new JsonArray(Panels(s).Where(p => p is not null && p.activeInHierarchy)
            .Select(p => (JsonNode?)JsonValue.Create(p!.name)).ToArray());
        state["postText"] = GameObject.Find(Scrolling.PostPanelClone)?.transform.GetChild(3).GetComponent<TextMesh>()?.text;
    }

    static IEnumerable<GameObject?> Panels(Scrolling s) => new[]
    {
        s.buyMoney, s.dailyRewards, s.quitHolder, s.discount, s.lumoraAd, s.regulatePrices, s.rateHolder,
        s.noInternetConnection, s.watermark, s.buyItemPlane.gameObject, s.CompletionBonus.parent!.gameObject,
        s.shopping, s.textureShop, s.headShop, s.button_Store_3.gameObject, s.inventoryBound.gameObject,
        s.colorPickerBound.gameObject, s.iconHolder, GameObject.Find(Scrolling.PostPanelClone), WearAllOffer(),
    };

    // The wear-all offer stays active, parked out of view, for the taps that bring it in to find it.
    static GameObject? WearAllOffer() =>
        GameObject.Find(WearAllScene.Name) is { } offer && offer.transform.position.Y < WearAllScene.Parked.Y ? offer : null;
}
