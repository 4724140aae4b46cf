using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// A hair style: a cap grown out of the head above the hairline, a curtain of hair hanging from it
/// round the back (a thick crescent that drapes over the body's envelope), and its extra.
/// The cap moves with the head; hanging hair hands over to the chest as it falls.
/// </summary>
static class HairMesh
{
    /// <summary>The hairline's latitude at each longitude from the middle of the face (0) round to the nape (pi).</summary>
    public static readonly Profile Hairline = new(
        [0f, 0.5f], [0.7f, 0.4f], [1.1f, 0.12f], [1.45f, -0.12f], [2.2f, -0.42f], [MathF.PI, -0.58f]);

    public static Mesh Build(HairDesign d)
    {
        var b = new MeshBuilder();
        Cap(b, d);
        if (d.Ends > 0) Curtain(b, d);
        if (d.LockEnds > 0)
            foreach (float side in new[] { -1f, 1f })
                if (d.LockSide == 0 || d.LockSide == (int)side) FrontLock(b, d, side);
        switch (d.Extra)
        {
            case HairExtra.Ponytail:
                Tail(b, [At(0, 1.05f, 0.48f), At(0, 0.95f, 1.03f), At(0, -0.05f, 1.3f), At(0, -1.65f, 1.26f), At(0, -3.05f, 1.03f)], 0.3f, false);
                break;
            case HairExtra.Braid:
                Tail(b, [At(0, -0.35f, 0.78f), At(0, -1.05f, 0.98f), At(0, -2.35f, 0.83f), At(0, -4.35f, 0.73f)], 0.24f, true);
                break;
            case HairExtra.Pigtails:
                foreach (float side in new[] { -1f, 1f })
                    Tail(b, [At(side * 0.7f, 0.3f, 0.5f), At(side * 1.05f, -0.05f, 0.62f), At(side * 1.15f, -1.2f, 0.68f), At(side * 1.08f, -2.7f, 0.62f)], 0.22f, false);
                break;
            case HairExtra.TopBun:
                Blob(b, At(0, 1.15f, 0.28f), new(0.52f, 0.45f, 0.52f), d.Curls + 0.03f);
                break;
            case HairExtra.LowBun:
                Blob(b, At(0, -0.6f, 1.03f), new(0.5f, 0.42f, 0.4f), 0.03f);
                break;
            case HairExtra.HalfUpBun:
                Blob(b, At(0, 0.8f, 0.93f), new(0.36f, 0.32f, 0.3f), 0.03f);
                break;
            case HairExtra.SpaceBuns:
                foreach (float side in new[] { -1f, 1f })
                    Blob(b, At(side * 0.62f, 1.05f, 0.23f), new(0.36f, 0.34f, 0.36f), 0.03f);
                break;
        }
        return b.ToMesh(d.Name);
    }

    /// <summary>A point relative to the head's centre.</summary>
    static Vector3 At(float x, float y, float z) => DollBody.HeadCentre + new Vector3(x, y, z);

    static void Cap(MeshBuilder b, HairDesign d)
    {
        const int cols = 60, rows = 22;
        var s = new Sample[cols + 1, rows + 1];
        for (int i = 0; i <= cols; i++)
        {
            float theta = -MathF.PI + MathF.Tau * i / cols;
            float line = Hairline[MathF.Abs(theta), 0];
            float edgeThickness = 0;
            float a = MathF.Abs(theta);
            // A fringe's thick edge thins out towards the temples, so it ends without a step.
            if (d.Fringe == Fringe.Straight && a < 1.05f)
            {
                line = MathF.Min(line, 0.24f + 0.2f * Weights.Smooth(0.75f, 1.05f, a));
                edgeThickness = 0.06f * Weights.Smooth(1.05f, 0.8f, a);
            }
            else if (d.Fringe == Fringe.Side && theta > -1.1f && theta < 1.2f)
            {
                // Swept from a parting over the left eye down towards the right temple.
                float t = (theta + 1.1f) / 2.3f;
                line = MathF.Min(line, 0.18f + 0.32f * t * t);
                edgeThickness = 0.05f * Weights.Smooth(-1.1f, -0.85f, theta) * Weights.Smooth(1.2f, 0.95f, theta);
            }
            for (int j = 0; j <= rows; j++)
            {
                float phi = line + (MathF.PI / 2 - line) * j / rows;
                float rise = Weights.Smooth(line, line + 0.35f, phi);
                float off = 0.012f + edgeThickness + (d.Volume - edgeThickness) * rise;
                if (d.Curls > 0) off += d.Curls * rise * (0.5f + 0.5f * MathF.Sin(theta * 11) * MathF.Sin(phi * 13));
                if (d.Extra is HairExtra.Ponytail or HairExtra.TopBun or HairExtra.LowBun or HairExtra.Braid or HairExtra.Pigtails or HairExtra.SpaceBuns)
                    off *= 0.75f;
                s[i, j] = new(DollBody.HeadPoint(theta, phi, off), new(theta / MathF.Tau, HairArt.RootV + (1 - HairArt.RootV) * j / rows), Weights.One(DollSkeleton.Head));
            }
        }
        b.Grid(s, closedU: true, flip: true);
    }

