/*
 * Assembles the privacy-policy panel: a root carrying a CanvasGroup and a PrivacyPolicyLoader, a
 * translucent block, and a "Content" node with the card and four text lines. Build creates the
 * objects, hands their references to the loader, then leaves every size and position that depends
 * on the view to Fit. Fit reads those references back from the loader, so it can run again for
 * another view size without rebuilding, but only on a panel whose loader is already filled.
 */
using System.Numerics;
using Engine;

namespace Game;

/// <summary>The privacy-policy panel: a dimming block, a card with title, body, link and address.</summary>
public static class PrivacyPanel
{
    static readonly Color Ink = Color.FromBytes(90, 44, 96);

    /// <summary>Builds the panel, fitted to a view of this size.</summary>
    public static GameObject Build(float viewWidth, float viewHeight)
    {
        var root = new GameObject("PrivacyPolicy");
        root.transform.position = new Vector3(0, 0, -1);
        var group = root.AddComponent<CanvasGroup>();

        var block = LoadingScene.Quad("Block", new Material(ShaderKind.Unlit) { name = "PrivacyBlock", color = new Color(0.2f, 0.1f, 0.25f, 0.55f), transparent = true });
        block.transform.SetParent(root.transform, false);
        block.transform.localPosition = new Vector3(0, 0, 0.2f);

        var content = new GameObject("Content");
        content.transform.SetParent(root.transform, false);
        var card = LoadingScene.Quad("Card", new Material(ShaderKind.Unlit) { name = "PrivacyCard", color = Color.FromBytes(255, 247, 251) });
        card.transform.SetParent(content.transform, false);
        // Smaller z is nearer the viewer: texts at 0, card at 0.1, block at 0.2. Fit keeps this
        // order, as it only scales the block and card and puts each text at z 0.
        card.transform.localPosition = new Vector3(0, 0, 0.1f);

        var loader = root.AddComponent<PrivacyPolicyLoader>();
        loader.privacyPanel = group;
        loader.block = block;
        loader.contentHolder = content;
        loader.privacyPolicyTitleText = Text(content, "Title", 0.09f, TextAnchor.MiddleCenter);
        loader.privacyPolicyText = Text(content, "Body", 0.045f, TextAnchor.UpperLeft);
        loader.privacyPolicyLink = Text(content, "Link", 0.05f, TextAnchor.MiddleLeft);
        loader.privacyPolicyEmail = Text(content, "Email", 0.05f, TextAnchor.MiddleLeft);
        Fit(root, viewWidth, viewHeight);
        return root;
    }

    /// <summary>Fits the panel to a view of this size: the block covers it, the card and its lines stand in it.</summary>
    public static void Fit(GameObject panel, float viewWidth, float viewHeight)
    {
        var loader = panel.GetComponent<PrivacyPolicyLoader>()!;
        loader.block.transform.localScale = new Vector3(viewWidth, viewHeight, 1);
        // Looked up by the name Build gives it. The card alone is scaled, not its holder, since a
        // scaled holder would stretch the text lines too.
        loader.contentHolder.transform.Find("Card")!.localScale = new Vector3(viewWidth * 0.86f, viewHeight * 0.7f, 1);
        // For a view 10 wide the card is scaled to 8.6, its left edge at -4.3 on a unit quad; the
        // lines start at -3.8, half a unit inside.
        float left = -viewWidth * 0.38f;
        loader.privacyPolicyTitleText.transform.localPosition = new Vector3(0, viewHeight * 0.3f, 0);
        loader.privacyPolicyText.transform.localPosition = new Vector3(left, viewHeight * 0.24f, 0);
        loader.privacyPolicyLink.transform.localPosition = new Vector3(left, -viewHeight * 0.27f, 0);
        loader.privacyPolicyEmail.transform.localPosition = new Vector3(left, -viewHeight * 0.31f, 0);
    }

    static UIText Text(GameObject parent, string name, float size, TextAnchor anchor)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        var mesh = go.AddComponent<TextMesh>();
        mesh.anchor = anchor;
        mesh.fontSize = 48;
        mesh.characterSize = size;
        mesh.color = Ink;
        go.AddComponent<MeshRenderer>().sharedMaterial = mesh.font.material;
        return go.AddComponent<UIText>();
    }
}
