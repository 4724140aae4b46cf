using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// Pieces shared by tops, dresses and trousers: the bodice with its neckline and armholes,
/// sleeves, trouser legs and skirts, all grown out of the body's own surfaces.
/// </summary>
static class Garment
{
    public const float Snug = 0.045f;
    const float ArmholeY = 11.55f, NeckY = 13.12f;

    /// <summary>Height of a bodice's top edge at angle theta.</summary>
    public static float NeckHeight(Neckline neck, bool sleeveless, float theta)
    {
        float a = MathF.Abs(theta);
        float front = MathF.Max(0, MathF.Cos(theta));
        float top = neck switch
        {
            Neckline.Scoop => NeckY - 0.8f * MathF.Pow(front, 3) - 0.2f * MathF.Pow(MathF.Max(0, -MathF.Cos(theta)), 3),
            Neckline.Vee => NeckY - 1.25f * MathF.Max(0, 1 - a / 0.85f),
            Neckline.Boat => NeckY - 0.3f - 0.1f * front,
            Neckline.Strapless => 11.85f + 0.08f * MathF.Cos(2 * theta) - 0.12f * MathF.Pow(front, 8),
            Neckline.Halter => NeckY - 1.1f * MathF.Pow(front, 2) * MathF.Max(0, 1 - MathF.Pow(MathF.Sin(theta), 2) * 3),
            _ => NeckY - 0.1f * front,
        };
        if (neck == Neckline.Halter)
        {
            // Bare shoulders and back: only the strap round the neck stays high.
            float back = Weights.Smooth(0.9f, 1.5f, a);
            top = Math.Min(top, NeckY - (NeckY - 10.9f) * back);
            if (a < 0.5f) top = Math.Max(top, 11.9f);
        }
        if (sleeveless && neck != Neckline.Strapless && neck != Neckline.Halter)
        {
            // The armhole is a round U under the arm: it climbs from its lowest point at once, so seen
            // from the front its edge is one curve up to the strap, with no ledge at the bottom.
            float d = MathF.Abs(a - MathF.PI / 2);
            top = Math.Min(top, ArmholeY + (NeckY - ArmholeY) * Weights.Smooth(0f, 1.0f, d));
        }
        return top;
    }

    /// <summary>A bodice from height <paramref name="hem"/> up to the neckline, flaring by <paramref name="flare"/> at the hem.</summary>
    /// <param name="overBottoms">A top is worn over trousers and skirts, so round the waist it stands clear of their waistbands.</param>
    public static void Bodice(MeshBuilder b, Neckline neck, bool sleeveless, float hem, float flare, float offset = Snug, float flareReach = 1.4f,
        bool overBottoms = false)
    {
        float clear = overBottoms ? 0.045f : 0;
        Func<float, float, float> off = (y, _) => offset + flare * Weights.Smooth(hem + flareReach, hem, y) + clear * Weights.Smooth(10.8f, 10.1f, y);
        Surfaces.Torso(b, 44, 34, t => (hem, NeckHeight(neck, sleeveless, t)), off, true, FabricUv);
        // A narrow facing inside the hem, so the edge shows a thickness from below.
        Surfaces.Torso(b, 44, 2, _ => (hem, hem + 0.18f), (y, t) => off(y, t) - 0.02f, true, FabricUv, inside: true);
        if (neck == Neckline.Turtle)
            Surfaces.Limb(b, DollBody.NeckLimb, 0.3f, 0.85f, 24, 6, (_, _) => 0.07f, (s, t) => new(t / MathF.Tau * 2, s));
        if (neck is Neckline.Collar or Neckline.WideCollar) Collar(b, neck == Neckline.WideCollar);
    }

    // A collar turned down over the neckline, lying on the shoulders; deepest at its front points.
    static void Collar(MeshBuilder b, bool wide)
    {
        float depth = wide ? 0.75f : 0.4f;
        Func<float, float> low = t =>
        {
            float front = MathF.Max(0, MathF.Cos(t));
            return NeckY - depth * (0.45f + 0.55f * front * front) - (wide ? 0.25f * MathF.Pow(MathF.Max(0, MathF.Cos(t * 1.6f)), 4) : 0);
        };
        // It stays inside what a necklace clears, so a necklace lies over it.
        Surfaces.Torso(b, 44, 6, t => (low(t), NeckY + 0.06f), (y, _) => Snug + 0.025f + 0.025f * Weights.Smooth(NeckY, NeckY - 0.3f, y), true, FabricUv);
        Surfaces.Torso(b, 44, 1, t => (low(t), low(t) + 0.06f), (_, _) => Snug + 0.015f, true, FabricUv, inside: true);
    }

