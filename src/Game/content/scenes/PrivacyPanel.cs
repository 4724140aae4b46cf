using System.Numerics;
using Engine;

namespace Game;

/// <summary>The privacy-policy panel: a dimming block, a card with title, body, link and address.</summary>
public static class PrivacyPanel
{
    static readonly Color Ink = Color.FromBytes(90, 44, 96);

    public static GameObject Build(float viewWidth, float viewHeight)
    {
        var root = new GameObject("PrivacyPolicy");
        root.transform.position = new Vector3(0, 0, -1);
        var group = root.AddComponent<CanvasGroup>();

        var block = LoadingScene.Quad("Block", new Material(ShaderKind.Unlit) { name = "PrivacyBlock", color = new Color(0.2f, 0.1f, 0.25f, 0.55f), transparent = true });
        block.transform.SetParent(root.transform, false);
        block.transform.localScale = new Vector3(viewWidth, viewHeight, 1);
        block.transform.localPosition = new Vector3(0, 0, 0.2f);

        var content = new GameObject("Content");
        content.transform.SetParent(root.transform, false);
        var card = LoadingScene.Quad("Card", new Material(ShaderKind.Unlit) { name = "PrivacyCard", color = Color.FromBytes(255, 247, 251) });
        card.transform.SetParent(content.transform, false);
        card.transform.localScale = new Vector3(viewWidth * 0.86f, viewHeight * 0.7f, 1);
        card.transform.localPosition = new Vector3(0, 0, 0.1f);

        float left = -viewWidth * 0.38f;
        var loader = root.AddComponent<PrivacyPolicyLoader>();
        loader.privacyPanel = group;
        loader.block = block;
        loader.contentHolder = content;
        loader.privacyPolicyTitleText = Text(content, "Title", new Vector3(0, viewHeight * 0.3f, 0), 0.09f, TextAnchor.MiddleCenter);
        loader.privacyPolicyText = Text(content, "Body", new Vector3(left, viewHeight * 0.24f, 0), 0.045f, TextAnchor.UpperLeft);
        loader.privacyPolicyLink = Text(content, "Link", new Vector3(left, -viewHeight * 0.27f, 0), 0.05f, TextAnchor.MiddleLeft);
        loader.privacyPolicyEmail = Text(content, "Email", new Vector3(left, -viewHeight * 0.31f, 0), 0.05f, TextAnchor.MiddleLeft);
        return root;
    }

    static UIText Text(GameObject parent, string name, Vector3 position, float size, TextAnchor anchor)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        go.transform.localPosition = position;
        var mesh = go.AddComponent<TextMesh>();
        mesh.anchor = anchor;
        mesh.fontSize = 48;
        mesh.characterSize = size;
        mesh.color = Ink;
        go.AddComponent<MeshRenderer>().sharedMaterial = mesh.font.material;
        return go.AddComponent<UIText>();
    }
}
