using System.Numerics;
using BenchmarkDotNet.Attributes;
using Desktop;
using Engine;
using Raylib_cs;
using Mesh = Engine.Mesh;
using Texture2D = Engine.Texture2D;

namespace Bench;

/// <summary>
/// Drawing one frame of the demo scene grown to 300 meshes in a real window (under Xvfb with
/// Mesa's software GL here), against a bare loop of the window library drawing the same meshes
/// with the same transforms into a picture of the same size. Every operation waits for the GPU,
/// so the time is the whole cost of the frame's drawing. WholeFrame adds the frame's update and
/// showing the picture in the window: its mean gives the frames per second a player would see.
/// Needs a display: eval "$(scripts/xvfb.sh)" first.
/// </summary>
[Config(typeof(FrameBudgetConfig))]
public class WindowDrawBench
{
    public const int Meshes = 300;

    Runtime runtime = null!;
    FrameTarget target = null!;
    WindowRenderer renderer = null!;
    RenderTexture2D bareTarget;
    Camera3D bareCamera;
    readonly List<(Raylib_cs.Mesh mesh, Raylib_cs.Material material, Matrix4x4 transform)> bare = new();
    readonly List<Raylib_cs.Mesh> bareMeshes = new();
    readonly List<Raylib_cs.Texture2D> bareTextures = new();

    [GlobalSetup]
    public void Setup()
    {
        if (!DisplayProbe.Available()) throw new InvalidOperationException("WindowDrawBench needs a display: eval \"$(scripts/xvfb.sh)\"");
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        WindowOpening.Open(540, 960, "WindowDrawBench");
        runtime = new Runtime { ScreenWidth = 540, ScreenHeight = 960 };
        DemoScene.Build(Meshes - DemoScene.DrawnObjects);
        target = new FrameTarget();
        target.EnsureSize(540, 960);
        renderer = new WindowRenderer(target, Path.Combine(AppContext.BaseDirectory, "Shaders"));
        runtime.Renderer = renderer;
        runtime.Step();
        if (renderer.Draws < Meshes) throw new InvalidOperationException($"only {renderer.Draws} of {Meshes} meshes were drawn");
        SetUpBareLoop();
    }

    /// <summary>
    /// The same meshes, textures and world matrices, uploaded and drawn the window library's own
    /// way. Its camera is right-handed, so its picture comes out mirrored, at the same cost.
    /// </summary>
    unsafe void SetUpBareLoop()
    {
        bareTarget = Raylib.LoadRenderTexture(540, 960);
        var main = runtime.World.AllObjects().First(g => g.name == "Main Camera").transform;
        bareCamera = new Camera3D(main.position, main.position + main.forward, Vector3.UnitY, 60f, CameraProjection.Perspective);
        var meshes = new Dictionary<Mesh, Raylib_cs.Mesh>();
        var textures = new Dictionary<Texture, Raylib_cs.Texture2D>();
        var walk = new SceneWalk();
        walk.Collect(runtime.World);
        foreach (var item in walk.Drawables)
        {
            if (!meshes.TryGetValue(item.Mesh, out var mesh)) meshes[item.Mesh] = mesh = BareMeshes.Upload(item.Mesh, item.Mesh.vertices, item.Mesh.normals, item.Mesh.triangles);
            var material = Raylib.LoadMaterialDefault();
            var texture = item.Atlas ?? item.Materials[0].mainTexture;
            if (texture is not null)
            {
                if (!textures.TryGetValue(texture, out var gpu)) textures[texture] = gpu = Upload(texture);
                material.Maps[(int)MaterialMapIndex.Albedo].Texture = gpu;
            }
            // The window library multiplies column vectors; the engine keeps row vectors.
            bare.Add((mesh, material, Matrix4x4.Transpose(item.World)));
        }
        bareMeshes.AddRange(meshes.Values);
        bareTextures.AddRange(textures.Values);
    }

    static unsafe Raylib_cs.Texture2D Upload(Texture texture)
    {
        fixed (byte* pixels = texture.GetPixelData())
        {
            uint id = Rlgl.LoadTexture(pixels, texture.width, texture.height, PixelFormat.UncompressedR8G8B8A8, 1);
            return new Raylib_cs.Texture2D { Id = id, Width = texture.width, Height = texture.height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        }
    }

    [Benchmark(Baseline = true)]
    public void BareRaylib()
    {
        Raylib.BeginTextureMode(bareTarget);
        Raylib.ClearBackground(new Raylib_cs.Color(41, 43, 61, 255));
        Raylib.BeginMode3D(bareCamera);
        foreach (var (mesh, material, transform) in bare) Raylib.DrawMesh(mesh, material, transform);
        Raylib.EndMode3D();
        Raylib.EndTextureMode();
        GlNative.Finish();
    }

    [Benchmark]
    public void EngineDraw()
    {
        renderer.Render(runtime.World);
        GlNative.Finish();
    }

    [Benchmark]
    public void WholeFrame()
    {
        runtime.Step();
        target.Present(new ViewRect(0, 0, target.Width, target.Height), Raylib_cs.Color.Black);
        GlNative.Finish();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        foreach (var mesh in bareMeshes) Raylib.UnloadMesh(mesh);
        foreach (var texture in bareTextures) Rlgl.UnloadTexture(texture.Id);
        Raylib.UnloadRenderTexture(bareTarget);
        renderer.Dispose();
        target.Dispose();
        runtime.Dispose();
        Raylib.CloseWindow();
    }
}
