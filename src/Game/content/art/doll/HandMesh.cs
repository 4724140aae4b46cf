using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// A hand: the palm, four fingers from its end curling a little towards the body, and a thumb
/// turned forwards, all on the hand bone. Few sides each, since a finger is thin on screen.
/// </summary>
static class HandMesh
{
    // Across the palm from its front edge: where each finger starts and how long it is.
    static readonly (float across, float length, float radius)[] Fingers =
        [(0.105f, 0.4f, 0.042f), (0.035f, 0.44f, 0.043f), (-0.035f, 0.41f, 0.041f), (-0.1f, 0.32f, 0.036f)];
    const float PalmEnd = 0.61f, FingerRoot = 0.5f;

    public static void Add(MeshBuilder b, bool left)
    {
        var hand = DollBody.HandOf(left);
        Surfaces.Limb(b, hand, 0, PalmEnd, 14, 9, (_, _) => 0, (s, t) => BodyUv.ArmUv(left, 2 + s, t));
        var along = hand.Tangent(FingerRoot);
        var front = Vector3.Normalize(-Vector3.UnitZ - Vector3.Dot(-Vector3.UnitZ, along) * along);
        // Towards the body: the fingers curl in over the palm's side that faces the thigh.
        var inward = Vector3.Normalize(Vector3.Cross(along, front)) * (left ? -1 : 1);
        var weight = Weights.One(left ? DollSkeleton.HandL : DollSkeleton.HandR);
        foreach (var (across, length, radius) in Fingers)
        {
            var root = hand.Centre(FingerRoot) + front * across + along * 0.02f;
            var spread = Vector3.Normalize(along + front * across * 0.5f);
            var bend = root + spread * length * 0.55f + inward * length * 0.06f;
            var tip = bend + Vector3.Normalize(spread + inward * 0.45f) * length * 0.45f;
            Add(b, left, [root, bend, tip], radius, weight);
        }
        var thumbRoot = hand.Centre(0.16f) + front * 0.1f;
        var thumbBend = thumbRoot + Vector3.Normalize(along * 0.75f + front * 0.6f) * 0.22f;
        var thumbTip = thumbBend + Vector3.Normalize(along + front * 0.15f + inward * 0.35f) * 0.2f;
        Add(b, left, [thumbRoot, thumbBend, thumbTip], 0.05f, weight);
    }

    // A finger: two segments, thinning to a rounded tip.
    static void Add(MeshBuilder b, bool left, Vector3[] joints, float radius, BoneWeight weight)
    {
        var finger = new Limb(joints,
            new Profile([-0.12f, radius * 0.9f, radius, radius], [1f, radius * 0.88f, radius * 0.9f, radius * 0.9f],
                [1.8f, radius * 0.78f, radius * 0.8f, radius * 0.8f], [1.95f, radius * 0.5f, radius * 0.55f, radius * 0.55f], [2f, 0.004f, 0.004f, 0.004f]),
            _ => weight);
        Surfaces.Limb(b, finger, -0.12f, 2, 6, 7, (_, _) => 0, (s, t) => BodyUv.ArmUv(left, 2.6f + s * 0.15f, t));
    }
}
