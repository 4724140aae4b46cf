/*
 * Checks the generated doll both as plain meshes and as a live object. Some tests open a Runtime,
 * call DollArt.Build and look up children, materials and clips; the others call DollMeshes.Make by
 * name and inspect weights, colours and triangle counts without building a doll.
 * CatalogueMeshNames turns catalogue rows into the child names the doll must have, while
 * AllMeshNames starts from DollItems and adds the body and the eyes.
 */
using System.Numerics;
using Engine;
using Game;

namespace Game.Tests.Art;

public class DollArtTests
{
    // Left meshes are named by the outfit rules: one character of the right mesh's name becomes "L".
    static string WithL(string name, int at) => name[..at] + "L" + name[(at + 1)..];

    /// <summary>
    /// Row names serve directly for hair, clothes and right shoes; accessory names are joined from
    /// the kind word and the row's index, with take-off rows left out.
    /// </summary>
    public static IEnumerable<string> CatalogueMeshNames()
    {
        foreach (var c in new[] { BuiltInCatalogue.Hair, BuiltInCatalogue.Tops, BuiltInCatalogue.Trousers, BuiltInCatalogue.Dresses })
            foreach (var r in c.Rows) yield return r.Name;
        // Position 8 is the side letter: "obuca13_R_fin_sk" becomes "obuca13_L_fin_sk".
        foreach (var r in BuiltInCatalogue.Shoes.Rows) { yield return r.Name; yield return WithL(r.Name, 8); }
        foreach (var kind in AccessoryKind.All)
            foreach (var r in AccessoryRows.Of(kind).Where(r => !r.IsTakeOff))
            {
                yield return kind.KindWord + r.Index;
                if (kind == AccessoryKind.Bracelets) yield return WithL(kind.KindWord + r.Index, 12);
            }
    }

    [Fact]
    public void Every_item_the_catalogue_names_is_a_skinned_child_of_the_doll_and_only_the_base_outfit_is_worn()
    {
        using var runtime = new Runtime();
        var doll = DollArt.Build();

        Assert.Equal("Lutka", doll.tag);
        var names = CatalogueMeshNames().Distinct().ToArray();
        Assert.All(names, name =>
        {
            var child = doll.transform.Find(name);
            Assert.True(child is not null, $"no doll child '{name}'");
            Assert.Same(doll.transform, child!.parent);
            var skin = child.GetComponent<SkinnedMeshRenderer>();
            Assert.NotNull(skin);
            Assert.True(skin!.sharedMesh!.triangleCount > 0, name);
            Assert.Equal(skin.sharedMesh.subMeshCount, skin.sharedMaterials.Length);
            // The base outfit is five meshes, since the shoes are a right and a left one; every
            // other catalogue name must be inactive.
            bool worn = name is "frizura01_fin_sk" or "majica01_fin_sk" or "pantalone03_mini_fin_sk" or "obuca13_R_fin_sk" or "obuca13_L_fin_sk";
            Assert.True(worn == child.gameObject.activeSelf, $"{name} active: {child.gameObject.activeSelf}");
        });
        // Found by name while shown, as the wardrobe finds them.
        Assert.NotNull(GameObject.Find("majica01_fin_sk"));
        // GameObject.Find passes over inactive objects, so the hidden dress gives null here,
        // although transform.Find above reaches it as a child of the doll.
        Assert.Null(GameObject.Find("haljina10_fin_sk"));
    }

    [Fact]
    public void The_body_has_a_body_and_a_head_material_and_the_eyes_are_meshes_of_their_own()
    {
        using var runtime = new Runtime();
        var doll = DollArt.Build();

        var body = doll.transform.Find("Telo")!.GetComponent<SkinnedMeshRenderer>()!;
        Assert.Equal(2, body.sharedMesh!.subMeshCount);
        // Order matters, because materials pair with submeshes by position: the first submesh is
        // drawn with the body skin, the second with the head skin.
        Assert.Equal(["BodySkin01", "HeadSkin01"], body.sharedMaterials.Select(m => m.name));
        Assert.True(body.sharedMaterials[0].HasProperty("_DecalTex"));
        foreach (var eye in new[] { "okoD", "okoL" })
            Assert.True(doll.transform.Find(eye)!.GetComponent<SkinnedMeshRenderer>()!.sharedMesh!.triangleCount > 0);
        // The right eye is on the doll's right, at -x, facing the camera.
        var right = doll.transform.Find("okoD")!.GetComponent<SkinnedMeshRenderer>()!.sharedMesh!.bounds.center;
        Assert.True(right.X < 0 && right.Z < 0, $"right eye at {right}");
    }

