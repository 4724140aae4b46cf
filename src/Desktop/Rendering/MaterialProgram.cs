using System.Numerics;
using Raylib_cs;

namespace Desktop;

/// <summary>
/// One compiled program of the material shader (or the window library's built-in one), its
/// uniform locations and the values it was last sent. GL keeps a program's uniforms between
/// draws and frames, so a value goes out only when it differs from what the program holds.
/// </summary>
sealed unsafe class MaterialProgram
{
    /// <summary>A uniform's location and the value the program holds, once one was sent.</summary>
    struct Held<T> where T : unmanaged, IEquatable<T>
    {
        public int Location;
        T value;
        bool sent;

        /// <summary>Whether <paramref name="v"/> has to be sent; from here on the program holds it.</summary>
        public bool Changes(in T v)
        {
            if (Location < 0 || sent && value.Equals(v)) return false;
            value = v;
            sent = true;
            return true;
        }
    }

    public readonly uint Id;
    /// <summary>The built-in shader: it multiplies column vectors and has no light, decal or bones.</summary>
    public readonly bool BuiltIn;

    Held<Matrix4x4> mvp, model, normalMatrix;
    Held<Vector4> color, mainST, decalColor, decalST, rimColor, specColor;
    Held<Vector3> cameraPos;
    Held<float> shininess;

    public MaterialProgram(uint id, bool builtIn)
    {
        Id = id;
        BuiltIn = builtIn;
        int Loc(string name)
        {
            using var text = name.ToUtf8Buffer();
            return Rlgl.GetLocationUniform(id, text.AsPointer());
        }
        mvp.Location = Loc("mvp");
        color.Location = Loc(builtIn ? "colDiffuse" : "color");
        model.Location = Loc("model");
        normalMatrix.Location = Loc("normalMatrix");
        mainST.Location = Loc("mainST");
        decalST.Location = Loc("decalST");
        decalColor.Location = Loc("decalColor");
        rimColor.Location = Loc("rimColor");
        specColor.Location = Loc("specColor");
        shininess.Location = Loc("shininess");
        cameraPos.Location = Loc("cameraPos");

        // What never changes is sent once: the texture units and the light.
        Rlgl.EnableShader(id);
        SetInt(Loc(builtIn ? "texture0" : "mainTex"), 0);
        SetInt(Loc("decalTex"), 1);
        SetVector(Loc("lightDir"), VertexLight.Direction);
        SetVector(Loc("softRim"), VertexLight.SoftRim);
        SetFloat(Loc("ambient"), VertexLight.Ambient);
        SetFloat(Loc("lightStrength"), VertexLight.Strength);
        Rlgl.DisableShader();
    }

    public void SetCamera(Vector3 position)
    {
        if (cameraPos.Changes(position)) Rlgl.SetUniform(cameraPos.Location, &position, (int)ShaderUniformDataType.Vec3, 1);
    }

    public void SetObject(in Matrix4x4 world, in Matrix4x4 viewProjection)
    {
        var all = world * viewProjection;
        // The built-in shader multiplies column vectors.
        if (BuiltIn) all = Matrix4x4.Transpose(all);
        if (mvp.Changes(all)) Rlgl.SetUniformMatrix(mvp.Location, all);
        if (!model.Changes(world)) return;
        Rlgl.SetUniformMatrix(model.Location, world);
        Matrix4x4.Invert(world, out var inverse);
        var normals = Matrix4x4.Transpose(inverse);
        if (normalMatrix.Changes(normals)) Rlgl.SetUniformMatrix(normalMatrix.Location, normals);
    }

    public void SetColor(Engine.Color c) => Send(ref color, new Vector4(c.r, c.g, c.b, c.a));
    public void SetMainPlacement(Vector2 scale, Vector2 offset) => Send(ref mainST, new Vector4(scale.X, scale.Y, offset.X, offset.Y));
    public void SetDecal(Engine.Color c, Vector2 scale, Vector2 offset)
    {
        Send(ref decalColor, new Vector4(c.r, c.g, c.b, c.a));
        Send(ref decalST, new Vector4(scale.X, scale.Y, offset.X, offset.Y));
    }

    public void SetLight(Engine.Color rim, Engine.Color spec, float shine)
    {
        Send(ref rimColor, new Vector4(rim.r, rim.g, rim.b, rim.a));
        Send(ref specColor, new Vector4(spec.r, spec.g, spec.b, spec.a));
        if (shininess.Changes(shine)) Rlgl.SetUniform(shininess.Location, &shine, (int)ShaderUniformDataType.Float, 1);
    }

    static void Send(ref Held<Vector4> uniform, Vector4 v)
    {
        if (uniform.Changes(v)) Rlgl.SetUniform(uniform.Location, &v, (int)ShaderUniformDataType.Vec4, 1);
    }

    static void SetInt(int loc, int value) => Rlgl.SetUniform(loc, &value, (int)ShaderUniformDataType.Int, 1);

    static void SetFloat(int loc, float value)
    {
        if (loc >= 0) Rlgl.SetUniform(loc, &value, (int)ShaderUniformDataType.Float, 1);
    }

    static void SetVector(int loc, Vector3 value)
    {
        if (loc >= 0) Rlgl.SetUniform(loc, &value, (int)ShaderUniformDataType.Vec3, 1);
    }
}
