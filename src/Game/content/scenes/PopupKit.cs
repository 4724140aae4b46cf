using System.Numerics;
using Engine;

namespace Game;

/// <summary>The popups' common parts: a dimmed backdrop, a rounded card with a title, and buttons with labels.</summary>
public static class PopupKit
{
    public static GameObject Card(string name, Transform parent, Vector3 at, Vector2 size, Color colour) =>
        SceneKit.Quad(name, parent, at, size, UiLook.Panel(colour));

    /// <summary>A labelled button; the label is kept upright and unscaled by the button's size.</summary>
    public static GameObject Button(string name, Transform? parent, Vector3 at, Vector2 size, Color colour, string label, float textHeight = 0.5f)
    {
        var button = SceneKit.Button(name, parent, at, size, UiLook.Panel(colour));
        var text = SceneKit.Text(name + "Label", button.transform, new Vector3(0f, 0f, -0.1f), label, textHeight, Color.white);
        text.transform.localScale = new Vector3(1f / size.X, 1f / size.Y, 1f);
        return button;
    }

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
