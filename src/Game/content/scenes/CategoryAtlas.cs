using System.Collections.Concurrent;
using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The picture sheet of the category buttons: one rounded tile per category, in the cell its
/// template shows, with the category's icon from the art and its name written on it. Every category button is drawn with
/// this one material; the template's cell picks the tile.
/// </summary>
public static class CategoryAtlas
{
    // A cell of 96 pixels suits a view 960 pixels tall (a tile there is 72 pixels across); taller
    // views get larger cells, in steps of 32, so a tile never shows its picture enlarged.
    const int BaseCellPixels = 96, BaseScreenHeight = 960, CellStep = 32;

    /// <summary>The cell size for a view <paramref name="screenHeight"/> pixels tall.</summary>
    public static int CellPixelsFor(int screenHeight)
    {
        int wanted = (int)MathF.Ceiling(BaseCellPixels * screenHeight / (float)BaseScreenHeight / CellStep) * CellStep;
        return Math.Max(BaseCellPixels, wanted);
    }

    /// <summary>Names on the tiles, by template number (category order).</summary>
    static readonly (string label, string icon, Color tile)[] Tiles =
    {
        ("Skin", "UI/Category/Skin", new(0.98f, 0.80f, 0.70f)), ("Hair", "UI/Category/Hair", new(0.99f, 0.72f, 0.52f)),
        ("Tops", "UI/Category/Top", new(0.98f, 0.55f, 0.70f)), ("Pants", "UI/Category/Trousers", new(0.62f, 0.70f, 0.98f)),
        ("Dresses", "UI/Category/Dress", new(0.93f, 0.52f, 0.86f)), ("Shoes", "UI/Category/Shoes", new(0.98f, 0.62f, 0.55f)),
        ("Socks", "UI/Category/Socks", new(0.70f, 0.88f, 0.80f)), ("Glasses", "UI/Category/Glasses", new(0.60f, 0.86f, 0.95f)),
        ("Necklace", "UI/Category/Necklace", new(1f, 0.83f, 0.45f)), ("Bracelet", "UI/Category/Bracelet", new(0.82f, 0.72f, 0.98f)),
        ("Bags", "UI/Category/Bag", new(0.96f, 0.66f, 0.82f)), ("Eyes", "UI/Category/Eyes", new(0.58f, 0.82f, 0.92f)),
        ("Make-up", "UI/Category/Makeup", new(0.99f, 0.62f, 0.75f)),
    };

    // Sheets painted ahead on worker threads, by cell size, each waiting for the one build that takes it.
    static readonly ConcurrentDictionary<int, Lazy<Texture2D>> ahead = new();

    /// <summary>Starts painting, on a worker thread, the sheet a view this tall will want.</summary>
    public static void Prepare(int screenHeight)
    {
        var sheet = ahead.GetOrAdd(CellPixelsFor(screenHeight), cell => new Lazy<Texture2D>(() => Sheet(cell)));
        Task.Run(() => _ = sheet.Value);
    }

    public static Material Make() =>
        new(ShaderKind.Unlit) { name = "CategoryButtons", mainTexture = SheetOf(CellPixelsFor(Screen.height)), transparent = true };

    /// <summary>Paints the sheet again when the view has grown or shrunk past a step of the cell size.</summary>
    public static void Fit(Material look)
    {
        int cell = CellPixelsFor(Screen.height);
        if (look.mainTexture is Texture2D sheet && sheet.width == ThumbnailTemplates.Columns * cell) return;
        look.mainTexture = SheetOf(cell);
    }

    static Texture2D SheetOf(int cell) => ahead.TryRemove(cell, out var painted) ? painted.Value : Sheet(cell);

