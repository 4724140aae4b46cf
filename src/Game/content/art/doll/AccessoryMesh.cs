/*
 * Builds the accessory meshes in code, one model for each call of Build, which reads a two-digit
 * model number from the name and picks Glasses, Bracelet, Necklace or Bag by the name's prefix.
 * Each of these adds tubes, rounded boxes and strips to a shared MeshBuilder, placed by asking
 * DollBody for points on the head, arm, neck or hand, so they follow the body's shape. Every part
 * also gets bone weights, which let it move with the doll. Front is -z and the right side is -x.
 * The bool passed to Shapes chooses between the decal's detail half (true) and its body half
 * (false).
 */
using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The accessory models: glasses in front of the eyes, bracelets round the wrists, necklaces
/// round the neck over any top, and bags held in the right hand. A model's look (its shape) is
/// chosen by the model number in its name; colours come from the accessory rows at run time.
/// </summary>
static class AccessoryMesh
{
    /// <summary>
    /// The prefix tests run in order and a name that matches none of them becomes a bag, so a new
    /// kind of accessory needs its own branch before the last one.
    /// </summary>
    public static Mesh Build(string name)
    {
        var b = new MeshBuilder();
        // Takes exactly two characters from the first digit on, so "Torbica03_fin_sk" gives 3. A
        // name without a digit, or with a single digit followed by a letter, throws here.
        int model = int.Parse(name.AsSpan(name.IndexOfAny("0123456789".ToCharArray()), 2));
        if (name.StartsWith("Naocare", StringComparison.Ordinal)) Glasses(b, model);
        else if (name.StartsWith("Narukvica", StringComparison.Ordinal))
        {
            // Only the right bracelet is modelled. A left one is the same geometry mirrored, with
            // its weights moved to the other side's bones, so both wrists always match.
            var right = new MeshBuilder();
            Bracelet(right, model);
            if (DollItems.IsLeft(name)) b.AddMirrored(right, Weights.MirrorSide);
            else b = right;
        }
        else if (name.StartsWith("Ogrlica", StringComparison.Ordinal)) Necklace(b, model);
        else Bag(b, model);
        return b.ToMesh(name);
    }

    /// <summary>
    /// Glasses are weighted wholly to the head bone, so they stay rigid and never bend with the
    /// neck.
    /// </summary>
    static readonly BoneWeight HeadBone = Weights.One(DollSkeleton.Head);

    // width, height, squareness, outer lift (cat-eye), lower fullness (aviator)
    static readonly (float w, float h, float n, float lift, float drop)[] Frames =
    [
        (0.27f, 0.27f, 2f, 0, 0),
        (0.33f, 0.22f, 2.4f, 0.09f, 0),
        (0.32f, 0.27f, 2.2f, 0, 0.08f),
        (0.35f, 0.2f, 4.5f, 0, 0),
        (0.38f, 0.3f, 3.2f, 0.03f, 0.03f),
        (0.34f, 0.16f, 2.6f, 0.02f, 0),
    ];

