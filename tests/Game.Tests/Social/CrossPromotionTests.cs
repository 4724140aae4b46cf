/*
 * Sends the ShowAd message as the host would and follows its record through to the panel: link and
 * picture address are read, the picture is fetched from a loopback server, and the panel slides in
 * or the spinner is just hidden. The download runs on another thread, so tests step one frame to
 * start it and then call UntilSpinnerStops before checking anything. Which hosts may be asked
 * comes from the static ServiceSettings.Current, which Opened sets and Dispose puts back.
 */
using System.Numerics;
using Engine;
using Game;

namespace Game.Tests.Social;

/// <summary>The cross-promotion panel with its pictures served on the loopback.</summary>
public sealed class CrossPromotionTests : IDisposable
{
    const string Separator = "#!morvekadin!#";
    const string StoreLink = "https://store.example/promoted-app";

    /// <summary>
    /// The 4 by 6 size is how later checks recognise this picture. The second entry is web page
    /// text under a picture's name, so it downloads well and fails only at decoding.
    /// </summary>
    readonly PictureServer server = new(new()
    {
        ["promo.png"] = new Texture2D(4, 6, TextureFormat.RGB24).EncodeToPNG(),
        ["garbled.png"] = "<html>this is no picture</html>"u8.ToArray(),
    });

    /// <summary>
    /// The settings are static and would otherwise carry over into other tests. xUnit makes a new
    /// instance for each case, so this runs after every one.
    /// </summary>
    public void Dispose()
    {
        ServiceSettings.Current = ServiceSettings.Defaults;
        server.Dispose();
    }

    /// <summary>
    /// The settings are swapped before the first frame, and only this test's server is on the list.
    /// Callers run the frames themselves.
    /// </summary>
    Wardrobe Opened()
    {
        var w = new Wardrobe();
        ServiceSettings.Current = Wardrobe.Offline with { PromotionPictureHosts = [server.Host] };
        return w;
    }

    // Fields 1 and 2 left empty: the picture's address is still field 3.
    static string Record(string link, string picture) => link + Separator + Separator + Separator + picture + Separator + "more";

    /// <summary>Steps frames until the spinner stops, the download being on another thread.</summary>
    static void UntilSpinnerStops(Wardrobe w)
    {
        // The deadline is in real time because the download does not advance with frames. If the
        // spinner is already off the loop ends at once, so a frame has to run after the message
        // before this is called. On a timeout the check below fails, so the test cannot hang.
        for (var deadline = DateTime.UtcNow.AddSeconds(60); w.Controller.button_Store_3.gameObject.activeSelf && DateTime.UtcNow < deadline;)
        {
            Thread.Sleep(5);
            w.Frames(1);
        }
        Assert.False(w.Controller.button_Store_3.gameObject.activeSelf);
    }

    static Texture? Picture(Wardrobe w) => w.Controller.lumoraAd.transform.GetChild(0).GetComponent<Renderer>()!.material.mainTexture;

    [Fact]
    public void The_picture_slides_the_panel_in_and_the_banner_opens_the_store_link()
    {
        using var w = Opened();
        w.Frames(2);
        var s = w.Controller;
        var platform = (HeadlessPlatform)w.Runtime.Platform;

        w.Player.Host("Main Camera", "ShowAd", Record(StoreLink, server.Address("promo.png")));
        w.Frames(1);
        Assert.True(s.button_Store_3.gameObject.activeSelf);
        Assert.Contains(Debug.RecentLines(), l => l.StartsWith("8. button_Store_3"));
        UntilSpinnerStops(w);
        w.Frames(1);

        Assert.True(s.lumoraAd.activeSelf);
        var camera = s.transform.position;
        Assert.Equal(new Vector3(camera.X, camera.Y + 0.3f, -5.5f), s.lumoraAd.transform.position);
        Assert.Equal((4, 6), (Picture(w)!.width, Picture(w)!.height));
        Assert.Equal(StoreLink, s.iTunesLink);
        Assert.Contains("ready Lumora Ads", Debug.RecentLines());
        // The panel is placed before its children are shown, so these two are checked only after
        // 0.6 seconds.
        w.Player.Wait(0.6f);
        Assert.True(s.lumoraAd.transform.GetChild(0).gameObject.activeSelf);
        Assert.True(s.lumoraAd.transform.GetChild(2).gameObject.activeSelf);

        // Set by hand so that the check below can see the closing clear it.
        s.ponistiPopup = true;
        w.Tap("Baner");
        Assert.Equal(new[] { StoreLink }, platform.OpenedUrls);
        w.Player.Wait(0.5f);
        Assert.False(s.lumoraAd.activeSelf);
        Assert.False(s.ponistiPopup);
        // Closing must also take the texture off the material, so that an old picture is not left
        // for the next record.
        Assert.Null(Picture(w));
    }

