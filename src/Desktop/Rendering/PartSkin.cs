using System.Numerics;
using Engine;

namespace Desktop;

/// <summary>
/// How the bones bend one part of a skinned mesh, vertex by vertex in the part's GPU order, and
/// the bent shape once made. The software GL runs vertex shaders one after another on the thread
/// that draws, so the bending is done here instead, in pieces on <see cref="SkinWorkers"/>, and
/// the part is drawn with the plain shader; a lit part is lit there too (<see cref="VertexLight"/>),
/// for the camera expected to draw it. A part that one bone carries whole is not bent vertex by
/// vertex at all: it is drawn at rest, with that bone's matrix joined to the object's.
/// </summary>
public sealed class PartSkin
{
    /// <summary>A vertex's bone slots, the weighted ones first, and their weights, adding up to one.</summary>
    public readonly record struct Influence(int Slot0, int Slot1, int Slot2, int Slot3, Vector4 Weights);

    /// <summary>How many vertices one piece of work bends.</summary>
    public const int PieceSize = 512;

    readonly Vector3[] restPositions, restNormals;
    readonly Influence[] influences;

    /// <summary>The bent shape, once <see cref="Bend"/> has run over every piece.</summary>
    public readonly Vector3[] Positions, Normals;

    /// <summary>The light of the bent shape, when it was lit: what the surface colour is multiplied by, and what is added.</summary>
    public Vector3[] LightScale { get; private set; } = Array.Empty<Vector3>();
    public Vector3[] LightAdd { get; private set; } = Array.Empty<Vector3>();

    /// <summary>The most slots any vertex weighs.</summary>
    public int Slots { get; }

    /// <summary>The one slot that carries every vertex wholly, if there is one; else -1.</summary>
    public int RigidSlot { get; }

    public int Pieces => (restPositions.Length + PieceSize - 1) / PieceSize;

    /// <summary>Opens every piece for the shape just asked; called after the pose and <see cref="Ask"/> are set.</summary>
    internal void OpenPieces()
    {
        if (pieceStates.Length != Pieces) pieceStates = new int[Pieces];
        for (int i = 0; i < pieceStates.Length; i++) Volatile.Write(ref pieceStates[i], Open);
    }

    /// <summary>Takes an open piece to bend; false when it was taken already.</summary>
    internal bool Take(int piece) => Interlocked.CompareExchange(ref pieceStates[piece], Taken, Open) == Open;

    internal bool Done(int piece) => Volatile.Read(ref pieceStates[piece]) == Finished;

    /// <summary>Tells that a piece is bent: what <see cref="Bend"/> wrote is there for the thread that sees it done.</summary>
    internal void MarkDone(int piece) => Volatile.Write(ref pieceStates[piece], Finished);

    /// <summary>Whether the part is bent and lit as asked already, so it needs no work.</summary>
    internal bool Holds(int version, VertexLight.Setting? light, in Matrix4x4 world) =>
        BentFor == version && Light == light && (light is null || World == world);

    /// <summary>Whether the bent shape is lit as a draw with this setting and world matrix lights it.</summary>
    internal bool LitFor(in VertexLight.Setting light, in Matrix4x4 world) => Light == light && World == world;

    /// <summary>Sets what the next bending makes: the shape for a pose version, lit with <paramref name="light"/> unless it is null.</summary>
    internal void Ask(int version, VertexLight.Setting? light, in Matrix4x4 world)
    {
        BentFor = version;
        Light = light;
        World = world;
        Made++;
        if (light is null) return;
        Matrix4x4.Invert(world, out var inverse);
        normalMatrix = Matrix4x4.Transpose(inverse);
        if (LightScale.Length != Positions.Length)
        {
            LightScale = new Vector3[Positions.Length];
            LightAdd = new Vector3[Positions.Length];
        }
    }

    /// <summary>The pose version the bent shape is made for.</summary>
    internal int BentFor = -1;

    /// <summary>How the bent shape is lit (none when it is not), and with what world matrix.</summary>
    internal VertexLight.Setting? Light;
    internal Matrix4x4 World;
    Matrix4x4 normalMatrix;

    /// <summary>Counts the shapes queued, and tells which one the GPU holds.</summary>
    internal int Made, Sent;

    // Each piece's state in the shape being made: open, taken or done.
    const int Open = 0, Taken = 1, Finished = 2;
    int[] pieceStates = Array.Empty<int>();

    /// <summary>The pose being made: each slot's skin matrix as three rows (what it does to a point as a row vector), the rest slot last.</summary>
    internal Vector4[] Pose = Array.Empty<Vector4>();

