using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// A small CPU renderer for thumbnails and contact sheets: an orthographic view along +z onto a
/// z-buffer, with the game's material shading (texture times colour, a decal over it, one light,
/// a specular highlight and a rim). Back faces are culled as the window does. Deterministic.
/// </summary>
sealed class Rasterizer
{
    static readonly Vector3 LightDirection = Vector3.Normalize(new Vector3(0.35f, 0.75f, -0.55f));
    const float Ambient = 0.52f, LightColor = 0.62f, RimPower = 3;
    // A faint light round every lit silhouette, as the window's shader adds.
    static readonly Vector3 SoftRim = new(0.1f, 0.09f, 0.11f);

    readonly float[] depth;
    readonly Vector4[] pixels;
    public int Width { get; }
    public int Height { get; }

    // World rectangle shown: x from Left to Left + Span, y from Bottom to Bottom + Span * Height / Width.
    public float ViewLeft { get; set; }
    public float ViewBottom { get; set; }
    public float ViewSpan { get; set; } = 1;

    public Rasterizer(int width, int height)
    {
        Width = width;
        Height = height;
        depth = new float[width * height];
        pixels = new Vector4[width * height];
    }

    public void Frame(Bounds box, float margin)
    {
        float aspect = Height / (float)Width;
        float span = MathF.Max(box.size.X, box.size.Y / aspect) * (1 + 2 * margin);
        ViewSpan = span;
        ViewLeft = box.center.X - span / 2;
        ViewBottom = box.center.Y - span * aspect / 2;
    }

    /// <summary>Copies the picture into a bigger one (RGBA bytes, top row first) at a pixel position.</summary>
    public void BlitInto(byte[] target, int targetWidth, int left, int top)
    {
        var own = ToRgbaTopDown();
        int targetHeight = target.Length / 4 / targetWidth;
        for (int y = 0; y < Height; y++)
        {
            int ty = top + y;
            if (ty < 0 || ty >= targetHeight) continue;
            for (int x = 0; x < Width; x++)
            {
                int tx = left + x;
                if (tx < 0 || tx >= targetWidth) continue;
                Array.Copy(own, (y * Width + x) * 4, target, (ty * targetWidth + tx) * 4, 4);
            }
        }
    }

    public void Clear(Color background)
    {
        Array.Fill(depth, float.PositiveInfinity);
        Array.Fill(pixels, background.ToVector4());
    }

    /// <summary>Draws triangles with positions and normals already in world space.</summary>
    /// <summary>
    /// Transparent materials (and an opacity below one) blend over what is there without hiding what
    /// comes after; opaque ones drop texels below half alpha.
    /// </summary>
    /// <param name="colours">the vertex colours, multiplied in</param>
    public void Draw(IReadOnlyList<Vector3> positions, IReadOnlyList<Vector3> normals, Vector2[] uvs, int[] triangles, Material material,
        float opacity = 1, bool cull = true, Color[]? colours = null)
    {
        bool tinted = colours is { Length: > 0 };
        bool blend = material.transparent || opacity < 1;
        float scale = Width / ViewSpan;
        var screen = new Vector3[positions.Count];
        for (int i = 0; i < screen.Length; i++)
        {
            var p = positions[i];
            screen[i] = new((p.X - ViewLeft) * scale, (p.Y - ViewBottom) * scale, p.Z);
        }
        var shade = new Shade(material);
        for (int t = 0; t + 2 < triangles.Length; t += 3)
        {
            int a = triangles[t], b = triangles[t + 1], c = triangles[t + 2];
            var sa = screen[a]; var sb = screen[b]; var sc = screen[c];
            // Clockwise on screen (y up) is a front face, as the window draws it.
            float area = (sb.X - sa.X) * (sc.Y - sa.Y) - (sc.X - sa.X) * (sb.Y - sa.Y);
            if (cull ? area >= 0 : area == 0) continue;
            int x0 = Math.Max(0, (int)MathF.Floor(MathF.Min(sa.X, MathF.Min(sb.X, sc.X))));
            int x1 = Math.Min(Width - 1, (int)MathF.Ceiling(MathF.Max(sa.X, MathF.Max(sb.X, sc.X))));
            int y0 = Math.Max(0, (int)MathF.Floor(MathF.Min(sa.Y, MathF.Min(sb.Y, sc.Y))));
            int y1 = Math.Min(Height - 1, (int)MathF.Ceiling(MathF.Max(sa.Y, MathF.Max(sb.Y, sc.Y))));
            if (x0 > x1 || y0 > y1) continue;
            float inv = 1 / area;
            for (int y = y0; y <= y1; y++)
            {
                float py = y + 0.5f;
                for (int x = x0; x <= x1; x++)
                {
                    float px = x + 0.5f;
                    float wa = ((sb.X - px) * (sc.Y - py) - (sc.X - px) * (sb.Y - py)) * inv;
                    float wb = ((sc.X - px) * (sa.Y - py) - (sa.X - px) * (sc.Y - py)) * inv;
                    float wc = 1 - wa - wb;
                    if (wa < 0 || wb < 0 || wc < 0) continue;
                    float z = wa * sa.Z + wb * sb.Z + wc * sc.Z;
                    int k = (Height - 1 - y) * Width + x;
                    if (z >= depth[k]) continue;
                    var n = normals.Count > 0 ? normals[a] * wa + normals[b] * wb + normals[c] * wc : -Vector3.UnitZ;
                    var uv = uvs.Length > 0 ? uvs[a] * wa + uvs[b] * wb + uvs[c] * wc : Vector2.Zero;
                    var tint = tinted ? colours![a].ToVector4() * wa + colours[b].ToVector4() * wb + colours[c].ToVector4() * wc : Vector4.One;
                    var colour = shade.At(uv, Vector3.Normalize(n), tint);
                    if (blend)
                    {
                        float alpha = colour.W * opacity;
                        var mixed = Vector4.Lerp(pixels[k], colour, alpha);
                        pixels[k] = new(mixed.X, mixed.Y, mixed.Z, MathF.Max(pixels[k].W, alpha));
                        continue;
                    }
                    if (colour.W < 0.5f) continue;
                    depth[k] = z;
                    pixels[k] = colour;
                }
            }
        }
    }

