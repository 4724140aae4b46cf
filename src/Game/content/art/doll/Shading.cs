using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// Light baked into the doll meshes' vertex colours, which the material shader multiplies in.
/// Ambient occlusion comes from the body's rough volume at rest (balls along the torso, limbs and
/// neck, one for the head): armpits, the insides of the thighs, under the chin and the insides of
/// hair and clothes sit in soft shadow. Clothes add folds: drape down a skirt, creases at the
/// elbows and knees, a little gathering at the waist. The tables are made once and only read.
/// </summary>
static class Shading
{
    readonly record struct Ball(Vector3 Centre, float Radius);

    static readonly Ball[] Body = BodyBalls().ToArray();
    const float Strength = 0.8f, Darkest = 0.5f, Reach = 3;

    public enum Cloth { None, Garment }

    /// <summary>Sets the mesh's vertex colours: grey for the light, alpha by the uv where given (1 elsewhere).</summary>
    public static void Bake(Mesh mesh, Cloth cloth, Func<Vector2, float>? alpha = null)
    {
        var p = mesh.vertices;
        var n = mesh.normals;
        var uv = mesh.uv;
        var colours = new Color[p.Length];
        for (int i = 0; i < p.Length; i++)
        {
            float light = 1 - MathF.Min(Darkest, Strength * Occlusion(p[i], n[i]));
            if (cloth == Cloth.Garment) light *= Folds(p[i]);
            colours[i] = new Color(light, light, light, alpha?.Invoke(uv[i]) ?? 1);
        }
        mesh.colors = colours;
    }

    /// <summary>How much of the sky the body hides from a point facing <paramref name="n"/> (0 none, about 1 a deep fold).</summary>
    public static float Occlusion(Vector3 p, Vector3 n)
    {
        float occ = 0;
        foreach (var b in Body)
        {
            var d = b.Centre - p;
            float dist2 = d.LengthSquared();
            float r2 = b.Radius * b.Radius;
            // Only near things shade: the ball's share fades to nothing three radii away, so a
            // surface facing the body from afar (the chin over the chest) stays lit.
            if (dist2 > r2 * Reach * Reach) continue;
            float facing = Vector3.Dot(n, d) / MathF.Sqrt(dist2 + 1e-6f);
            if (facing <= 0) continue;
            occ += facing * (r2 / MathF.Max(dist2, r2) - 1 / (Reach * Reach)) * Reach * Reach / (Reach * Reach - 1);
        }
        return occ;
    }

    static IEnumerable<Ball> BodyBalls()
    {
        for (float y = DollBody.TorsoBottom + 0.15f; y < DollBody.TorsoTop; y += 0.3f)
        {
            float half = DollBody.TorsoPoint(y, MathF.PI / 2, 0).X;
            float front = DollBody.TorsoPoint(y, 0, 0).Z, back = DollBody.TorsoPoint(y, MathF.PI, 0).Z;
            float r = (back - front) / 2, z = (back + front) / 2;
            float side = MathF.Max(0, half - r);
            yield return new(new(0, y, z), r);
            if (side > 0.05f)
            {
                yield return new(new(-side, y, z), r);
                yield return new(new(side, y, z), r);
            }
        }
        // The neck only from below the chin: higher up it is inside the head.
        foreach (var (limb, start, end, step) in new[]
                 {
                     (DollBody.ArmR, 0f, 2f, 0.15f), (DollBody.ArmL, 0f, 2f, 0.15f), (DollBody.LegR, 0f, 2f, 0.15f), (DollBody.LegL, 0f, 2f, 0.15f),
                     (DollBody.NeckLimb, 0.45f, 1f, 0.15f),
                 })
            for (float s = start; s <= end + 1e-3f; s += step)
                yield return new(limb.Centre(s), limb.Radius(s));
        yield return new(DollBody.HeadCentre, 0.92f);
    }

    // Folds by where the cloth is on the body; the meshes are dense enough along these lines.
    static float Folds(Vector3 p)
    {
        float k = 1;
        // Drape: soft vertical folds down anything that hangs free below the hips, deeper towards the hem.
        float angle = MathF.Atan2(p.X, -(p.Z - 0.03f));
        float hang = Weights.Smooth(8.3f, 6.5f, p.Y);
        k *= 1 - 0.1f * hang * (0.5f + 0.5f * MathF.Sin(angle * 9 + p.Y * 0.7f)) * (0.6f + 0.4f * MathF.Sin(angle * 4 - 1));
        // Creases round the elbows and knees, and a little gathering at the waist.
        foreach (int joint in (ReadOnlySpan<int>)[DollSkeleton.LowerArmR, DollSkeleton.LowerArmL, DollSkeleton.ShinR, DollSkeleton.ShinL])
        {
            float d = Vector3.Distance(p, DollSkeleton.Bones[joint].Joint);
            if (d < 0.7f) k *= 1 - 0.09f * Weights.Smooth(0.7f, 0.2f, d) * (0.5f + 0.5f * MathF.Sin(d * 26 + angle * 2));
        }
        float waist = MathF.Exp(-MathF.Pow((p.Y - 10.1f) / 0.35f, 2));
        k *= 1 - 0.035f * waist * (0.5f + 0.5f * MathF.Sin(angle * 13));
        return k;
    }
}
