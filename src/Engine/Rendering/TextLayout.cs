/*
 * Turns a string into quads for the glyphs that have ink, together with the size of their box. Lay
 * measures the lines first, because centring and right alignment need the widest one, then walks
 * the characters again with a pen to place the quads. Measure and that second walk must move the
 * pen alike, by kerning and Advance, or the alignment no longer matches the glyphs.
 */
using System.Numerics;

namespace Engine;

/// <summary>
/// Lines of glyphs in line units, before anchoring: the box runs from x = 0 to its width and
/// from y = 0 (the top line's ascent) down to minus its height.
/// </summary>
sealed record TextLayout(float width, float height, List<(Vector2 min, Vector2 max, Vector2 uvMin, Vector2 uvMax)> quads)
{
    public static TextLayout Lay(string text, Font font, TextAlignment alignment, float lineSpacing, int tabSize)
    {
        var quads = new List<(Vector2, Vector2, Vector2, Vector2)>();
        if (text.Length == 0) return new TextLayout(0, 0, quads);

        var lines = text.Replace("\r", "").Split('\n');
        var widths = lines.Select(line => Measure(line, font, tabSize)).ToArray();
        float width = widths.Max();
        float step = (1f + font.lineGap) * lineSpacing;
        // Only the gaps between lines are scaled: three lines with lineGap 0.2 and lineSpacing 1
        // give 1 + 2 * 1.2 = 3.4.
        float height = 1f + (lines.Length - 1) * step;

        for (int i = 0; i < lines.Length; i++)
        {
            float baseline = -font.ascent - i * step;
            // In a box 10 wide, a line of 6 starts at 2 when centred and at 4 when right-aligned.
            float pen = alignment switch
            {
                TextAlignment.Center => (width - widths[i]) / 2f,
                TextAlignment.Right => width - widths[i],
                _ => 0f,
            };
            int previous = -1;
            foreach (char c in lines[i])
            {
                if (previous >= 0) pen += font.Kerning(previous, c);
                var g = font.Glyph(c);
                if (g.hasInk)
                {
                    var origin = new Vector2(pen, baseline);
                    quads.Add((origin + g.min, origin + g.max, g.uvMin, g.uvMax));
                }
                // A glyph without ink adds no quad but still moves the pen.
                pen += Advance(c, g, font, tabSize);
                previous = c;
            }
        }
        return new TextLayout(width, height, quads);
    }

    static float Measure(string line, Font font, int tabSize)
    {
        float pen = 0f;
        int previous = -1;
        foreach (char c in line)
        {
            if (previous >= 0) pen += font.Kerning(previous, c);
            pen += Advance(c, font.Glyph(c), font, tabSize);
            previous = c;
        }
        return pen;
    }

    static float Advance(char c, FontGlyph g, Font font, int tabSize) =>
        c == '\t' ? font.Glyph(' ').advance * tabSize : g.advance;
}
