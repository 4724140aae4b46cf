using System.Numerics;
using Raylib_cs;
using Engine;

namespace Desktop;

/// <summary>
/// The material shader on the GPU and how a material's properties reach it. Its source ships
/// beside the program; when it is missing or does not compile, drawing goes on with the window
/// library's built-in shader (texture times colour, no light), and a log line says so.
/// </summary>
public sealed unsafe class MaterialShader : IDisposable
{
    const string DecalTex = "_DecalTex", DecalColor = "_DecalColor", RimColor = "_RimColor", SpecColor = "_SpecColor", Shininess = "_Shininess";

    // Towards the light: from above, a little to the right and from the viewer's side.
    static readonly Vector3 LightDirection = Vector3.Normalize(new Vector3(0.35f, 0.75f, -0.55f));

    readonly Shader shader;
    readonly int mvp, model, normalMatrix, mainST, decalST, mainTex, decalTex, color, decalColor, rimColor, specColor, shininess, lit, hasDecal, lightDir, cameraPos, skinned, bones;
    // The shader's bone slots (bones[] in material.vert), the rest slot last; slots past a skeleton stay identity.
    readonly Matrix4x4[] pose = Enumerable.Repeat(Matrix4x4.Identity, GpuMesh.RestSlot + 1).ToArray();
    int poseBones;
    bool bending;

    /// <summary>True when the game's shader did not load and the built-in one draws instead.</summary>
    public bool Fallback { get; }

    public MaterialShader(string folder)
    {
        var vertex = Path.Combine(folder, "material.vert");
        var fragment = Path.Combine(folder, "material.frag");
        if (File.Exists(vertex) && File.Exists(fragment))
        {
            shader = Raylib.LoadShaderFromMemory(File.ReadAllText(vertex), File.ReadAllText(fragment));
            Fallback = shader.Id == Rlgl.GetShaderIdDefault();
            if (Fallback) Debug.LogWarning($"Material shader in {folder} did not compile; drawing unlit with the built-in shader");
        }
        else
        {
            Fallback = true;
            Debug.LogWarning($"Material shader not found in {folder}; drawing unlit with the built-in shader");
        }

        uint id = Fallback ? Rlgl.GetShaderIdDefault() : shader.Id;
        int Loc(string name)
        {
            using var text = name.ToUtf8Buffer();
            return Rlgl.GetLocationUniform(id, text.AsPointer());
        }
        mvp = Loc("mvp");
        color = Loc(Fallback ? "colDiffuse" : "color");
        mainTex = Loc(Fallback ? "texture0" : "mainTex");
        model = Loc("model");
        normalMatrix = Loc("normalMatrix");
        mainST = Loc("mainST");
        decalST = Loc("decalST");
        decalTex = Loc("decalTex");
        decalColor = Loc("decalColor");
        rimColor = Loc("rimColor");
        specColor = Loc("specColor");
        shininess = Loc("shininess");
        lit = Loc("lit");
        hasDecal = Loc("hasDecal");
        lightDir = Loc("lightDir");
        cameraPos = Loc("cameraPos");
        skinned = Loc("skinned");
        bones = Loc("bones");
    }

    uint ProgramId => Fallback ? Rlgl.GetShaderIdDefault() : shader.Id;

    /// <summary>Binds the shader for a camera's pass.</summary>
    public void Begin(Vector3 cameraPosition)
    {
        Rlgl.EnableShader(ProgramId);
        SetInt(mainTex, 0);
        SetInt(decalTex, 1);
        SetVec3(lightDir, LightDirection);
        SetVec3(cameraPos, cameraPosition);
        bending = false;
        SetInt(skinned, 0);
    }

    /// <summary>Whether this shader bends the renderer's mesh itself: the game's shader does, for a skeleton that fits its slots.</summary>
    public bool CanBend(SkinnedMeshRenderer skin) => !Fallback && skin.boneCount <= GpuMesh.MaxBones;

