using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;

namespace Bench;

/// <summary>
/// CPU skinning of a doll-sized garment: 5,000 vertices with normals on a 20-bone skeleton, each
/// vertex weighted to two to four bones. <see cref="Reskin"/> bends a bone first, as a posing frame
/// does; <see cref="Unchanged"/> is a frame in which nothing moved.
/// </summary>
[MemoryDiagnoser, Config(typeof(FrameBudgetConfig))]
public class SkinningBench
{
    const int Vertices = 5_000, Bones = 20;

    Runtime runtime = null!;
    SkinnedMeshRenderer skin = null!;
    Transform[] bones = null!;
    float angle;

    [GlobalSetup]
    public void Setup()
    {
        runtime = new Runtime();
        var doll = new GameObject("doll");
        bones = new Transform[Bones];
        var binds = new Matrix4x4[Bones];
        for (int i = 0; i < Bones; i++)
        {
            bones[i] = new GameObject("bone" + i).transform;
            // Two limbs of ten bones each, every bone half a unit further out.
            bones[i].SetParent(i % 10 == 0 ? doll.transform : bones[i - 1], false);
            bones[i].localPosition = i % 10 == 0 ? new Vector3(i == 0 ? -0.2f : 0.2f, 0, 0) : new Vector3(0, 0.5f, 0);
            binds[i] = bones[i].worldToLocalMatrix;
        }

        var vertices = new Vector3[Vertices];
        var normals = new Vector3[Vertices];
        var weights = new BoneWeight[Vertices];
        var random = new Random(7);
        for (int v = 0; v < Vertices; v++)
        {
            int b = random.Next(Bones);
            vertices[v] = bones[b].position + new Vector3(random.NextSingle() - 0.5f, random.NextSingle() * 0.5f, random.NextSingle() - 0.5f) * 0.3f;
            normals[v] = Vector3.Normalize(vertices[v] - bones[b].position + new Vector3(0.01f, 0, 0));
            int next = b % 10 == 9 ? b - 1 : b + 1;
            weights[v] = (v % 3) switch
            {
                0 => new BoneWeight { boneIndex0 = b, weight0 = 0.7f, boneIndex1 = next, weight1 = 0.3f },
                1 => new BoneWeight { boneIndex0 = b, weight0 = 0.5f, boneIndex1 = next, weight1 = 0.3f, boneIndex2 = (b + 5) % Bones, weight2 = 0.2f },
                _ => new BoneWeight { boneIndex0 = b, weight0 = 0.4f, boneIndex1 = next, weight1 = 0.3f, boneIndex2 = (b + 5) % Bones, weight2 = 0.2f, boneIndex3 = (b + 10) % Bones, weight3 = 0.1f },
            };
        }
        var mesh = new Mesh { vertices = vertices, normals = normals, boneWeights = weights, bindposes = binds };
        skin = doll.AddComponent<SkinnedMeshRenderer>();
        skin.sharedMesh = mesh;
        skin.bones = bones;
        _ = skin.skinnedVersion;
    }

    [GlobalCleanup]
    public void Cleanup() => runtime.Dispose();

    [Benchmark]
    public int Reskin()
    {
        angle += 1f;
        bones[3].localEulerAngles = new Vector3(0, 0, angle);
        return skin.skinnedVersion;
    }

    [Benchmark]
    public int Unchanged() => skin.skinnedVersion;
}
