using System.Numerics;
using Engine;
using Game;

namespace Game.Tests.Art;

/// <summary>
/// Where the doll's skin is seen close up it is one surface: pieces that meet there share their
/// vertices, and no piece ends in an open edge where it shows.
/// </summary>
public class SkinSeamTests
{
    static readonly Lazy<Skin> Body = new(() => new Skin(DollMeshes.Make(DollArt.BodyName), 0));

    [Fact]
    public void The_torso_runs_up_the_neck_as_one_surface()
    {
        var skin = Body.Value;
        int chest = skin.Nearest(DollBody.TorsoPoint(12.4f, 0, 0));
        // Every vertex of the skin from the collarbones up to the chin belongs to the chest's piece.
        var apart = skin.Where(p => p.Y > 12.95f && p.Y < 13.85f && MathF.Abs(p.X) < 0.5f).Where(v => skin.Piece(v) != skin.Piece(chest)).ToArray();
        Assert.True(apart.Length == 0, $"{apart.Length} vertices of the neck are a surface of their own, e.g. at {skin.Position(apart.FirstOrDefault())}");
        // That piece is closed there: its only open edge round the neck is its top, inside the head.
        var open = skin.OpenEdges(skin.Piece(chest)).Where(e => e.mid.Y > 12).ToArray();
        Assert.NotEmpty(open);
        Assert.All(open, e => Assert.True(e.mid.Y > DollBody.NeckTop - 0.01f, $"the skin ends in an open edge at {e.mid}"));
    }

    /// <summary>
    /// Seen from the front, the line of the shoulder falls from the neck over the top of the arm with
    /// no notch where the arm's rounded top meets the torso, on the skin and on clothes grown from it:
    /// nowhere does it sag more than a little below the chord between the points 0.1 to either side.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(Garment.Snug)]
    public void The_shoulder_runs_over_the_top_of_the_arm_without_a_notch(float offset)
    {
        const float bin = 0.01f;
        var top = new float[200];
        Array.Fill(top, float.MinValue);
        void Add(Vector3 p)
        {
            int i = (int)MathF.Floor(p.X / bin);
            if (i >= 0 && i < top.Length) top[i] = MathF.Max(top[i], p.Y);
        }
        for (float y = 11.5f; y < DollBody.TorsoTop; y += 0.002f)
            for (float t = 0; t < MathF.PI; t += 0.01f) Add(DollBody.TorsoPoint(y, t, offset));
        for (float s = DollBody.ArmCapTop; s < 0.5f; s += 0.002f)
            for (float t = -MathF.PI; t < MathF.PI; t += 0.01f) Add(DollBody.ArmL.Point(s, t, offset));
        // From beside the neck to the outside of the arm.
        var sags = Enumerable.Range(90, 75).Select(i => (x: i * bin, sag: (top[i - 10] + top[i + 10]) / 2 - top[i])).ToArray();
        var worst = sags.MaxBy(e => e.sag);
        Assert.True(worst.sag < 0.04f, $"the shoulder's line dips {worst.sag:0.000} at x = {worst.x:0.00}");
    }

    /// <summary>The forearm's open end lies inside the palm all round, so no ledge of it shows at the wrist.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_forearm_ends_inside_the_hand(bool left)
    {
        var arm = DollBody.ArmOf(left);
        var hand = DollBody.HandOf(left);
        var wrist = hand.Joints[0];
        var axis = Vector3.Normalize(hand.Joints[1] - wrist);
        float length = Vector3.Distance(hand.Joints[1], wrist);
        float Off(Vector3 p) => (p - wrist - axis * Vector3.Dot(p - wrist, axis)).Length();
        var worst = Enumerable.Range(0, 126).Select(i => -MathF.PI + i * 0.05f).Select(t =>
        {
            var end = arm.Point(2.05f, t, 0);
            float s = Vector3.Dot(end - wrist, axis) / length;
            return (t, outside: Off(end) - Off(hand.Point(s, t, 0)));
        }).MaxBy(e => e.outside);
        Assert.True(worst.outside <= 0.002f, $"the forearm's end stands {worst.outside:0.000} out of the hand at angle {worst.t:0.00}");
    }

    /// <summary>A sub-mesh's triangles with the vertices that share a position welded into one.</summary>
    sealed class Skin
    {
        readonly Vector3[] positions;
        readonly int[] weld, parent;
        readonly int[] triangles;

        public Skin(Mesh mesh, int subMesh)
        {
            var p = mesh.vertices;
            var first = new Dictionary<(int, int, int), int>();
            weld = new int[p.Length];
            for (int i = 0; i < p.Length; i++)
            {
                var key = ((int)MathF.Round(p[i].X * 1e4f), (int)MathF.Round(p[i].Y * 1e4f), (int)MathF.Round(p[i].Z * 1e4f));
                weld[i] = first.TryGetValue(key, out int w) ? w : first[key] = i;
            }
            positions = p;
            triangles = mesh.GetTriangles(subMesh).Select(i => weld[i]).ToArray();
            parent = Enumerable.Range(0, p.Length).ToArray();
            for (int t = 0; t < triangles.Length; t += 3)
            {
                Join(triangles[t], triangles[t + 1]);
                Join(triangles[t], triangles[t + 2]);
            }
        }

        public IEnumerable<int> Where(Func<Vector3, bool> keep) =>
            triangles.Distinct().Where(v => keep(positions[v]));

        public Vector3 Position(int v) => positions[v];

        public int Nearest(Vector3 p) => triangles.Distinct().MinBy(v => Vector3.DistanceSquared(positions[v], p));

        public int Piece(int v) => parent[v] == v ? v : parent[v] = Piece(parent[v]);

        /// <summary>Edges of one piece that only one triangle uses, by their midpoints.</summary>
        public IEnumerable<(int a, int b, Vector3 mid)> OpenEdges(int piece)
        {
            var uses = new Dictionary<(int, int), int>();
            for (int t = 0; t < triangles.Length; t += 3)
                for (int k = 0; k < 3; k++)
                {
                    int a = triangles[t + k], b = triangles[t + (k + 1) % 3];
                    if (a == b) continue;
                    var e = a < b ? (a, b) : (b, a);
                    uses[e] = uses.GetValueOrDefault(e) + 1;
                }
            return uses.Where(u => u.Value == 1 && Piece(u.Key.Item1) == piece)
                .Select(u => (u.Key.Item1, u.Key.Item2, (positions[u.Key.Item1] + positions[u.Key.Item2]) / 2));
        }

        void Join(int a, int b)
        {
            a = Piece(a);
            b = Piece(b);
            if (a != b) parent[a] = b;
        }
    }
}