    [Fact]
    public void The_backdrop_closes_the_panel_without_opening_anything()
    {
        using var w = Opened();
        w.Frames(2);
        w.Player.Host("Main Camera", "ShowAd", Record(StoreLink, server.Address("promo.png")));
        w.Frames(1);
        UntilSpinnerStops(w);
        w.Player.Wait(0.7f);

        // Below the picture, which covers the backdrop's middle.
        var panel = w.Controller.lumoraAd.transform.position;
        // A point 7.5 units under the panel's centre is turned into screen coordinates. The range
        // check guards the test itself: a tap off the screen would hit nothing.
        var below = w.Controller.thisCamera.WorldToScreenPoint(panel + new Vector3(0f, -7.5f, 0f));
        Assert.InRange(below.Y, 1f, Screen.height - 1f);
        w.Player.TapAt(below.X, below.Y);
        w.Player.Wait(0.5f);
        Assert.False(w.Controller.lumoraAd.activeSelf);
        Assert.Empty(((HeadlessPlatform)w.Runtime.Platform).OpenedUrls);
    }

    // Each case: the record's picture address (the server's paths are made whole), and what the log says.
    public static TheoryData<string, string> Failures => new()
    {
        { "served:missing.png", "HTTP 404" },
        { "served:garbled.png", "the reply is no picture" },
        { "http://127.0.0.2:9/promo.png", "on no host the settings name" },
        { "file:///etc/hostname", "on no host the settings name" },
        { "", "on no host the settings name" },
    };

    [Theory, MemberData(nameof(Failures))]
    public void A_failed_picture_only_hides_the_spinner(string picture, string logged)
    {
        using var w = Opened();
        w.Frames(2);
        var before = Picture(w);
        // The server belongs to the test instance, so the static case data cannot hold its
        // address. "served:" is 7 characters long, so "served:missing.png" becomes the server's
        // address for "missing.png".
        string address = picture.StartsWith("served:") ? server.Address(picture[7..]) : picture;

        w.Player.Host("Main Camera", "ShowAd", Record(StoreLink, address));
        w.Frames(1);
        UntilSpinnerStops(w);
        w.Player.Wait(0.7f);

        Assert.False(w.Controller.lumoraAd.activeSelf);
        // The texture from before the message has to be the same object, so a failed download may
        // not blank or replace it.
        Assert.Same(before, Picture(w));
        // The link of the last record is kept for the banner all the same.
        Assert.Equal(StoreLink, w.Controller.iTunesLink);
        Assert.Contains(Debug.RecentLines(), l => l.StartsWith("Lumora Ads not shown: ") && l.Contains(logged));
        if (picture.Contains("garbled")) Assert.Contains(Debug.RecentLines(), l => l.StartsWith("Image could not be decoded"));
    }

    /// <summary>
    /// The first record ends at field 1 while the picture is field 3; the second is null and gives
    /// an empty link. No download starts, so one frame is enough to hide the spinner.
    /// </summary>
    [Theory]
    [InlineData("https://store.example/short" + Separator + "x", "https://store.example/short")]
    [InlineData(null, "")]
    public void A_record_without_a_picture_field_keeps_its_link_and_hides_the_spinner(string? record, string link)
    {
        using var w = Opened();
        w.Frames(2);
        w.Player.Host("Main Camera", "ShowAd", record);
        w.Frames(1);

        Assert.False(w.Controller.button_Store_3.gameObject.activeSelf);
        Assert.Equal(link, w.Controller.iTunesLink);
        Assert.Contains("Lumora Ads not shown: the record names no picture", Debug.RecentLines());
    }

    [Fact]
    public void A_redirect_is_followed_to_a_listed_host_only()
    {
        using var elsewhere = new PictureServer(new() { ["promo.png"] = new Texture2D(2, 2, TextureFormat.RGB24).EncodeToPNG() });
        // hop.png redirects to the listed server and away.png to the unlisted one. Both first
        // requests go to a listed host, so only the check on the redirect's target can tell them
        // apart.
        using var hops = new PictureServer(new(), new() { ["hop.png"] = server.Address("promo.png"), ["away.png"] = elsewhere.Address("promo.png") });
        using var w = new Wardrobe();
        ServiceSettings.Current = Wardrobe.Offline with { PromotionPictureHosts = [server.Host, hops.Host] };
        w.Frames(2);

        w.Player.Host("Main Camera", "ShowAd", Record(StoreLink, hops.Address("away.png")));
        w.Frames(1);
        UntilSpinnerStops(w);
        w.Player.Wait(0.7f);
        Assert.False(w.Controller.lumoraAd.activeSelf);
        // Counting requests shows that the unlisted host was never contacted, which a hidden panel
        // alone would not prove.
        Assert.Equal(0, elsewhere.Requests);
        Assert.Contains(Debug.RecentLines(), l => l.StartsWith("Lumora Ads not shown: redirected to http://" + elsewhere.Host + ", which"));

        w.Player.Host("Main Camera", "ShowAd", Record(StoreLink, hops.Address("hop.png")));
        w.Frames(1);
        UntilSpinnerStops(w);
        w.Frames(1);
        Assert.True(w.Controller.lumoraAd.activeSelf);
        // The size tells the sources apart: 4 by 6 is the listed server's picture, while the other
        // server's is 2 by 2. It also shows that the refusal before did not block the next record.
        Assert.Equal((4, 6), (Picture(w)!.width, Picture(w)!.height));
    }
}