    /// <summary>A sleeve from the shoulder to s = <paramref name="end"/>, with an optional puff and a flared cuff.</summary>
    public static void Sleeve(MeshBuilder b, bool left, float end, float puff, float cuffFlare)
    {
        var arm = DollBody.ArmOf(left);
        Func<float, float, float> off = (s, _) =>
            Snug + puff * MathF.Sin(MathF.PI * Math.Clamp((s - DollBody.ArmCapTop) / (end - DollBody.ArmCapTop), 0, 1)) + cuffFlare * Weights.Smooth(end - 0.5f, end, s);
        Surfaces.Limb(b, arm, DollBody.ArmCapTop, end, 22, Math.Max(4, (int)(end * 14) + 4), off, SleeveUv);
        Surfaces.Limb(b, arm, end - 0.12f, end, 22, 2, (s, t) => off(s, t) - 0.02f, SleeveUv, inside: true);
    }

    /// <summary>A trouser leg from the hip to s = <paramref name="end"/>; <paramref name="width"/> keeps a straight leg's width down to the hem.</summary>
    public static void TrouserLeg(MeshBuilder b, bool left, float end, float width, float flare, float cuff)
    {
        var leg = DollBody.LegOf(left);
        Func<float, float, float> off = (s, _) =>
        {
            float o = Snug - 0.005f + MathF.Max(0, width - leg.Radius(s)) * Weights.Smooth(-0.1f, 0.4f, s);
            o += flare * Weights.Smooth(1.0f, 2.0f, s);
            if (cuff > 0) o += cuff * Weights.Smooth(end - 0.12f, end - 0.06f, s);
            return o;
        };
        Surfaces.Limb(b, leg, -0.14f, end, 22, Math.Max(6, (int)(end * 18) + 4), off, LegFabricUv);
        Surfaces.Limb(b, leg, end - 0.1f, end, 22, 2, (s, t) => off(s, t) - 0.02f, LegFabricUv, inside: true);
    }

    /// <summary>The seat of trousers: the torso from below the crotch up to the waistband.</summary>
    public static void Seat(MeshBuilder b, float waist, float offset = Snug)
    {
        // Round the crotch the seat goes with the thighs more than the skin does, as cloth spans the hip joint.
        Surfaces.Torso(b, 44, 14, _ => (DollBody.TorsoBottom, waist), (_, _) => offset, true, FabricUv, (y, _, p) =>
        {
            var w = DollBody.TorsoWeight(y, p.X);
            float thigh = 0.75f * Weights.Smooth(8.7f, 7.9f, y) * Weights.Smooth(0.05f, 0.45f, MathF.Abs(p.X));
            return Weights.Mix(w, Weights.One(p.X > 0 ? DollSkeleton.ThighL : DollSkeleton.ThighR), thigh);
        });
    }

    /// <summary>A band round the torso between two heights (a waistband or a belt).</summary>
    public static void Band(MeshBuilder b, float lo, float hi, float offset)
    {
        Surfaces.Torso(b, 44, 3, _ => (lo, hi), (_, _) => offset, true, FabricUv);
        Surfaces.Torso(b, 44, 1, _ => (lo - 0.01f, lo), (_, _) => offset - 0.03f, true, FabricUv, inside: true);
    }

    /// <summary>
    /// A skirt from the waist down to the hem: wide enough for both legs below the hips, then its
    /// silhouette (flare per unit of drop, negative narrows a pencil skirt; a belly rounds a full skirt out
    /// quickly below the hips), two-sided.
    /// </summary>
    public static void Skirt(MeshBuilder b, float waist, float hem, float flare, float belly = 0, float waves = 0)
    {
        const int cols = 48;
        int rows = Math.Max(8, (int)((waist - hem) * 5));
        var outer = new Sample[cols + 1, rows + 1];
        var inner = new Sample[cols + 1, rows + 1];
        var radius = new float[cols + 1, rows + 1];
        for (int i = 0; i <= cols; i++)
        {
            float theta = -MathF.PI + MathF.Tau * i / cols;
            float prev = 0;
            for (int j = 0; j <= rows; j++)
            {
                float y = waist - (waist - hem) * j / rows;
                float r = SkirtRadius(y, theta, flare, belly, waves, hem);
                radius[i, j] = prev = Math.Max(r, prev - 0.02f * (waist - hem) / rows);
            }
        }
        SmoothAround(radius, j => waist - (waist - hem) * j / rows);
        for (int i = 0; i <= cols; i++)
        {
            float theta = -MathF.PI + MathF.Tau * i / cols;
            var dir = new Vector3(MathF.Sin(theta), 0, -MathF.Cos(theta));
            for (int j = 0; j <= rows; j++)
            {
                float y = waist - (waist - hem) * j / rows;
                var p = new Vector3(0, y, 0.03f) + dir * radius[i, j];
                var w = SkirtWeight(y, p.X);
                outer[i, j] = new(p, FabricUv(y, theta), w);
                inner[i, j] = new(new Vector3(0, y, 0.03f) + dir * (radius[i, j] - 0.025f), FabricUv(y, theta), w);
            }
        }
        // Rows run downwards here, so the outside is du x dv unflipped.
        b.Grid(outer, closedU: true);
        b.Grid(inner, closedU: true, flip: true);
    }

