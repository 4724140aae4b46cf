/*
 * Defines each stocking as a name, a top and a function giving colour and opacity at a point of
 * the leg. StockingPainter.Paint calls that function for the body decal and SkinThumbs.Leg for the
 * item picture, so one edit changes both. In the functions a runs around the leg, with the back at
 * 0 and 1, and s runs down it.
 */
using System.Numerics;

namespace Game;

/// <summary>The stockings "Carapa02" to "Carapa10" ("Carapa01" is bare legs, which has no texture).</summary>
public static class Stockings
{
    public const string BareLegs = "Carapa01";
    /// <summary>
    /// Lies above the -0.5 that StockingPainter reaches at the waist, so the top never cuts tights
    /// short.
    /// </summary>
    const float Waist = -1;

    static Vector4 H(string hex) => Ink.Hex(hex);

    // Pattern coordinates: across the leg in repeats of 1/n, along it in leg units.
    static float Rib(float around, int ribs) => 0.85f + 0.15f * MathF.Abs(MathF.Sin(around * ribs * MathF.PI));

    /// <summary>
    /// Patterns repeat a whole number of times over a, so they join at the back of the leg. For
    /// tights s also goes negative over the hips.
    /// </summary>
    public static readonly StockingDesign[] All =
    {
        new("Carapa02", Waist, (a, s) => Ink.WithAlpha(Ink.Lighten(H("#1c1a20"), 0.12f * (1 - MathF.Abs(a - 0.5f) * 2)), StockingPainter.Sheer(a, 0.34f))),
        new("Carapa03", Waist, (a, s) =>
        {
            // Fishnet: diamonds from two sets of diagonal threads.
            float p = a * 14 + s * 7, q = a * 14 - s * 7;
            // Distance to the nearest whole p or q, where the threads run. At a 0.5, s 1, p is 14
            // and q is 0, so two threads cross there.
            float d = MathF.Min(MathF.Abs(p - MathF.Round(p)), MathF.Abs(q - MathF.Round(q)));
            return Ink.WithAlpha(H("#141216"), Shape.Fill(d - 0.07f, 0.06f) * 0.95f);
        }),
        new("Carapa04", 1.15f, (a, s) =>
        {
            var sock = Ink.Shade(H("#fbf8f4"), Rib(a, 24));
            // Cuff and toe replace the white set above, so they must come after it.
            if (s < 1.3f) sock = Ink.Shade(H("#f6b8cb"), Rib(a, 40));
            if (s > 2.05f) sock = Ink.Shade(H("#f6b8cb"), 0.95f);
            return sock;
        }),
        new("Carapa05", Waist, (a, s) =>
        {
            float y = s * 5;
            // Floor, not a bare cast, keeps rows even above the hip: s -0.1 gives y -0.5 and row
            // -1, where a cast would give 0 and double that row.
            int row = (int)MathF.Floor(y);
            float x = a * 10 + (row & 1) * 0.5f;
            var p = new Vector2((x - MathF.Floor(x) - 0.5f) * 0.8f, y - row - 0.5f);
            var c = Ink.Mix(H("#f58fb5"), H("#ffffff"), Shape.Fill(p.Length() - 0.2f, 0.05f));
            return Ink.WithAlpha(c, 0.97f);
        }),
        new("Carapa06", 0.75f, (a, s) =>
        {
            // At s 1 the remainder is 0, so pink; at s 1.1 it is 0.6, so cream. The top of 0.75
            // keeps s positive, which % relies on here.
            bool stripe = (s * 6 % 1f) < 0.5f;
            var c = stripe ? H("#f58fb5") : H("#fff6ec");
            if (s < 0.9f) c = H("#b9a2e6");
            return Ink.Shade(c, Rib(a, 30));
        }),
        new("Carapa07", Waist, (a, s) =>
        {
            // Nude sheer with a seam up the back.
            float seam = Shape.Fill(MathF.Min(a, 1 - a) - 0.006f, 0.004f);
            var c = Ink.Mix(H("#d9a88a"), H("#2a1a1a"), seam);
            // The nylon reaches only about 0.68 at the back, so the maximum lifts the seam to 0.9.
            return Ink.WithAlpha(c, MathF.Max(StockingPainter.Sheer(a, 0.28f), seam * 0.9f));
        }),
        new("Carapa08", 0.3f, (a, s) =>
        {
            // A lace band at the top of sheer black thigh-highs.
            if (s < 0.5f)
            {
                float scallop = MathF.Abs(MathF.Sin(a * 16 * MathF.PI)) * 0.05f;
                float flower = MathF.Abs(MathF.Sin(a * 32 * MathF.PI) * MathF.Sin((s - 0.3f) * 30 * MathF.PI));
                float lace = s - 0.3f < 0.17f + scallop ? (flower > 0.35f ? 0.95f : 0.45f) : 0;
                // The sheer part starts at 0.47, where the shallowest scallops end, so no bare gap
                // shows between them.
                return Ink.WithAlpha(H("#141216"), MathF.Max(lace, StockingPainter.Sheer(a, 0.55f) * (s > 0.47f ? 1 : 0)));
            }
            return Ink.WithAlpha(H("#1c1a20"), StockingPainter.Sheer(a, 0.55f));
        }),
        new("Carapa09", Waist, (a, s) =>
        {
            float y = s * 4;
            int row = (int)MathF.Floor(y);
            float x = a * 8 + (row & 1) * 0.5f;
            var p = new Vector2((x - MathF.Floor(x) - 0.5f) * 0.8f, y - row - 0.5f);
            var c = Ink.Mix(H("#b9a2e6"), H("#f58fb5"), Shape.Fill(Shape.Heart(p, Vector2.Zero, 0.16f), 0.05f));
            return Ink.WithAlpha(Ink.Shade(c, Rib(a, 60)), 0.96f);
        }),
        new("Carapa10", Waist, (a, s) =>
        {
            float spark = Noise.Random((int)(a * 300), (int)(s * 280), 9);
            // A spark of 0.95 blends halfway to the pale gold; above 0.93 it also turns nearly
            // opaque.
            var c = Ink.Mix(H("#c9a24a"), H("#fff6cf"), spark > 0.9f ? (spark - 0.9f) * 10 : 0);
            return Ink.WithAlpha(c, MathF.Max(StockingPainter.Sheer(a, 0.35f), spark > 0.93f ? 0.9f : 0));
        }),
    };
}
