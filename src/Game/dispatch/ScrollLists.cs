namespace Game;

/// <summary>The lists that scroll under a drag, by drag target, with their bounds.</summary>
public static class ScrollLists
{
    // Entries are laid out downward from their holder.
    static readonly (float Top, float Bottom) ItemBounds = (5f, 5.5f);
    static readonly (float Top, float Bottom) SwatchBounds = (8.5f, 5.5f);

    public static readonly ScrollList[] All =
    [
        new(DragTargets.ItemList, s => s.hairScrollerHolder, ItemBounds.Top, ItemBounds.Bottom),
        new(DragTargets.CategoryBar, s => s.allCategoriesHolder, 7.2f, 5.5f),
        new(DragTargets.HairColors, s => s.colorHolder, SwatchBounds.Top, SwatchBounds.Bottom),
        new(DragTargets.TopSwatches, s => s.colorHolderTop, SwatchBounds.Top, SwatchBounds.Bottom),
        new(DragTargets.DressSwatches, s => s.colorHolderDress, SwatchBounds.Top, SwatchBounds.Bottom),
        new(DragTargets.PantsSwatches, s => s.colorHolderPants, SwatchBounds.Top, SwatchBounds.Bottom),
        new(DragTargets.ShoesSwatches, s => s.colorHolderShoes, SwatchBounds.Top, SwatchBounds.Bottom),
        new(DragTargets.ClothesShop, s => s.shopping, -14.7f, 23f, Shop: true),
        new(DragTargets.TextureShop, s => s.textureShop, -14.7f, -26.5f, Shop: true),
        new(DragTargets.HeadShop, s => s.headShop, -14f, 15f, Shop: true),
    ];

    /// <summary>The list a drag target scrolls, or null for none (0) and the studio's backgrounds (13).</summary>
    public static ScrollList? For(int index) => All.FirstOrDefault(l => l.Index == index);
}