    static void Glasses(MeshBuilder b, int model)
    {
        // Numbers past the table wrap round: model 7 gives 6 % 6 = 0, the first frame again. Model
        // 0 would give -1 and throw.
        var f = Frames[(model - 1) % Frames.Length];
        foreach (bool left in new[] { false, true })
        {
            float sign = left ? 1 : -1;
            var eye = DollBody.HeadPoint(sign * HeadUv.EyeTheta, HeadUv.EyePhi, 0);
            // The rim's centre is the eye point on the head, moved slightly outwards and 0.2
            // forwards to stand clear of the face.
            var centre = new Vector3(eye.X * 1.05f, eye.Y + 0.02f, eye.Z - 0.2f);
            Func<float, Vector3> rim = t =>
            {
                float a = MathF.Tau * t;
                float c = MathF.Cos(a), s = MathF.Sin(a);
                // A superellipse: n = 2 gives a plain ellipse, and a larger n pushes the corners
                // out. At 45 degrees n = 2 reaches 0.71 of the half width, while n = 4.5 reaches
                // 0.86. The sign is put back separately because a fractional power needs a
                // non-negative base.
                float x = MathF.Sign(c) * MathF.Pow(MathF.Abs(c), 2 / f.n) * f.w;
                float y = MathF.Sign(s) * MathF.Pow(MathF.Abs(s), 2 / f.n) * f.h;
                // Outer corner lifted for a cat-eye, lower rim fuller for an aviator.
                float outer = Math.Max(0, c * sign * (left ? 1 : 1)) ;
                // The lift is greatest at the upper outer corner, 45 degrees up, where it is half
                // the table's value. The drop is greatest at the very bottom, where model 3
                // reaches 0.27 + 0.08 = 0.35 below the centre. Both vanish at the sides, so the
                // upper and lower halves of the rim join without a step.
                if (s > 0) y += f.lift * outer * s;
                else y -= f.drop * (1 - MathF.Abs(c));
                // The sides of the rim sit 0.04 further back than its top and bottom, a slight
                // wrap round the face.
                return centre + new Vector3(x, y, 0.04f * c * c * sign * sign);
            };
            Shapes.Tube(b, rim, true, _ => 0.028f, 36, 6, true, _ => HeadBone);
            // The lens: a fan inside the rim, tinted by the main colour.
            int mid = b.Add(centre, -Vector3.UnitZ, Shapes.Uv(false, 0.5f, 0.5f), HeadBone);
            // The 37th point repeats the first, so the 36 triangles close the fan without wrapping
            // an index.
            var ring = Enumerable.Range(0, 37).Select(i => b.Add(rim(i / 36f), -Vector3.UnitZ, Shapes.Uv(false, 0.5f, 0.5f), HeadBone)).ToArray();
            for (int i = 0; i < 36; i++) b.Triangle(mid, ring[i], ring[i + 1]);
            // The temple: from the outer rim back over the ear.
            var hinge = rim(left ? 0 : 0.5f);
            var ear = new Vector3(sign * 0.93f, centre.Y + 0.02f, 0.3f);
            // The sine bows the temple outwards by 0.08 midway and is zero at both ends, which
            // keeps it attached to the hinge and the ear.
            Shapes.Tube(b, t => Vector3.Lerp(hinge, ear, t) + new Vector3(sign * 0.08f * MathF.Sin(MathF.PI * t), 0, 0), false, _ => 0.022f, 10, 5, true, _ => HeadBone);
        }
        var r = DollBody.HeadPoint(-HeadUv.EyeTheta, HeadUv.EyePhi, 0);
        var l = DollBody.HeadPoint(HeadUv.EyeTheta, HeadUv.EyePhi, 0);
        // Adding the frame's half width to the right rim's centre gives its inner edge, so the
        // bridge fits every frame in the table. The other end is the same point mirrored in x.
        var bridgeR = new Vector3(r.X * 1.05f + Frames[(model - 1) % Frames.Length].w, r.Y + 0.04f, r.Z - 0.18f);
        var bridgeL = new Vector3(-bridgeR.X, bridgeR.Y, bridgeR.Z);
        Shapes.Tube(b, t => Vector3.Lerp(bridgeR, bridgeL, t) + new Vector3(0, 0.04f * MathF.Sin(MathF.PI * t), -0.02f * MathF.Sin(MathF.PI * t)), false, _ => 0.024f, 8, 5, true, _ => HeadBone);
    }