    // Evens out the bumps the legs and hips leave in the radii, never going inside what is needed.
    // Above the hips the skirt keeps its fit, so a top worn over it still covers its waist.
    static void SmoothAround(float[,] r, Func<int, float> height)
    {
        int cols = r.GetLength(0) - 1, rows = r.GetLength(1);
        var need = (float[,])r.Clone();
        var next = new float[cols, rows];
        for (int pass = 0; pass < 8; pass++)
        {
            for (int j = 0; j < rows; j++)
                for (int i = 0; i < cols; i++)
                {
                    float up = r[i, Math.Max(j - 1, 0)], down = r[i, Math.Min(j + 1, rows - 1)];
                    next[i, j] = (r[(i + cols - 1) % cols, j] + r[(i + 1) % cols, j] + up + down + 4 * r[i, j]) / 8;
                }
            for (int j = 0; j < rows; j++)
            {
                for (int i = 0; i < cols; i++) r[i, j] = height(j) > 8.9f ? need[i, j] : MathF.Max(next[i, j], need[i, j]);
                r[cols, j] = r[0, j];
            }
        }
    }

    static float SkirtRadius(float y, float theta, float flare, float belly, float waves, float hem)
    {
        var dir = new Vector2(MathF.Sin(theta), -MathF.Cos(theta));
        float need = 0;
        if (y > DollBody.TorsoBottom + 0.2f)
        {
            need = TorsoReach(y, theta, Snug + 0.005f);
        }
        // Below the hips both legs must fit inside, whatever the angle.
        foreach (bool left in new[] { false, true })
            need = MathF.Max(need, LegReach(left, y, dir) + 0.1f);
        float hipY = 8.45f;
        float drop = MathF.Max(0, hipY - y);
        float hipR = MathF.Max(need, 0);
        float r = y > hipY ? need : LegEnvelopeAtHips(theta) + flare * drop + belly * MathF.Sin(MathF.PI / 2 * Math.Clamp(drop / MathF.Max(0.01f, hipY - hem), 0, 1));
        if (waves > 0) r += waves * Weights.Smooth(hipY, hem, y) * MathF.Sin(theta * 9);
        return MathF.Max(r, hipR);
    }

    static float LegEnvelopeAtHips(float theta) => TorsoReach(8.45f, theta, Snug + 0.03f);

    /// <summary>
    /// How far from the skirt's axis the torso's surface is in the direction theta. The torso's own
    /// angle parameter points elsewhere, so it is searched for.
    /// </summary>
    static float TorsoReach(float y, float theta, float offset)
    {
        float t = theta;
        Vector3 p = default;
        for (int i = 0; i < 6; i++)
        {
            p = DollBody.TorsoPoint(y, t, offset, true);
            float seen = MathF.Atan2(p.X, -(p.Z - 0.03f));
            float miss = MathF.IEEERemainder(theta - seen, MathF.Tau);
            if (MathF.Abs(miss) < 1e-4f) break;
            t += miss;
        }
        return new Vector2(p.X, p.Z - 0.03f).Length();
    }

    /// <summary>How far from the skirt's axis a leg reaches in a direction, at height y.</summary>
    static float LegReach(bool left, float y, Vector2 dir)
    {
        var leg = DollBody.LegOf(left);
        float s = LegParameterAt(leg, y);
        if (s < -0.1f) return 0;
        var c = leg.Centre(s);
        var centre = new Vector2(c.X, c.Z - 0.03f);
        float r = MathF.Max(leg.Radius(s), 0.2f) + 0.05f;
        return Vector2.Dot(centre, dir) + r;
    }

    public static float LegParameterAt(Limb leg, float y)
    {
        var j = leg.Joints;
        if (y >= j[1].Y) return (j[0].Y - y) / (j[0].Y - j[1].Y);
        return 1 + (j[1].Y - y) / (j[1].Y - j[2].Y);
    }

    /// <summary>
    /// A skirt moves with the hips and, further down, more and more with the leg on its side: the
    /// thigh, and below the knee the shin too, so a long narrow skirt keeps the calves inside.
    /// </summary>
    public static BoneWeight SkirtWeight(float y, float x)
    {
        if (y > 8.9f) return DollBody.TorsoWeight(y, x);
        float a = 0.9f * Weights.Smooth(8.6f, 5.6f, y);
        float shin = 0.7f * Weights.Smooth(4.8f, 1.8f, y);
        float side = Weights.Smooth(-0.7f, 0.7f, x);
        return Weights.Normalize([
            (DollSkeleton.Hips, 1 - a),
            (DollSkeleton.ThighL, a * side * (1 - shin)), (DollSkeleton.ShinL, a * side * shin),
            (DollSkeleton.ThighR, a * (1 - side) * (1 - shin)), (DollSkeleton.ShinR, a * (1 - side) * shin)]);
    }

    /// <summary>Fabric coordinates: one texture repeat per two and a half units of body everywhere, so tiled fabrics keep one scale.</summary>
    public static Vector2 FabricUv(float y, float theta) => new(theta / MathF.Tau * 2.2f, y / 2.5f);

    static Vector2 SleeveUv(float s, float theta) => new(theta / MathF.Tau * 0.8f, s * 0.9f);

    static Vector2 LegFabricUv(float s, float theta) => new(theta / MathF.Tau * 1.4f, s * 1.5f);
}
