/*
 * Checks the reward for liking a page, which can come from two messages: CheckLikes on the
 * FacebookManager, paid once for each page name, and Liked on the Main Camera, paid each time.
 * Both save their flags and dim the like tile, and the 500 coins follow after a delay, so tests
 * wait before reading money. The page name is the static FacebookManager.stranica, which outlives
 * a wardrobe; tests that depend on it set it first. The remaining tests cover other messages sent
 * by name and the manager's life across scene loads.
 */
using Engine;
using Game;

namespace Game.Tests.Social;

public class PageLikeTests
{
    static Wardrobe Started(Action<PrefStore>? seed = null)
    {
        var w = new Wardrobe(seed: seed);
        w.Frames(2);
        return w;
    }

    /// <summary>
    /// Dimmed means two things here: the colour is down to 0.6 and the collider is off, so the tile
    /// can no longer be tapped.
    /// </summary>
    static void AssertTileDimmed(Wardrobe w)
    {
        var tile = w.Controller.buyMoney.transform.Find("Paket_FacebookLike")!.gameObject;
        Assert.Equal(Color.white * 0.6f, tile.GetComponent<Renderer>()!.material.color);
        Assert.False(tile.GetComponent<BoxCollider>()!.enabled);
    }

    [Fact]
    public void The_like_check_pays_500_once_for_a_page_and_saves_its_flags()
    {
        using var w = Started(p =>
        {
            // Left-over values that are not 0, so that their removal by the check can be seen
            // further down.
            foreach (var stale in new[] { "otisaoDaLajkuje", "IDstranice", "stranica" }) p.SetInt(stale, 7);
        });
        FacebookManager.stranica = "Zorvel";

        w.Player.Host("FacebookManager", "CheckLikes");
        w.Frames(1);
        // Both flags are on disk at once; the coins follow after the credit's delay.
        Assert.Equal(1, w.Prefs.GetInt("Liked"));
        Assert.Equal(1, w.Prefs.GetInt("LikeZorvel"));
        Assert.False(w.Prefs.IsDirty);
        Assert.DoesNotContain(w.Prefs.Entries(), e => e.Key is "otisaoDaLajkuje" or "IDstranice" or "stranica");
        AssertTileDimmed(w);
        // Outlasts the credit's delay: 800 + 500 = 1300, both in the controller and in the store.
        w.Player.Wait(0.8f);
        Assert.Equal(1300f, w.Controller.money);
        Assert.Equal(1300f, w.Prefs.GetFloat("money"));

        w.Player.Host("FacebookManager", "CheckLikes");
        w.Player.Wait(1f);
        Assert.Equal(1300f, w.Controller.money);
        Assert.Contains("Vec lajkovao, ne moze 100 puta", Debug.RecentLines());
    }

    [Fact]
    public void Every_liked_message_pays_while_the_check_pays_once_per_page_name()
    {
        using var w = Started();
        // Before the tile names the page, the check keys on "Like" alone.
        FacebookManager.stranica = "";
        w.Player.Host("FacebookManager", "CheckLikes");
        w.Frames(1);
        FacebookManager.stranica = "Zorvel";
        w.Player.Host("FacebookManager", "CheckLikes");
        // Refused, because the call before it has already set LikeZorvel, even though that call's
        // coins have not arrived yet.
        w.Player.Host("FacebookManager", "CheckLikes");
        w.Player.Host("Main Camera", "Liked");
        w.Player.Wait(1f);

        Assert.Equal(1, w.Prefs.GetInt("Like"));
        Assert.Equal(1, w.Prefs.GetInt("LikeZorvel"));
        // Two pages and one message from the host: three rewards.
        Assert.Equal(800f + 3 * 500f, w.Controller.money);
        Assert.Equal(2300f, w.Prefs.GetFloat("money"));
        Assert.Equal(1, w.Prefs.GetInt("Liked"));
        AssertTileDimmed(w);
    }

    /// <summary>
    /// The saved Liked flag dims the tile but does not hold back the message's pay: 800 + 2 × 500 =
    /// 1800.
    /// </summary>
    [Fact]
    public void A_like_rewarded_in_an_earlier_run_leaves_the_tile_dimmed_and_two_liked_messages_pay_1000()
    {
        using var w = Started(p => p.SetInt("Liked", 1));
        AssertTileDimmed(w);
        w.Player.Host("Main Camera", "Liked");
        w.Player.Host("Main Camera", "Liked");
        w.Player.Wait(1f);
        Assert.Equal(1800f, w.Controller.money);
        Assert.Equal(1, w.Prefs.GetInt("Liked"));
        AssertTileDimmed(w);
    }

    [Fact]
    public void The_like_tile_names_the_page_the_check_then_rewards()
    {
        using var w = Started();
        // Cleared because the static name may still be set by another test, which would hide a
        // tile that fails to set it.
        FacebookManager.stranica = "";
        w.Tap("BottomMenu1");
        w.Player.Wait(1f);
        w.Tap("Paket_FacebookLike");
        w.Frames(1);
        Assert.Equal("Zorvel", FacebookManager.stranica);
        // No page opens here, and the player is told.
        Assert.Equal(["ShowAlert###" + FacebookManager.NoPageToLike], ((HeadlessHostActivity)w.Runtime.HostActivity).Messages);

        // Pays under the name the tap has just left behind, hence the key LikeZorvel and not the
        // bare "Like".
        w.Player.Host("FacebookManager", "CheckLikes");
        w.Player.Wait(1f);
        Assert.Equal(1, w.Prefs.GetInt("LikeZorvel"));
        Assert.Equal(1300f, w.Controller.money);
    }

    [Fact]
    public void The_controller_s_other_social_messages_arrive_by_name()
    {
        using var w = Started();
        w.Player.Host("Main Camera", "LogedIn", "someone");
        w.Player.Host("Main Camera", "IzasaoFacebook");
        w.Player.Host("Main Camera", "FacebookShareAfterLogin");
        w.Player.Host("FacebookManager", "OnHideLumora", "False");
        w.Frames(1);
        Assert.True(w.Controller.ponistiPopup);
        var log = Debug.RecentLines();
        Assert.Contains("Logovao se", log);
        Assert.Contains("Is game showing? False", log);
        // A message whose name matches no method shows up as this log line, so its absence proves
        // that all four were received.
        Assert.DoesNotContain(log, l => l.Contains("has no receiver"));
    }

    [Fact]
    public void The_page_opener_opens_its_address_a_frame_later()
    {
        using var w = Started();
        var opened = ((HeadlessPlatform)w.Runtime.Platform).OpenedUrls;
        w.Player.Host("FacebookManager", "otvaranjeStranice", "https://social.example/zorvel");
        w.Frames(1);
        // Still empty after the first frame; the address may be opened only in the second.
        Assert.Empty(opened);
        w.Frames(1);
        Assert.Equal(new[] { "https://social.example/zorvel" }, opened);
        Assert.Contains("nema facebook aplikaciju izgleda, otvara url", Debug.RecentLines());
    }

    [Fact]
    public void The_manager_is_kept_across_scene_loads_and_not_made_twice()
    {
        using var w = Started();
        var manager = w.Object("FacebookManager");
        SceneManager.LoadScene(WardrobeScene.BuildIndex);
        w.Frames(1);
        // The same object and not merely one of the same name, so whatever the manager holds
        // survives the load.
        Assert.Same(manager, w.Object("FacebookManager"));
        // With the kept one out of sight, no second one shows up.
        manager.SetActive(false);
        // Find sees only active objects. With the kept manager hidden, a second one made by the
        // load would be found here.
        Assert.Null(GameObject.Find("FacebookManager"));
    }
}
