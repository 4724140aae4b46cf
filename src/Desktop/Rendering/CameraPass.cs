using System.Numerics;
using Raylib_cs;
using Engine;

namespace Desktop;

/// <summary>
/// Draws one camera's view: clears as the camera asks, then what it sees in the order of its
/// <see cref="DrawList"/>, the opaque parts with depth writes, the blended ones over them. This is
/// the one place where the engine's left-handed frame meets GL's: the engine's clip space is
/// already GL's, but its front faces wind clockwise on screen, so GL's counter-clockwise "front"
/// is what gets culled (and the other side for mirrored objects).
/// </summary>
public sealed class CameraPass
{
    const int CullGlFront = 0, CullGlBack = 1;

    readonly MaterialShader shader;
    readonly GpuCache<Mesh, GpuMesh> meshes;
    readonly GpuCache<SkinnedMeshRenderer, GpuMesh> skinned;
    readonly GpuCache<Texture, GpuTexture> textures;
    readonly SkinWorkers workers;
    readonly DrawList list = new();
    Vector3 eye;

    /// <param name="meshes">Meshes drawn as they are.</param>
    /// <param name="skinned">Skinned renderers' meshes, whose parts <paramref name="workers"/> bend.</param>
    public CameraPass(MaterialShader shader, GpuCache<Mesh, GpuMesh> meshes, GpuCache<SkinnedMeshRenderer, GpuMesh> skinned,
        GpuCache<Texture, GpuTexture> textures, SkinWorkers workers)
    {
        this.shader = shader;
        this.meshes = meshes;
        this.skinned = skinned;
        this.textures = textures;
        this.workers = workers;
    }

    public int Triangles { get; private set; }
    public int Draws { get; private set; }

    public void BeginFrame()
    {
        Triangles = Draws = 0;
        list.BeginFrame();
    }

    public void Draw(Camera camera, SceneWalk scene)
    {
        Clear(camera);
        var viewProjection = camera.worldToCameraMatrix * camera.projectionMatrix;
        list.Gather(camera, viewProjection, scene);

        eye = camera.transform.position;
        shader.Begin(eye);
        UseBlending(false);
        var opaque = list.Opaque;
        for (int i = 0; i < opaque.Count; i++) DrawPart(opaque[i], viewProjection);

        var blended = list.Blended;
        if (blended.Count > 0)
        {
            UseBlending(true);
            for (int i = 0; i < blended.Count; i++) DrawPart(blended[i], viewProjection);
        }
        shader.End();
        EndBlending();
    }

    /// <summary>
    /// The states a pass draws with: opaque parts write depth, blended ones mix by alpha over them
    /// without writing it. Alpha stays as cleared (opaque): blending only mixes colours into the picture.
    /// </summary>
    internal static void UseBlending(bool blended)
    {
        Rlgl.ColorMask(true, true, true, false);
        Rlgl.EnableDepthTest();
        if (blended)
        {
            Rlgl.DisableDepthMask();
            Rlgl.EnableColorBlend();
            Rlgl.SetBlendMode(BlendMode.Alpha);
        }
        else
        {
            Rlgl.EnableDepthMask();
            Rlgl.DisableColorBlend();
        }
    }

    /// <summary>Back to the states the 2-D drawing after a pass expects.</summary>
    internal static void EndBlending()
    {
        Rlgl.EnableDepthMask();
        Rlgl.ColorMask(true, true, true, true);
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(CullGlBack);
        Rlgl.DisableDepthTest();
        Rlgl.EnableColorBlend();
    }

    /// <summary>Uploads what a part draws with, its mesh and its textures, ahead of its first draw.</summary>
    public void Upload(in DrawList.Entry entry)
    {
        MeshOf(entry.Item);
        shader.Upload(entry.Item.Materials[entry.Part], textures, entry.Item.Atlas);
    }

    GpuMesh MeshOf(in Drawable item) => item.Skin is null ? meshes.Get(item.Mesh) : skinned.Get(item.Skin);

    void DrawPart(in DrawList.Entry entry, in Matrix4x4 viewProjection)
    {
        var item = entry.Item;
        var gpu = MeshOf(item).Parts[entry.Part];
        if (gpu.Count == 0) return;
        // Text shows from both sides, as the glyphs of a turned or mirrored label should.
        if (item.Atlas is not null) Rlgl.DisableBackfaceCulling();
        else
        {
            Rlgl.EnableBackfaceCulling();
            Rlgl.SetCullFace(item.Mirrored ? CullGlBack : CullGlFront);
        }
        var world = item.World;
        var material = item.Materials[entry.Part];
        bool prelit = false;
        if (gpu.Skin is { } bend)
        {
            // A part that one bone carries whole moves as that bone does: its matrix joins the object's.
            if (bend.RigidSlot >= 0) world = SlotMatrix(item.Skin!.pose, bend.RigidSlot) * world;
            else
            {
                workers.Finish(bend);
                GpuMesh.SendBent(gpu);
                // Lit on the workers for this camera, unless another camera was expected.
                prelit = material.shader == ShaderKind.Lit && bend.LitFor(VertexLight.Setting.For(material, eye), world);
            }
        }
        shader.SetMaterial(material, textures, item.Atlas, prelit);
        shader.SetObject(world, viewProjection);
        GpuMesh.Draw(gpu);
        Triangles += gpu.Count / 3;
        Draws++;
    }

    /// <summary>A bone slot's skin matrix; slots past the skeleton (the rest slot among them) hold no motion.</summary>
    static Matrix4x4 SlotMatrix(Matrix4x4[] pose, int slot) => slot < pose.Length ? pose[slot] : Matrix4x4.Identity;

    internal static void Clear(Camera camera)
    {
        if (camera.clearFlags == CameraClearFlags.SolidColor)
        {
            var c = camera.backgroundColor;
            // The picture stays opaque: what shows through it is nothing.
            Rlgl.ClearColor(Byte(c.r), Byte(c.g), Byte(c.b), 255);
            Rlgl.ClearScreenBuffers();
        }
        else
        {
            GlNative.ClearDepth();
        }
    }

    static byte Byte(float f) => (byte)Math.Clamp(MathF.Round(f * 255f), 0f, 255f);
}
