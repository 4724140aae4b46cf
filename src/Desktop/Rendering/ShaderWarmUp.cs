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
/// Last comes the window's own 2-D drawing over the frame (a notice, the typing panel). A texture
/// uploaded with a sampling the table lacks is logged, so a new kind of art shows up in the log.
/// </summary>
sealed class ShaderWarmUp
{
    /// <summary>
    /// A texture's sampling as the driver tells it apart: a side that is no power of two samples
    /// differently, each side on its own (a 256x96 picture is not sampled as a 576x576 one).
    /// </summary>
    internal readonly record struct Sampling(FilterMode Filter, TextureWrapMode Wrap, bool PowerOfTwoWide, bool PowerOfTwoHigh);

    /// <summary>One kind of draw: the material's shader, whether its light comes with the vertices (a part bent on the CPU), its textures (none is the plain white one), blended or opaque.</summary>
    internal readonly record struct Kind(bool Lit, bool Prelit, Sampling? Main, Sampling? Decal, bool Blended);

    static readonly Sampling ClampPot = new(FilterMode.Bilinear, TextureWrapMode.Clamp, true, true),
        ClampNpotHeight = new(FilterMode.Bilinear, TextureWrapMode.Clamp, true, false),
        RepeatPot = new(FilterMode.Bilinear, TextureWrapMode.Repeat, true, true),
        RepeatNpot = new(FilterMode.Bilinear, TextureWrapMode.Repeat, false, false),
        Mipmapped = new(FilterMode.Trilinear, TextureWrapMode.Clamp, true, true);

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
        new(Lit: false, Prelit: false, Main: ClampNpotHeight, Decal: null, Blended: true),
        new(Lit: false, Prelit: false, Main: ClampNpotHeight, Decal: null, Blended: false),
        new(Lit: false, Prelit: false, Main: RepeatPot, Decal: RepeatPot, Blended: true),
    };

    /// <summary>The start of the log line for a texture sampled in a way no kind of the table is.</summary>
    internal const string Unwarmed = "No warm-up draw samples a texture as";

    static readonly HashSet<Sampling> Warmed = Kinds.SelectMany(k => new[] { k.Main, k.Decal }).OfType<Sampling>().ToHashSet();
    static readonly HashSet<Sampling> Told = new();

    /// <summary>A texture's sampling as the driver tells it apart.</summary>
    internal static Sampling SamplingOf(Texture t) => new(t.filterMode, t.wrapMode, IsPowerOfTwo(t.width), IsPowerOfTwo(t.height));

    static bool IsPowerOfTwo(int n) => (n & (n - 1)) == 0;

    /// <summary>Logs, once a kind of sampling, a texture the warm-up has not drawn one like: on a driver with nothing saved its first draw would be slow.</summary>
    internal static void Check(Texture t)
    {
        var sampling = SamplingOf(t);
        if (Warmed.Contains(sampling) || !Told.Add(sampling)) return;
        Engine.Debug.Log($"{Unwarmed} '{t.name}' is ({t.width}x{t.height}, {t.filterMode}, {t.wrapMode}): its first draw on a driver with nothing saved is slow");
    }

    const double BudgetMs = 3;

    readonly Mesh speck = Speck();
    readonly Dictionary<Sampling, Texture> pictures = new();
    int next;

    bool overlayDrawn;

    public bool Done => next == Kinds.Length && overlayDrawn;

    /// <summary>
    /// Draws the next kinds, at least one, until the frame's share is spent, into the bound target's
    /// corner. The caller clears the target afterwards and sets its viewport again.
    /// </summary>
    public void Draw(MaterialShader shader, GpuCache<Mesh, GpuMesh> meshes, GpuCache<Texture, GpuTexture> textures, FrameTarget target)
    {
        if (next == Kinds.Length)
        {
            // Last, what the window draws over the frame in 2-D (a notice, the typing panel): a notice's pill and letter.
            target.DrawOver(() => Toast.DrawLine("A", target.Width, target.Height, 1f));
            overlayDrawn = true;
            return;
        }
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
        } while (next < Kinds.Length && clock.Elapsed.TotalMilliseconds < BudgetMs);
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
        return pictures[s] = new Texture2D(s.PowerOfTwoWide ? 4 : 3, s.PowerOfTwoHigh ? 4 : 3) { filterMode = s.Filter, wrapMode = s.Wrap };
    }

    /// <summary>One triangle over the corner.</summary>
    static Mesh Speck() => new()
    {
        vertices = new[] { new Vector3(-1, -1, 0), new Vector3(1, -1, 0), new Vector3(-1, 1, 0) },
        uv = new[] { Vector2.Zero, Vector2.UnitX, Vector2.UnitY },
        triangles = new[] { 0, 1, 2 },
    };
}
