/*
 * Checks that a SkinnedMeshRenderer bends its mesh with its bones, skins again when a pose
 * changes, and reports boxes that fit the result. Each test starts a Runtime, builds a TwoBones
 * rig and sets angles or positions on its transforms. The results are then read from the renderer
 * with no update call between, apart from the clip case, which steps frames, so a read has to
 * reflect the transforms as they stand. The expected numbers follow from the rig's rest pose, and
 * changing that pose shifts them throughout.
 */
using System.Numerics;

namespace Engine.Tests;

public class SkinningTests
{
    /// <summary>A doll with bone "upper" at its origin and "lower" a unit above, and a strip of vertices up the y axis.</summary>
    sealed class TwoBones
    {
        public readonly GameObject doll = new("doll");
        public readonly Transform upper, lower;
        public readonly SkinnedMeshRenderer skin;

        public TwoBones()
        {
            upper = new GameObject("upper").transform;
            upper.SetParent(doll.transform, false);
            lower = new GameObject("lower").transform;
            lower.SetParent(upper, false);
            lower.localPosition = Vector3.UnitY;
            // Vertex 0 hangs on upper, vertex 2 on lower, and vertex 1 on both evenly. A bind pose
            // takes a vertex from mesh space into its bone's space at rest, so lower, resting a
            // unit up, needs a translation of -1: vertex 2 at y 2 becomes y 1 as seen from lower.
            var mesh = new Mesh
            {
                vertices = new[] { new Vector3(0, 0.5f, 0), new Vector3(0, 1.5f, 0), new Vector3(0, 2, 0) },
                normals = new[] { Vector3.UnitX, Vector3.UnitX, Vector3.UnitX },
                boneWeights = new[] { Only(0), Half(0, 1), Only(1) },
                bindposes = new[] { Matrix4x4.Identity, Matrix4x4.CreateTranslation(0, -1, 0) },
                triangles = new[] { 0, 1, 2 },
            };
            skin = doll.AddComponent<SkinnedMeshRenderer>();
            skin.sharedMesh = mesh;
            skin.bones = new Transform?[] { upper, lower };
            skin.rootBone = upper;
        }

        static BoneWeight Only(int bone) => new() { boneIndex0 = bone, weight0 = 1 };
        static BoneWeight Half(int a, int b) => new() { boneIndex0 = a, weight0 = 0.5f, boneIndex1 = b, weight1 = 0.5f };
    }

