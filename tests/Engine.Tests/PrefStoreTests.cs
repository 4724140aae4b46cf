using Engine;

namespace Engine.Tests;

public sealed class PrefStoreTests : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("prefs-").FullName;

    public void Dispose() => Directory.Delete(dir, true);

    [Fact]
    public void ValuesSurviveASaveAndReloadWithTheirTypes()
    {
        var store = PrefStore.InFolder(dir);
        store.SetFloat("money", 750.5f);
        store.SetInt("majica3", 1);
        store.SetString("frizure", "1#4#");
        store.SetInt("money2", 5);
        store.DeleteKey("money2");
        store.Save();

        var again = PrefStore.InFolder(dir);
        Assert.Equal(750.5f, again.GetFloat("money", 800));
        Assert.Equal(1, again.GetInt("majica3"));
        Assert.Equal("1#4#", again.GetString("frizure"));
        Assert.False(again.HasKey("money2"));
        // A key read as another type gives the fallback.
        Assert.Equal(800f, again.GetFloat("majica3", 800));
        Assert.Equal(new[] { "frizure", "majica3", "money" }, again.Entries().Select(e => e.Key));
    }

    [Fact]
    public void SaveReplacesTheFileWholeAndLeavesNoTemporaryFile()
    {
        var store = PrefStore.InFolder(dir);
        store.SetInt("a", 1);
        store.Save();
        store.SetInt("a", 2);
        store.Save();
        Assert.Equal(new[] { PrefStore.FileName }, Directory.GetFiles(dir).Select(Path.GetFileName));
        Assert.Equal(2, PrefStore.InFolder(dir).GetInt("a"));
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1, 2]")]
    [InlineData("{\"money\": {\"type\": \"float\", \"value\": \"lots\"}}")]
    [InlineData("{\"money\": {\"type\": \"gold\", \"value\": 1}}")]
    public void ADamagedFileIsMovedAsideWithALogLine(string content)
    {
        var path = Path.Combine(dir, PrefStore.FileName);
        File.WriteAllText(path, content);
        var store = PrefStore.InFolder(dir);
        Assert.False(store.HasKey("money"));
        var aside = Directory.GetFiles(dir, "prefs.json.damaged-*");
        Assert.Single(aside);
        Assert.Equal(content, File.ReadAllText(aside[0]));
        Assert.Contains(Debug.RecentLines(), l => l.Contains("damaged"));
        store.SetInt("x", 1);
        store.Save();
        Assert.Equal(content, File.ReadAllText(aside[0]));
    }

    [Fact]
    public void ACleanExitWritesUnsavedChanges()
    {
        using (var rt = new Runtime(dir))
            rt.Prefs.SetFloat("money", 42);
        Assert.Equal(42f, PrefStore.InFolder(dir).GetFloat("money"));
    }
}