    /// <summary>Bends the next draws with a skeleton's skin matrices, or draws them as they are when there is none.</summary>
    public void SetPose(Matrix4x4[]? skin)
    {
        if (skin is not null)
        {
            skin.CopyTo(pose, 0);
            for (int i = skin.Length; i < poseBones; i++) pose[i] = Matrix4x4.Identity;
            poseBones = skin.Length;
            fixed (Matrix4x4* p = pose) Rlgl.SetUniformMatrices(bones, p, pose.Length);
        }
        if (bending == skin is not null) return;
        bending = skin is not null;
        SetInt(skinned, bending ? 1 : 0);
    }

    public void End()
    {
        Rlgl.ActiveTextureSlot(1);
        Rlgl.DisableTexture();
        Rlgl.ActiveTextureSlot(0);
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
    }

    public void SetObject(in Matrix4x4 world, in Matrix4x4 viewProjection)
    {
        var all = world * viewProjection;
        // The built-in shader multiplies column vectors.
        Rlgl.SetUniformMatrix(mvp, Fallback ? Matrix4x4.Transpose(all) : all);
        if (Fallback) return;
        Rlgl.SetUniformMatrix(model, world);
        Matrix4x4.Invert(world, out var inverse);
        Rlgl.SetUniformMatrix(normalMatrix, Matrix4x4.Transpose(inverse));
    }

    /// <summary>
    /// Sets the material's colours and textures; <paramref name="texture"/> gives a texture's GL id
    /// (0 for none) and <paramref name="main"/>, when given, stands in for the main texture.
    /// </summary>
    public void SetMaterial(Material m, Func<Texture?, uint> texture, Texture? main = null)
    {
        SetColor(color, m.color);
        Bind(0, texture(main ?? m.mainTexture));
        if (Fallback) return;
        SetST(mainST, m.mainTextureScale, m.mainTextureOffset);
        bool isLit = m.shader == ShaderKind.Lit;
        SetInt(lit, isLit ? 1 : 0);
        var decal = m.HasProperty(DecalTex) ? m.GetTexture(DecalTex) : null;
        SetInt(hasDecal, decal is null ? 0 : 1);
        if (decal is not null)
        {
            Bind(1, texture(decal));
            SetColor(decalColor, m.GetColor(DecalColor));
            SetST(decalST, m.GetTextureScale(DecalTex), m.GetTextureOffset(DecalTex));
        }
        if (!isLit) return;
        SetColor(rimColor, m.GetColor(RimColor));
        SetColor(specColor, m.GetColor(SpecColor));
        float s = m.GetFloat(Shininess);
        Rlgl.SetUniform(shininess, &s, (int)ShaderUniformDataType.Float, 1);
    }

    static void Bind(int slot, uint id)
    {
        Rlgl.ActiveTextureSlot(slot);
        Rlgl.EnableTexture(id == 0 ? Rlgl.GetTextureIdDefault() : id);
    }

    static void SetInt(int loc, int value) => Rlgl.SetUniform(loc, &value, (int)ShaderUniformDataType.Int, 1);

    static void SetVec3(int loc, Vector3 v) => Rlgl.SetUniform(loc, &v, (int)ShaderUniformDataType.Vec3, 1);

    static void SetColor(int loc, Engine.Color c)
    {
        var v = new Vector4(c.r, c.g, c.b, c.a);
        Rlgl.SetUniform(loc, &v, (int)ShaderUniformDataType.Vec4, 1);
    }

    static void SetST(int loc, Vector2 scale, Vector2 offset)
    {
        var v = new Vector4(scale.X, scale.Y, offset.X, offset.Y);
        Rlgl.SetUniform(loc, &v, (int)ShaderUniformDataType.Vec4, 1);
    }

    public void Dispose()
    {
        if (!Fallback) Raylib.UnloadShader(shader);
    }
}
