using System.Numerics;
using Engine;
using Game;

namespace Game.Tests.Art;

/// <summary>
/// Clothes must cover the body they are grown from, and hair the head, at rest and in every pose:
/// drawn flat, body in red and the item in green, no red may show where the item alone covers the
/// picture. For clothes, arms and the head are left out of the body (they may pass in front of clothes).
/// </summary>
public class DollFitTests
{
    const int Width = 160, Height = 320;
    static readonly int[] Covered =
    [
        DollSkeleton.Hips, DollSkeleton.Spine, DollSkeleton.Chest, DollSkeleton.Neck,
        DollSkeleton.ThighR, DollSkeleton.ShinR, DollSkeleton.FootR, DollSkeleton.ThighL, DollSkeleton.ShinL, DollSkeleton.FootL,
    ];

    // Open shoes (pumps, sandals, mules) show the foot on purpose; the closed ones must hide it.
    public static TheoryData<string> Garments =>
        [.. DollItems.Tops.Concat(DollItems.Trousers).Concat(DollItems.Dresses),
            "obuca02_R_fin_sk", "obuca04_R_fin_sk", "obuca06_R_fin_sk", "obuca07_R_fin_sk", "obuca12_R_fin_sk", "obuca14_R_fin_sk"];

    [Theory]
    [MemberData(nameof(Garments))]
    public void The_body_never_shows_through_a_garment(string garment)
    {
        foreach (var (pose, turn, leaks, coverage) in Poses(garment, Covered, [0f, 180f], garment.StartsWith("obuca") ? Feet : Doll))
        {
            Assert.True(coverage > 200, $"{garment} drew almost nothing");
            // Measured at most 1.9 % for clothes (a raised thigh grazing shorts) and 2.1 % for shoes (a
            // turned foot in a boot's shaft); everything else stays near 1 %.
            int allowed = garment.StartsWith("obuca") ? coverage / 45 : coverage / 50;
            Assert.True(leaks <= allowed, $"{garment} in {pose} from {turn}°: {leaks} of {coverage} covered pixels show the body");
        }
    }

    public static TheoryData<string> HairStyles => [.. DollItems.Hair];

    /// <summary>Seen from behind, where every style covers the head, no scalp shows through the hair in any pose.</summary>
    [Theory]
    [MemberData(nameof(HairStyles))]
    public void No_scalp_shows_through_the_hair_from_behind(string hair)
    {
        foreach (var (pose, turn, leaks, coverage) in Poses(hair, [DollSkeleton.Head], [180f], HeadAndShoulders))
        {
            Assert.True(coverage > 200, $"{hair} drew almost nothing");
            Assert.True(leaks <= coverage / 500, $"{hair} in {pose} from {turn}°: {leaks} of {coverage} covered pixels show the scalp");
        }
    }

    /// <summary>The item on the bare doll, at rest and in every clip, seen from each turn: what of the body's <paramref name="bones"/> shows through it.</summary>
    static IEnumerable<(string pose, float turn, int leaks, int coverage)> Poses(string item, int[] bones, float[] turns, Bounds frame)
    {
        using var runtime = new Runtime();
        var doll = DollArt.Build();
        var animation = doll.GetComponent<Animation>()!;
        var shown = item.Contains("_R_") ? new[] { item, DollItems.LeftOf(item) } : [item];
        foreach (Transform child in doll.transform.Children)
            if (child.GetComponent<SkinnedMeshRenderer>() is not null) child.gameObject.SetActive(child.name == "Telo" || shown.Contains(child.name));
        var body = doll.transform.Find("Telo")!.GetComponent<SkinnedMeshRenderer>()!;
        var clothes = shown.Select(n => doll.transform.Find(n)!.GetComponent<SkinnedMeshRenderer>()!).ToArray();

        foreach (var clip in new string?[] { null, "Idle", "Posing", "Posing2", "PosingTasna", "PosingTasna2" })
        {
            animation.Stop();
            if (clip is not null)
            {
                animation.Play(clip);
                animation[clip].speed = 0;
                animation[clip].normalizedTime = clip == "Idle" ? 0.5f : 1;
            }
            else
                for (int i = 0; i < DollSkeleton.Bones.Length; i++) doll.transform.Find(DollSkeleton.PathOf(i))!.localRotation = Quaternion.Identity;
            runtime.Step();
            foreach (float turn in turns)
            {
                var (leaks, coverage) = Leaks(body, clothes, turn, frame, bones);
                yield return (clip ?? "rest", turn, leaks, coverage);
            }
        }
    }

    static readonly Bounds Doll = new(new Vector3(0, 8, 0), new Vector3(8, 16.5f, 1)), Feet = new(new Vector3(0, 1.6f, 0), new Vector3(1.7f, 3.4f, 1)),
        HeadAndShoulders = new(new Vector3(0, 14, 0), new Vector3(4, 8, 1));

    static (int leaks, int coverage) Leaks(SkinnedMeshRenderer body, SkinnedMeshRenderer[] clothes, float turn, Bounds frame, int[] bones)
    {
        var red = new Material(ShaderKind.Unlit) { color = Color.red };
        var green = new Material(ShaderKind.Unlit) { color = Color.green };
        var alone = new Rasterizer(Width, Height);
        alone.Clear(Color.clear);
        alone.Frame(frame, 0);
        var both = new Rasterizer(Width, Height);
        both.Clear(Color.clear);
        both.Frame(frame, 0);
        foreach (var c in clothes) { Draw(alone, c, green, turn, null); Draw(both, c, green, turn, null); }
        Draw(both, body, red, turn, bones);
        var a = alone.ToRgbaTopDown();
        var b = both.ToRgbaTopDown();
        // Pixels within two of the garment's outline are left out: at hems and edges the two pictures
        // differ by rounding, and a hem sits right on the skin.
        bool InMask(int x, int y) => x >= 0 && y >= 0 && x < Width && y < Height && a[(y * Width + x) * 4 + 3] != 0;
        int leaks = 0, coverage = 0;
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
            {
                if (!InMask(x, y)) continue;
                coverage++;
                bool inner = InMask(x - 2, y) && InMask(x + 2, y) && InMask(x, y - 2) && InMask(x, y + 2);
                if (inner && b[(y * Width + x) * 4] > 128) leaks++;
            }
        return (leaks, coverage);
    }

    static void Draw(Rasterizer r, SkinnedMeshRenderer skin, Material m, float turn, int[]? bones)
    {
        var mesh = skin.sharedMesh!;
        var world = skin.transform.localToWorldMatrix * Matrix4x4.CreateRotationY(turn * MathF.PI / 180);
        var p = skin.skinnedVertices.Select(v => Vector3.Transform(v, world)).ToArray();
        var n = skin.skinnedNormals.ToArray();
        var w = mesh.boneWeights;
        for (int s = 0; s < mesh.subMeshCount; s++)
        {
            var tris = mesh.GetTriangles(s);
            if (bones is not null)
                tris = Enumerable.Range(0, tris.Length / 3)
                    .Where(t => Enumerable.Range(0, 3).All(k => w[tris[t * 3 + k]].weight0 >= 0.5f && bones.Contains(w[tris[t * 3 + k]].boneIndex0)))
                    .SelectMany(t => new[] { tris[t * 3], tris[t * 3 + 1], tris[t * 3 + 2] }).ToArray();
            r.Draw(p, n, mesh.uv, tris, m);
        }
    }
}
