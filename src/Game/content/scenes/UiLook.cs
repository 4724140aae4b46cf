using Engine;

namespace Game;

/// <summary>
/// The wardrobe's palette and the materials the menus are drawn with: rounded, softly shaded
/// panels in plum, rose and gold, white text. One place, so every panel matches.
/// </summary>
public static class UiLook
{
    public static readonly Color Plum = new(0.33f, 0.13f, 0.40f);
    public static readonly Color PlumLight = new(0.52f, 0.25f, 0.60f);
    public static readonly Color Rose = new(0.96f, 0.38f, 0.63f);
    public static readonly Color RoseDeep = new(0.80f, 0.20f, 0.48f);
    public static readonly Color Blush = new(1f, 0.86f, 0.92f);
    public static readonly Color Gold = new(1f, 0.80f, 0.30f);
    public static readonly Color Mint = new(0.40f, 0.82f, 0.66f);
    public static readonly Color Ink = new(0.24f, 0.09f, 0.30f);
    public static readonly Color Veil = new(1f, 1f, 1f, 0.55f);
    public static readonly Color Shade = new(0.10f, 0.03f, 0.14f, 0.72f);

    static Texture2D? rounded, round, ring, tint;
    static readonly Dictionary<(string, Color), Material> made = new();
    static readonly Dictionary<Color, Material> painted = new();

    public static Material TextMaterial => Font.Default.material;

    /// <summary>A rounded rectangle in a colour; the corners fade out smoothly.</summary>
    public static Material Panel(Color color) => Get("RoundedPanel", color, () => rounded ??= RoundedRect(128, 40));

    /// <summary>
    /// A rounded rectangle with its colour in the picture and a white material: for faces whose
    /// material colour the game sets (white to light a tab, grey to dim it), which then keep their colour.
    /// </summary>
    public static Material PaintedPanel(Color color)
    {
        if (painted.TryGetValue(color, out var m)) return m;
        var shape = rounded ??= RoundedRect(128, 40);
        var t = new Texture2D(shape.width, shape.height);
        for (int y = 0; y < shape.height; y++)
            for (int x = 0; x < shape.width; x++)
                t.SetPixel(x, y, color.WithAlpha(color.a * shape.GetPixel(x, y).a));
        t.Apply();
        m = new Material(ShaderKind.Unlit) { name = "PaintedPanel", color = Color.white, mainTexture = t, transparent = true };
        painted[color] = m;
        return m;
    }

    /// <summary>A flat see-through tint with square corners: veils that must reach every corner of the view.</summary>
    public static Material Tint(Color color) => Get("Tint", color, () => tint ??= Solid());

    /// <summary>A disc in a colour.</summary>
    public static Material Disc(Color color) => Get("Disc", color, () => round ??= RoundedRect(128, 64));

    static Texture2D? sheen;

    /// <summary>
    /// A hair-colour swatch: a disc whose decal is a soft highlight, so the decal colour the shop gives
    /// it (the hair's shine) shows, and colours of one base tell apart by their sheen.
    /// </summary>
    public static Material HairColorSwatch()
    {
        var m = new Material(ShaderKind.Unlit) { name = "HairColorSwatch", color = Color.white, mainTexture = round ??= RoundedRect(128, 64), transparent = true };
        m.SetTexture("_DecalTex", sheen ??= Sheen(64));
        m.SetColor("_DecalColor", Color.white.WithAlpha(0.3f));
        return m;
    }

    static Texture2D? swatchSquare, swatchDisc, fabricIcon, coloursIcon;

    /// <summary>
    /// A picker swatch's face, white for the swatch's own colour to tint: a rounded square (or a disc)
    /// with a slightly darker rim and a soft shadow under it, so that a white or pale colour still
    /// reads on the light column.
    /// </summary>
    public static Material SwatchFace(bool disc) => new(ShaderKind.Unlit)
    {
        name = disc ? "SwatchDisc" : "SwatchSquare",
        color = Color.white,
        mainTexture = disc ? swatchDisc ??= Outlined(128, 64f) : swatchSquare ??= Outlined(128, 40f),
        transparent = true,
    };

