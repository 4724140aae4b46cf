using System.Numerics;
using Engine;
using Game;

namespace Game.Tests.Art;

/// <summary>Necklaces lie round the base of the neck and over whatever top or dress is worn, seen from every side.</summary>
public class NecklaceFitTests
{
    public static TheoryData<string> Necklaces => [.. DollItems.Necklaces];

    static readonly Lazy<Dictionary<string, Mesh>> Meshes = new(() =>
    {
        var names = DollItems.Necklaces.Concat(DollItems.Tops).Concat(DollItems.Dresses).Append(DollArt.BodyName).ToArray();
        var made = new Mesh[names.Length];
        Parallel.For(0, names.Length, i => made[i] = DollMeshes.Make(names[i]));
        return names.Zip(made).ToDictionary(p => p.First, p => p.Second);
    });

    [Theory]
    [MemberData(nameof(Necklaces))]
    public void A_necklace_keeps_round_the_neck_and_off_the_shoulders(string necklace)
    {
        var v = Meshes.Value[necklace].vertices;
        // The neck is 0.4 in radius; from 0.8 out the body slopes down to the shoulders.
        Assert.True(v.Max(p => MathF.Abs(p.X)) < 0.8f, $"{necklace} reaches {v.Max(p => MathF.Abs(p.X)):0.00} out towards a shoulder");
        // Behind the neck it passes round the neck's base, not down the back or up the neck.
        var behind = v.Where(p => p.Z > 0.35f).ToArray();
        Assert.NotEmpty(behind);
        Assert.All(behind, p => Assert.InRange(p.Y, DollBody.NeckBaseY - 0.2f, DollBody.NeckBaseY + 0.3f));
    }

    [Theory]
    [MemberData(nameof(Necklaces))]
    public void A_necklace_lies_over_every_top_and_dress_from_every_side(string necklace)
    {
        var turns = new[] { 0f, 45f, 90f, 135f, 180f, 225f, 270f, 315f };
        var bare = turns.ToDictionary(t => t, t => Picture(t, necklace, DollArt.BodyName));
        Assert.All(turns, t => Assert.True(Hidden(bare[t], bare[t]).shown > 300, $"{necklace} drew almost nothing from {t}°"));
        var cases = turns.SelectMany(t => DollItems.Tops.Concat(DollItems.Dresses).Select(g => (turn: t, garment: g)));
        var faults = cases.AsParallel().Select(c =>
        {
            var (hidden, shown) = Hidden(bare[c.turn], Picture(c.turn, necklace, DollArt.BodyName, c.garment));
            return hidden > shown / 200 ? $"{necklace} over {c.garment} from {c.turn}°: {hidden} of {shown} pixels hidden" : null;
        }).Where(f => f is not null).ToArray();
        Assert.True(faults.Length == 0, string.Join("\n", faults));
    }

    const int Size = 360;
    static readonly Bounds Chest = new(new Vector3(0, 12.3f, 0), new Vector3(2.4f, 2.4f, 1));
    // Depth is drawn into the blue channel, from z -1.5 (nearest) to 1.5.
    const float Near = -1.5f, Depth = 3f;
    // A garment in front of the necklace by less than this lies over it where it is; whatever stands
    // further in front (the shoulder nearer to a turned view) only hides it, as the bare body does.
    const float Over = 0.15f;

    /// <summary>
    /// The side of the necklace facing the view (green) on the body (red) and the garment, if any (red):
    /// how much of the necklace the bare body leaves to see, and how much of that the garment covers lying on it.
    /// </summary>
    static (int hidden, int shown) Hidden(byte[] bare, byte[] dressed)
    {
        // The necklace's outline is left out: there the two pictures differ by rounding.
        bool Mask(int x, int y) => x >= 0 && y >= 0 && x < Size && y < Size && bare[(y * Size + x) * 4 + 1] > 128;
        int hidden = 0, shown = 0;
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                if (!Mask(x, y) || !(Mask(x - 1, y) && Mask(x + 1, y) && Mask(x, y - 1) && Mask(x, y + 1))) continue;
                shown++;
                int k = (y * Size + x) * 4;
                if (dressed[k] > 128 && (bare[k + 2] - dressed[k + 2]) / 255f * Depth < Over) hidden++;
            }
        return (hidden, shown);
    }

    static byte[] Picture(float turn, string necklace, params string[] under)
    {
        var r = new Rasterizer(Size, Size);
        r.Clear(Color.clear);
        r.Frame(Chest, 0);
        Turned(necklace, turn).Draw(r);
        foreach (var mesh in under) Turned(mesh, turn).Draw(r);
        return r.ToRgbaTopDown();
    }

    static readonly System.Collections.Concurrent.ConcurrentDictionary<(string, float), Flat> Drawn = new();

    static Flat Turned(string name, float turn) => Drawn.GetOrAdd((name, turn), k => Flat.Of(Meshes.Value[k.Item1], k.Item1.StartsWith("Ogrlica"), k.Item2));

    /// <summary>
    /// A mesh turned, to be drawn flat in green (a necklace) or red, its depth in blue. Of a necklace only
    /// the side facing the view is kept, of a garment what lies on the torso (sleeves may pass in front
    /// of a necklace), and only what can reach the chest's picture.
    /// </summary>
    sealed record Flat(Vector3[] P, Vector3[] N, Vector2[] Uv, Color[] Colours, int[] Triangles)
    {
        static readonly int[] Torso = [DollSkeleton.Hips, DollSkeleton.Spine, DollSkeleton.Chest, DollSkeleton.Neck];
        static readonly Material White = new(ShaderKind.Unlit) { color = Color.white };

        public void Draw(Rasterizer r) => r.Draw(P, N, Uv, Triangles, White, colours: Colours);

        public static Flat Of(Mesh mesh, bool necklace, float turn)
        {
            var spin = Matrix4x4.CreateRotationY(turn * MathF.PI / 180);
            var p = mesh.vertices.Select(v => Vector3.Transform(v, spin)).ToArray();
            var n = mesh.normals.Select(v => Vector3.TransformNormal(v, spin)).ToArray();
            var colours = p.Select(v => new Color(necklace ? 0 : 1, necklace ? 1 : 0, Math.Clamp((v.Z - Near) / Depth, 0, 1), 1)).ToArray();
            var w = mesh.boneWeights;
            float axisZ = Vector3.Transform(new Vector3(0, 0, 0.1f), spin).Z;
            bool garment = !necklace && mesh.name != DollArt.BodyName;
            bool Kept(int i) => p[i].Y > Chest.min.Y - 0.5f && p[i].Y < Chest.max.Y + 0.5f
                && (!necklace || p[i].Z < axisZ) && (!garment || (w[i].weight0 >= 0.5f && Torso.Contains(w[i].boneIndex0)));
            var tris = Enumerable.Range(0, mesh.subMeshCount).SelectMany(mesh.GetTriangles).ToArray();
            var kept = Enumerable.Range(0, tris.Length / 3).Where(t => Kept(tris[3 * t]) && Kept(tris[3 * t + 1]) && Kept(tris[3 * t + 2]))
                .SelectMany(t => tris[(3 * t)..(3 * t + 3)]).ToArray();
            return new(p, n, mesh.uv, colours, kept);
        }
    }
}