    static void Bracelet(MeshBuilder b, int model)
    {
        var arm = DollBody.ArmR;
        // A closed loop round the arm at position s, held off the skin by the given clearance.
        // BodyMesh ends the arm at s = 2.05, so the values near 1.9 lie just above the hand.
        Func<float, float, Func<float, Vector3>> ring = (s, off) => t => arm.Point(s, -MathF.PI + MathF.Tau * t, off);
        switch (model)
        {
            case 1:
                Shapes.Tube(b, ring(1.86f, 0.08f), true, _ => 0.055f, 28, 8, false, _ => arm.Weight(1.86f));
                // The thin trim is centred at 0.13, just inside the band's outer surface at 0.08 +
                // 0.055 = 0.135, so about half of it shows as a raised line.
                Shapes.Tube(b, ring(1.86f, 0.13f), true, _ => 0.02f, 28, 5, true, _ => arm.Weight(1.86f));
                break;
            case 2:
                for (int i = 0; i < 12; i++)
                {
                    var p = arm.Point(1.87f, MathF.Tau * i / 12, 0.09f);
                    // Every third bead, four of the twelve, takes the decal's detail colour and
                    // the others take the main colour.
                    Shapes.RoundBox(b, p, new(0.06f, 0.06f, 0.06f), 2, i % 3 == 0, arm.Weight(1.87f), cols: 8, rows: 6);
                }
                break;
            case 3:
                Surfaces.Limb(b, arm, 1.7f, 1.9f, 24, 4, (_, _) => 0.06f, (s, t) => Shapes.Uv(false, t / MathF.Tau + 0.5f, s));
                // The two tubes share the cuff's ends and clearance, so they cover its open edges.
                // Move them together with the strip's 1.7 and 1.9.
                Shapes.Tube(b, ring(1.7f, 0.06f), true, _ => 0.025f, 24, 5, true, _ => arm.Weight(1.7f));
                Shapes.Tube(b, ring(1.9f, 0.06f), true, _ => 0.025f, 24, 5, true, _ => arm.Weight(1.9f));
                break;
            case 4:
                Shapes.Tube(b, ring(1.8f, 0.08f), true, _ => 0.035f, 28, 6, false, _ => arm.Weight(1.8f));
                Shapes.Tube(b, ring(1.9f, 0.08f), true, _ => 0.035f, 28, 6, true, _ => arm.Weight(1.9f));
                break;
            case 5:
                Shapes.Tube(b, ring(1.86f, 0.06f), true, _ => 0.02f, 28, 5, true, _ => arm.Weight(1.86f));
                for (int i = 0; i < 5; i++)
                {
                    // The five charms hang at -1.6, -0.8, 0, 0.8 and 1.6 radians, evenly spread
                    // about angle zero, so they cover only about half of the chain.
                    var p = arm.Point(1.9f, -1.6f + 0.8f * i, 0.13f);
                    Shapes.RoundBox(b, p, new(0.05f, 0.065f, 0.05f), 2.4f, false, arm.Weight(1.9f), cols: 8, rows: 6);
                }
                break;
            default:
                Surfaces.Limb(b, arm, 1.8f, 1.9f, 24, 2, (_, _) => 0.04f, (s, t) => Shapes.Uv(true, t / MathF.Tau + 0.5f, s));
                // The face sits at the middle of the strap, between 1.8 and 1.9, and at angle
                // zero.
                var face = arm.Point(1.85f, 0, 0.07f);
                Shapes.RoundBox(b, face, new(0.15f, 0.14f, 0.04f), 4, false, arm.Weight(1.85f), cols: 12, rows: 8);
                break;
        }
    }

