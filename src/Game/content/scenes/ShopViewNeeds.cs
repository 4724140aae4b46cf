using Engine;

namespace Game;

/// <summary>
/// What the head shop and the texture and colour shop find in their templates: every entry of their rows
/// at the child place the shops read, with its own look, its collider and its owned mark, and the buy
/// buttons with their clip.
/// </summary>
public static class ShopViewNeeds
{
    static readonly Type[] Entry = { typeof(Renderer), typeof(BoxCollider) };

    public static IEnumerable<SceneNeed> All()
    {
        foreach (var row in HeadShopRows.All)
            for (int i = 0; i < row.EntryNames.Length; i++)
                foreach (var need in EntryNeeds("field:headShopPrefab", $"{row.Child}/{i}={row.EntryNames[i]}")) yield return need;
        yield return new("field:headShopPrefab", HeadShopScene.BuyButton, typeof(Animation), typeof(BoxCollider));

        const string shop = "field:TextureShopPrefab";
        var special = TextureShopEntries.SpecialColors.Select(TextureShopEntries.SpecialColorName);
        var garment = TextureShopEntries.GarmentTextureKeys.Select(k => TextureShopEntries.Prefix + k);
        int i0 = 0;
        foreach (var name in special.Concat(garment))
            foreach (var need in EntryNeeds(shop, $"{TextureShopEntries.FirstRow}/{i0++}={name}")) yield return need;
        yield return new(shop, $"{TextureShopEntries.FirstRow}/{TextureShopEntries.SpecialColorsScanned - 1}");
        for (int i = 0; i < TextureShopEntries.StandardColors.Length; i++)
            foreach (var need in EntryNeeds(shop, $"{TextureShopEntries.SecondRow}/{i}={TextureShopEntries.StandardColorName(TextureShopEntries.StandardColors[i])}"))
                yield return need;
        foreach (var key in TextureShopEntries.SharedTextureKeys)
            foreach (var need in EntryNeeds(shop, TextureShopEntries.Prefix + key)) yield return need;
        yield return new(shop, TextureShopScene.BuyButton, typeof(Animation), typeof(BoxCollider));
    }

    static IEnumerable<SceneNeed> EntryNeeds(string owner, string path)
    {
        yield return new(owner, path, Entry);
        yield return new(owner, path + "/0", typeof(Animation));
    }
}