    /// <summary>
    /// Hanging hair: a crescent round the back that starts under the cap, drapes over whatever is
    /// below it (head, shoulders, back) and thins out to its ends.
    /// </summary>
    static void Curtain(MeshBuilder b, HairDesign d)
    {
        const int arc = 30;
        float top = DollBody.HeadCentre.Y + 0.25f;
        int rows = Math.Max(10, (int)((top - d.Ends) * 7));
        var s = new Sample[2 * arc + 3, rows + 1];
        for (int j = 0; j <= rows; j++)
        {
            float y = top - (top - d.Ends) * j / rows;
            float open = 1.22f + 0.75f * Weights.Smooth(DollBody.HeadCentre.Y - 1.1f, 12.7f, y);
            for (int k = 0; k <= arc; k++)
            {
                float theta = open + (MathF.Tau - 2 * open) * k / arc;
                float ends = d.Ends + d.BackLength / 2 * (1 - MathF.Cos(theta - MathF.PI));
                float drop = Math.Clamp((top - y) / MathF.Max(0.01f, top - ends), 0, 1);
                // Thin towards the ends, and towards the front edges beside the face, so no edge shows as a block.
                float thin = (1 - Weights.Smooth(0.75f, 1f, drop)) * Weights.Smooth(0, 4, k) * Weights.Smooth(arc, arc - 4, k);
                // The curtain carries on the cap's outside and falls from the widest point above,
                // kept just inside the cap where the two meet so the cap's edge stays clean.
                float cap = 0.012f + d.Volume;
                float hug = Weights.Smooth(top, top - 1.1f, y);
                float outer = Drape(y, theta, cap) - 0.015f * (1 - Weights.Smooth(DollBody.HeadCentre.Y - 0.5f, DollBody.HeadCentre.Y - 0.9f, y));
                float inner = MathF.Max(Envelope(y, theta, 0.01f), outer - (0.09f + d.Volume * 0.6f));
                float wave = d.Waves * MathF.Sin(y * 3.1f + theta * 2) * hug;
                // The ends flick out (or turn under) over the last stretch of their fall.
                float flick = d.Flick * Weights.Smooth(0.65f, 1f, drop);
                float curl = d.Curls * MathF.Abs(MathF.Sin(theta * 9 + y * 4)) * hug;
                float strands = 0.02f * hug * MathF.Abs(MathF.Sin(theta * 14 + y * 0.7f));
                outer = inner + (outer - inner) * thin + 0.004f;
                // Past its own length a strand is folded up into the end, so shorter sides stay shorter.
                float yy = MathF.Max(y, ends);
                s[k, j] = Point(yy, theta, outer + wave + curl + strands + flick, drop);
                s[2 * arc + 1 - k, j] = Point(yy, theta, inner + wave + flick, drop);
            }
            s[2 * arc + 2, j] = s[0, j];
        }
        b.Grid(s, closedU: true);
    }

    /// <summary>
    /// A lock brought forward: from under the cap above the temple, past the jaw, over the front of
    /// the shoulder and down the chest to its end, a ribbon lying flat on what is under it (the side
    /// of the head, then the chest) that widens from its root and thins to its tip.
    /// </summary>
    static void FrontLock(MeshBuilder b, HairDesign d, float side)
    {
        var c = DollBody.HeadCentre;
        float lift = 0.1f + d.Volume * 0.5f;
        Vector3 OnChest(float y, float theta) => DollBody.TorsoPoint(y, side * theta, lift, true);
        Vector3 Out(Vector3 p, float axisZ) => Vector3.Normalize(new Vector3(p.X, 0, p.Z - axisZ));
        var joints = new[]
        {
            // The root lies under the cap, so the lock comes out from beneath it.
            DollBody.HeadPoint(side * 1.2f, 0.5f, d.Volume * 0.4f),
            DollBody.HeadPoint(side * 1.32f, 0.02f, d.Volume * 0.9f),
            c + new Vector3(side * 0.9f, -0.85f, -0.02f),
            OnChest(12.75f, 1.0f),
            OnChest((12.75f + d.LockEnds) / 2, 0.72f),
            OnChest(d.LockEnds, 0.62f),
        };
        var facing = new[]
        {
            Out(joints[0], c.Z), Out(joints[1], c.Z), Vector3.Normalize(new Vector3(side, 0, -0.6f)),
            Vector3.Normalize(Out(joints[3], 0.05f) - Vector3.UnitZ), Vector3.Normalize(Out(joints[4], 0.05f) - 2 * Vector3.UnitZ), -Vector3.UnitZ,
        };
        int n = joints.Length - 1;
        float width = 0.2f + d.Volume * 0.4f;
        var radii = new Profile([0f, width * 0.45f, 0.035f, 0.035f], [1f, width * 0.8f, 0.045f, 0.045f], [2f, width, 0.07f, 0.07f],
            [n * 0.8f, width * 0.85f, 0.06f, 0.06f], [n * 0.97f, width * 0.35f, 0.04f, 0.04f], [n, 0.01f, 0.01f, 0.01f]);
        var limb = new Limb(joints, radii, s => Weights.Mix(Weights.One(DollSkeleton.Head), Weights.One(DollSkeleton.Chest),
            Weights.Smooth(c.Y - 0.95f, 12.6f, joints[0].Y + (joints[^1].Y - joints[0].Y) * s / n)), facing);
        Surfaces.Limb(b, limb, 0, n, 8, n * 6, (s, t) => d.Waves * MathF.Sin(s * 3.1f) * 0.6f,
            (s, t) => new(t / MathF.Tau * 0.5f, HairArt.RootV * (1 - s / n)));
    }

