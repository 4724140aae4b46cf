using Engine;

namespace Game;

/// <summary>Bone weights built as blends: at most four bones, summing to one.</summary>
static class Weights
{
    public static BoneWeight One(int bone) => new() { boneIndex0 = bone, weight0 = 1 };

    /// <summary>Bone <paramref name="a"/> blended into <paramref name="b"/> by t (0 all a, 1 all b).</summary>
    public static BoneWeight Blend(int a, int b, float t)
    {
        t = Math.Clamp(t, 0, 1);
        return Normalize([(a, 1 - t), (b, t)]);
    }

    /// <summary>Two weights mixed: (1 - t) of x and t of y.</summary>
    public static BoneWeight Mix(BoneWeight x, BoneWeight y, float t)
    {
        t = Math.Clamp(t, 0, 1);
        var list = new List<(int, float)>();
        foreach (var (bone, w) in Entries(x)) list.Add((bone, w * (1 - t)));
        foreach (var (bone, w) in Entries(y)) list.Add((bone, w * t));
        return Normalize(list);
    }

    public static IEnumerable<(int bone, float weight)> Entries(BoneWeight w)
    {
        if (w.weight0 > 0) yield return (w.boneIndex0, w.weight0);
        if (w.weight1 > 0) yield return (w.boneIndex1, w.weight1);
        if (w.weight2 > 0) yield return (w.boneIndex2, w.weight2);
        if (w.weight3 > 0) yield return (w.boneIndex3, w.weight3);
    }

    /// <summary>Merges duplicates, keeps the four heaviest and scales them to sum to one.</summary>
    public static BoneWeight Normalize(IEnumerable<(int bone, float weight)> entries)
    {
        var merged = new Dictionary<int, float>();
        foreach (var (bone, w) in entries)
            if (w > 1e-4f) merged[bone] = merged.GetValueOrDefault(bone) + w;
        var top = merged.OrderByDescending(e => e.Value).ThenBy(e => e.Key).Take(4).ToArray();
        float sum = top.Sum(e => e.Value);
        if (top.Length == 0) return One(DollSkeleton.Hips);
        var r = new BoneWeight();
        for (int i = 0; i < top.Length; i++)
        {
            float w = top[i].Value / sum;
            switch (i)
            {
                case 0: r.boneIndex0 = top[i].Key; r.weight0 = w; break;
                case 1: r.boneIndex1 = top[i].Key; r.weight1 = w; break;
                case 2: r.boneIndex2 = top[i].Key; r.weight2 = w; break;
                default: r.boneIndex3 = top[i].Key; r.weight3 = w; break;
            }
        }
        return r;
    }

    /// <summary>The same weights on the other side of the body.</summary>
    public static BoneWeight MirrorSide(BoneWeight w) =>
        Normalize(Entries(w).Select(e => (DollSkeleton.Mirror(e.bone), e.weight)));

    public static float Smooth(float edge0, float edge1, float x)
    {
        float t = Math.Clamp((x - edge0) / (edge1 - edge0), 0, 1);
        return t * t * (3 - 2 * t);
    }
}
