using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The loading scene: the loading picture over the whole window, the tip line on a ribbon near
/// its top edge, and the (hidden) privacy-policy panel.
/// </summary>
public static class LoadingScene
{
    public const int BuildIndex = 0;
    public const string Name = "Loading";

    /// <summary>Half the view height in world units; the picture is 2 × this tall.</summary>
    const float ViewHalfHeight = 8f;
    /// <summary>The picture's own shape, portrait 9:16.</summary>
    const float PictureAspect = 9f / 16f;

    static readonly Color Ink = Color.FromBytes(120, 52, 112);

    public static void Build()
    {
        var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        camera.transform.position = new Vector3(0, 0, -10);
        var cam = camera.AddComponent<Camera>();
        cam.orthographic = true;
        cam.orthographicSize = ViewHalfHeight;
        cam.backgroundColor = Color.FromBytes(222, 192, 234);

        var background = Picture(cam.aspect);
        var ribbon = Ribbon(background.transform);
        var messages = TipLine(background.transform.localScale.X);

        var loading = new GameObject("Loading").AddComponent<Loading>();
        loading.background = background.transform;
        loading.messages = messages.transform;

        // The ribbon follows the tip line once the loader has placed it.
        ribbon.transform.SetParent(messages.transform, false);
        ribbon.transform.localPosition = new Vector3(0, 0, 0.5f);

        PrivacyPanel.Build(cam.aspect * ViewHalfHeight * 2, ViewHalfHeight * 2);
    }

    /// <summary>
    /// The picture keeps its shape and covers the whole view, cropped at the sides of a narrow view
    /// and at the top and bottom of a wide one; the quad itself stays within the view's height, so
    /// the tip line, placed at its top, is in sight.
    /// </summary>
    static GameObject Picture(float viewAspect)
    {
        float height = ViewHalfHeight * 2;
        float width = height * Math.Max(PictureAspect, viewAspect);
        var texture = LoadingPicture.Paint();
        var look = new Material(ShaderKind.Unlit) { name = "LoadingPicture", mainTexture = texture };
        if (viewAspect > PictureAspect)
        {
            float shown = PictureAspect / viewAspect;
            look.mainTextureScale = new Vector2(1, shown);
            look.mainTextureOffset = new Vector2(0, (1 - shown) / 2);
        }
        var picture = Quad("LoadingPicture", look);
        picture.transform.position = new Vector3(0, 0, 5);
        picture.transform.localScale = new Vector3(width, height, 1);
        return picture;
    }

    static GameObject Ribbon(Transform picture)
    {
        var ribbon = Quad("TipRibbon", new Material(ShaderKind.Unlit)
        {
            name = "TipRibbon",
            color = new Color(1f, 1f, 1f, 0.72f),
            transparent = true,
        });
        ribbon.transform.localScale = new Vector3(picture.localScale.X * 2, 0.9f, 1);
        return ribbon;
    }

    static GameObject TipLine(float pictureWidth)
    {
        var messages = new GameObject("Messages");
        messages.transform.position = new Vector3(0, 0, 0);
        var text = messages.AddComponent<TextMesh>();
        text.anchor = TextAnchor.MiddleCenter;
        text.alignment = TextAlignment.Center;
        text.color = Ink;
        text.fontSize = 48;
        messages.AddComponent<MeshRenderer>().sharedMaterial = text.font.material;

        // Size the line so that the longest tip fits the narrower of picture and view.
        float room = Math.Min(pictureWidth, ViewHalfHeight * 2 * Runtime.Current.ScreenWidth / (float)Runtime.Current.ScreenHeight) * 0.9f;
        text.characterSize = 1f;
        text.text = "Can't wait for your advice on what to wear.";
        text.characterSize = Math.Min(0.12f, room / Math.Max(text.localBounds.size.X, 1e-3f));
        text.text = "";
        return messages;
    }

    internal static GameObject Quad(string name, Material material)
    {
        var go = new GameObject(name);
        go.AddComponent<MeshFilter>().sharedMesh = Primitives.Quad;
        go.AddComponent<MeshRenderer>().sharedMaterial = material;
        return go;
    }
}
