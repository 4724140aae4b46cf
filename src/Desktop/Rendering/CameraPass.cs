using System.Numerics;
using Raylib_cs;
using Engine;

namespace Desktop;

/// <summary>
/// Draws one camera's view: clears as the camera asks, then the opaque parts of what it sees,
/// then the transparent ones from back to front. This is the one place where the engine's
/// left-handed frame meets GL's: the engine's clip space is already GL's, but its front faces
/// wind clockwise on screen, so GL's counter-clockwise "front" is what gets culled (and the
/// other side for mirrored objects).
/// </summary>
public sealed class CameraPass(MaterialShader shader, GpuCache<Mesh, GpuMesh> meshes, GpuCache<Texture, GpuTexture> textures)
{
    const int CullGlFront = 0, CullGlBack = 1;

    readonly List<(Drawable item, int part, float distance)> transparent = new();
    readonly Func<Texture?, uint> textureId = t => t is null ? 0 : textures.Get(t).Id;

    public int Triangles { get; private set; }
    public int Draws { get; private set; }

    public void BeginFrame() => Triangles = Draws = 0;

    public void Draw(Camera camera, IReadOnlyList<Drawable> items)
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
        Rlgl.EnableBackfaceCulling();
        transparent.Clear();
        foreach (var item in items)
        {
            if (!camera.SeesLayer(item.Layer) || !frustum.Intersects(item.Bounds)) continue;
            int parts = Math.Min(item.Mesh.subMeshCount, item.Materials.Count);
            for (int p = 0; p < parts; p++)
            {
                if (item.Materials[p].transparent)
                    transparent.Add((item, p, Vector3.Dot(item.Bounds.center - eye, forward)));
                else
                    DrawPart(item, p, viewProjection);
            }
        }

        if (transparent.Count > 0)
        {
            // Stable sort, so equally far overlays keep hierarchy order.
            var ordered = transparent.OrderByDescending(t => t.distance).ToArray();
            Rlgl.DisableDepthMask();
            Rlgl.EnableColorBlend();
            Rlgl.SetBlendMode(BlendMode.Alpha);
            foreach (var (item, p, _) in ordered) DrawPart(item, p, viewProjection);
            Rlgl.EnableDepthMask();
        }
        shader.End();
        Rlgl.ColorMask(true, true, true, true);
        Rlgl.SetCullFace(CullGlBack);
        Rlgl.DisableDepthTest();
        Rlgl.EnableColorBlend();
    }

    void DrawPart(in Drawable item, int p, in Matrix4x4 viewProjection)
    {
        var gpu = meshes.Get(item.Mesh).Parts[p];
        if (gpu.Count == 0) return;
        Rlgl.SetCullFace(item.Mirrored ? CullGlBack : CullGlFront);
        shader.SetObject(item.World, viewProjection);
        shader.SetMaterial(item.Materials[p], textureId);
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
