using System.Numerics;

namespace Engine;

/// <summary>
/// A typeface ready for text meshes: line metrics, per-character advances and kerning, and one
/// atlas texture holding every glyph (white, coverage in alpha). Metrics are in line units: the
/// font's ascent minus its descent is 1.
/// </summary>
public sealed class Font : EngineObject
{
    const string BundledResource = "Fonts/Quicksand-Medium.ttf";
    // A font without a mark of its own for missing characters shows them as this one.
    const char Replacement = '?';
    /// <summary>Where the glyphs keep the font's own mark for a character it lacks (no character has this code).</summary>
    internal const int MissingKey = -1;

    static readonly Lazy<Font> bundled = new(() => FromResource(BundledResource, "Quicksand-Medium", BakePixels));

    /// <summary>
    /// How many pixels tall the bundled font's glyphs are drawn, descent to ascent. A window sets it
    /// for its size before the first text is made; the metrics in line units do not depend on it.
    /// </summary>
    public static int BakePixels { get; set; } = FontBaker.GlyphPixels;

    /// <summary>Glyph pixels that keep text sharp on a screen <paramref name="screenHeight"/> pixels tall: 64 up to 960, more in steps of 16 above.</summary>
    public static int BakePixelsFor(int screenHeight) =>
        Math.Max(FontBaker.GlyphPixels, (int)MathF.Ceiling(FontBaker.GlyphPixels * screenHeight / 960f / 16f) * 16);

    Dictionary<int, FontGlyph> glyphs;
    Dictionary<(int, int), float> kerning;
    FontGlyph missing;
    byte[]? source;

    internal Font(string name, float ascent, float lineGap, Dictionary<int, FontGlyph> glyphs,
        Dictionary<(int, int), float> kerning, Texture2D atlas, bool readable)
    {
        this.name = name;
        this.ascent = ascent;
        descent = ascent - 1f;
        this.lineGap = lineGap;
        this.glyphs = glyphs;
        this.kerning = kerning;
        this.readable = readable;
        texture = atlas;
        texture.name = name;
        material = new Material(ShaderKind.Unlit) { name = name, transparent = true, mainTexture = atlas };
        drawnMaterials = new[] { material };
        missing = Missing(glyphs);
    }

    static FontGlyph Missing(Dictionary<int, FontGlyph> glyphs) =>
        glyphs.TryGetValue(MissingKey, out var mark) && mark.hasInk ? mark
        : glyphs.TryGetValue(Replacement, out var q) ? q : new FontGlyph(0.5f, false, Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero);

    /// <summary>How many pixels tall the glyphs in the atlas are, descent to ascent.</summary>
    public int bakedPixels { get; private set; }

    /// <summary>Changes each time the glyphs are drawn anew, so text meshes lay themselves out on the new atlas.</summary>
    internal int version { get; private set; }

    /// <summary>
    /// Draws the glyphs again, larger, when <paramref name="pixels"/> is more than they have now: a
    /// window grown taller keeps its text sharp. Line metrics stay as they are; a font that could
    /// not be read, or a smaller size, changes nothing.
    /// </summary>
    public void Rebake(int pixels)
    {
        if (source is null || pixels <= bakedPixels) return;
        var fresh = FontBaker.Bake(name, source, pixels);
        (glyphs, kerning, missing, texture) = (fresh.glyphs, fresh.kerning, fresh.missing, fresh.texture);
        texture.name = name;
        material.mainTexture = texture;
        bakedPixels = pixels;
        version++;
    }

    /// <summary>The font the engine ships with; every text mesh uses it unless given another.</summary>
    public static Font Default => bundled.Value;

    /// <summary>The glyph atlas: row 0 at the bottom, like every texture.</summary>
    public Texture2D texture { get; private set; }

    /// <summary>An unlit, blended material showing the atlas, for the renderers of text meshes.</summary>
    public Material material { get; }

    /// <summary>The material as the one entry of a renderer's list, for the backend to draw a text without materials of its own.</summary>
    internal IReadOnlyList<Material> drawnMaterials { get; }

    /// <summary>Height above the baseline, in line units.</summary>
    public float ascent { get; }
    /// <summary>Depth below the baseline, in line units (negative).</summary>
    public float descent { get; }
    public float lineGap { get; }

    /// <summary>False when the font could not be read: text is still laid out, with plain metrics, but has no ink.</summary>
    public bool readable { get; }

    public bool HasCharacter(char c) => glyphs.ContainsKey(c);

    /// <summary>The glyph of a character; characters the font lacks show as its own mark for them (a box), or as "?" without one.</summary>
    internal FontGlyph Glyph(int codepoint) => glyphs.TryGetValue(codepoint, out var g) ? g : missing;

    internal float Kerning(int left, int right) => kerning.TryGetValue((left, right), out var k) ? k : 0f;

    /// <summary>Reads a TrueType font; one that cannot be read is logged and gives a font with plain metrics and no ink.</summary>
    public static Font FromTrueType(string name, byte[] ttf, int glyphPixels = FontBaker.GlyphPixels)
    {
        try
        {
            var font = FontBaker.Bake(name, ttf, glyphPixels);
            (font.source, font.bakedPixels) = (ttf, glyphPixels);
            return font;
        }
        catch (Exception e)
        {
            Debug.LogWarning($"Font '{name}' could not be read ({e.Message}); its text is laid out without glyphs");
            return FontBaker.Plain(name);
        }
    }

    static Font FromResource(string resource, string name, int glyphPixels)
    {
        if (ResourceBytes(resource) is not { } bytes)
        {
            Debug.LogWarning($"Font '{name}' is missing from the engine; its text is laid out without glyphs");
            return FontBaker.Plain(name);
        }
        return FromTrueType(name, bytes, glyphPixels);
    }

    /// <summary>The bundled font's TrueType file, for a window drawing its own text in the game's face; null if the engine lacks it.</summary>
    internal static byte[]? BundledTrueType() => ResourceBytes(BundledResource);

    static byte[]? ResourceBytes(string resource)
    {
        using var stream = typeof(Font).Assembly.GetManifestResourceStream(resource);
        if (stream is null) return null;
        using var bytes = new MemoryStream();
        stream.CopyTo(bytes);
        return bytes.ToArray();
    }
}
