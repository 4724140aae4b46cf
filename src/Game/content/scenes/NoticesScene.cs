using System.Numerics;
using Engine;

namespace Game;

/// <summary>The quit dialog, the rate panel, the no-internet notice and the cross-promotion panel.</summary>
public static class NoticesScene
{
    const float RateTextScale = 2.5f;
    // The panel stands a unit above the notice and is two units taller, so it hides the notice whole.
    const float NoticeHeight = 2.4f, PanelHeight = NoticeHeight + 2f;

    public static void Build(Scrolling s)
    {
        QuitDialogScene.Build();

        // Child 3 carries the text.
        var rate = SceneKit.Root("RateHolder", new Vector3(0f, 0f, -3f));
        PopupKit.Card("RateBackground", rate.transform, new Vector3(0f, 0f, 0.2f), new Vector2(11f, 7f), UiLook.Blush);
        PopupKit.Button("Button_Rate", rate.transform, new Vector3(-2.4f, -1.8f, 0f), new Vector2(4f, 1.6f), UiLook.Rose, "RATE");
        PopupKit.Button("Button_Norate", rate.transform, new Vector3(2.4f, -1.8f, 0f), new Vector2(4f, 1.6f), UiLook.PlumLight, "LATER");
        // The rate answers set the character size itself (0.175 asking, 0.115 for the longer rating
        // text), so the text is scaled up to read at those sizes.
        var rateText = SceneKit.Text("RateText", rate.transform, new Vector3(0f, 1.3f, 0f), "Having fun\nusing our app?", 0.175f * 1.6f, UiLook.Ink);
        rateText.transform.localScale = new Vector3(RateTextScale, RateTextScale, 1f);

        // Mirrored in x: the start-up reads its width that way. It stands just behind the notice
        // panel, which the probe places a unit above it with the same words: the panel hides the
        // notice's own text, so the message reads once; shown alone, the notice says it itself.
        var notice = SceneKit.Root("NoInternetConnection", new Vector3(0f, 0f, -3.3f));
        notice.transform.localScale = new Vector3(-3.4f, 1f, 1f);
        var card = PopupKit.Card("NoInternetCard", notice.transform, Vector3.Zero, new Vector2(-3f, NoticeHeight), UiLook.Plum);
        // The tap that dismisses it is told by the notice's own name, so the notice takes the taps.
        notice.AddComponent<BoxCollider>().size = new Vector3(3f, NoticeHeight, 0.2f);
        var noticeText = SceneKit.Text("NoInternetText", card.transform, new Vector3(0f, 0f, -0.1f), "Please check your\ninternet connection!", 0.6f, Color.white);
        noticeText.transform.localScale = new Vector3(1f / 10.2f, 1f / NoticeHeight, 1f);

        // Stays active; the notices switch its renderer, collider and text.
        var background = PopupKit.Card("NotificationBackground", null, new Vector3(0f, 1f, -3.4f), new Vector2(11f, PanelHeight), UiLook.Plum);
        background.GetComponent<Renderer>()!.enabled = false;
        background.AddComponent<BoxCollider>().enabled = false;
        var backgroundText = SceneKit.Text("NotificationText", background.transform, new Vector3(0f, 0f, -0.1f), "", 0.6f, Color.white);
        backgroundText.transform.localScale = new Vector3(1f / 11f, 1f / PanelHeight, 1f);
        backgroundText.gameObject.SetActive(false);

        // 0 the promoted app's picture, which is the banner; 1 a part the promotion leaves hidden;
        // 2 the backdrop that closes the panel; 3 the animated frame.
        var ad = SceneKit.Root("LumoraAd", new Vector3(0f, 0f, -4f));
        var banner = SceneKit.Button("Baner", ad.transform, new Vector3(0f, 0.5f, -0.1f), new Vector2(10f, 13f), UiLook.Panel(Color.white));
        var getIt = SceneKit.Text("BanerLabel", banner.transform, new Vector3(0f, -0.44f, -0.1f), "GET IT NOW", 0.6f, UiLook.Ink);
        getIt.transform.localScale = new Vector3(1f / 10f, 1f / 13f, 1f);
        SceneKit.Node("LumoraExtra", ad.transform, Vector3.Zero, active: false);
        SceneKit.Button("zBackground22", ad.transform, new Vector3(0f, 0f, 0.3f), new Vector2(40f, 40f), UiLook.Panel(UiLook.Shade));
        var frame = PopupKit.Card("LumoraFrame", ad.transform, new Vector3(0f, 0f, 0.1f), new Vector2(11f, 17f), UiLook.Blush);
        PopupKit.Clip(frame, "LumoraAdBGDAnimation");
    }
}