    /// <summary>The picture as RGBA bytes, top row first.</summary>
    public byte[] ToRgbaTopDown()
    {
        var bytes = new byte[pixels.Length * 4];
        for (int i = 0; i < pixels.Length; i++)
        {
            var p = Vector4.Clamp(pixels[i], Vector4.Zero, Vector4.One) * 255 + new Vector4(0.5f);
            bytes[i * 4] = (byte)p.X; bytes[i * 4 + 1] = (byte)p.Y; bytes[i * 4 + 2] = (byte)p.Z; bytes[i * 4 + 3] = (byte)p.W;
        }
        return bytes;
    }

    /// <summary>The material's look at one point, as the window's shader computes it.</summary>
    readonly struct Shade(Material m)
    {
        readonly Vector4 colour = m.color.ToVector4();
        readonly Texture2D? main = m.mainTexture as Texture2D;
        readonly Vector2 mainScale = m.mainTextureScale, mainOffset = m.mainTextureOffset;
        readonly Texture2D? decal = m.HasProperty("_DecalTex") ? m.GetTexture("_DecalTex") as Texture2D : null;
        readonly Vector2 decalScale = m.GetTextureScale("_DecalTex"), decalOffset = m.GetTextureOffset("_DecalTex");
        readonly Vector4 decalColour = m.GetColor("_DecalColor").ToVector4();
        readonly Vector3 rim = Rgb(m.GetColor("_RimColor")), spec = Rgb(m.GetColor("_SpecColor"));
        readonly float shininess = MathF.Max(m.GetFloat("_Shininess"), 0.01f) * 128;
        readonly bool lit = m.shader == ShaderKind.Lit;

        public Vector4 At(Vector2 uv, Vector3 n, Vector4 tint)
        {
            var baseColour = colour * tint;
            if (main is not null) baseColour *= Sample(main, uv * mainScale + mainOffset);
            if (decal is not null)
            {
                var d = Sample(decal, uv * decalScale + decalOffset) * decalColour;
                // Paint over glass is solid: a decal makes the surface as opaque as it covers it.
                baseColour = new(Vector3.Lerp(Rgb(baseColour), Rgb(d), d.W), MathF.Max(baseColour.W, d.W));
            }
            if (!lit) return baseColour;
            var v = -Vector3.UnitZ;
            float diffuse = MathF.Max(Vector3.Dot(n, LightDirection), 0);
            var h = Vector3.Normalize(LightDirection + v);
            float s = diffuse > 0 ? MathF.Pow(MathF.Max(Vector3.Dot(n, h), 0), shininess) : 0;
            float r = MathF.Pow(1 - Math.Clamp(Vector3.Dot(n, v), 0, 1), RimPower);
            var rgb = Rgb(baseColour) * (Ambient + LightColor * diffuse) + spec * LightColor * s + (rim + SoftRim) * r;
            return new(rgb, baseColour.W);
        }

        static Vector3 Rgb(Vector4 c) => new(c.X, c.Y, c.Z);
        static Vector3 Rgb(Color c) => new(c.r, c.g, c.b);

        static Vector4 Sample(Texture2D t, Vector2 uv)
        {
            int x = (int)MathF.Floor(uv.X * t.width), y = (int)MathF.Floor(uv.Y * t.height);
            x = ((x % t.width) + t.width) % t.width;
            y = ((y % t.height) + t.height) % t.height;
            var raw = t.GetPixelData();
            int i = (y * t.width + x) * 4;
            return new Vector4(raw[i], raw[i + 1], raw[i + 2], raw[i + 3]) / 255f;
        }
    }
}
