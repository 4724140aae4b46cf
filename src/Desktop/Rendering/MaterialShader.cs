using System.Numerics;
using Raylib_cs;
using Engine;

namespace Desktop;

/// <summary>
/// The material shader on the GPU and how a material's properties reach it. Its source ships
/// beside the program and is built into one program per kind of draw (flat or lit, with a decal
/// or without, bent by up to four bones or not at all), each the first time it is drawn with, so
/// every vertex and pixel pays only for what its draw uses. When the source is missing or does
/// not compile, drawing goes on with the window library's built-in shader (texture times colour,
/// no light), and a log line says so.
/// </summary>
public sealed unsafe class MaterialShader : IDisposable
{
    const string DecalTex = "_DecalTex", DecalColor = "_DecalColor", RimColor = "_RimColor", SpecColor = "_SpecColor", Shininess = "_Shininess";
    const int LitKind = 1, DecalKind = 2, Kinds = 4, MostBones = 4;

    // Towards the light: from above, a little to the right and from the viewer's side.
    static readonly Vector3 LightDirection = Vector3.Normalize(new Vector3(0.35f, 0.75f, -0.55f));

    readonly string folder = "", vertexSource = "", fragmentSource = "";
    /// <summary>The programs by kind of material (<see cref="LitKind"/> and <see cref="DecalKind"/> added up) plus <see cref="Kinds"/> times the bones; built when first needed.</summary>
    readonly MaterialProgram?[] programs = new MaterialProgram?[Kinds * (MostBones + 1)];
    readonly List<Shader> loaded = new();
    readonly MaterialProgram builtIn;
    // The shader's bone slots (bones[] in material.vert), three columns each, the rest slot last; slots past a skeleton stay identity.
    readonly Vector4[] pose = new Vector4[3 * (GpuMesh.RestSlot + 1)];
    int poseBones;
    MaterialProgram? current;
    Vector3 cameraPosition;
    // The texture each unit holds within a pass; 0 when not known.
    readonly uint[] bound = new uint[2];

    /// <summary>True when the game's shader did not load and the built-in one draws instead.</summary>
    public bool Fallback { get; }

    public MaterialShader(string folder)
    {
        builtIn = new MaterialProgram(Rlgl.GetShaderIdDefault(), builtIn: true, LightDirection);
        var vertex = Path.Combine(folder, "material.vert");
        var fragment = Path.Combine(folder, "material.frag");
        if (!File.Exists(vertex) || !File.Exists(fragment))
        {
            Fallback = true;
            Debug.LogWarning($"Material shader not found in {folder}; drawing unlit with the built-in shader");
            return;
        }
        for (int slot = 0; slot <= GpuMesh.RestSlot; slot++) PutSlot(slot, Matrix4x4.Identity);
        this.folder = folder;
        vertexSource = File.ReadAllText(vertex);
        fragmentSource = File.ReadAllText(fragment);
        // The plainest program tells whether the source compiles at all.
        Fallback = Program(0) == builtIn;
    }

    /// <summary>The program for a kind and bone count, built the first time; the built-in one when it does not compile.</summary>
    MaterialProgram Program(int index)
    {
        if (programs[index] is { } made) return made;
        int kind = index % Kinds, bones = index / Kinds;
        var switches = ((kind & LitKind) != 0 ? "#define LIT\n" : "") + ((kind & DecalKind) != 0 ? "#define DECAL\n" : "") + $"#define BONES {bones}\n";
        var shader = Raylib.LoadShaderFromMemory(WithSwitches(vertexSource, switches), WithSwitches(fragmentSource, switches));
        if (shader.Id == Rlgl.GetShaderIdDefault())
        {
            Debug.LogWarning($"Material shader in {folder} did not compile ({switches.ReplaceLineEndings(" ").Trim()}); drawing unlit with the built-in shader");
            return programs[index] = builtIn;
        }
        loaded.Add(shader);
        return programs[index] = new MaterialProgram(shader.Id, builtIn: false, LightDirection);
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

    /// <summary>Whether this shader bends the renderer's mesh itself: the game's shader does, for a skeleton that fits its slots.</summary>
    public bool CanBend(SkinnedMeshRenderer skin) => !Fallback && skin.boneCount <= GpuMesh.MaxBones;

    /// <summary>
    /// Picks the program for the material and a mesh bent by up to <paramref name="bones"/> bones
    /// (0 for none), and sends the material's colours and textures, from <paramref name="textures"/>;
    /// <paramref name="main"/>, when given, stands in for the main texture. Called before the object
    /// and the pose of a draw.
    /// </summary>
    public void SetMaterial(Material m, GpuCache<Texture, GpuTexture> textures, Texture? main, int bones)
    {
        bool isLit = m.shader == ShaderKind.Lit;
        var decal = Fallback || !m.HasProperty(DecalTex) ? null : m.GetTexture(DecalTex);
        var program = Fallback ? builtIn : Program((isLit ? LitKind : 0) + (decal is null ? 0 : DecalKind) + Kinds * Math.Clamp(bones, 0, MostBones));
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
        if (isLit) program.SetLight(m.GetColor(RimColor), m.GetColor(SpecColor), m.GetFloat(Shininess));
    }

    static uint Id(GpuCache<Texture, GpuTexture> textures, Texture? t) => t is null ? Rlgl.GetTextureIdDefault() : textures.Get(t).Id;

    public void SetObject(in Matrix4x4 world, in Matrix4x4 viewProjection) => current!.SetObject(world, viewProjection);

    /// <summary>Bends the next draw with the skeleton of <paramref name="skin"/>, when its program bends.</summary>
    public void SetPose(SkinnedMeshRenderer skin)
    {
        var program = current!;
        var skinMatrices = skin.pose;
        if (!program.NeedsPose(skin, skin.skinnedVersion)) return;
        for (int i = 0; i < Math.Max(skinMatrices.Length, poseBones); i++) PutSlot(i, i < skinMatrices.Length ? skinMatrices[i] : Matrix4x4.Identity);
        poseBones = skinMatrices.Length;
        program.SendPose(pose);
    }

    /// <summary>Puts a skin matrix in a bone slot as what it does to a point (a row vector): its first three columns; the fourth is 0, 0, 0, 1.</summary>
    void PutSlot(int slot, in Matrix4x4 m)
    {
        pose[3 * slot] = new(m.M11, m.M21, m.M31, m.M41);
        pose[3 * slot + 1] = new(m.M12, m.M22, m.M32, m.M42);
        pose[3 * slot + 2] = new(m.M13, m.M23, m.M33, m.M43);
    }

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