    /// <param name="boneCount">How many bones the skeleton has: a weight on a bone outside it leaves the vertex at rest, as on the CPU.</param>
    public PartSkin(ReadOnlySpan<Vector3> positions, ReadOnlySpan<Vector3> normals, ReadOnlySpan<BoneWeight> weights, int boneCount)
    {
        restPositions = positions.ToArray();
        restNormals = normals.ToArray();
        influences = new Influence[positions.Length];
        for (int i = 0; i < influences.Length; i++) influences[i] = Packed(weights[i], boneCount);
        (Slots, RigidSlot) = Bending(influences);
        Positions = RigidSlot >= 0 ? Array.Empty<Vector3>() : new Vector3[restPositions.Length];
        Normals = RigidSlot >= 0 ? Array.Empty<Vector3>() : new Vector3[restPositions.Length];
    }

    /// <summary>
    /// A vertex's weights as slots, the weighted ones first and in their order; a bone outside the
    /// skeleton is the rest slot (<paramref name="boneCount"/>), as is a vertex without weight.
    /// </summary>
    internal static Influence Packed(in BoneWeight w, int boneCount)
    {
        var k = w.Normalized();
        if (k == Vector4.Zero) return new Influence(boneCount, boneCount, boneCount, boneCount, Vector4.UnitX);
        Span<int> slots = [boneCount, boneCount, boneCount, boneCount];
        ReadOnlySpan<int> bones = [w.boneIndex0, w.boneIndex1, w.boneIndex2, w.boneIndex3];
        Vector4 weights = Vector4.Zero;
        int count = 0;
        for (int j = 0; j < 4; j++)
        {
            if (k[j] == 0f) continue;
            slots[count] = (uint)bones[j] < (uint)boneCount ? bones[j] : boneCount;
            weights[count] = k[j];
            count++;
        }
        return new Influence(slots[0], slots[1], slots[2], slots[3], weights);
    }

    static (int slots, int rigidSlot) Bending(Influence[] all)
    {
        int most = 0;
        bool rigid = all.Length > 0;
        for (int i = 0; i < all.Length; i++)
        {
            var w = all[i].Weights;
            most = Math.Max(most, w.W != 0f ? 4 : w.Z != 0f ? 3 : w.Y != 0f ? 2 : 1);
            rigid &= w.X == 1f && all[i].Slot0 == all[0].Slot0;
        }
        return (most, rigid ? all[0].Slot0 : -1);
    }

    /// <summary>Bends one piece's vertices with <see cref="Pose"/>. A normal the bones squash to nothing keeps its rest direction.</summary>
    public void Bend(int piece)
    {
        var pose = Pose;
        int end = Math.Min(restPositions.Length, (piece + 1) * PieceSize);
        for (int v = piece * PieceSize; v < end; v++)
        {
            ref readonly var f = ref influences[v];
            var w = f.Weights;
            int s = 3 * f.Slot0;
            var r0 = pose[s] * w.X;
            var r1 = pose[s + 1] * w.X;
            var r2 = pose[s + 2] * w.X;
            if (w.Y != 0f)
            {
                s = 3 * f.Slot1;
                r0 += pose[s] * w.Y;
                r1 += pose[s + 1] * w.Y;
                r2 += pose[s + 2] * w.Y;
                if (w.Z != 0f)
                {
                    s = 3 * f.Slot2;
                    r0 += pose[s] * w.Z;
                    r1 += pose[s + 1] * w.Z;
                    r2 += pose[s + 2] * w.Z;
                    if (w.W != 0f)
                    {
                        s = 3 * f.Slot3;
                        r0 += pose[s] * w.W;
                        r1 += pose[s + 1] * w.W;
                        r2 += pose[s + 2] * w.W;
                    }
                }
            }
            var p = new Vector4(restPositions[v], 1f);
            Positions[v] = new Vector3(Vector4.Dot(p, r0), Vector4.Dot(p, r1), Vector4.Dot(p, r2));
            var n = new Vector4(restNormals[v], 0f);
            var bent = new Vector3(Vector4.Dot(n, r0), Vector4.Dot(n, r1), Vector4.Dot(n, r2));
            Normals[v] = bent.LengthSquared() > 0f ? bent : restNormals[v];
        }
        if (Light is not { } light) return;
        for (int v = piece * PieceSize; v < end; v++)
        {
            var n = Vector3.Normalize(Vector3.TransformNormal(Normals[v], normalMatrix));
            (LightScale[v], LightAdd[v]) = VertexLight.At(Vector3.Transform(Positions[v], World), n, light);
        }
    }

    /// <summary>Puts a renderer's skin matrices into <paramref name="pose"/> as slots, identity past the skeleton (the rest slot among them).</summary>
    internal static void PutPose(ReadOnlySpan<Matrix4x4> skinMatrices, Vector4[] pose)
    {
        for (int slot = 0; slot < pose.Length / 3; slot++)
        {
            var m = slot < skinMatrices.Length ? skinMatrices[slot] : Matrix4x4.Identity;
            pose[3 * slot] = new(m.M11, m.M21, m.M31, m.M41);
            pose[3 * slot + 1] = new(m.M12, m.M22, m.M32, m.M42);
            pose[3 * slot + 2] = new(m.M13, m.M23, m.M33, m.M43);
        }
    }
}