    static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-5f, $"expected {expected}, got {actual}");

    [Fact]
    public void VerticesFollowTheirBonesAndAHalfWeightedOneLiesBetween()
    {
        using var rt = new Runtime();
        var rig = new TwoBones();
        Near(new Vector3(0, 2, 0), rig.skin.skinnedVertices[2]);

        // Turning the lower bone a quarter about z swings what hangs on it from +y to -x.
        rig.lower.localEulerAngles = new Vector3(0, 0, 90);
        var v = rig.skin.skinnedVertices;
        Near(new Vector3(0, 0.5f, 0), v[0]);
        Near(new Vector3(-1, 1, 0), v[2]);
        // Upper alone would leave this vertex at (0, 1.5, 0) and lower alone would take it to
        // (-0.5, 1, 0); equal weights give the midpoint.
        Near(new Vector3(-0.25f, 1.25f, 0), v[1]);
        Near(Vector3.UnitY, rig.skin.skinnedNormals[2]);
        // The two bones give +x and +y, whose mean is shorter than 1, so the blend has to be
        // normalised.
        Near(Vector3.Normalize(new Vector3(1, 1, 0)), rig.skin.skinnedNormals[1]);

        // Moving the doll moves the world box, not the vertices in its own space.
        rig.doll.transform.position = new Vector3(10, 0, 0);
        Near(new Vector3(-1, 1, 0), rig.skin.skinnedVertices[2]);
        // The bent vertices span x -1 to 0 and y 0.5 to 1.25, which puts the centre at (-0.5,
        // 0.875) before the doll's 10 is added.
        Near(new Vector3(9.5f, 0.875f, 0), rig.skin.bounds.center);
        Near(new Vector3(1, 0.75f, 0), rig.skin.bounds.size);

        var baked = new Mesh();
        rig.skin.BakeMesh(baked);
        Near(new Vector3(-1, 1, 0), baked.vertices[2]);
        Assert.Equal(new[] { 0, 1, 2 }, baked.triangles);
    }

    [Fact]
    public void SkinningIsRedoneOnlyWhenABoneOrTheRendererMoved()
    {
        using var rt = new Runtime();
        var rig = new TwoBones();
        var bystander = new GameObject("bystander").transform;
        int first = rig.skin.skinnedVersion;
        Assert.Equal(first, rig.skin.skinnedVersion);
        bystander.position = Vector3.One;
        Assert.Equal(first, rig.skin.skinnedVersion);

        rig.lower.localEulerAngles = new Vector3(0, 0, 45);
        int afterBend = rig.skin.skinnedVersion;
        Assert.NotEqual(first, afterBend);
        Assert.Equal(afterBend, rig.skin.skinnedVersion);

        // A bone moved by its parent counts too.
        rig.upper.localPosition = new Vector3(0, 0.1f, 0);
        int afterParent = rig.skin.skinnedVersion;
        Assert.NotEqual(afterBend, afterParent);

        // A held clip pose writes nothing, so it costs no skinning.
        var animation = rig.doll.AddComponent<Animation>();
        animation.clip = new ClipBuilder("hold", 1f).Wrap(WrapMode.ClampForever)
            .Rotation("upper/lower", (0f, new Vector3(0, 0, 90))).Build();
        rt.Step();
        int posed = rig.skin.skinnedVersion;
        // The clip holds lower at 90 degrees while upper keeps its 0.1 lift, hence y 1.1 and not
        // 1.
        Near(new Vector3(-1, 1.1f, 0), rig.skin.skinnedVertices[2]);
        rt.RunFrames(3);
        Assert.Equal(posed, rig.skin.skinnedVersion);
    }

    /// <summary>The box the window culls with, found from the bones alone, holds every bent vertex, in any pose.</summary>
    [Theory]
    [InlineData(0f, 0f, false)]
    [InlineData(90f, 0f, false)]
    [InlineData(170f, -40f, false)]
    [InlineData(-60f, 25f, true)]
    public void ThePoseBoxHoldsTheBentVertices(float lowerTurn, float upperTurn, bool lowerBoneGone)
    {
        using var rt = new Runtime();
        var rig = new TwoBones();
        rig.doll.transform.position = new Vector3(3, -1, 2);
        rig.doll.transform.localScale = new Vector3(2, 1, 1);
        rig.upper.localEulerAngles = new Vector3(0, 0, upperTurn);
        rig.lower.localEulerAngles = new Vector3(0, 0, lowerTurn);
        // The null keeps the array two long, so weights that name bone 1 still have a slot to look
        // up.
        if (lowerBoneGone) rig.skin.bones = new Transform?[] { rig.upper, null };

        var box = rig.skin.poseBounds;
        var world = rig.doll.transform.localToWorldMatrix;
        foreach (var v in rig.skin.skinnedVertices)
        {
            // The vertices are in the doll's own space and the pose box is in world space, so they
            // must pass through the doll's matrix before the two can be compared.
            var p = Vector3.Transform(v, world);
            Assert.True(box.Contains(p), $"{p} lies outside {box}");
        }
        // A huge box would pass the loop above, so its diagonal may exceed that of bounds by 3
        // units at most.
        Assert.True(box.size.Length() <= rig.skin.bounds.size.Length() + 3f, $"{box} is far larger than {rig.skin.bounds}");
    }

    [Fact]
    public void AnInstantiatedDollBendsWithItsOwnBones()
    {
        using var rt = new Runtime();
        var rig = new TwoBones();
        var copy = EngineObject.Instantiate(rig.doll);
        var copySkin = copy.GetComponent<SkinnedMeshRenderer>()!;
        copy.transform.Find("upper/lower")!.localEulerAngles = new Vector3(0, 0, 90);
        Near(new Vector3(-1, 1, 0), copySkin.skinnedVertices[2]);
        // The source stays straight while the copy bends, which fails if the copy's bones still
        // point at the source's transforms.
        Near(new Vector3(0, 2, 0), rig.skin.skinnedVertices[2]);
        Assert.Same(copy.transform.Find("upper"), copySkin.rootBone);
    }
}
