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

    /// <summary>A ring in a colour: selectors and the press marker.</summary>
    public static Material Ring(Color color) => Get("Ring", color, () => ring ??= Ring(128, 0.16f));

    /// <summary>A picture from the art by name, or a flat colour when the art has none of that name.</summary>
    public static Material Picture(string texture, Color fallback)
    {
        var picture = Resources.Load<Texture2D>(texture);
        return new Material(ShaderKind.Unlit) { name = texture, color = picture is null ? fallback : Color.white, mainTexture = picture };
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