    static void Necklace(MeshBuilder b, int model)
    {
        // Weights each point of a strand by its place on the torso, so a long chain bends with the
        // body beneath it. TorsoWeight takes the height first and x second.
        Func<Func<float, Vector3>, Func<float, BoneWeight>> weigh = c => t => { var p = c(t); return DollBody.TorsoWeight(p.Y, p.X); };
        switch (model)
        {
            case 1:
                var pearls = NeckRing.Strand(0.65f, 0.065f);
                for (int i = 0; i < 30; i++)
                {
                    // Stops at 29/30 because the strand is a closed loop, where a pearl at t = 1
                    // would lie on the first.
                    var p = pearls(i / 30f);
                    Shapes.RoundBox(b, p, new(0.065f, 0.065f, 0.065f), 2, false, DollBody.TorsoWeight(p.Y, p.X), cols: 8, rows: 6);
                }
                break;
            case 2:
                // The choker stands just clear of a turtleneck's collar.
                Surfaces.Limb(b, DollBody.NeckLimb, 0.36f, 0.48f, 28, 2, (_, _) => 0.085f, (s, t) => Shapes.Uv(true, t / MathF.Tau + 0.5f, s));
                // The gem's centre lies 0.125 out and it is 0.04 deep each way, so its back rests
                // on the choker's surface at 0.085.
                Shapes.RoundBox(b, DollBody.NeckLimb.Point(0.44f, 0, 0.125f), new(0.07f, 0.07f, 0.04f), 2.2f, false, DollBody.NeckLimb.Weight(0.44f), cols: 10, rows: 8);
                break;
            case 3:
                var chain = NeckRing.Strand(1.07f, 0.018f);
                Shapes.Tube(b, chain, true, _ => 0.018f, 48, 4, true, weigh(chain));
                Pendant(b, chain(0.5f), 0.13f);
                break;
            case 4:
                for (int k = 0; k < 3; k++)
                {
                    // The strands lie at 0.56, 0.83 and 1.10, each with a little more clearance
                    // than the one above. The middle one takes the main colour instead of the
                    // detail colour.
                    var c = NeckRing.Strand(0.56f + 0.27f * k, 0.025f, 0.02f * k);
                    Shapes.Tube(b, c, true, _ => 0.025f, 48, 5, k != 1, weigh(c));
                }
                break;
            case 5:
                for (int k = 0; k < 2; k++)
                {
                    var c = NeckRing.Strand(0.67f + 0.22f * k, 0.07f * (1 + 0.3f * k), 0.03f * k);
                    for (int i = 0; i < 24; i++)
                    {
                        // The beads are centred on t = 0.5, where the pendants hang too, and run
                        // from 0.2125 to 0.7875. The rest of the strand is left as bare chain.
                        float t = 0.5f + (i - 11.5f) / 40f;
                        var p = c(t);
                        Shapes.RoundBox(b, p, new Vector3(0.07f, 0.07f, 0.05f) * (1 + 0.3f * k), 3f, i % 2 == 0, DollBody.TorsoWeight(p.Y, p.X), cols: 8, rows: 6);
                    }
                    Shapes.Tube(b, c, true, _ => 0.02f, 40, 4, true, weigh(c));
                }
                break;
            default:
                var longChain = NeckRing.Strand(1.77f, 0.018f);
                Shapes.Tube(b, longChain, true, _ => 0.018f, 56, 4, true, weigh(longChain));
                Pendant(b, longChain(0.5f), 0.2f);
                break;
        }
    }

