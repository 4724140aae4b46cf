using System.Numerics;
using Engine;

namespace Game;

/// <summary>The popups' common parts: a dimmed backdrop, a rounded card with a title, and buttons with labels.</summary>
public static class PopupKit
{
    const float CardRadius = 0.8f, ButtonRadius = 0.7f;

    /// <summary>
    /// A dimming veil behind a popup's card, wide enough for the whole view on any window shape. It
    /// takes the taps beside the card, so nothing behind the dimmed screen answers while it stands.
    /// </summary>
    public static GameObject Veil(string name, Transform parent, Vector3 at) =>
        SceneKit.Button(name, parent, at, new Vector2(60f, 60f), UiLook.Panel(UiLook.Shade));

    public static GameObject Card(string name, Transform? parent, Vector3 at, Vector2 size, Color colour) =>
        Rounded(SceneKit.Quad(name, parent, at, size, UiLook.Disc(colour)), CardRadius);

    /// <summary>
    /// Gives a quad drawn with a disc picture round corners of one radius in world units, measured on
    /// the quad as it stands now, so a panel of any size keeps clean, even corners.
    /// </summary>
    public static GameObject Rounded(GameObject quad, float radius)
    {
        var size = quad.transform.lossyScale;
        var world = new Vector2(MathF.Abs(size.X), MathF.Abs(size.Y));
        quad.GetComponent<MeshFilter>()!.sharedMesh = SceneKit.RoundedQuad(world, MathF.Min(radius, 0.5f * MathF.Min(world.X, world.Y)));
        return quad;
    }

    /// <summary>A labelled button; the label is kept upright and unscaled by the button's size.</summary>
    public static GameObject Button(string name, Transform? parent, Vector3 at, Vector2 size, Color colour, string label, float textHeight = 0.5f)
    {
        var button = Rounded(SceneKit.Button(name, parent, at, size, UiLook.Disc(colour)), ButtonRadius);
        var text = SceneKit.Text(name + "Label", button.transform, new Vector3(0f, 0f, -0.1f), label, textHeight, Color.white);
        text.transform.localScale = new Vector3(1f / size.X, 1f / size.Y, 1f);
        return button;
    }

    /// <summary>
    /// An answer button: a painted face (a plain rounded panel of <paramref name="fallback"/> without
    /// it) and a white label a touch above the middle, kept upright and unscaled by the button's size.
    /// </summary>
    public static GameObject Answer(string name, Transform parent, Vector3 at, Vector2 size, string face, Color fallback, string label, float labelHeight)
    {
        var button = SceneKit.Button(name, parent, at, size, UiLook.Mark(face, UiLook.Panel(fallback)));
        var text = SceneKit.Text(name + "Label", button.transform, new Vector3(0f, 0.04f, -0.1f), label, labelHeight, Color.white);
        text.transform.localScale = new Vector3(1f / size.X, 1f / size.Y, 1f);
        return button;
    }

    /// <summary>
    /// A question card with two answers, under <paramref name="holder"/> and in this order: the card
    /// "{Prefix}Background", its icon on the top edge, the question "{Prefix}Text", then the left and
    /// right answers side by side below it.
    /// </summary>
    public static void QuestionCard(Transform holder, QuestionCard card)
    {
        SceneKit.Quad(card.Prefix + "Background", holder, new Vector3(0f, 0f, 0.2f), card.Size,
            UiLook.Mark("UI/PanelWide", UiLook.Panel(UiLook.Blush)));
        SceneKit.Quad(card.Icon.Name, holder, new Vector3(0f, card.Icon.Y, 0.1f), new Vector2(2.3f, 2.3f),
            UiLook.Mark(card.Icon.Picture, UiLook.Disc(card.Icon.Colour)));
        SceneKit.Text(card.Prefix + "Text", holder, new Vector3(0f, card.QuestionY, 0f), card.Question, card.QuestionHeight, UiLook.Ink);
        foreach (var (answer, x) in new[] { (card.Left, -AnswerSpread), (card.Right, AnswerSpread) })
            Answer(answer.Name, holder, new Vector3(x, card.AnswersY, 0f), AnswerSize, answer.Face, answer.Fallback, answer.Label, card.LabelHeight);
    }

    static readonly Vector2 AnswerSize = new(4.2f, 1.6f);
    const float AnswerSpread = 2.5f;

    /// <summary>An animation with one clip that is also its default, started by the popup's routines.</summary>
    public static Animation Clip(GameObject go, string clip)
    {
        var anim = go.AddComponent<Animation>();
        anim.playAutomatically = false;
        anim.AddClip(CollectionScene.PopClip(clip));
        anim.clip = anim.GetClip(clip);
        return anim;
    }
}
