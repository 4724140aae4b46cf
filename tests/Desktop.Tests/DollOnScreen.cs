using System.Numerics;
using Engine;
using Game;

namespace Desktop.Tests;

/// <summary>Where things of the wardrobe stand in a 540 × 960 window, worked out headless from the same scene.</summary>
public static class DollOnScreen
{
    /// <summary>
    /// The screen box (pixels, origin bottom left, clipped to the window) of a doll mesh seen from a
    /// camera preset, or as the wardrobe opens without one.
    /// </summary>
    public static (Vector2 min, Vector2 max) MeshBox(string mesh, int? preset)
    {
        using var rt = new Runtime { ScreenWidth = 540, ScreenHeight = 960 };
        GameScenes.Open(rt, WardrobeScene.BuildIndex);
        rt.RunFrames(2);
        var s = GameObject.Find("Main Camera")!.GetComponent<Scrolling>()!;
        if (preset is { } p) s.camGirl.transform.position = s.camPositions[p];
        rt.RunFrames(1);
        var bounds = s.doll.transform.Find(mesh)!.GetComponent<Renderer>()!.bounds;
        var lo = s.girlCamera.WorldToScreenPoint(bounds.min);
        var hi = s.girlCamera.WorldToScreenPoint(bounds.max);
        return (Vector2.Max(Vector2.Min(new(lo.X, lo.Y), new(hi.X, hi.Y)), Vector2.Zero),
            Vector2.Min(Vector2.Max(new(lo.X, lo.Y), new(hi.X, hi.Y)), new(539f, 959f)));
    }

    /// <summary>
    /// The screen box (pixels, origin bottom left) of a swatch of the colour picker, after a script's
    /// taps (one name a step, a second apart) have opened it, as the menu camera shows it.
    /// </summary>
    public static (Vector2 min, Vector2 max) SwatchBox(string swatch, params string[] taps)
    {
        using var rt = new Runtime { ScreenWidth = 540, ScreenHeight = 960 };
        GameScenes.Open(rt, WardrobeScene.BuildIndex);
        var player = new ScriptRunner(rt);
        player.Frames(5);
        foreach (var tap in taps)
        {
            player.Tap(tap);
            player.Frames(60);
        }
        var s = GameObject.Find("Main Camera")!.GetComponent<Scrolling>()!;
        var t = GameObject.Find(swatch)!.transform;
        var half = new Vector3(MathF.Abs(t.lossyScale.X), MathF.Abs(t.lossyScale.Y), 0f) / 2f;
        var lo = s.thisCamera.WorldToScreenPoint(t.position - half);
        var hi = s.thisCamera.WorldToScreenPoint(t.position + half);
        return (Vector2.Min(new(lo.X, lo.Y), new(hi.X, hi.Y)), Vector2.Max(new(lo.X, lo.Y), new(hi.X, hi.Y)));
    }
}
