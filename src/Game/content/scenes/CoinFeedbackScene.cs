using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// What the coin balance does when coins come and go: the gain text "Money+1000" that rises from the
/// balance, the glow "MoneyGlow" behind it, and the spent-coins text "Money-200" that sinks away.
/// Each shows only while its clip plays.
/// </summary>
public static class CoinFeedbackScene
{
    const float Seconds = 1.2f;

    public static void Build()
    {
        var pill = GameObject.Find("BottomMenu1")!.transform;

        var gain = Flying("Money+1000", pill, "+0", UiLook.Gold, new Vector3(0.15f, -1.1f, -0.3f), new Vector3(0.15f, -2.4f, -0.3f));
        gain.GetComponent<Renderer>()!.enabled = false;

        var glow = SceneKit.Quad("MoneyGlow", pill, new Vector3(0f, 0f, 0.05f), new Vector2(6.2f, 2.6f), UiLook.Disc(UiLook.Gold.WithAlpha(0f)));
        glow.GetComponent<Renderer>()!.enabled = false;
        Clip(glow, new ClipBuilder("MoneyGlow", 0.8f)
            .Scale("", (0f, new Vector3(4.8f, 1.5f, 1f)), (0.8f, new Vector3(7.5f, 3.2f, 1f)))
            .Alpha("", (0f, 0.85f), (0.8f, 0f)).Build());

        var spent = Flying("Money-200", pill, "-0", UiLook.Rose, new Vector3(0.15f, -1.1f, -0.3f), new Vector3(0.15f, -2.6f, -0.3f));
        spent.GetComponent<Renderer>()!.enabled = false;
    }

    /// <summary>A text that pops up at <paramref name="from"/> and drifts to <paramref name="to"/>, then goes.</summary>
    static GameObject Flying(string name, Transform pill, string text, Color colour, Vector3 from, Vector3 to)
    {
        var mesh = SceneKit.Text(name, pill, from, text, 0.9f, colour);
        Clip(mesh.gameObject, new ClipBuilder(name, Seconds)
            .Position("", (0f, from), (Seconds, to))
            .Scale("", (0f, Vector3.One * 0.2f), (0.2f, Vector3.One * 1.15f), (0.35f, Vector3.One), (Seconds, Vector3.One * 0.9f))
            .RendererEnabled("", (0f, true), (Seconds, false)).Build());
        return mesh.gameObject;
    }

    static void Clip(GameObject go, AnimationClip clip)
    {
        var anim = go.AddComponent<Animation>();
        anim.playAutomatically = false;
        anim.clip = clip;
    }
}
