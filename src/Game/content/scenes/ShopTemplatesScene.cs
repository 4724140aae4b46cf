using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The templates the shops and the post panel are made from when first opened. They wait
/// hidden; the shops fill their rows when they are made.
/// </summary>
public static class ShopTemplatesScene
{
    public static void Build(Scrolling s)
    {
        var templates = SceneKit.Root("ShopTemplates", new Vector3(0f, -60f, 5f));
        s.shoppingPrefab = Template("Shopping", templates, "CLOTHES SHOP");
        s.TextureShopPrefab = Template("TextureShop", templates, "COLOURS AND PATTERNS");
        s.headShopPrefab = Template("HeadShop", templates, "HAIR AND MAKE-UP");
        s.postButtonPrefab = PostPanel(templates);
        templates.SetActive(false);
    }

    static GameObject Template(string name, GameObject templates, string title)
    {
        var shop = SceneKit.Node(name, templates, Vector3.Zero);
        SceneKit.Text(name + "Title", shop.transform, new Vector3(0f, 9f, 0f), title, 0.9f, UiLook.RoseDeep);
        return shop;
    }

    /// <summary>0 the text field, 1 its frame, 2 the send button, 3 the post text, 4 the send label's backing.</summary>
    static GameObject PostPanel(GameObject templates)
    {
        var post = SceneKit.Node("PostHolder", templates, Vector3.Zero);
        SceneKit.Button("PostTextBg", post.transform, new Vector3(0f, 1f, 0f), new Vector2(10f, 4f), UiLook.Panel(Color.white));
        PopupKit.Card("PostFrame", post.transform, new Vector3(0f, 0f, 0.2f), new Vector2(11f, 9f), UiLook.Blush);
        PopupKit.Button("Button_Post", post.transform, new Vector3(0f, -2.8f, 0f), new Vector2(4f, 1.5f), UiLook.Rose, "POST");
        SceneKit.Text("PostText", post.transform, new Vector3(0f, 1f, -0.1f), "", 0.45f, UiLook.Ink);
        SceneKit.Quad("PostSendGlow", post.transform, new Vector3(0f, -2.8f, 0.1f), new Vector2(4.4f, 1.9f), UiLook.Panel(UiLook.Gold.WithAlpha(0.5f)));
        return post;
    }
}
