namespace Game;

/// <summary>
/// The collection cards, taken from the lock conditions of the catalogue and accessory rows, so a card
/// always offers exactly the items whose thumbnails send the player to it.
/// </summary>
public static class CollectionCards
{
    // Outside every collection; hair styles and make-up sold one by one.
    const string NoCollection = "99";

    public static readonly CollectionCard[] All = Derive();

    static CollectionCard[] Derive()
    {
        // Hair styles carry collection numbers too, but a locked hair style is bought in the head shop,
        // never through a card.
        var items = BuiltInCatalogue.Categories
            .Where(c => c != BuiltInCatalogue.Hair)
            .SelectMany(c => c.Rows.Select(r => new CollectionCardItem(r.Name, r.Condition)))
            .Concat(AccessoryKind.All.SelectMany(k => AccessoryRows.Of(k)
                .Where(r => !r.IsTakeOff)
                .Select(r => new CollectionCardItem(r.PurchaseKey(k), r.Condition))));
        return
        [
            .. items
                .Where(i => i.Condition.StartsWith("locked", StringComparison.Ordinal) && i.Condition.Length >= 8)
                .GroupBy(i => i.Condition.Substring(6, 2))
                .Where(g => g.Key != NoCollection)
                .OrderBy(g => g.Key, StringComparer.Ordinal)
                .Select(g => new CollectionCard(g.Key, [.. g.Where(i => !i.IsBonus), .. g.Where(i => i.IsBonus)])),
        ];
    }
}
