using System.Collections;
using Engine;

namespace Game;

/// <summary>
/// The wardrobe scene (build index 1). The menus' roots come first, the doll last, so that a
/// find by name reaches a thumbnail before the doll mesh of the same name. The controller's
/// object is built inactive and switched on at the end, when everything it binds exists.
/// Loaded behind the loading scene, it is built in a few steps of about the same length, one a
/// frame, so the loading scene's frames stay short.
/// </summary>
public static class WardrobeScene
{
    public const int BuildIndex = 1;
    public const string Name = "Wardrobe";

    public static void Register(Runtime runtime) => runtime.Scenes.RegisterInSteps(BuildIndex, Name, Build);

    public static IEnumerable Build()
    {
        var main = new GameObject("Main Camera") { tag = Camera.MainCameraTag, layer = SceneKit.UiLayer };
        main.SetActive(false);
        var s = main.AddComponent<Scrolling>();
        main.AddComponent<Input>();
        // A resized window lays the menus out again and paints the category tiles for its pixels.
        main.AddComponent<ScreenShapeWatch>().changed = () =>
        {
            s.RelayOut();
            CategoryAtlas.Fit(s.button_HairAndMakeup.GetChild(0).GetComponent<Renderer>()!.sharedMaterial!);
        };
        StageScene.BuildCameras(s, main);
        MenuScene.Build(s);
        yield return null;
        BottomBarScene.Build(s);
        ShopTabsScene.Build(s);
        CoinFeedbackScene.Build();
        CollectionScene.Build(s);
        DiscountScene.Build();
        WearAllScene.Build();
        CoinPanelsScene.Build(s);
        NoticesScene.Build(s);
        StudioControlsScene.Build(s);
        ShopTemplatesScene.Build(s);
        yield return null;
        ShopCardsScene.Build(s);
        PostPanelScene.Build(s);
        HeadShopScene.Build(s);
        yield return null;
        TextureShopScene.Build(s);
        SoundsScene.Build(s);
        StageScene.BuildDoll(s);
        SparkleRig.Build(s);
        UnzoomSpace.Build();
        new GameObject(TarnwickCMS.ObjectName).AddComponent<TarnwickCMS>();
        FacebookManager.EnsureInScene();
        new GameObject(TapjoySample.ObjectName).AddComponent<TapjoySample>();
#if DEBUG
        SceneValidator.Report(Runtime.Current.World, s);
#endif
        main.SetActive(true);
        GameArt.Settle(Runtime.Current);
    }
}
