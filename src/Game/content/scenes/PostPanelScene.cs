using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The post panel's template, made again by every share where the template stands: over the
/// preview, in front of the stage and the bar. Children by index: 0 the text field, 1 the card,
/// 2 the send button, 3 the description, 4 the close button.
/// </summary>
public static class PostPanelScene
{
    static readonly Vector3 OverPreview = new(15f, 1.5f, 0.5f);

    public static void Build(Scrolling s)
    {
        var templates = SceneKit.Root("PostTemplates", Vector3.Zero);
        var post = SceneKit.Node("PostHolder", templates, OverPreview);
        PopupKit.Rounded(SceneKit.Button("PostTextBg", post.transform, new Vector3(0f, 0.6f, 0f), new Vector2(9.6f, 4.6f), UiLook.Disc(Color.white)), 0.6f);
        var card = PopupKit.Card("PostCard", post.transform, new Vector3(0f, 0f, 0.3f), new Vector2(11f, 9.6f), UiLook.Blush);
        SceneKit.Text("PostTitle", card.transform, new Vector3(0f, 0.41f, -0.1f), "SHARE YOUR LOOK", 0.6f, UiLook.RoseDeep)
            .transform.localScale = new Vector3(1f / 11f, 1f / 9.6f, 1f);
        PopupKit.Button("PostButton", post.transform, new Vector3(0f, -3.3f, 0f), new Vector2(4.4f, 1.5f), UiLook.Rose, "POST", 0.55f);
        SceneKit.Text("PostText", post.transform, new Vector3(0f, 0.6f, -0.1f), "", 0.45f, UiLook.Ink);
        var close = SceneKit.Button("EditTextButton", post.transform, new Vector3(4.9f, 4.2f, -0.1f), new Vector2(1.3f, 1.3f), UiLook.Disc(UiLook.Plum));
        if (UiLook.Icon("UI/IconClose") is { } cross)
            SceneKit.Quad("EditTextButtonIcon", close.transform, new Vector3(0f, 0f, -0.05f), new Vector2(0.6f, 0.6f), cross);
        s.postButtonPrefab = post;
        // The template's own place is where its copies stand; only the copies are seen.
        post.SetActive(false);
    }
}
