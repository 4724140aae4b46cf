using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The doll cache's compact mesh file: positions and uvs as floats, normals as 16-bit fixed point,
/// four bone indices and four weights as bytes (weights put back to summing to one on reading), and
/// the baked light as a grey byte and an alpha byte a vertex.
/// Bind poses are the skeleton's and are not stored.
/// </summary>
static class MeshCodec
{
    const int Magic = 0x4C4F4432; // "DOL2"

    public static byte[] Encode(Mesh m)
    {
        using var stream = new MemoryStream();
        using var w = new BinaryWriter(stream);
        w.Write(Magic);
        w.Write(m.vertexCount);
        w.Write(m.subMeshCount);
        for (int s = 0; s < m.subMeshCount; s++) w.Write(m.GetTriangles(s).Length);
        foreach (var v in m.vertices) { w.Write(v.X); w.Write(v.Y); w.Write(v.Z); }
        foreach (var n in m.normals) { w.Write(Fixed(n.X)); w.Write(Fixed(n.Y)); w.Write(Fixed(n.Z)); }
        foreach (var uv in m.uv) { w.Write(uv.X); w.Write(uv.Y); }
        foreach (var b in m.boneWeights)
        {
            w.Write((byte)b.boneIndex0); w.Write((byte)b.boneIndex1); w.Write((byte)b.boneIndex2); w.Write((byte)b.boneIndex3);
            w.Write(Byte(b.weight0)); w.Write(Byte(b.weight1)); w.Write(Byte(b.weight2)); w.Write(Byte(b.weight3));
        }
        var colours = m.colors;
        for (int i = 0; i < m.vertexCount; i++)
        {
            var c = i < colours.Length ? colours[i] : Color.white;
            w.Write(Byte(c.r)); w.Write(Byte(c.a));
        }
        for (int s = 0; s < m.subMeshCount; s++)
            foreach (int i in m.GetTriangles(s)) w.Write(i);
        return stream.ToArray();
    }

    /// <summary>The mesh in a cache file, or null when the bytes are not a whole mesh file.</summary>
    public static Mesh? Decode(string name, byte[] bytes)
    {
        try
        {
            using var r = new BinaryReader(new MemoryStream(bytes));
            if (r.ReadInt32() != Magic) return null;
            int count = r.ReadInt32(), subs = r.ReadInt32();
            if (subs is < 1 or > 8) return null;
            var lengths = new int[subs];
            for (int s = 0; s < subs; s++) lengths[s] = r.ReadInt32();
            long expected = 12 + 4L * subs + (long)count * (12 + 6 + 8 + 8 + 2) + 4L * lengths.Sum(l => (long)l);
            if (count < 0 || lengths.Any(l => l < 0) || expected != bytes.Length) return null;
            var p = new Vector3[count];
            var n = new Vector3[count];
            var uv = new Vector2[count];
            var w = new BoneWeight[count];
            for (int i = 0; i < count; i++) p[i] = new(r.ReadSingle(), r.ReadSingle(), r.ReadSingle());
            for (int i = 0; i < count; i++) n[i] = Vector3.Normalize(new(r.ReadInt16() / 32767f, r.ReadInt16() / 32767f, r.ReadInt16() / 32767f));
            for (int i = 0; i < count; i++) uv[i] = new(r.ReadSingle(), r.ReadSingle());
            var packed = r.ReadBytes(count * 8);
            for (int i = 0; i < count; i++) w[i] = Unpack(packed, i * 8);
            var light = r.ReadBytes(count * 2);
            var colours = new Color[count];
            for (int i = 0; i < count; i++)
            {
                float grey = light[i * 2] / 255f;
                colours[i] = new Color(grey, grey, grey, light[i * 2 + 1] / 255f);
            }
            var mesh = new Mesh { name = name };
            mesh.vertices = p;
            mesh.normals = n;
            mesh.uv = uv;
            mesh.boneWeights = w;
            mesh.colors = colours;
            mesh.bindposes = DollSkeleton.BindPoses();
            mesh.subMeshCount = subs;
            for (int s = 0; s < subs; s++)
            {
                var tris = new int[lengths[s]];
                for (int i = 0; i < tris.Length; i++)
                    if ((uint)(tris[i] = r.ReadInt32()) >= (uint)count) return null;
                mesh.SetTriangles(tris, s);
            }
            return mesh;
        }
        catch (EndOfStreamException)
        {
            return null;
        }
    }

    // Four bone bytes then four weight bytes; the weights are scaled back to a sum of one.
    static BoneWeight Unpack(byte[] b, int at)
    {
        float sum = b[at + 4] + b[at + 5] + b[at + 6] + b[at + 7];
        float k = sum > 0 ? 1 / sum : 0;
        return new BoneWeight
        {
            boneIndex0 = b[at], boneIndex1 = b[at + 1], boneIndex2 = b[at + 2], boneIndex3 = b[at + 3],
            weight0 = sum > 0 ? b[at + 4] * k : 1, weight1 = b[at + 5] * k, weight2 = b[at + 6] * k, weight3 = b[at + 7] * k,
        };
    }

    static short Fixed(float x) => (short)MathF.Round(Math.Clamp(x, -1, 1) * 32767);
    static byte Byte(float x) => (byte)MathF.Round(Math.Clamp(x, 0, 1) * 255);
}
