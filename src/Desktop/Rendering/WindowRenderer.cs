using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Engine;

namespace Desktop;

/// <summary>
/// Draws the world into the frame target, camera by camera in depth order. The frame can be read
/// and saved from then until the next one: end-of-frame routines and script shots see it. A scene
/// built in the background has what its cameras see uploaded a share a frame before it is switched in.
/// </summary>
public sealed class WindowRenderer : IRenderer, IFrameCapture, IDisposable
{
    readonly FrameTarget target;
    readonly SceneWalk walk = new();
    readonly MaterialShader shader;
    readonly GpuCache<Mesh, GpuMesh> meshes = GpuMesh.NewCache();
    readonly GpuCache<SkinnedMeshRenderer, GpuMesh> skinned = GpuMesh.NewSkinnedCache();
    // The drawing thread bends pieces too: a few workers beside it are enough for the doll.
    readonly SkinWorkers workers = new(Math.Clamp(Environment.ProcessorCount / 4, 1, 3));
    readonly GpuCache<Texture, GpuTexture> textures = GpuTexture.NewCache();
    readonly CameraPass pass;
    readonly List<Camera> cameras = new();
    readonly ShaderWarmUp warmUp = new();
    // The frame's skinned drawables, by how far before their camera they stand, and that camera's place.
    readonly List<(float distance, int drawable, Vector3? eye)> skinnedInOrder = new();
    bool firstFrameDrawn;
    World? drawn;
    // A photo is drawn at twice the frame's size, up to a picture side every GL driver can make.
    const int MaxPictureSide = 8192;
    // A scene built in the background: the parts its cameras see, and how many of them are uploaded.
    const double PrepareShareMs = 12;
    readonly SceneWalk aheadWalk = new();
    readonly DrawList aheadList = new();
    readonly List<Camera> aheadCameras = new();
    readonly List<DrawList.Entry> ahead = new();
    Scene? aheadScene;
    int aheadDone;

    public WindowRenderer(FrameTarget target, string shaderFolder)
    {
        this.target = target;
        shader = new MaterialShader(shaderFolder);
        pass = new CameraPass(shader, meshes, skinned, textures, workers);
    }

    public int Triangles => pass.Triangles;
    /// <summary>The colour the frame's first clearing camera filled its view with: the sides of a narrower view take it.</summary>
    public Engine.Color Backdrop { get; private set; } = Engine.Color.black;
    public int Draws => pass.Draws;

    public void Render(World world)
    {
        drawn = world;
        walk.Collect(world);
        Camera.CollectCameras(cameras);
        QueueBending();
        target.Begin();
        // The first frame has its own first uploads and draws; the warm-up waits for the next ones.
        if (firstFrameDrawn && !warmUp.Done)
        {
            warmUp.Draw(shader, meshes, textures, target);
            target.Begin();
        }
        firstFrameDrawn = true;
        DrawCameras();
        target.End();
        meshes.EndFrame();
        skinned.EndFrame();
        textures.EndFrame();
    }

    void DrawCameras()
    {
        Rlgl.ClearColor(0, 0, 0, 255);
        Rlgl.ClearScreenBuffers();
        pass.BeginFrame();
        Backdrop = Engine.Color.black;
        for (int i = cameras.Count - 1; i >= 0; i--)
            if (cameras[i].clearFlags == CameraClearFlags.SolidColor) Backdrop = cameras[i].backgroundColor;
        foreach (var camera in cameras) pass.Draw(camera, walk);
    }

    /// <summary>
    /// Sets the workers bending every skinned part of the frame whose pose moved, before the first
    /// camera needs one, lit for the first camera that shows its layer; the nearest first, as the
    /// camera draws them.
    /// </summary>
    void QueueBending()
    {
        // Nothing is posed or asked anew while a worker may still bend the last frame's parts.
        workers.Settle();
        var drawables = walk.Drawables;
        skinnedInOrder.Clear();
        for (int i = 0; i < drawables.Count; i++)
        {
            if (drawables[i].Skin is null) continue;
            var near = (distance: float.MaxValue, drawable: i, eye: (Vector3?)null);
            foreach (var camera in cameras)
                if (camera.SeesLayer(drawables[i].Layer))
                {
                    var place = camera.transform;
                    near = (Vector3.Dot(drawables[i].Bounds.center - place.position, place.forward), i, place.position);
                    break;
                }
            skinnedInOrder.Add(near);
        }
        skinnedInOrder.Sort(static (a, b) => a.distance.CompareTo(b.distance));
        foreach (var (_, i, eye) in skinnedInOrder) skinned.Get(drawables[i].Skin!).QueueBending(drawables[i], eye, workers);
        workers.Start();
    }

    public bool Prepare(Scene scene)
    {
        if (!ReferenceEquals(scene, aheadScene)) Plan(scene);
        if (aheadDone == ahead.Count)
        {
            ahead.Clear();
            aheadScene = null;
            return true;
        }
        // Inflating a texture's pixels and handing them and the meshes to the driver: a share a frame.
        long start = Stopwatch.GetTimestamp();
        do pass.Upload(ahead[aheadDone++]);
        while (aheadDone < ahead.Count && Stopwatch.GetElapsedTime(start).TotalMilliseconds < PrepareShareMs);
        return false;
    }

    /// <summary>Lists the parts the scene's cameras would draw as it stands.</summary>
    void Plan(Scene scene)
    {
        aheadScene = scene;
        aheadDone = 0;
        ahead.Clear();
        aheadWalk.Collect(scene);
        Camera.CollectCameras(aheadCameras, scene);
        aheadList.BeginFrame();
        foreach (var camera in aheadCameras)
        {
            aheadList.Gather(camera, camera.worldToCameraMatrix * camera.projectionMatrix, aheadWalk);
            ahead.AddRange(aheadList.Opaque);
            ahead.AddRange(aheadList.Blended);
        }
    }

    /// <summary>The frame as an RGB texture, bottom row first.</summary>
    public Texture2D ReadFrame() => Picture(target.ReadRgba());

    /// <summary>
    /// The frame drawn again at twice its size and averaged down, for the photos a player keeps: their
    /// edges come out smooth, at the cost of one larger drawing when a photo is taken and none per frame.
    /// A frame too large to draw at twice its size is read as it was drawn.
    /// </summary>
    public Texture2D ReadSmoothFrame()
    {
        if (drawn is null || Math.Max(target.Width, target.Height) * 2 > MaxPictureSide) return ReadFrame();
        walk.Collect(drawn);
        Camera.CollectCameras(cameras);
        QueueBending();
        var rgba = target.DrawFiner(DrawCameras);
        return rgba is null ? ReadFrame() : Picture(rgba);
    }

    Texture2D Picture(byte[] rgba)
    {
        var texture = new Texture2D(target.Width, target.Height, TextureFormat.RGB24);
        texture.LoadRawTextureData(rgba);
        texture.Apply();
        return texture;
    }

    public void Dispose()
    {
        workers.Dispose();
        meshes.Dispose();
        skinned.Dispose();
        textures.Dispose();
        shader.Dispose();
    }
}
