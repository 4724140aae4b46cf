using System.Numerics;
using Engine;
using static Game.DollSkeleton;

namespace Game;

/// <summary>
/// The body mesh "Telo": sub-mesh 0 is the body (the body-skin material, stockings as its decal),
/// sub-mesh 1 the head (the head-skin material, the make-up as its decal). The eyes are meshes of
/// their own so their texture can change without touching the skin.
/// </summary>
static class BodyMesh
{
    public static Mesh Build()
    {
        var b = new MeshBuilder();
        // The torso and the neck are one grid, so the skin has no seam where they meet.
        Surfaces.Torso(b, 48, 46, _ => (DollBody.TorsoBottom, DollBody.NeckTop), (_, _) => 0, false,
            (y, t) => new(BodyUv.TorsoU(t), BodyUv.TorsoV(MathF.Min(y, DollBody.TorsoTop))));
        var ring = Enumerable.Range(0, 49).Select(i => DollBody.TorsoPoint(DollBody.TorsoBottom, -MathF.PI + MathF.Tau * i / 48, 0)).ToArray();
        Surfaces.Cap(b, new(0, DollBody.TorsoBottom - 0.05f, 0.02f), ring, new(0.5f, 0.6f), Weights.One(Hips), -Vector3.UnitY, false);
        foreach (bool left in new[] { false, true })
        {
            Surfaces.Limb(b, DollBody.LegOf(left), -0.14f, 2.06f, 24, 44, (_, _) => 0,
                (s, t) => new(BodyUv.LegU(left, t), BodyUv.LegV(s)));
            Surfaces.Foot(b, left, 0, 1, 20, 16, (_, _) => 0,
                (f, t) => new(BodyUv.LegU(left, t), BodyUv.FootV(1 - f)));
            Surfaces.Limb(b, DollBody.ArmOf(left), DollBody.ArmCapTop, 2.05f, 20, 30, (_, _) => 0,
                (s, t) => BodyUv.ArmUv(left, s, t));
            HandMesh.Add(b, left);
        }

        b.SubMesh = 1;
        Surfaces.Head(b, 64, 40, -MathF.PI, MathF.PI, -MathF.PI / 2, MathF.PI / 2, (_, _) => 0, HeadUv.Uv);
        return b.ToMesh("Telo");
    }
}
