/*
 * Checks how GpuMesh packs the bone weights of vertices into slots, and how it sums up a whole
 * part from them. Each case in Parts goes through SlotsAndWeights vertex by vertex, and the packed
 * results then go together to Bending. The theory compares Bending's answer with the case, then
 * recomputes each slot's share from the raw weights, so packing may reorder influences but not
 * change them.
 */
using System.Numerics;
using Engine;

namespace Desktop.Tests;

public class BoneSlotTests
{
    /// <summary>
    /// Fills the influences in order and leaves the rest at zero, so W() is a vertex without
    /// weights. Pass four at most: a fifth would overwrite the fourth.
    /// </summary>
    static BoneWeight W(params (int bone, float weight)[] influences)
    {
        var w = new BoneWeight();
        for (int i = 0; i < influences.Length; i++)
        {
            var (bone, weight) = influences[i];
            switch (i)
            {
                case 0: (w.boneIndex0, w.weight0) = (bone, weight); break;
                case 1: (w.boneIndex1, w.weight1) = (bone, weight); break;
                case 2: (w.boneIndex2, w.weight2) = (bone, weight); break;
                default: (w.boneIndex3, w.weight3) = (bone, weight); break;
            }
        }
        return w;
    }

    const int Rest = GpuMesh.RestSlot;

    /// <summary>
    /// Each row ends with the expected influence count and the one slot that carries the whole
    /// part, or -1 when no single slot does.
    /// </summary>
    public static TheoryData<string, BoneWeight[], int, int> Parts => new()
    {
        { "one bone carries all, whatever its weight", new[] { W((3, 0.7f)), W((3, 2f)), W((0, 0f), (3, 1f)) }, 1, 3 },
        { "two bones, each carrying some vertices", new[] { W((3, 1f)), W((4, 1f)) }, 1, -1 },
        { "a vertex shared by two bones", new[] { W((3, 1f)), W((3, 0.5f), (4, 0.5f)) }, 2, -1 },
        { "an unweighted slot before the weighted ones", new[] { W((2, 0f), (5, 0.5f), (6, 0.5f)) }, 2, -1 },
        { "three bones", new[] { W((1, 0.2f), (2, 0.3f), (3, 0.5f)) }, 3, -1 },
        { "no weights: at rest", new[] { W(), W((7, 0f)) }, 1, Rest },
        { "a bone outside the slots moves nothing", new[] { W((GpuMesh.MaxBones + 8, 1f)) }, 1, Rest },
    };

    [Theory, MemberData(nameof(Parts))]
    public void APartIsBentByAsManySlotsAsItsVerticesWeigh(string what, BoneWeight[] vertices, int influences, int rigidSlot)
    {
        var slots = vertices.Select(w => GpuMesh.SlotsAndWeights(w)).ToArray();
        var bending = GpuMesh.Bending(slots.Select(s => s.ids).ToArray(), slots.Select(s => s.weights).ToArray());
        Assert.True((influences, rigidSlot) == bending, $"{what}: {bending}");
        // Whatever it packs to the front, each slot weighs for a vertex what its bones weigh.
        foreach (var (w, (ids, weights)) in vertices.Zip(slots))
        {
            var k = w.Normalized();
            int[] bones = { w.boneIndex0, w.boneIndex1, w.boneIndex2, w.boneIndex3 };
            for (int slot = 0; slot <= Rest; slot++)
            {
                // A vertex without weights belongs wholly to the rest slot. The cast to uint sends
                // negative indices, like those past the last bone, to Rest.
                float expected = k == Vector4.Zero ? (slot == Rest ? 1f : 0f)
                    : Enumerable.Range(0, 4).Where(j => Math.Min((uint)bones[j], (uint)Rest) == slot).Sum(j => k[j]);
                float packed = Enumerable.Range(0, 4).Where(j => ids[j] == slot).Sum(j => weights[j]);
                Assert.Equal(expected, packed, 5);
            }
        }
    }
}
