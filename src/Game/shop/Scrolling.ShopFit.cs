using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The shops are built for a 9:16 view: in a narrower one each shop shrinks evenly about its middle,
/// which stands at the view's middle, until it fits the view's width; at 9:16 and wider it stays as built.
/// The heights the shops are given for a 9:16 view (where a shop is made, the heights that bring a row
/// into view, the scroll bounds) shrink with them about the view's middle, so a narrow view shows the
/// same part of a shop as a 9:16 one, only smaller.
/// </summary>
public sealed partial class Scrolling
{
    const float ShopBuiltAspect = 9f / 16f;

    /// <summary>How much the shops shrink to fit the menu camera's view: 1 at 9:16 and wider.</summary>
    float ShopFit => MathF.Min(1f, thisCamera.aspect / ShopBuiltAspect);

    /// <summary>The height of the shop view's middle, about which the shops shrink.</summary>
    float ShopViewMiddle => layoutHome.Y + ShopViewOffset.Y;

    /// <summary>A height given for a 9:16 view, for the view the shops now fit.</summary>
    internal float FitShopHeight(float height) => ShopViewMiddle + ShopFit * (height - ShopViewMiddle);

    /// <summary>Fits every shop made so far to the view's width.</summary>
    void FitShopsToView()
    {
        FitShop(shopping, shoppingPrefab);
        FitShop(headShop, headShopPrefab);
        FitShop(textureShop, TextureShopPrefab);
    }

    /// <summary>Fits a shop to the view: its size, and its height as it stood in the view it was fitted to before.</summary>
    void FitShop(GameObject? shop, GameObject prefab)
    {
        if (shop == null) return;
        var t = shop.transform;
        float before = t.localScale.X / prefab.transform.localScale.X, now = ShopFit;
        t.localScale = now * prefab.transform.localScale;
        t.position = t.position with { Y = ShopViewMiddle + now / before * (t.position.Y - ShopViewMiddle) };
    }

    /// <summary>Puts a shop at a height given for a 9:16 view.</summary>
    void PlaceShopAt(Transform shop, float height) => shop.position = shop.position with { Y = FitShopHeight(height) };
}
