using System.Numerics;
using Engine;

namespace Game;

/// <summary>The quit dialog, the rate panel, the no-internet notice and the cross-promotion panel.</summary>
public static class NoticesScene
{
    const float RateTextScale = 2.5f;
    // Where the notices are drawn, from the camera, and how large: the panel a little larger than the
    // notice, so it hides it whole. Left of the coin counter in views as narrow as 15:32.
    static readonly Vector2 Toast = new(-2.6f, 10.7f), ToastSize = new(5.8f, 1.5f);
    const float TextHeight = 0.42f;
    // In front of the bottom bar and the shops, behind the popups.
    const float NoticeZ = 0.6f;
    public const string NoInternetName = "NoInternetConnection";

    public static void Build(Scrolling s)
    {
        QuitDialogScene.Build();

        // Child 3 carries the text; the veil behind the card comes last.
        var rate = SceneKit.Root("RateHolder", new Vector3(0f, 0f, -3f));
        PopupKit.Card("RateBackground", rate.transform, new Vector3(0f, 0f, 0.2f), new Vector2(11f, 7f), UiLook.Blush);
        PopupKit.Button("Button_Rate", rate.transform, new Vector3(-2.4f, -1.8f, 0f), new Vector2(4f, 1.6f), UiLook.Rose, "RATE");
        PopupKit.Button("Button_Norate", rate.transform, new Vector3(2.4f, -1.8f, 0f), new Vector2(4f, 1.6f), UiLook.PlumLight, "LATER");
        // The rate answers set the character size itself (0.175 asking, 0.115 for the longer rating
        // text), so the text is scaled up to read at those sizes.
        var rateText = SceneKit.Text("RateText", rate.transform, new Vector3(0f, 1.3f, 0f), "Having fun\nusing our app?", 0.175f * 1.6f, UiLook.Ink);
        rateText.transform.localScale = new Vector3(RateTextScale, RateTextScale, 1f);
        PopupKit.Veil("RateVeil", rate.transform, new Vector3(0f, 0f, 0.4f));

        // The notice and its panel stand where the game puts them, one and two units above the
        // camera, but are drawn as a slim card at the top left, level with the coin counter and left
        // of it: over the doll's middle they hid what she was trying on. They stand behind every
        // popup, so a later one covers them.
        // Mirrored in x: the start-up reads its width that way. It stands just behind the notice
        // panel, which the probe places a unit above it with the same words: the panel hides the
        // notice's own text, so the message reads once; shown alone, the notice says it itself.
        var notice = SceneKit.Root(NoInternetName, new Vector3(0f, 0f, NoticeZ));
        notice.transform.localScale = new Vector3(-3.4f, 1f, 1f);
        var noticeAt = new Vector3(Toast.X / -3.4f, Toast.Y - 1f, 0f);
        var card = PopupKit.Card("NoInternetCard", notice.transform, noticeAt, new Vector2(-(ToastSize.X - 0.2f) / 3.4f, ToastSize.Y - 0.2f), UiLook.Plum);
        // The tap that dismisses it is told by the notice's own name, so the notice takes the taps.
        var box = notice.AddComponent<BoxCollider>();
        box.center = noticeAt;
        box.size = new Vector3((ToastSize.X - 0.2f) / 3.4f, ToastSize.Y - 0.2f, 0.2f);
        var noticeText = SceneKit.Text("NoInternetText", card.transform, new Vector3(0f, 0f, -0.1f), Scrolling.NoInternetText, TextHeight, Color.white);
        noticeText.transform.localScale = new Vector3(1f / (ToastSize.X - 0.2f), 1f / (ToastSize.Y - 0.2f), 1f);

        // Stays active; the notices switch its renderer, collider and text.
        var background = PopupKit.Card("NotificationBackground", null, new Vector3(0f, 1f, NoticeZ - 0.1f), ToastSize, UiLook.Plum);
        var panelAt = new Vector2(Toast.X / ToastSize.X, (Toast.Y - 2f) / ToastSize.Y);
        var filter = background.GetComponent<MeshFilter>()!;
        filter.sharedMesh = SceneKit.Shifted(filter.sharedMesh!, panelAt);
        background.GetComponent<Renderer>()!.enabled = false;
        var panelBox = background.AddComponent<BoxCollider>();
        panelBox.center = new Vector3(panelAt.X, panelAt.Y, 0f);
        panelBox.enabled = false;
        var backgroundText = SceneKit.Text("NotificationText", background.transform, new Vector3(panelAt.X, panelAt.Y, -0.1f), "", TextHeight, Color.white);
        backgroundText.transform.localScale = new Vector3(1f / ToastSize.X, 1f / ToastSize.Y, 1f);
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
