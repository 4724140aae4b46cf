using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The picture sheet of the category buttons: one rounded tile per category, in the cell its
/// template shows, with the category's name written on it. Every category button is drawn with
/// this one material; the template's cell picks the tile.
/// </summary>
public static class CategoryAtlas
{
    const int CellPixels = 96;

    /// <summary>Names on the tiles, by template number (category order).</summary>
    static readonly (string label, Color tile)[] Tiles =
    {
        ("Skin", new(0.98f, 0.80f, 0.70f)), ("Hair", new(0.99f, 0.72f, 0.52f)), ("Tops", new(0.98f, 0.55f, 0.70f)),
        ("Pants", new(0.62f, 0.70f, 0.98f)), ("Dresses", new(0.93f, 0.52f, 0.86f)), ("Shoes", new(0.98f, 0.62f, 0.55f)),
        ("Socks", new(0.70f, 0.88f, 0.80f)), ("Glasses", new(0.60f, 0.86f, 0.95f)), ("Necklace", new(1f, 0.83f, 0.45f)),
        ("Bracelet", new(0.82f, 0.72f, 0.98f)), ("Bags", new(0.96f, 0.66f, 0.82f)), ("Eyes", new(0.58f, 0.82f, 0.92f)),
        ("Make-up", new(0.99f, 0.62f, 0.75f)),
    };

    public static Material Make()
    {
        int cols = ThumbnailTemplates.Columns, rows = ThumbnailTemplates.Rows;
        var sheet = new Texture2D(cols * CellPixels, rows * CellPixels);
        for (int n = 0; n < Tiles.Length; n++)
        {
            var (x0, y0) = ThumbnailTemplates.CellOrigin(n, CellPixels);
            Tile(sheet, x0, y0, Tiles[n].tile);
            Write(sheet, x0, y0, Tiles[n].label);
        }
        sheet.Apply();
        return new Material(ShaderKind.Unlit) { name = "CategoryButtons", mainTexture = sheet, transparent = true };
    }

    static void Tile(Texture2D sheet, int x0, int y0, Color colour)
    {
        const float inset = 3f, radius = 22f;
        float half = CellPixels / 2f;
        for (int y = 0; y < CellPixels; y++)
            for (int x = 0; x < CellPixels; x++)
            {
                float px = x + 0.5f - half, py = y + 0.5f - half;
                float qx = MathF.Max(MathF.Abs(px) - (half - inset - radius), 0f);
                float qy = MathF.Max(MathF.Abs(py) - (half - inset - radius), 0f);
                float d = MathF.Sqrt(qx * qx + qy * qy) - radius;
                float alpha = Math.Clamp(0.5f - d, 0f, 1f);
                // Lighter at the top, a white rim: a soft, pressed-candy tile.
                float light = 1f + 0.18f * (py / half);
                var c = d > -3f ? Color.white : new Color(colour.r * light, colour.g * light, colour.b * light);
                sheet.SetPixel(x0 + x, y0 + y, new Color(Math.Min(c.r, 1f), Math.Min(c.g, 1f), Math.Min(c.b, 1f), alpha));
            }
    }

    // The label is laid out by the engine's text layout and its glyphs copied from the font sheet.
    static void Write(Texture2D sheet, int x0, int y0, string label)
    {
        var text = new TextMesh { text = label, anchor = TextAnchor.MiddleCenter, alignment = TextAlignment.Center };
        var mesh = text.mesh;
        var box = text.localBounds;
        float scale = MathF.Min((CellPixels - 16f) / box.size.X, 26f / box.size.Y);
        var centre = new Vector2(x0 + CellPixels / 2f, y0 + CellPixels * 0.5f);
        var font = text.font.texture;
        var v = mesh.vertices;
        var uv = mesh.uv;
        for (int q = 0; q + 3 < v.Length; q += 4)
        {
            var lo = new Vector2(MathF.Min(v[q].X, v[q + 2].X), MathF.Min(v[q].Y, v[q + 2].Y));
            var hi = new Vector2(MathF.Max(v[q].X, v[q + 2].X), MathF.Max(v[q].Y, v[q + 2].Y));
            var uvLo = Vector2.Min(uv[q], uv[q + 2]);
            var uvHi = Vector2.Max(uv[q], uv[q + 2]);
            int px0 = (int)MathF.Floor(centre.X + (lo.X - box.center.X) * scale), px1 = (int)MathF.Ceiling(centre.X + (hi.X - box.center.X) * scale);
            int py0 = (int)MathF.Floor(centre.Y + (lo.Y - box.center.Y) * scale), py1 = (int)MathF.Ceiling(centre.Y + (hi.Y - box.center.Y) * scale);
            for (int py = py0; py < py1; py++)
                for (int px = px0; px < px1; px++)
                {
                    float u = uvLo.X + (uvHi.X - uvLo.X) * ((px + 0.5f - px0) / (px1 - px0));
                    float w = uvLo.Y + (uvHi.Y - uvLo.Y) * ((py + 0.5f - py0) / (py1 - py0));
                    float ink = font.GetPixel((int)(u * font.width), (int)(w * font.height)).a;
                    if (ink <= 0f) continue;
                    var under = sheet.GetPixel(px, py);
                    sheet.SetPixel(px, py, Color.Lerp(under, UiLook.Ink.WithAlpha(under.a), ink));
                }
        }
    }
}