    public static TheoryData<string> AllMeshNames => [.. new[] { "Telo", "okoD", "okoL" }.Concat(DollItems.All)];

    [Theory]
    [MemberData(nameof(AllMeshNames))]
    public void Every_mesh_is_weighted_to_the_skeleton_with_weights_that_sum_to_one(string name)
    {
        var mesh = DollMeshes.Make(name);
        int bones = DollSkeleton.Bones.Length;

        Assert.Equal(bones, mesh.bindposes.Length);
        Assert.Equal(mesh.vertexCount, mesh.boneWeights.Length);
        Assert.Equal(mesh.vertexCount, mesh.normals.Length);
        Assert.Equal(mesh.vertexCount, mesh.uv.Length);
        foreach (var w in mesh.boneWeights)
        {
            Assert.Equal(1f, w.weight0 + w.weight1 + w.weight2 + w.weight3, 4);
            foreach (var (index, weight) in new[] { (w.boneIndex0, w.weight0), (w.boneIndex1, w.weight1), (w.boneIndex2, w.weight2), (w.boneIndex3, w.weight3) })
            {
                Assert.InRange(weight, 0f, 1f);
                // A slot with zero weight moves nothing, so its bone index is not checked.
                if (weight > 0) Assert.InRange(index, 0, bones - 1);
            }
        }
        for (int s = 0; s < mesh.subMeshCount; s++)
            Assert.All(mesh.GetTriangles(s), i => Assert.InRange(i, 0, mesh.vertexCount - 1));
        Assert.All(mesh.normals, n => Assert.Equal(1f, n.Length(), 3));
    }

    [Fact]
    public void Generation_is_deterministic()
    {
        foreach (var name in AllMeshNames)
            Assert.True(MeshBytes(DollMeshes.Make(name)).SequenceEqual(MeshBytes(DollMeshes.Make(name))), name);
    }

    [Fact]
    public void Baked_light_is_darker_where_the_body_closes_in_and_glasses_lenses_are_clearer_than_their_frames()
    {
        var body = DollMeshes.Make("Telo");
        // Averages the baked light, held in the red of the vertex colours, over the vertices the
        // condition picks. The emptiness check comes first because Average throws on an empty
        // sequence.
        float Light(Func<Vector3, Vector3, bool> where)
        {
            var picked = Enumerable.Range(0, body.vertexCount).Where(i => where(body.vertices[i], body.normals[i])).ToArray();
            Assert.NotEmpty(picked);
            return picked.Average(i => body.colors[i].r);
        }
        // The insides of the knees face each other, the sides of the chest face the arms; the fronts of
        // the shins face the open room.
        float innerKnees = Light((p, n) => p.Y is > 4f and < 6f && n.X * p.X < -0.2f * MathF.Abs(p.X));
        // n.X * p.X is positive where the normal points away from the body's middle and negative
        // where it points towards it, as at the inner knees. Scaling the limit by |p.X| leaves a
        // test of the normal alone: at p.X = -1 and n.X = -0.7 the product 0.7 passes the limit
        // 0.5.
        float underArms = Light((p, n) => p.Y is > 11f and < 12f && MathF.Abs(p.X) is > 0.8f and < 1.2f && n.X * p.X > 0.5f * MathF.Abs(p.X));
        float shinFronts = Light((p, n) => p.Y is > 2.5f and < 3.5f && n.Z < -0.8f);
        Assert.True(innerKnees < 0.85f, $"inner knees {innerKnees}");
        Assert.True(underArms < 0.85f, $"under the arms {underArms}");
        Assert.True(shinFronts > 0.97f, $"shin fronts {shinFronts}");

        var glasses = DollMeshes.Make(DollItems.Glasses[0]);
        var frames = Enumerable.Range(0, glasses.vertexCount).Where(i => glasses.uv[i].X < AccessoryUv.DetailU1).Select(i => glasses.colors[i].a);
        var lenses = Enumerable.Range(0, glasses.vertexCount).Where(i => glasses.uv[i].X >= AccessoryUv.BodyU0).Select(i => glasses.colors[i].a);
        Assert.All(frames, a => Assert.Equal(1f, a));
        Assert.All(lenses, a => Assert.InRange(a, 0.3f, 0.8f));
    }

