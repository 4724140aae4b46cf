using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The templates the shops are made from when first opened. They wait hidden; the shops fill
/// their rows when they are made.
/// </summary>
public static class ShopTemplatesScene
{
    public static void Build(Scrolling s)
    {
        var templates = SceneKit.Root("ShopTemplates", new Vector3(0f, -60f, 5f));
        s.shoppingPrefab = Template("Shopping", templates, "CLOTHES SHOP");
        s.TextureShopPrefab = Template("TextureShop", templates, "COLOURS AND PATTERNS");
        s.headShopPrefab = Template("HeadShop", templates, "HAIR AND MAKE-UP");
        templates.SetActive(false);
    }

    static GameObject Template(string name, GameObject templates, string title)
    {
        var shop = SceneKit.Node(name, templates, Vector3.Zero);
        SceneKit.Text(name + "Title", shop.transform, new Vector3(0f, 9f, 0f), title, 0.65f, UiLook.RoseDeep);
        return shop;
    }
}
