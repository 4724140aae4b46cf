using System.Numerics;
using BenchmarkDotNet.Attributes;
using Desktop;
using Engine;
using Game;
using Raylib_cs;

namespace Bench;

/// <summary>
/// The wardrobe as a player sees it idle (with nothing open, a list open or the shop open), in a real window (under Xvfb with Mesa's software GL
/// here): the doll breathing, nothing pressed. <see cref="BareRaylib"/> is the baseline: the
/// meshes the engine draws in that frame, camera by camera and in the same order, each with the
/// same texture on the GPU and the same culling and blending, drawn with the window library's own
/// mesh call and built-in shader, into the same picture. <see cref="EngineDraw"/> is the engine's
/// renderer drawing the same frame, with the doll's pose moved as the breathing clip moves it;
/// <see cref="WholeFrame"/> is the window's whole frame: showing the last picture, reading input,
/// stepping the game and drawing it. Every operation waits for the GPU.
/// Needs a display: eval "$(scripts/xvfb.sh)" first.
/// </summary>
[MemoryDiagnoser, Config(typeof(FrameBudgetConfig))]
public class WardrobeDrawBench
{
    const int CullNone = -1, CullGlFront = 0, CullGlBack = 1;

    readonly record struct BareDraw(Raylib_cs.Mesh Mesh, Raylib_cs.Material Material, Matrix4x4 Transform, bool Blended, int Cull);
    sealed record BareCamera(Camera Camera, Matrix4x4 View, Matrix4x4 Projection, List<BareDraw> Draws);

    GameWindow window = null!;
    Runtime runtime = null!;
    readonly List<BareCamera> bare = new();
    readonly List<Raylib_cs.Mesh> bareMeshes = new();

    /// <summary>What is open while the wardrobe idles: nothing, the tops list, or the shop.</summary>
    [Params("idle", "list", "shop")]
    public string View { get; set; } = "idle";
    readonly List<GpuTexture> bareTextures = new();

    [GlobalSetup]
    public void Setup()
    {
        if (!DisplayProbe.Available()) throw new InvalidOperationException("WardrobeDrawBench needs a display: eval \"$(scripts/xvfb.sh)\"");
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        WindowOpening.Open(540, 960, "WardrobeDrawBench");
        var data = Directory.CreateTempSubdirectory("wardrobe-draw-bench-").FullName;
        window = new GameWindow(new DesktopOptions(540, 960, data, null, null, null, null, StartScene: WardrobeScene.BuildIndex));
        runtime = window.Runtime;
        window.Start();
        // Long enough for the wardrobe's opening moves to end: from here on only the doll breathes.
        for (int i = 0; i < 90; i++) window.Frame(scripted: false);
        if (View != "idle")
        {
            new ScriptRunner(runtime).Tap(View == "list" ? "3Kat__Top" : "Button_StoreGetJar");
            for (int i = 0; i < 60; i++) window.Frame(scripted: false);
        }
        SetUpBareLoop();
    }

    /// <summary>What each camera draws this frame, as the window library's own meshes.</summary>
    unsafe void SetUpBareLoop()
    {
        var walk = new SceneWalk();
        walk.Collect(runtime.World);
        var list = new DrawList();
        list.BeginFrame();
        var meshes = new Dictionary<(object, int), Raylib_cs.Mesh>();
        var textures = new Dictionary<Texture, GpuTexture>();
        foreach (var camera in Camera.allCameras)
        {
            var view = camera.worldToCameraMatrix;
            var projection = camera.projectionMatrix;
            list.Gather(camera, view * projection, walk);
            var draws = new List<BareDraw>();
            foreach (var (entries, blended) in new[] { (list.Opaque, false), (list.Blended, true) })
                foreach (var e in entries)
                {
                    var item = e.Item;
                    object key = item.Skin is null ? item.Mesh : item.Skin;
                    if (!meshes.TryGetValue((key, e.Part), out var mesh))
                    {
                        meshes[(key, e.Part)] = mesh = item.Skin is null
                            ? BareMeshes.Upload(item.Mesh, item.Mesh.vertices, item.Mesh.normals, item.Mesh.GetTriangles(e.Part))
                            : BareMeshes.Upload(item.Mesh, item.Skin.skinnedVertices, item.Skin.skinnedNormals, item.Mesh.GetTriangles(e.Part));
                    }
                    var material = Raylib.LoadMaterialDefault();
                    var m = item.Materials[e.Part];
                    var c = m.color;
                    material.Maps[(int)MaterialMapIndex.Albedo].Color = new Raylib_cs.Color((byte)(c.r * 255), (byte)(c.g * 255), (byte)(c.b * 255), (byte)(c.a * 255));
                    if ((item.Atlas ?? m.mainTexture) is { } texture)
                    {
                        if (!textures.TryGetValue(texture, out var gpu)) textures[texture] = gpu = GpuTexture.Upload(texture, null);
                        material.Maps[(int)MaterialMapIndex.Albedo].Texture = new Raylib_cs.Texture2D { Id = gpu.Id, Width = gpu.Width, Height = gpu.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                    }
                    int cull = item.Atlas is not null ? CullNone : item.Mirrored ? CullGlBack : CullGlFront;
                    // The window library multiplies column vectors; the engine keeps row vectors.
                    draws.Add(new BareDraw(mesh, material, Matrix4x4.Transpose(item.World), blended, cull));
                }
            bare.Add(new BareCamera(camera, Matrix4x4.Transpose(view), Matrix4x4.Transpose(projection), draws));
        }
        bareMeshes.AddRange(meshes.Values);
        bareTextures.AddRange(textures.Values);
    }

    [Benchmark(Baseline = true)]
    public void BareRaylib()
    {
        window.Target.Begin();
        foreach (var pass in bare)
        {
            CameraPass.Clear(pass.Camera);
            Rlgl.SetMatrixProjection(pass.Projection);
            Rlgl.SetMatrixModelView(pass.View);
            Rlgl.EnableDepthTest();
            foreach (var draw in pass.Draws)
            {
                if (draw.Blended) { Rlgl.EnableColorBlend(); Rlgl.DisableDepthMask(); }
                else { Rlgl.DisableColorBlend(); Rlgl.EnableDepthMask(); }
                if (draw.Cull == CullNone) Rlgl.DisableBackfaceCulling();
                else { Rlgl.EnableBackfaceCulling(); Rlgl.SetCullFace(draw.Cull); }
                Raylib.DrawMesh(draw.Mesh, draw.Material, draw.Transform);
            }
        }
        Rlgl.EnableDepthMask();
        Rlgl.EnableColorBlend();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(CullGlBack);
        Rlgl.DisableDepthTest();
        window.Target.End();
        GlNative.Finish();
    }

    /// <summary>The clock and the clips (the doll's breathing) move on by a frame, then the renderer draws: the reskin and its upload count here.</summary>
    [Benchmark]
    public void EngineDraw()
    {
        runtime.Clock.BeginFrame(Clock.FixedStep);
        runtime.World.RunAnimation();
        window.Renderer.Render(runtime.World);
        GlNative.Finish();
    }

    [Benchmark]
    public void WholeFrame()
    {
        window.Present();
        window.Frame(scripted: false);
        GlNative.Finish();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        foreach (var mesh in bareMeshes) Raylib.UnloadMesh(mesh);
        foreach (var texture in bareTextures) GpuTexture.Free(texture);
        window.Dispose();
        Raylib.CloseWindow();
    }
}