    [Fact]
    public void The_doll_in_its_heaviest_full_outfit_stays_within_the_triangle_budget()
    {
        // Gives the triangle count of the heaviest mesh in a group. For a pair the right one's
        // count is doubled to stand for both sides.
        int Max(IEnumerable<string> names, bool pair = false) =>
            names.Max(n => DollMeshes.Make(n).triangleCount * (pair ? 2 : 1));

        int body = new[] { "Telo", "okoD", "okoL" }.Sum(n => DollMeshes.Make(n).triangleCount);
        // A dress takes the place of top and trousers, so only the heavier choice counts: 5000 +
        // 4000 against 7000 would give 9000.
        int clothes = Math.Max(Max(DollItems.Tops) + Max(DollItems.Trousers), Max(DollItems.Dresses));
        int total = body + Max(DollItems.Hair) + clothes + Max(DollItems.ShoesRight, true) + Max(DollItems.Glasses)
            + Max(DollItems.BraceletsRight, true) + Max(DollItems.Necklaces) + Max(DollItems.Bags);

        Assert.InRange(total, 1, 60000);
    }

    [Fact]
    public void The_doll_has_its_clips_and_both_poses_of_a_pair_start_from_one_stance()
    {
        using var runtime = new Runtime();
        var doll = DollArt.Build();
        var animation = doll.GetComponent<Animation>()!;
        foreach (var clip in new[] { "Idle", "IdleTasna", "Posing", "Posing2", "PosingTasna", "PosingTasna2" })
            Assert.NotNull(animation.GetClip(clip));

        // Freezes a clip at one moment, 0 being its start and 1 its end. Speed 0 keeps Step from
        // moving the clip on, and Step puts the pose on the bones.
        Quaternion[] PoseAt(string clip, float normalized)
        {
            animation.Play(clip);
            animation[clip].speed = 0;
            animation[clip].normalizedTime = normalized;
            runtime.Step();
            // ToArray reads the rotations at once; the next call moves the same bones, so a lazy
            // sequence would show the later pose.
            return DollSkeleton.Bones.Select((_, i) => doll.transform.Find(DollSkeleton.PathOf(i))!.localRotation).ToArray();
        }

        foreach (var (a, b) in new[] { ("Posing", "Posing2"), ("PosingTasna", "PosingTasna2") })
        {
            var startA = PoseAt(a, 0);
            var startB = PoseAt(b, 0);
            var endA = PoseAt(a, 1);
            // The dot product of two unit rotations is the cosine of half the angle between them.
            // Above 0.9999 means each bone differs by less than about 1.6 degrees; below 0.99
            // means at least one bone turns more than about 16 degrees from start to end.
            Assert.All(startA.Zip(startB), p => Assert.True(Quaternion.Dot(p.First, p.Second) > 0.9999f));
            Assert.Contains(startA.Zip(endA), p => Quaternion.Dot(p.First, p.Second) < 0.99f);
        }
    }

    /// <summary>
    /// Floats are written as their raw bits, so the comparison allows no rounding. Of the bone
    /// weights the first two slots go in, of the colours red and alpha.
    /// </summary>
    static byte[] MeshBytes(Mesh m)
    {
        using var stream = new MemoryStream();
        using var w = new BinaryWriter(stream);
        foreach (var v in m.vertices) { w.Write(v.X); w.Write(v.Y); w.Write(v.Z); }
        foreach (var v in m.normals) { w.Write(v.X); w.Write(v.Y); w.Write(v.Z); }
        foreach (var v in m.uv) { w.Write(v.X); w.Write(v.Y); }
        foreach (var b in m.boneWeights) { w.Write(b.boneIndex0); w.Write(b.weight0); w.Write(b.boneIndex1); w.Write(b.weight1); }
        foreach (var c in m.colors) { w.Write(c.r); w.Write(c.a); }
        for (int s = 0; s < m.subMeshCount; s++) foreach (int i in m.GetTriangles(s)) w.Write(i);
        return stream.ToArray();
    }
}
