/*
 * Paints the loading picture in memory, back to front, into one row-major pixel array: gradient,
 * soft lights, rail with hangers, then sparkles. Hanger and Sparkle are built from Disc and Line,
 * which work out how much of each pixel they cover and pass that to Blend. Coordinates are pixels
 * with y growing upward, so row 0 is the bottom. Paint copies the array into a texture at the end.
 */
using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The loading picture: a soft rose-to-lilac backdrop with drifting bokeh lights, a rail of
/// hangers and a sprinkle of sparkles, painted in a portrait 9:16 frame.
/// </summary>
public static class LoadingPicture
{
    public const string Name = "LoadingBackground";
    const int Width = 540, Height = 960;

    static readonly Color Top = Color.FromBytes(255, 214, 231);
    static readonly Color Bottom = Color.FromBytes(196, 170, 236);
    static readonly Color Rail = Color.FromBytes(255, 250, 252);

    public static Texture2D Paint()
    {
        var pixels = new Color[Width * Height];
        for (int y = 0; y < Height; y++)
        {
            // Dividing by Height - 1 lets the last row reach Top exactly (959 / 959 = 1); the cast
            // prevents integer division.
            var row = Color.Lerp(Bottom, Top, y / (float)(Height - 1));
            for (int x = 0; x < Width; x++) pixels[y * Width + x] = row;
        }

        // The fixed seed repeats the same layout on each run. Lights and sparkles share the
        // sequence, so changing the number or order of draws moves everything drawn later.
        var random = new Random(7);
        for (int i = 0; i < 38; i++)
        {
            var centre = new Vector2(random.Next(Width), random.Next(Height));
            float radius = 18 + random.Next(70);
            float strength = 0.08f + (float)random.NextDouble() * 0.16f;
            Disc(pixels, centre, radius, Color.white, strength);
        }

        // A clothes rail across the upper middle with five hangers.
        float railY = Height * 0.62f;
        Line(pixels, new Vector2(60, railY), new Vector2(Width - 60, railY), 5f, Rail, 0.9f);
        for (int i = 0; i < 5; i++)
        {
            float x = 110 + i * 80;
            Hanger(pixels, new Vector2(x, railY), 1f - i * 0.08f);
        }

        for (int i = 0; i < 26; i++)
            Sparkle(pixels, new Vector2(random.Next(Width), random.Next(Height)), 6 + random.Next(14));

        var texture = new Texture2D(Width, Height) { name = Name };
        texture.SetPixels(pixels);
        texture.Apply();
        return texture;
    }

    static void Hanger(Color[] px, Vector2 hook, float alpha)
    {
        var c = Color.FromBytes(255, 255, 255);
        // The hook, a small arc above the rail.
        for (float a = 0; a < MathF.PI * 1.4f; a += 0.05f)
        {
            // The arc starts 18 pixels above the hook point, passes through that point at a = pi
            // and ends on the left. Steps of 0.05 on a radius of 9 are about 0.45 pixel, so the
            // discs leave no gaps.
            var p = hook + new Vector2(MathF.Sin(a) * 9, 9 + MathF.Cos(a) * 9);
            Disc(px, p, 2.5f, c, alpha);
        }
        var shoulderL = hook + new Vector2(-32, -34);
        var shoulderR = hook + new Vector2(32, -34);
        Line(px, hook, shoulderL, 3f, c, alpha);
        Line(px, hook, shoulderR, 3f, c, alpha);
        Line(px, shoulderL, shoulderR, 3f, c, alpha);
    }

    static void Sparkle(Color[] px, Vector2 centre, float size)
    {
        Line(px, centre - new Vector2(size, 0), centre + new Vector2(size, 0), 1.6f, Color.white, 0.85f);
        Line(px, centre - new Vector2(0, size), centre + new Vector2(0, size), 1.6f, Color.white, 0.85f);
        Disc(px, centre, size * 0.35f, Color.white, 0.5f);
    }

    static void Disc(Color[] px, Vector2 centre, float radius, Color c, float alpha)
    {
        int x0 = Math.Max(0, (int)(centre.X - radius - 1)), x1 = Math.Min(Width - 1, (int)(centre.X + radius + 1));
        int y0 = Math.Max(0, (int)(centre.Y - radius - 1)), y1 = Math.Min(Height - 1, (int)(centre.Y + radius + 1));
        for (int y = y0; y <= y1; y++)
            for (int x = x0; x <= x1; x++)
            {
                float d = Vector2.Distance(new Vector2(x, y), centre);
                // The first factor softens the rim over one pixel, the second dims towards it. At
                // radius 20 and d = 20 they give 0.5 * 0.5 = 0.25. The radius must be above zero.
                float cover = Math.Clamp(radius - d + 0.5f, 0f, 1f) * (1f - 0.5f * d / radius);
                Blend(px, x, y, c, alpha * cover);
            }
    }

    static void Line(Color[] px, Vector2 a, Vector2 b, float width, Color c, float alpha)
    {
        var lo = Vector2.Min(a, b) - new Vector2(width + 1);
        var hi = Vector2.Max(a, b) + new Vector2(width + 1);
        var ab = b - a;
        // The lower bound avoids a division by zero when both ends coincide; the line then becomes
        // a dot.
        float length2 = Math.Max(ab.LengthSquared(), 1e-6f);
        for (int y = Math.Max(0, (int)lo.Y); y <= Math.Min(Height - 1, (int)hi.Y); y++)
            for (int x = Math.Max(0, (int)lo.X); x <= Math.Min(Width - 1, (int)hi.X); x++)
            {
                var p = new Vector2(x, y);
                // Clamping to the segment measures distance from its nearest end beyond either
                // tip, which rounds the caps.
                float t = Math.Clamp(Vector2.Dot(p - a, ab) / length2, 0f, 1f);
                float d = Vector2.Distance(p, a + ab * t);
                Blend(px, x, y, c, alpha * Math.Clamp(width / 2 - d + 0.5f, 0f, 1f));
            }
    }

    static void Blend(Color[] px, int x, int y, Color c, float alpha)
    {
        if (alpha <= 0) return;
        ref var dst = ref px[y * Width + x];
        // The result is opaque whatever the coverage, so alpha only sets how far the old colour
        // moves towards c.
        dst = new Color(dst.r + (c.r - dst.r) * alpha, dst.g + (c.g - dst.g) * alpha, dst.b + (c.b - dst.b) * alpha, 1f);
    }
}