    static Sample Point(float y, float theta, float r, float drop)
    {
        var p = new Vector3(MathF.Sin(theta) * r, y, DollBody.HeadCentre.Z - MathF.Cos(theta) * r);
        var w = Weights.Mix(Weights.One(DollSkeleton.Head), Weights.One(DollSkeleton.Chest), Weights.Smooth(DollBody.HeadCentre.Y - 0.95f, 12.6f, y));
        return new(p, new(theta / MathF.Tau, HairArt.RootV * (1 - drop)), w);
    }

    // Hair falls from the widest thing above it and only slowly comes back in.
    static float Drape(float y, float theta, float headOffset)
    {
        float r = 0;
        for (float up = 0; up <= 1.6f; up += 0.1f) r = MathF.Max(r, Envelope(y + up, theta, headOffset) - 0.3f * up);
        return r;
    }

    static float Envelope(float y, float theta, float headOffset)
    {
        var c = DollBody.HeadCentre;
        float r = 0.34f;
        float dy = y - c.Y;
        float ry = dy < 0 ? 1.02f : 1.12f;
        if (MathF.Abs(dy) < ry)
        {
            var p = DollBody.HeadPoint(theta, MathF.Asin(dy / ry), headOffset) - c;
            r = MathF.Max(r, new Vector2(p.X, p.Z).Length());
        }
        if (y < DollBody.TorsoTop && y > DollBody.TorsoBottom)
        {
            var p = DollBody.TorsoPoint(y, theta, 0.05f, true);
            r = MathF.Max(r, new Vector2(p.X, p.Z - c.Z).Length());
        }
        return r;
    }

    static void Tail(MeshBuilder b, Vector3[] joints, float radius, bool braided)
    {
        int n = joints.Length - 1;
        var radii = new Profile([0f, radius * 0.8f, radius * 0.8f, radius * 0.8f], [0.6f, radius, radius, radius],
            [n * 0.7f, radius * 0.8f, radius * 0.8f, radius * 0.8f], [n * 0.96f, radius * 0.4f, radius * 0.4f, radius * 0.4f], [n, 0.01f, 0.01f, 0.01f]);
        var limb = new Limb(joints, radii, s =>
            Weights.Mix(Weights.One(DollSkeleton.Head), Weights.One(DollSkeleton.Chest), Weights.Smooth(DollBody.HeadCentre.Y - 1.05f, 12.4f, joints[0].Y - s * (joints[0].Y - joints[^1].Y) / n)));
        int rows = n * 14;
        Func<float, float, float> off = braided
            ? (s, t) => 0.06f * MathF.Abs(MathF.Sin(s * 9 + (t > 0 ? 1.5f : 0)))
            : (s, t) => 0.015f * MathF.Sin(t * 7 + s * 3);
        Surfaces.Limb(b, limb, 0, n, 16, rows, off, (s, t) => new(t / MathF.Tau, HairArt.RootV * (1 - s / n)));
    }

    static void Blob(MeshBuilder b, Vector3 centre, Vector3 radii, float bumps)
    {
        const int cols = 24, rows = 14;
        var s = new Sample[cols + 1, rows + 1];
        for (int i = 0; i <= cols; i++)
        {
            float theta = -MathF.PI + MathF.Tau * i / cols;
            for (int j = 0; j <= rows; j++)
            {
                float phi = -MathF.PI / 2 + MathF.PI * j / rows;
                float k = 1 + bumps * MathF.Sin(theta * 6 + phi * 4) * MathF.Cos(phi);
                var p = centre + new Vector3(radii.X * MathF.Cos(phi) * MathF.Sin(theta), radii.Y * MathF.Sin(phi), -radii.Z * MathF.Cos(phi) * MathF.Cos(theta)) * k;
                s[i, j] = new(p, new(i / (float)cols, j / (float)rows), Weights.One(DollSkeleton.Head));
            }
        }
        b.Grid(s, closedU: true, flip: true);
    }
}
