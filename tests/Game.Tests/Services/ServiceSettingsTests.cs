/*
 * Checks how service addresses are read from a JSON file, and that a missing, unreadable or partly
 * wrong file falls back to defaults with log lines. Load writes the text to the test's own
 * temporary file, clears the static log and reads the settings back, so the lines counted
 * afterwards come from that one load.
 */
using Engine;
using Game;

namespace Game.Tests;

public class ServiceSettingsTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each case, so no two cases share a file. Nothing creates it
    /// until Load writes it, and File.Delete accepts that it may never exist.
    /// </summary>
    readonly string file = Path.Combine(Path.GetTempPath(), "settings-" + Guid.NewGuid().ToString("N") + ".json");

    public void Dispose() => File.Delete(file);

    ServiceSettings Load(string json)
    {
        File.WriteAllText(file, json);
        Debug.ClearRecent();
        return ServiceSettings.Load(file);
    }

    [Fact]
    public void A_file_names_the_three_addresses_and_the_time_server_page_is_made_from_its_host()
    {
        var settings = Load("""{ "timeServerHost": "time.studio.test:8080", "probePage": "https://probe.test/", "storePage": "http://store.test/app?id=7" }""");
        Assert.Equal(new ServiceSettings("time.studio.test:8080", "https://probe.test/", "http://store.test/app?id=7"), settings);
        Assert.Equal("http://time.studio.test:8080/content/Pellworth/index.php", settings.TimeServerPage);
        Assert.Empty(Debug.RecentLines());
    }

    [Theory]
    [InlineData("""{ "probePage": "https://probe.test/" }""", "https://probe.test/", 0)]
    [InlineData("""{ "timeServerHost": "evil.test/steal?x=", "storePage": "javascript:alert(1)" }""", null, 2)]
    [InlineData("""{ "timeServerHost": 7, "probePage": "ftp://probe.test/" }""", null, 2)]
    [InlineData("""{ "timeServerHost": "user@evil.test" }""", null, 1)]
    public void What_a_file_leaves_out_or_names_wrongly_keeps_its_default(string json, string? probe, int logged)
    {
        // Each refused value logs one line and a left-out key logs none: the second row has a bad
        // host and a bad store page, hence 2, while the first merely omits two keys, hence 0. A
        // null probe means the default is expected.
        var settings = Load(json);
        Assert.Equal(probe ?? ServiceSettings.Defaults.ProbePage, settings.ProbePage);
        Assert.Equal(ServiceSettings.Defaults.TimeServerHost, settings.TimeServerHost);
        Assert.Equal(ServiceSettings.Defaults.StorePage, settings.StorePage);
        Assert.Equal(logged, Debug.RecentLines().Count);
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1, 2]")]
    public void A_file_that_is_no_settings_object_gives_the_defaults_with_a_line(string json)
    {
        Assert.Equal(ServiceSettings.Defaults, Load(json));
        Assert.Single(Debug.RecentLines());
    }

    [Fact]
    public void A_missing_file_gives_the_defaults_with_a_line()
    {
        Debug.ClearRecent();
        // Calls ServiceSettings.Load directly, because the helper would create the file first.
        Assert.Equal(ServiceSettings.Defaults, ServiceSettings.Load(file));
        Assert.Contains("the default addresses are used", Assert.Single(Debug.RecentLines()));
    }
}