    /// <summary>
    /// Hangs a gem below the given chain point, with a small loop joining them. Both use the weight
    /// of that one point, so the pendant swings as a rigid piece.
    /// </summary>
    static void Pendant(MeshBuilder b, Vector3 at, float size)
    {
        var w = DollBody.TorsoWeight(at.Y, at.X);
        Shapes.RoundBox(b, at + new Vector3(0, -size * 0.9f, -0.04f), new(size * 0.75f, size, size * 0.35f), 2.3f, false, w,
            Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4), 14, 10);
        Shapes.Tube(b, t => at + new Vector3(0.05f * MathF.Cos(MathF.Tau * t), 0.05f * MathF.Sin(MathF.Tau * t) - 0.02f, -0.03f), true, _ => 0.014f, 12, 4, true, _ => w);
    }

    static void Bag(MeshBuilder b, int model)
    {
        var hand = DollBody.HandOf(false);
        var grip = hand.Centre(0.5f);
        // The whole bag is weighted to the right hand's bone, so it follows the hand rigidly and
        // does not hang by gravity. It looks right only in poses that hold the hand suitably.
        var w = Weights.One(DollSkeleton.HandR);
        switch (model)
        {
            case 3:
                Handbag(b, grip, new(0.42f, 0.3f, 0.16f), 3.5f, 0.45f, w);
                break;
            case 4:
                Shapes.RoundBox(b, grip + new Vector3(-0.12f, -0.05f, -0.02f), new(0.1f, 0.36f, 0.5f), 5, false, w);
                // The clasp is centred 0.01 beyond the bag's outer face, at 0.12 + 0.1 = 0.22, so
                // it stands out from it.
                Shapes.RoundBox(b, grip + new Vector3(-0.23f, 0.05f, -0.02f), new(0.02f, 0.1f, 0.08f), 3, true, w);
                break;
            case 5:
                var body = grip + new Vector3(-0.12f, -0.95f, 0);
                Shapes.RoundBox(b, body, new(0.32f, 0.4f, 0.32f), 2.6f, false, w);
                Shapes.Tube(b, t => body + new Vector3(0.33f * MathF.Cos(MathF.Tau * t), 0.32f, 0.33f * MathF.Sin(MathF.Tau * t)), true, _ => 0.03f, 24, 5, true, _ => w);
                Handle(b, body + new Vector3(0, 0.3f, 0), grip, 0.03f, w);
                break;
            case 6:
                Handbag(b, grip, new(0.55f, 0.45f, 0.18f), 4f, 0.65f, w, twoHandles: true);
                break;
            case 7:
                Handbag(b, grip, new(0.34f, 0.28f, 0.26f), 7f, 0.35f, w);
                break;
            default:
                var round = grip + new Vector3(-0.14f, -0.85f, 0);
                Shapes.RoundBox(b, round, new(0.42f, 0.42f, 0.12f), 2, false, w, Quaternion.Identity, 24, 14);
                Shapes.Tube(b, t => round + new Vector3(0.43f * MathF.Sin(MathF.Tau * t), 0.43f * MathF.Cos(MathF.Tau * t), 0), true, _ => 0.035f, 36, 5, true, _ => w);
                Handle(b, round + new Vector3(0, 0.4f, 0), grip, 0.035f, w);
                break;
        }
    }

    static void Handbag(MeshBuilder b, Vector3 grip, Vector3 half, float squareness, float handleHeight, BoneWeight w, bool twoHandles = false)
    {
        // Places the body so that its top lies handleHeight below the grip: with 0.45 and a half
        // height of 0.3 the centre is 0.75 down. Half holds half sizes, not full ones.
        var body = grip + new Vector3(-0.14f, -handleHeight - half.Y, 0);
        Shapes.RoundBox(b, body, half, squareness, false, w, Quaternion.Identity, 22, 12);
        // The flap and its clasp.
        Shapes.RoundBox(b, body + new Vector3(0, half.Y * 0.55f, -half.Z * 0.9f), new(half.X * 0.95f, half.Y * 0.45f, 0.03f), 5, true, w, Quaternion.Identity, 14, 8);
        Shapes.RoundBox(b, body + new Vector3(0, half.Y * 0.15f, -half.Z - 0.03f), new(0.06f, 0.05f, 0.03f), 3, true, w, Quaternion.Identity, 8, 6);
        // The handles start a little below the top of the body, so their open ends are sunk in it.
        var top = body + new Vector3(0, half.Y * 0.9f, 0);
        if (twoHandles)
        {
            // The two handles start near the bag's front and back and draw together to 0.05 either
            // side of the grip.
            Handle(b, top + new Vector3(0, 0, -half.Z * 0.6f), grip + new Vector3(0, 0, -0.05f), 0.03f, w);
            Handle(b, top + new Vector3(0, 0, half.Z * 0.6f), grip + new Vector3(0, 0, 0.05f), 0.03f, w);
        }
        else Handle(b, top, grip, 0.032f, w);
    }

    // A handle arching from the bag's top, through the hand's grip.
    static void Handle(MeshBuilder b, Vector3 top, Vector3 grip, float radius, BoneWeight w)
    {
        // Two straight legs meet at a peak 0.06 above the grip: t = 0.25 is halfway up the left
        // leg and t = 0.75 halfway down the right. Both are worked out for every t, so the clamps
        // hold the unused one at the peak, and they agree at t = 0.5.
        var left = top + new Vector3(-0.25f, 0, 0);
        var right = top + new Vector3(0.25f, 0, 0);
        Shapes.Tube(b, t =>
        {
            var a = Vector3.Lerp(left, grip + new Vector3(0, 0.06f, 0), MathF.Min(1, t * 2));
            var c = Vector3.Lerp(grip + new Vector3(0, 0.06f, 0), right, MathF.Max(0, t * 2 - 1));
            return t < 0.5f ? a : c;
        }, false, _ => radius, 20, 6, true, _ => w);
    }
}
