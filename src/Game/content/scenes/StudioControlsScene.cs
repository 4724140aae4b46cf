using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The photo studio's controls (the studio lies 15 to the right of the wardrobe): the icon row,
/// the background arrows, the device-camera buttons and the watermark put on a taken picture.
/// </summary>
public static class StudioControlsScene
{
    static readonly Vector3 Studio = new(15f, 0f, 3f);

    public static void Build(Scrolling s)
    {
        // The icon row tells how the studio is played rather than offering taps: the doll poses by
        // herself, a drag turns her, the wheel (a pinch on a phone) zooms. Child 0 is mirrored in
        // x and undrawn: the start-up insets the row by half its width and lowers it by twice its
        // height, which sets the hints in under the coin counter.
        var icons = SceneKit.Root("IconHolder", Studio + new Vector3(-5.5f, 8.4f, 0f));
        var anchor = SceneKit.Node("HintAnchor", icons, Vector3.Zero);
        anchor.transform.localScale = new Vector3(-HintAnchor, HintAnchor, 1f);
        var lines = SceneKit.Node("Hints", anchor, Vector3.Zero);
        lines.transform.localScale = new Vector3(-1f / HintAnchor, 1f / HintAnchor, 1f);
        Hint(lines.transform, "HintTurn", 0, "drag to turn her");
        Hint(lines.transform, "HintZoom", 1, "wheel to zoom");

        // Mirrored in x, as the bar's faces are: the first studio entry sets them in from the view's
        // edges by their scale.
        s.arrowLeft = Control("ArrowLeft", Studio + new Vector3(-4.4f, 0f, 0f), new Vector2(-1.6f, 2.4f), UiLook.Plum.WithAlpha(0.8f), "UI/IconArrowLeft", "<");
        s.arrowRight = Control("ArrowRight", Studio + new Vector3(4.4f, 0f, 0f), new Vector2(-1.6f, 2.4f), UiLook.Plum.WithAlpha(0.8f), "UI/IconArrowRight", ">");
        s.Kamera1 = Control("Kamera1", Studio + new Vector3(4.6f, 8.4f, 0f), new Vector2(-2f, 1.8f), UiLook.Mint, "UI/IconCamera", "CAM");
        s.Kamera2 = Control("Kamera2", Studio + new Vector3(4.6f, 8.4f, 0f), new Vector2(-2f, 1.8f), UiLook.Mint, "UI/IconCameraSwitch", "SWITCH");
        s.Kamera3 = Control("Kamera3", Studio + new Vector3(4.6f, 8.4f, 0f), new Vector2(-2f, 1.8f), UiLook.Mint, "UI/IconPictures", "PICTURES");
        s.Kamera2.SetActive(false);
        s.Kamera3.SetActive(false);
        s.iconHolder = icons;

        // Mirrored in x and y: the start-up tucks it into the corner by its size; the turned
        // picture and the mirrored text keep it upright.
        var mark = SceneKit.Quad("Watermark", null, Studio + new Vector3(4.5f, 11.5f, -1f), new Vector2(-4f, -1.5f), UiLook.Panel(UiLook.Plum.WithAlpha(0.6f)), SceneKit.TurnedQuad);
        SceneKit.Text("WatermarkText", mark.transform, new Vector3(0f, 0f, -0.1f), "Doll Wardrobe", 0.45f, Color.white).transform.localScale = new Vector3(-1f / 4f, -1f / 1.5f, 1f);
    }

    const float HintAnchor = 1.8f, HintWidth = 3.6f, HintHeight = 0.66f, HintGap = 0.78f;

    // One line of the hints: quiet white text on a faint dark band, readable on every background
    // and unlike the bar's buttons.
    static void Hint(Transform lines, string name, int row, string text)
    {
        var band = SceneKit.Quad(name, lines, new Vector3(HintWidth / 2f - 0.5f, 0.4f - row * HintGap, 0f),
            new Vector2(HintWidth, HintHeight), UiLook.Panel(UiLook.Shade.WithAlpha(0.24f)));
        SceneKit.Text(name + "Text", band.transform, new Vector3(0f, 0f, -0.1f), text, 0.36f, Color.white)
            .transform.localScale = new Vector3(1f / HintWidth, 1f / HintHeight, 1f);
    }

    /// <summary>A studio button with its icon from the art, or its label while the art has no such icon.</summary>
    static GameObject Control(string name, Vector3 at, Vector2 size, Color colour, string icon, string label)
    {
        if (UiLook.Icon(icon) is not { } picture) return PopupKit.Button(name, null, at, size, colour, label, 0.35f);
        var button = SceneKit.Button(name, null, at, size, UiLook.Panel(colour));
        SceneKit.Quad(name + "Icon", button.transform, new Vector3(0f, 0f, -0.05f), new Vector2(-0.7f * MathF.Abs(size.Y) / MathF.Abs(size.X), 0.7f), picture);
        return button;
    }
}
