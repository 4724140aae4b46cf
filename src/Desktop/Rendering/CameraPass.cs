using System.Numerics;
using Raylib_cs;
using Engine;

namespace Desktop;

/// <summary>
/// Draws one camera's view: clears as the camera asks, then the opaque parts of what it sees,
/// then the blended ones (text, particles, transparent materials) from back to front. This is
/// the one place where the engine's left-handed frame meets GL's: the engine's clip space is
/// already GL's, but its front faces wind clockwise on screen, so GL's counter-clockwise "front"
/// is what gets culled (and the other side for mirrored objects).
/// </summary>
public sealed class CameraPass
{
    const int CullGlFront = 0, CullGlBack = 1;

    readonly MaterialShader shader;
    readonly GpuCache<Mesh, GpuMesh> meshes;
    readonly GpuCache<SkinnedMeshRenderer, GpuMesh> skins;
    readonly Func<Texture?, uint> textureId;
    readonly ParticleQuads particleQuads = new();
    readonly List<(Drawable item, int part, float distance, int order)> opaque = new(), blended = new();

    public CameraPass(MaterialShader shader, GpuCache<Mesh, GpuMesh> meshes, GpuCache<SkinnedMeshRenderer, GpuMesh> skins, GpuCache<Texture, GpuTexture> textures)
    {
        this.shader = shader;
        this.meshes = meshes;
        this.skins = skins;
        textureId = t => t is null ? 0 : textures.Get(t).Id;
    }

    public int Triangles { get; private set; }
    public int Draws { get; private set; }

    public void BeginFrame()
    {
        Triangles = Draws = 0;
        particleQuads.BeginFrame();
    }

    public void Draw(Camera camera, SceneWalk scene)
    {
        Clear(camera);
        var viewProjection = camera.worldToCameraMatrix * camera.projectionMatrix;
        var frustum = new Frustum(viewProjection);
        var eye = camera.transform.position;
        var forward = camera.transform.forward;

        shader.Begin(eye);
        // Alpha stays as cleared (opaque): blending only mixes colours into the picture.
        Rlgl.ColorMask(true, true, true, false);
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.DisableColorBlend();
        opaque.Clear();
        blended.Clear();
        foreach (var item in scene.Drawables)
        {
            if (!camera.SeesLayer(item.Layer) || !frustum.Intersects(item.Bounds)) continue;
            int parts = Math.Min(item.Mesh.subMeshCount, item.Materials.Count);
            float distance = Vector3.Dot(item.Bounds.center - eye, forward);
            for (int p = 0; p < parts; p++)
            {
                var list = item.Blended(p) ? blended : opaque;
                list.Add((item, p, distance, list.Count));
            }
        }
        // Near first: the depth test then spares the software rasteriser most hidden pixels. Ties
        // keep hierarchy order, so coplanar pieces do not swap from frame to frame.
        opaque.Sort((a, b) => a.distance != b.distance ? a.distance.CompareTo(b.distance) : a.order.CompareTo(b.order));
        foreach (var (item, p, _, _) in opaque) DrawPart(item, p, viewProjection);
        foreach (var system in scene.Particles)
        {
            if (!camera.SeesLayer(system.gameObject.layer)) continue;
            var item = particleQuads.Build(system, camera);
            if (frustum.Intersects(item.Bounds)) blended.Add((item, 0, Vector3.Dot(item.Bounds.center - eye, forward), blended.Count));
        }

        if (blended.Count > 0)
        {
            // Far first, so nearer overlays blend over what lies behind them; equally far ones in hierarchy order.
            blended.Sort((a, b) => a.distance != b.distance ? b.distance.CompareTo(a.distance) : a.order.CompareTo(b.order));
            Rlgl.DisableDepthMask();
            Rlgl.EnableColorBlend();
            Rlgl.SetBlendMode(BlendMode.Alpha);
            foreach (var (item, p, _, _) in blended) DrawPart(item, p, viewProjection);
            Rlgl.EnableDepthMask();
        }
        shader.End();
        Rlgl.ColorMask(true, true, true, true);
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(CullGlBack);
        Rlgl.DisableDepthTest();
        Rlgl.EnableColorBlend();
    }

    void DrawPart(in Drawable item, int p, in Matrix4x4 viewProjection)
    {
        var gpu = (item.Skin is null ? meshes.Get(item.Mesh) : skins.Get(item.Skin)).Parts[p];
        if (gpu.Count == 0) return;
        // Text shows from both sides, as the glyphs of a turned or mirrored label should.
        if (item.Atlas is not null) Rlgl.DisableBackfaceCulling();
        else
        {
            Rlgl.EnableBackfaceCulling();
            Rlgl.SetCullFace(item.Mirrored ? CullGlBack : CullGlFront);
        }
        shader.SetObject(item.World, viewProjection);
        shader.SetMaterial(item.Materials[p], textureId, item.Atlas);
        GpuMesh.Draw(gpu);
        Triangles += gpu.Count / 3;
        Draws++;
    }

    static void Clear(Camera camera)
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
