using System.Numerics;
using static StbTrueTypeSharp.StbTrueType;

namespace Engine;

/// <summary>Rasterises a TrueType font's characters into one atlas and reads their metrics.</summary>
static class FontBaker
{
    /// <summary>Glyphs are drawn this many pixels from descent to ascent unless asked otherwise: sharp in a window 960 pixels tall.</summary>
    public const int GlyphPixels = 64;
    /// <summary>Clear pixels around each glyph at <see cref="GlyphPixels"/>, so filtering and smaller mip levels do not bleed neighbours in.</summary>
    const int BasePadding = 4;
    const int BaseAtlasWidth = 1024;

    /// <summary>Latin-1 and the few typographic and Latin Extended letters players type.</summary>
    static readonly int[] Characters = Enumerable.Range(0x20, 0x7F - 0x20)
        .Concat(Enumerable.Range(0xA0, 0x100 - 0xA0))
        .Concat("ČčĆćŽžŠšĐđŒœ€–—‘’‚“”„…•′″™".Select(c => (int)c))
        .ToArray();

    /// <summary>A font with fixed half-line advances and no ink, for when the real one cannot be read.</summary>
    public static Font Plain(string name) =>
        new(name, 0.8f, 0f, new Dictionary<int, FontGlyph>(), new Dictionary<(int, int), float>(), new Texture2D(1, 1), readable: false);

    public static unsafe Font Bake(string name, byte[] ttf, int glyphPixels = GlyphPixels)
    {
        // The rasteriser trusts the table directory and reads wherever it points, so a file whose
        // tables do not lie inside it would read past the end of the array.
        if (!TablesLieInside(ttf)) throw new InvalidDataException("not a TrueType font");
        int padding = Math.Max(1, BasePadding * glyphPixels / GlyphPixels);
        int atlasWidth = BaseAtlasWidth * Math.Max(1, (glyphPixels + GlyphPixels - 1) / GlyphPixels);
        var info = CreateFont(ttf, 0) ?? throw new InvalidDataException("not a TrueType font");
        try
        {
            int ascent, descent, lineGap;
            stbtt_GetFontVMetrics(info, &ascent, &descent, &lineGap);
            if (ascent - descent <= 0) throw new InvalidDataException("the font has no height");
            float scale = stbtt_ScaleForPixelHeight(info, glyphPixels);
            float toLine = scale / glyphPixels;

            var found = new List<(int codepoint, int glyph, int x0, int y0, int w, int h)>();
            foreach (int cp in Characters.Prepend(Font.MissingKey))
            {
                // Glyph 0 is the font's own mark for a character it lacks.
                int glyph = cp == Font.MissingKey ? 0 : stbtt_FindGlyphIndex(info, cp);
                if (glyph == 0 && cp != Font.MissingKey) continue;
                int x0, y0, x1, y1;
                stbtt_GetGlyphBitmapBox(info, glyph, scale, scale, &x0, &y0, &x1, &y1);
                found.Add((cp, glyph, x0, y0, x1 - x0, y1 - y0));
            }

            // Shelf packing, tallest first, keeps the atlas short.
            var places = new Dictionary<int, (int x, int y)>();
            int penX = 0, shelfY = 0, shelfHeight = 0;
            foreach (var g in found.Where(g => g.w > 0 && g.h > 0).OrderByDescending(g => g.h))
            {
                int w = g.w + 2 * padding, h = g.h + 2 * padding;
                if (penX + w > atlasWidth)
                {
                    shelfY += shelfHeight;
                    penX = shelfHeight = 0;
                }
                places[g.codepoint] = (penX, shelfY);
                penX += w;
                shelfHeight = Math.Max(shelfHeight, h);
            }
            int atlasHeight = (int)System.Numerics.BitOperations.RoundUpToPowerOf2((uint)Math.Max(1, shelfY + shelfHeight));

            // The rasteriser writes rows top down; the texture keeps row 0 at the bottom.
            var coverage = new byte[atlasWidth * atlasHeight];
            var glyphs = new Dictionary<int, FontGlyph>();
            fixed (byte* atlas = coverage)
                foreach (var g in found)
                {
                    int advance, bearing;
                    stbtt_GetGlyphHMetrics(info, g.glyph, &advance, &bearing);
                    if (!places.TryGetValue(g.codepoint, out var at))
                    {
                        glyphs[g.codepoint] = new FontGlyph(advance * toLine, false, Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero);
                        continue;
                    }
                    stbtt_MakeGlyphBitmap(info, atlas + (at.y + padding) * atlasWidth + at.x + padding, g.w, g.h, atlasWidth, scale, scale, g.glyph);
                    var min = new Vector2(g.x0 - padding, -(g.y0 + g.h) - padding) / glyphPixels;
                    var max = new Vector2(g.x0 + g.w + padding, -g.y0 + padding) / glyphPixels;
                    var uvMin = new Vector2((float)at.x / atlasWidth, (float)(atlasHeight - at.y - g.h - 2 * padding) / atlasHeight);
                    var uvMax = new Vector2((float)(at.x + g.w + 2 * padding) / atlasWidth, (float)(atlasHeight - at.y) / atlasHeight);
                    glyphs[g.codepoint] = new FontGlyph(advance * toLine, true, min, max, uvMin, uvMax);
                }

            var kerning = new Dictionary<(int, int), float>();
            foreach (var left in found.Where(g => g.glyph != 0))
                foreach (var right in found.Where(g => g.glyph != 0))
                {
                    int k = stbtt_GetGlyphKernAdvance(info, left.glyph, right.glyph);
                    if (k != 0) kerning[(left.codepoint, right.codepoint)] = k * toLine;
                }

            float lineUnits = ascent - descent;
            return new Font(name, ascent / lineUnits, lineGap / lineUnits, glyphs, kerning, Atlas(coverage, atlasWidth, atlasHeight), readable: true);
        }
        finally
        {
            info.Dispose();
        }
    }

    static bool TablesLieInside(byte[] ttf)
    {
        const int DirectoryHeader = 12, TableRecord = 16;
        if (ttf.Length < DirectoryHeader) return false;
        int tables = ttf[4] << 8 | ttf[5];
        if (ttf.Length < DirectoryHeader + (long)tables * TableRecord) return false;
        for (int i = 0; i < tables; i++)
        {
            int record = DirectoryHeader + i * TableRecord;
            long offset = BigEndian32(ttf, record + 8), length = BigEndian32(ttf, record + 12);
            if (offset + length > ttf.Length) return false;
        }
        return true;
    }

    static uint BigEndian32(byte[] b, int at) => (uint)(b[at] << 24 | b[at + 1] << 16 | b[at + 2] << 8 | b[at + 3]);

    static Texture2D Atlas(byte[] coverage, int width, int height)
    {
        var atlas = new Texture2D(width, height) { wrapMode = TextureWrapMode.Clamp, filterMode = FilterMode.Trilinear };
        var rgba = atlas.GetRawTextureData();
        for (int y = 0; y < height; y++)
        {
            int from = (height - 1 - y) * width, to = y * width * 4;
            for (int x = 0; x < width; x++)
            {
                int i = to + x * 4;
                rgba[i] = rgba[i + 1] = rgba[i + 2] = 255;
                rgba[i + 3] = coverage[from + x];
            }
        }
        atlas.Apply();
        return atlas;
    }
}
