/*
 * Checks PartSkin twice over. The theory feeds it small hand-made sets of bone weights and
 * compares the slot count, the rigid slot and each vertex's packed weights with sums worked out
 * here. The fact poses a doll for three frames, lets SkinWorkers bend its parts and compares
 * positions and normals with those of SkinnedMeshRenderer. In each frame the pose must be in the
 * shared array before the parts are asked for, added, started and finished.
 */
using System.Numerics;
using Engine;

namespace Desktop.Tests;

public class PartSkinTests
{
    /// <summary>
    /// Builds a vertex's weights from up to four pairs in the order given; slots left out keep bone
    /// 0 at weight 0. A fifth pair would overwrite the fourth.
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

    /// <summary>
    /// Bones take slots 0 to 9, and Rest is the slot right after them, for whatever follows no bone
    /// of the skeleton.
    /// </summary>
    const int Skeleton = 10, Rest = Skeleton;

    /// <summary>
    /// Each row gives the vertices, the slots a vertex of the part needs at most, and the one slot
    /// that carries the whole part, or -1 if there is none. Two vertices on bones 3 and 4 need one
    /// slot each but share no bone, hence 1 and -1.
    /// </summary>
    public static TheoryData<string, BoneWeight[], int, int> Parts => new()
    {
        { "one bone carries all, whatever its weight", new[] { W((3, 0.7f)), W((3, 2f)), W((0, 0f), (3, 1f)) }, 1, 3 },
        { "two bones, each carrying some vertices", new[] { W((3, 1f)), W((4, 1f)) }, 1, -1 },
        { "a vertex shared by two bones", new[] { W((3, 1f)), W((3, 0.5f), (4, 0.5f)) }, 2, -1 },
        { "an unweighted slot before the weighted ones", new[] { W((2, 0f), (5, 0.5f), (6, 0.5f)) }, 2, -1 },
        { "three bones", new[] { W((1, 0.2f), (2, 0.3f), (3, 0.5f)) }, 3, -1 },
        { "no weights: at rest", new[] { W(), W((7, 0f)) }, 1, Rest },
        { "a bone outside the skeleton moves nothing", new[] { W((Skeleton + 8, 1f)) }, 1, Rest },
    };

    [Theory, MemberData(nameof(Parts))]
    public void APartIsBentByAsManySlotsAsItsVerticesWeigh(string what, BoneWeight[] vertices, int slots, int rigidSlot)
    {
        var zeros = new Vector3[vertices.Length];
        var part = new PartSkin(zeros, zeros, vertices, Skeleton);
        Assert.True((slots, rigidSlot) == (part.Slots, part.RigidSlot), $"{what}: {(part.Slots, part.RigidSlot)}");
        // Whatever it packs to the front, each slot weighs for a vertex what its bones weigh.
        foreach (var w in vertices)
        {
            var packed = PartSkin.Packed(w, Skeleton);
            // The expected weights are shares of the vertex's total, so a lone influence of 0.7 or
            // 2 on bone 3 must come out as 1 in slot 3.
            var k = w.Normalized();
            int[] bones = { w.boneIndex0, w.boneIndex1, w.boneIndex2, w.boneIndex3 };
            int[] ids = { packed.Slot0, packed.Slot1, packed.Slot2, packed.Slot3 };
            for (int slot = 0; slot <= Rest; slot++)
            {
                // A bone beyond the skeleton counts towards Rest: bone 18 gives Min(18, 10) = 10.
                // The cast to uint sends a negative index there too, as it becomes a huge number.
                // A vertex without weights hangs wholly on Rest.
                float expected = k == Vector4.Zero ? (slot == Rest ? 1f : 0f)
                    : Enumerable.Range(0, 4).Where(j => Math.Min((uint)bones[j], (uint)Rest) == slot).Sum(j => k[j]);
                // Summing over the four packed places leaves their order free and lets places that
                // name the same slot add up.
                float weighed = Enumerable.Range(0, 4).Where(j => ids[j] == slot).Sum(j => packed.Weights[j]);
                Assert.Equal(expected, weighed, 5);
            }
        }
    }

