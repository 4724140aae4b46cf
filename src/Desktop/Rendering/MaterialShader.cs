using System.Numerics;
using Raylib_cs;
using Engine;

namespace Desktop;

/// <summary>
/// The material shader on the GPU and how a material's properties reach it. Its source ships
/// beside the program and is built into one program per kind of draw (flat, lit or lit with the
/// light worked out already, with a decal or without), each the first time it is drawn with, so
/// every vertex and pixel pays only for what its draw uses. When the source is missing or does
/// not compile, drawing goes on with the window library's built-in shader (texture times colour,
/// no light), and a log line says so.
/// </summary>
public sealed unsafe class MaterialShader : IDisposable
{
    const string DecalTex = "_DecalTex", DecalColor = "_DecalColor";
    const int LitKind = 1, DecalKind = 2, PrelitKind = 4, Kinds = 8;

    readonly string folder = "", vertexSource = "", fragmentSource = "";
    /// <summary>The programs by kind of draw (<see cref="LitKind"/>, <see cref="DecalKind"/> and <see cref="PrelitKind"/> added up); built when first needed.</summary>
    readonly MaterialProgram?[] programs = new MaterialProgram?[Kinds];
    readonly List<Shader> loaded = new();
    readonly MaterialProgram builtIn;
    MaterialProgram? current;
    Vector3 cameraPosition;
    // The texture each unit holds within a pass; 0 when not known.
    readonly uint[] bound = new uint[2];

    /// <summary>True when the game's shader did not load and the built-in one draws instead.</summary>
    public bool Fallback { get; }

    public MaterialShader(string folder)
    {
        builtIn = new MaterialProgram(Rlgl.GetShaderIdDefault(), builtIn: true);
        var vertex = Path.Combine(folder, "material.vert");
        var fragment = Path.Combine(folder, "material.frag");
        if (!File.Exists(vertex) || !File.Exists(fragment))
        {
            Fallback = true;
            Debug.LogWarning($"Material shader not found in {folder}; drawing unlit with the built-in shader");
            return;
        }
        this.folder = folder;
        vertexSource = File.ReadAllText(vertex);
        fragmentSource = File.ReadAllText(fragment);
        // The plainest program tells whether the source compiles at all.
        Fallback = Program(0) == builtIn;
    }

    /// <summary>The program for a kind, built the first time; the built-in one when it does not compile.</summary>
    MaterialProgram Program(int kind)
    {
        if (programs[kind] is { } made) return made;
        var switches = ((kind & LitKind) != 0 ? "#define LIT\n" : "") + ((kind & DecalKind) != 0 ? "#define DECAL\n" : "") + ((kind & PrelitKind) != 0 ? "#define PRELIT\n" : "");
        var shader = Raylib.LoadShaderFromMemory(WithSwitches(vertexSource, switches), WithSwitches(fragmentSource, switches));
        if (shader.Id == Rlgl.GetShaderIdDefault())
        {
            Debug.LogWarning($"Material shader in {folder} did not compile ({switches.ReplaceLineEndings(" ").Trim()}); drawing unlit with the built-in shader");
            return programs[kind] = builtIn;
        }
        loaded.Add(shader);
        return programs[kind] = new MaterialProgram(shader.Id, builtIn: false);
    }

    /// <summary>The source with the variant's switches defined right after its first line (the version).</summary>
    static string WithSwitches(string source, string switches)
    {
        int line = source.IndexOf('\n') + 1;
        return line == 0 ? source : source.Insert(line, switches);
    }

    /// <summary>Starts a camera's pass.</summary>
    public void Begin(Vector3 cameraPosition)
    {
        this.cameraPosition = cameraPosition;
        current = null;
        Array.Clear(bound);
    }

    /// <summary>
    /// Picks the program for the material and sends its colours and textures, from
    /// <paramref name="textures"/>; <paramref name="main"/>, when given, stands in for the main
    /// texture. A lit mesh whose vertices bring their light (<paramref name="prelit"/>) is drawn
    /// with it. Called before the object of a draw.
    /// </summary>
    public void SetMaterial(Material m, GpuCache<Texture, GpuTexture> textures, Texture? main, bool prelit = false)
    {
        bool isLit = m.shader == ShaderKind.Lit;
        prelit &= isLit;
        var decal = DecalOf(m);
        var program = Fallback ? builtIn : Program((isLit ? LitKind : 0) + (decal is null ? 0 : DecalKind) + (prelit ? PrelitKind : 0));
        if (program != current)
        {
            current = program;
            Rlgl.EnableShader(program.Id);
            program.SetCamera(cameraPosition);
        }

        // An upload leaves its texture unit empty: after one, every unit is bound again.
        long uploads = textures.Uploads;
        uint mainId = Id(textures, main ?? m.mainTexture), decalId = Id(textures, decal);
        if (textures.Uploads != uploads) Array.Clear(bound);
        Bind(0, mainId);
        program.SetColor(m.color);
        if (program.BuiltIn) return;
        program.SetMainPlacement(m.mainTextureScale, m.mainTextureOffset);
        if (decal is not null)
        {
            Bind(1, decalId);
            program.SetDecal(m.GetColor(DecalColor), m.GetTextureScale(DecalTex), m.GetTextureOffset(DecalTex));
        }
        if (isLit && !prelit) program.SetLight(m.GetColor(VertexLight.RimColor), m.GetColor(VertexLight.SpecColor), m.GetFloat(VertexLight.Shininess));
    }

    /// <summary>Uploads what <see cref="SetMaterial"/> would bind for the material, ahead of its first draw.</summary>
    public void Upload(Material m, GpuCache<Texture, GpuTexture> textures, Texture? main)
    {
        Id(textures, main ?? m.mainTexture);
        Id(textures, DecalOf(m));
    }

    Texture? DecalOf(Material m) => Fallback || !m.HasProperty(DecalTex) ? null : m.GetTexture(DecalTex);

    static uint Id(GpuCache<Texture, GpuTexture> textures, Texture? t) => t is null ? Rlgl.GetTextureIdDefault() : textures.Get(t).Id;

    public void SetObject(in Matrix4x4 world, in Matrix4x4 viewProjection) => current!.SetObject(world, viewProjection);

    public void End()
    {
        Rlgl.ActiveTextureSlot(1);
        Rlgl.DisableTexture();
        Rlgl.ActiveTextureSlot(0);
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
        current = null;
    }

    void Bind(int slot, uint id)
    {
        if (bound[slot] == id) return;
        bound[slot] = id;
        Rlgl.ActiveTextureSlot(slot);
        Rlgl.EnableTexture(id);
    }

    public void Dispose()
    {
        foreach (var s in loaded) Raylib.UnloadShader(s);
        loaded.Clear();
    }
}
