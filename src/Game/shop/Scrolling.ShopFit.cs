using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The shops are built for a 9:16 view: in a narrower one each shop shrinks evenly about its middle,
/// which stands at the view's middle, until it fits the view's width; at 9:16 and wider it stays as built.
/// </summary>
public sealed partial class Scrolling
{
    const float ShopBuiltAspect = 9f / 16f;

    /// <summary>How much the shops shrink to fit the menu camera's view: 1 at 9:16 and wider.</summary>
    float ShopFit => MathF.Min(1f, thisCamera.aspect / ShopBuiltAspect);

    /// <summary>Fits every shop made so far to the view's width.</summary>
    void FitShopsToView()
    {
        FitShop(shopping, shoppingPrefab);
        FitShop(headShop, headShopPrefab);
        FitShop(textureShop, TextureShopPrefab);
    }

    void FitShop(GameObject? shop, GameObject prefab)
    {
        if (shop != null) shop.transform.localScale = ShopFit * prefab.transform.localScale;
    }
}
