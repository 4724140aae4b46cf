using System.Diagnostics;
using System.Numerics;
using Engine;

namespace Desktop;

/// <summary>
/// The first frames draw every kind of draw the wardrobe makes once, with a speck of a mesh in the
/// corner of the frame before it is cleared, a few milliseconds a frame, while the loading scene
/// shows. The software GL turns each program into machine code for every set of states it is first
/// drawn with (blending, depth writes, each texture's filter, wrap and size); a machine whose driver
/// has nothing of this game's saved yet would otherwise do all of it inside the wardrobe's first
/// frame, a second or more. What the driver has saved already costs next to nothing to draw again.
/// </summary>
sealed class ShaderWarmUp
{
    /// <summary>A texture's sampling as the driver tells it apart; a size that is no power of two samples differently.</summary>
    internal readonly record struct Sampling(FilterMode Filter, TextureWrapMode Wrap, bool PowerOfTwo);

    /// <summary>One kind of draw: the material's shader, whether its light comes with the vertices (a part bent on the CPU), its textures (none is the plain white one), blended or opaque.</summary>
    internal readonly record struct Kind(bool Lit, bool Prelit, Sampling? Main, Sampling? Decal, bool Blended);

    static readonly Sampling ClampPot = new(FilterMode.Bilinear, TextureWrapMode.Clamp, true),
        ClampNpot = new(FilterMode.Bilinear, TextureWrapMode.Clamp, false),
        RepeatPot = new(FilterMode.Bilinear, TextureWrapMode.Repeat, true),
        RepeatNpot = new(FilterMode.Bilinear, TextureWrapMode.Repeat, false),
        Mipmapped = new(FilterMode.Trilinear, TextureWrapMode.Clamp, true);

    /// <summary>The kinds the wardrobe and its screens draw: the doll and her clothes, the room, the menus and their labels.</summary>
    internal static readonly Kind[] Kinds =
    {
        new(Lit: true, Prelit: true, Main: null, Decal: null, Blended: false),
        new(Lit: true, Prelit: true, Main: ClampPot, Decal: null, Blended: false),
        new(Lit: true, Prelit: true, Main: RepeatPot, Decal: null, Blended: false),
        new(Lit: true, Prelit: false, Main: null, Decal: null, Blended: false),
        new(Lit: true, Prelit: false, Main: ClampPot, Decal: null, Blended: false),
        new(Lit: true, Prelit: false, Main: RepeatPot, Decal: null, Blended: false),
        new(Lit: true, Prelit: false, Main: ClampPot, Decal: ClampPot, Blended: false),
        new(Lit: false, Prelit: false, Main: null, Decal: null, Blended: true),
        new(Lit: false, Prelit: false, Main: Mipmapped, Decal: null, Blended: true),
        new(Lit: false, Prelit: false, Main: RepeatPot, Decal: null, Blended: true),
        new(Lit: false, Prelit: false, Main: RepeatPot, Decal: null, Blended: false),
        new(Lit: false, Prelit: false, Main: RepeatNpot, Decal: null, Blended: true),
        new(Lit: false, Prelit: false, Main: RepeatNpot, Decal: null, Blended: false),
        new(Lit: false, Prelit: false, Main: ClampPot, Decal: null, Blended: true),
        new(Lit: false, Prelit: false, Main: ClampPot, Decal: null, Blended: false),
        new(Lit: false, Prelit: false, Main: ClampNpot, Decal: null, Blended: true),
        new(Lit: false, Prelit: false, Main: ClampNpot, Decal: null, Blended: false),
        new(Lit: false, Prelit: false, Main: RepeatPot, Decal: RepeatPot, Blended: true),
    };

    const double BudgetMs = 3;

    readonly Mesh speck = Speck();
    readonly Dictionary<Sampling, Texture> pictures = new();
    int next;

    public bool Done => next == Kinds.Length;

    /// <summary>
    /// Draws the next kinds, at least one, until the frame's share is spent, into the bound target's
    /// corner. The caller clears the target afterwards and sets its viewport again.
    /// </summary>
    public void Draw(MaterialShader shader, GpuCache<Mesh, GpuMesh> meshes, GpuCache<Texture, GpuTexture> textures)
    {
        var clock = Stopwatch.StartNew();
        Raylib_cs.Rlgl.Viewport(0, 0, 2, 2);
        shader.Begin(Vector3.Zero);
        do
        {
            var kind = Kinds[next++];
            CameraPass.UseBlending(kind.Blended);
            shader.SetMaterial(MaterialFor(kind), textures, null, kind.Prelit);
            shader.SetObject(Matrix4x4.Identity, Matrix4x4.Identity);
            GpuMesh.Draw(meshes.Get(speck).Parts[0]);
        } while (!Done && clock.Elapsed.TotalMilliseconds < BudgetMs);
        shader.End();
        CameraPass.EndBlending();
    }

    Material MaterialFor(Kind kind)
    {
        var m = new Material(kind.Lit ? ShaderKind.Lit : ShaderKind.Unlit) { transparent = kind.Blended };
        if (kind.Main is { } main) m.mainTexture = Picture(main);
        if (kind.Decal is { } decal) m.SetTexture("_DecalTex", Picture(decal));
        return m;
    }

    Texture Picture(Sampling s)
    {
        if (pictures.TryGetValue(s, out var made)) return made;
        int size = s.PowerOfTwo ? 4 : 3;
        return pictures[s] = new Texture2D(size, size) { filterMode = s.Filter, wrapMode = s.Wrap };
    }

    /// <summary>One triangle over the corner.</summary>
    static Mesh Speck() => new()
    {
        vertices = new[] { new Vector3(-1, -1, 0), new Vector3(1, -1, 0), new Vector3(-1, 1, 0) },
        uv = new[] { Vector2.Zero, Vector2.UnitX, Vector2.UnitY },
        triangles = new[] { 0, 1, 2 },
    };
}