    /// <summary>The picker's fabrics tab: a patch of striped cloth, in white.</summary>
    public static Material FabricIcon() => Painted("FabricIcon", fabricIcon ??= Fabric(64));

    /// <summary>The picker's colours tab: three overlapping dots of colour.</summary>
    public static Material ColoursIcon() => Painted("ColoursIcon", coloursIcon ??= Dots(64));

    static Material Painted(string name, Texture2D picture) =>
        new(ShaderKind.Unlit) { name = name, color = Color.white, mainTexture = picture, transparent = true };

    /// <summary>A ring in a colour: selectors and the press marker.</summary>
    public static Material Ring(Color color) => Get("Ring", color, () => ring ??= Ring(128, 0.16f));

    /// <summary>A picture from the art by name, or a flat colour when the art has none of that name.</summary>
    public static Material Picture(string texture, Color fallback)
    {
        var picture = Resources.Load<Texture2D>(texture);
        return new Material(ShaderKind.Unlit) { name = texture, color = picture is null ? fallback : Color.white, mainTexture = picture };
    }

    /// <summary>
    /// A thumbnail card from the art, drawn over what is behind it, so its rounded corners show the panel
    /// behind them and not the square the card is painted on; a plain card while the art has no picture.
    /// </summary>
    public static Material CardPicture(string texture)
    {
        var card = Picture(texture, Blush);
        card.transparent = card.mainTexture is not null;
        return card;
    }

    /// <summary>An icon or mark from the art, drawn over what is behind it; none while the art has none of that name.</summary>
    public static Material? Icon(string texture) =>
        Resources.Load<Texture2D>(texture) is { } picture
            ? new Material(ShaderKind.Unlit) { name = texture, mainTexture = picture, transparent = true }
            : null;

    /// <summary>The art's mark of that name, or one of these shapes in a colour.</summary>
    public static Material Mark(string texture, Material fallback) => Icon(texture) ?? fallback;

    static Material Get(string shape, Color color, Func<Texture2D> texture)
    {
        var key = (shape, color);
        if (made.TryGetValue(key, out var m)) return m;
        m = new Material(ShaderKind.Unlit) { name = shape, color = color, mainTexture = texture(), transparent = true };
        made[key] = m;
        return m;
    }