    static Texture2D Sheet(int cell)
    {
        var sheet = new Texture2D(ThumbnailTemplates.Columns * cell, ThumbnailTemplates.Rows * cell);
        float f = cell / (float)BaseCellPixels;
        for (int n = 0; n < Tiles.Length; n++)
        {
            var (x0, y0) = ThumbnailTemplates.CellOrigin(n, cell);
            Tile(sheet, x0, y0, cell, Tiles[n].tile);
            var icon = Icons.All.FirstOrDefault(i => i.Name == Tiles[n].icon);
            // The icon is painted at the size it takes on the tile: scaled from a stock picture it came out soft or jagged.
            if (icon is not null) Paste(sheet, IconPainter.Paint(icon, cell - (int)(40 * f)), x0 + (int)(20 * f), y0 + (int)(30 * f));
            Write(sheet, x0, y0, cell, Tiles[n].label, icon is null ? 0.5f : 0.17f, (icon is null ? 26f : 16f) * f);
        }
        sheet.Apply();
        return sheet;
    }

    static void Tile(Texture2D sheet, int x0, int y0, int cell, Color colour)
    {
        float f = cell / (float)BaseCellPixels;
        float inset = 3f * f, radius = 22f * f, rim = 3f * f;
        float half = cell / 2f;
        for (int y = 0; y < cell; y++)
            for (int x = 0; x < cell; x++)
            {
                float px = x + 0.5f - half, py = y + 0.5f - half;
                float qx = MathF.Max(MathF.Abs(px) - (half - inset - radius), 0f);
                float qy = MathF.Max(MathF.Abs(py) - (half - inset - radius), 0f);
                float d = MathF.Sqrt(qx * qx + qy * qy) - radius;
                float alpha = Math.Clamp(0.5f - d, 0f, 1f);
                // Lighter at the top, a white rim: a soft, pressed-candy tile.
                float light = 1f + 0.18f * (py / half);
                var c = d > -rim ? Color.white : new Color(colour.r * light, colour.g * light, colour.b * light);
                sheet.SetPixel(x0 + x, y0 + y, new Color(Math.Min(c.r, 1f), Math.Min(c.g, 1f), Math.Min(c.b, 1f), alpha));
            }
    }

    // The icon laid over the tile by its alpha.
    static void Paste(Texture2D sheet, ArtImage icon, int x0, int y0)
    {
        for (int y = 0; y < icon.Height; y++)
            for (int x = 0; x < icon.Width; x++)
            {
                var p = icon[x, y];
                if (p.W <= 0f) continue;
                var under = sheet.GetPixel(x0 + x, y0 + y);
                sheet.SetPixel(x0 + x, y0 + y, Color.Lerp(under, new Color(p.X, p.Y, p.Z, under.a), p.W));
            }
    }

    // The label is laid out by the engine's text layout and its glyphs copied from the font sheet.
    static void Write(Texture2D sheet, int x0, int y0, int cell, string label, float height, float pixels)
    {
        var text = new TextMesh { text = label, anchor = TextAnchor.MiddleCenter, alignment = TextAlignment.Center };
        var mesh = text.mesh;
        var box = text.localBounds;
        float scale = MathF.Min((cell - 16f * cell / BaseCellPixels) / box.size.X, pixels / box.size.Y);
        var centre = new Vector2(x0 + cell / 2f, y0 + cell * height);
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
                    // Four samples a pixel: the font's glyphs are larger than a label's, and one sample left them ragged.
                    float ink = 0f;
                    for (int k = 0; k < 4; k++)
                    {
                        float u = uvLo.X + (uvHi.X - uvLo.X) * ((px + 0.25f + 0.5f * (k & 1) - px0) / (px1 - px0));
                        float w = uvLo.Y + (uvHi.Y - uvLo.Y) * ((py + 0.25f + 0.5f * (k >> 1) - py0) / (py1 - py0));
                        ink += 0.25f * font.GetPixel((int)(u * font.width), (int)(w * font.height)).a;
                    }
                    if (ink <= 0f) continue;
                    var under = sheet.GetPixel(px, py);
                    sheet.SetPixel(px, py, Color.Lerp(under, UiLook.Ink.WithAlpha(under.a), ink));
                }
        }
    }
}
