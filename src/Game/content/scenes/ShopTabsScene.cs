using Engine;

namespace Game;

/// <summary>
/// The shop view's three tabs on the bottom bar. A shop greys its own tab by its material colour and turns
/// the others white, so each tab's face carries its colour in its picture: white shows it as it is.
/// </summary>
public static class ShopTabsScene
{
    public static void Build(Scrolling s)
    {
        foreach (var tab in new[] { s.button_MoreGames_2.GetChild(3), s.button_MoreGames_2.GetChild(4), s.button_Next_4.GetChild(5) })
        {
            var renderer = tab.GetComponent<Renderer>()!;
            var face = renderer.sharedMaterial!;
            renderer.sharedMaterial = new Material(ShaderKind.Unlit)
            {
                name = face.name + " Tab",
                mainTexture = Painted((Texture2D)face.mainTexture!, face.color),
                transparent = true,
            };
        }
    }

    static Texture2D Painted(Texture2D shape, Color colour)
    {
        var painted = new Texture2D(shape.width, shape.height);
        for (int y = 0; y < shape.height; y++)
            for (int x = 0; x < shape.width; x++)
                painted.SetPixel(x, y, shape.GetPixel(x, y) * colour);
        painted.Apply();
        return painted;
    }
}