    // A white shape with coverage in alpha, a pixel of soft edge.
    static Texture2D RoundedRect(int size, float radius)
    {
        var t = new Texture2D(size, size);
        float half = size / 2f;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float qx = MathF.Max(MathF.Abs(x + 0.5f - half) - (half - radius), 0f);
                float qy = MathF.Max(MathF.Abs(y + 0.5f - half) - (half - radius), 0f);
                float d = MathF.Sqrt(qx * qx + qy * qy) - radius;
                t.SetPixel(x, y, new Color(1f, 1f, 1f, Math.Clamp(0.5f - d, 0f, 1f)));
            }
        t.Apply();
        return t;
    }

    // Coverage of a rounded rectangle that fills the square less a margin, at pixel centre (x, y): 1 inside, a pixel of soft edge.
    static float Inside(float x, float y, float half, float margin, float radius, out float depth)
    {
        float box = half - margin;
        float qx = MathF.Max(MathF.Abs(x - half) - (box - radius), 0f);
        float qy = MathF.Max(MathF.Abs(y - half) - (box - radius), 0f);
        float d = MathF.Sqrt(qx * qx + qy * qy) - radius;
        // How far inside the edge, for shapes whose straight sides count too.
        depth = -MathF.Max(d, MathF.Max(MathF.Abs(x - half), MathF.Abs(y - half)) - box);
        return Math.Clamp(0.5f - d, 0f, 1f);
    }

    // A white shape a little inside the square, its last pixels a touch grey, over a soft shadow that falls below it.
    static Texture2D Outlined(int size, float radius)
    {
        const float Margin = 6f, Rim = 2.5f, Drop = 2f, Blur = 4f, ShadowAlpha = 0.3f;
        var t = new Texture2D(size, size);
        float half = size / 2f;
        radius *= (half - Margin) / half;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float cover = Inside(x + 0.5f, y + 0.5f, half, Margin, radius, out float depth);
                float shade = 1f - 0.22f * Math.Clamp(1f - (depth - Rim), 0f, 1f);
                // The picture's rows run upward: the shadow is the shape moved down, blurred outward.
                Inside(x + 0.5f, y + 0.5f + Drop, half, Margin, radius, out float shadowDepth);
                float shadow = ShadowAlpha * Math.Clamp(1f + shadowDepth / Blur, 0f, 1f);
                float alpha = cover + (1f - cover) * shadow;
                float grey = alpha > 0f ? cover * shade / alpha : 0f;
                t.SetPixel(x, y, new Color(grey, grey, grey, alpha));
            }
        t.Apply();
        return t;
    }

    // Diagonal stripes, full and faint by turns, inside a rounded square.
    static Texture2D Fabric(int size)
    {
        var t = new Texture2D(size, size);
        float half = size / 2f, band = size / 5f;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float cover = Inside(x + 0.5f, y + 0.5f, half, 4f, 12f, out _);
                float phase = (x + y + 1f) % band / band;
                float stripe = Math.Clamp(MathF.Min(phase, 0.55f - phase) * band + 0.5f, 0f, 1f);
                t.SetPixel(x, y, new Color(1f, 1f, 1f, cover * (0.35f + 0.65f * stripe)));
            }
        t.Apply();
        return t;
    }

    // Three dots of the wardrobe's colours, each ringed in white, overlapping in a triangle.
    static Texture2D Dots(int size)
    {
        var t = new Texture2D(size, size);
        var dots = new (float X, float Y, Color Colour)[] { (0.5f, 0.68f, Rose), (0.32f, 0.36f, Gold), (0.68f, 0.36f, Mint) };
        float r = 0.24f * size, ring = 2.5f;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                var c = new Color(1f, 1f, 1f, 0f);
                foreach (var (dx, dy, colour) in dots)
                {
                    float d = MathF.Sqrt(MathF.Pow(x + 0.5f - dx * size, 2) + MathF.Pow(y + 0.5f - dy * size, 2));
                    float cover = Math.Clamp(r - d + 0.5f, 0f, 1f);
                    float fill = Math.Clamp(r - ring - d + 0.5f, 0f, 1f);
                    var top = Color.Lerp(Color.white, colour, fill);
                    c = new Color(Lerp(c.r, top.r, cover), Lerp(c.g, top.g, cover), Lerp(c.b, top.b, cover), c.a + (1f - c.a) * cover);
                }
                t.SetPixel(x, y, c);
            }
        t.Apply();
        return t;
    }

    static float Lerp(float a, float b, float t) => a + (b - a) * t;

    // A crescent of light across the upper left of a disc, full in its middle and fading to its edges.
    static Texture2D Sheen(int size)
    {
        var t = new Texture2D(size, size);
        float half = size / 2f;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float u = (x + 0.5f - half) / half, v = (y + 0.5f - half) / half;
                float d = MathF.Sqrt((u + 0.25f) * (u + 0.25f) + (v - 0.25f) * (v - 0.25f));
                float a = Math.Clamp(1f - MathF.Abs(d - 0.45f) / 0.25f, 0f, 1f) * Math.Clamp((0.92f - MathF.Sqrt(u * u + v * v)) * 8f, 0f, 1f);
                t.SetPixel(x, y, new Color(1f, 1f, 1f, a * a * (3f - 2f * a)));
            }
        t.Apply();
        return t;
    }

    static Texture2D Solid()
    {
        var t = new Texture2D(4, 4);
        for (int y = 0; y < 4; y++)
            for (int x = 0; x < 4; x++) t.SetPixel(x, y, Color.white);
        t.Apply();
        return t;
    }

    static Texture2D Ring(int size, float width)
    {
        var t = new Texture2D(size, size);
        float half = size / 2f, outer = half - 1f, inner = outer - width * size;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float r = MathF.Sqrt(MathF.Pow(x + 0.5f - half, 2) + MathF.Pow(y + 0.5f - half, 2));
                float a = Math.Clamp(outer - r + 0.5f, 0f, 1f) * Math.Clamp(r - inner + 0.5f, 0f, 1f);
                t.SetPixel(x, y, new Color(1f, 1f, 1f, a));
            }
        t.Apply();
        return t;
    }
}