    /// <summary>
    /// A chain of three bones and a few thousand vertices weighted to up to four of them at random
    /// (some to none, some to a bone the skeleton lacks), split into parts of several pieces: bent
    /// by the workers and the drawing thread together, pose after pose, every part lands where the
    /// engine's own skinning puts it.
    /// </summary>
    [Fact]
    public void WorkersBendEveryPartAsTheEngineSkinsIt()
    {
        using var rt = new Runtime();
        var doll = new GameObject("doll");
        doll.transform.localScale = new Vector3(1.3f);
        var chain = new Transform[3];
        for (int b = 0; b < chain.Length; b++)
        {
            chain[b] = new GameObject($"bone{b}").transform;
            chain[b].SetParent(b == 0 ? doll.transform : chain[b - 1], false);
            chain[b].localPosition = b == 0 ? Vector3.Zero : Vector3.UnitY;
        }
        // The fixed seed gives the same mesh on each run, so a failing vertex can be found again.
        var random = new Random(7);
        const int count = 3000;
        var weights = new BoneWeight[count];
        // Of every ten vertices one has no weights, one hangs on bone 5, which the chain of three
        // lacks, and eight get 1 + v % 4 influences. Bones are drawn independently, so a vertex
        // may name the same one twice.
        for (int v = 0; v < count; v++)
            weights[v] = (v % 10) switch
            {
                0 => W(),
                1 => W((5, 1f)),
                _ => W(Enumerable.Range(0, 1 + v % 4).Select(_ => (random.Next(3), random.NextSingle())).ToArray()),
            };
        var mesh = new Mesh
        {
            vertices = Enumerable.Range(0, count).Select(_ => new Vector3(random.NextSingle(), 3 * random.NextSingle(), random.NextSingle())).ToArray(),
            normals = Enumerable.Range(0, count).Select(_ => Vector3.Normalize(new Vector3(random.NextSingle() - 0.5f, 1, random.NextSingle() - 0.5f))).ToArray(),
            boneWeights = weights,
            bindposes = new[] { Matrix4x4.Identity, Matrix4x4.CreateTranslation(0, -1, 0), Matrix4x4.CreateTranslation(0, -2, 0) },
        };
        var skin = doll.AddComponent<SkinnedMeshRenderer>();
        skin.sharedMesh = mesh;
        skin.bones = chain;

        const int partSize = 1100;
        // The division rounds up so the remainder gets its own part: 3000 vertices make parts of
        // 1100, 1100 and 800.
        var parts = Enumerable.Range(0, (count + partSize - 1) / partSize).Select(p =>
        {
            var range = new Range(p * partSize, Math.Min(count, (p + 1) * partSize));
            return (range, skin: new PartSkin(mesh.vertices[range], mesh.normals[range], weights[range], skin.boneCount));
        }).ToArray();
        // Three vectors for each bone and three more for the rest slot. The parts are given this
        // same array, so refilling it once a frame poses them all.
        var pose = new Vector4[3 * (skin.boneCount + 1)];
        foreach (var (_, part) in parts) part.Pose = pose;

        using var workers = new SkinWorkers(2);
        for (int frame = 1; frame <= 3; frame++)
        {
            chain[1].localEulerAngles = new Vector3(10 * frame, 0, 25 * frame);
            chain[2].localEulerAngles = new Vector3(0, 40 * frame, -30 * frame);
            doll.transform.position = new Vector3(frame, 0, 0);
            // Settling comes before the pose array is overwritten, because the workers' parts take
            // their pose from it.
            workers.Settle();
            PartSkin.PutPose(skin.pose, pose);
            foreach (var (_, part) in parts)
            {
                part.Ask(skin.skinnedVersion, null, Matrix4x4.Identity);
                workers.Add(part);
            }
            workers.Start();
            // A part's positions and normals are compared only after its Finish, when its bending
            // is done.
            foreach (var (_, part) in parts) workers.Finish(part);

            var expected = skin.skinnedVertices;
            var expectedNormals = skin.skinnedNormals;
            foreach (var (range, part) in parts)
                for (int i = 0; i < part.Positions.Length; i++)
                {
                    int v = range.Start.Value + i;
                    Assert.True(Vector3.Distance(expected[v], part.Positions[i]) < 1e-4f, $"frame {frame}, vertex {v}: {part.Positions[i]}, not {expected[v]}");
                    // The part's normal is brought to unit length first, so its direction is
                    // tested and not its length.
                    Assert.True(Vector3.Distance(expectedNormals[v], Vector3.Normalize(part.Normals[i])) < 1e-4f, $"frame {frame}, normal {v}");
                }
        }
    }
}
