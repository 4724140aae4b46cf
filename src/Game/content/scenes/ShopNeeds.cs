/*
 * Yields, one by one, what the shop code expects of the built scene: an owner, a path below it and
 * the component types wanted there. Owners starting with "field:" carry a field's name, as
 * shoppingPrefab does; the others carry an object's name. Nothing is built or checked here, and
 * the list is produced lazily, so CollectionCards.All is read when a caller enumerates it.
 */
using Engine;

namespace Game;

/// <summary>
/// What the clothes shop, the collection buys and the coin animations find in the wardrobe scene:
/// every collection card with its items, the coin texts, the bonus panel, the discount screen and
/// the wear-all offer.
/// </summary>
public static class ShopNeeds
{
    static readonly Type[] Tappable = { typeof(Renderer), typeof(BoxCollider) };

    public static IEnumerable<SceneNeed> All()
    {
        foreach (var card in CollectionCards.All)
        {
            // The card is looked up by name, while its children below are looked up by position.
            yield return new("field:shoppingPrefab", card.Name, typeof(BoxCollider));
            for (int i = 0; i < card.Items.Length; i++)
            {
                // Position and name together: the first item of card C, named N, gives "C/0=N", so
                // reordering Items changes the paths.
                var item = $"{card.Name}/{i}={card.Items[i].Name}";
                yield return new("field:shoppingPrefab", item, typeof(ItemProperties), typeof(Renderer), typeof(MeshFilter), typeof(BoxCollider));
                yield return new("field:shoppingPrefab", item + "/0");
            }
            // Fixed positions, not derived from Items.Length, so they stay put whatever number of
            // items a card has.
            yield return new("field:shoppingPrefab", $"{card.Name}/4/1");
            yield return new("field:shoppingPrefab", $"{card.Name}/5", typeof(Renderer));
            yield return new("field:shoppingPrefab", $"{card.Name}/6", typeof(Renderer));
        }

        yield return new("Money+1000", "", typeof(TextMesh), typeof(Animation));
        yield return new("MoneyGlow", "", typeof(Renderer), typeof(Animation));
        yield return new("Money-200", "", typeof(TextMesh), typeof(Animation));

        // Five children, at paths "0" to "4".
        for (int i = 0; i < 5; i++) yield return new("RegulatePrices", $"{i}", typeof(Renderer), typeof(Animation));
        yield return new("collectionBonusBlackBGD", "", typeof(Animation));
        yield return new("collectionBonusText", "", typeof(TextMesh), typeof(Animation));
        yield return new("collectionBonusModelThumb", "", typeof(MeshFilter), typeof(Renderer), typeof(Animation));
        yield return new("collectionBonusSparkleParticleSystem", "", typeof(ParticleSystem));

        yield return new("Discount", "1/0", typeof(Animation));
        yield return new("Discount", "DiscountScreen", typeof(Animation));
        yield return new("Discount", "DiscountText", typeof(Animation));

        yield return new(WearAllScene.Name, "Button_Wear", Tappable);
        yield return new(WearAllScene.Name, "Button_Nowear", Tappable);
    }
}
