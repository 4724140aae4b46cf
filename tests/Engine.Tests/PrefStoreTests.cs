/*
 * Checks that saved preferences survive restarts, damaged files and failing disks without losing
 * what the player had. Each test works in its own temporary folder and plays a new game start by
 * calling PrefStore.InFolder again, which reads the file afresh. The theories take an action that
 * puts something in the way at the file's path, then check the log, the values and what remains on
 * disk. Aside finds the copies that the store sets apart, and Snapshot lets a test compare their
 * content with what stood there before.
 */
using System.Net.Sockets;
using System.Text;
using Engine;

namespace Engine.Tests;

public sealed class PrefStoreTests : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("prefs-").FullName;

    string FilePath => Path.Combine(dir, PrefStore.FileName);

    public void Dispose()
    {
        // Sockets are closed before the folder goes, since their files lie in it. The list is
        // static, so it is emptied too, or the next test's Dispose would go through them again.
        foreach (var socket in sockets) socket.Dispose();
        sockets.Clear();
        Directory.Delete(dir, true);
    }

    [Fact]
    public void ValuesSurviveASaveAndReloadWithTheirTypes()
    {
        var store = PrefStore.InFolder(dir);
        store.SetFloat("money", 750.5f);
        store.SetInt("majica3", 1);
        store.SetString("frizure", "1#4#");
        store.SetInt("money2", 5);
        store.DeleteKey("money2");
        Assert.True(store.Save());

        var again = PrefStore.InFolder(dir);
        Assert.Equal(750.5f, again.GetFloat("money", 800));
        Assert.Equal(1, again.GetInt("majica3"));
        Assert.Equal("1#4#", again.GetString("frizure"));
        Assert.False(again.HasKey("money2"));
        // Entries come sorted by key, not in the order they were set, and the deleted key is gone
        // from the file.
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

    /// <summary>What may stand beside the saved file under a temporary file's name, and what the start says of it.</summary>
    public static TheoryData<string, Action<string>, string> InTheWayOfASave() => new()
    {
        { "a folder under the old temporary name", p => Directory.CreateDirectory(Path.Combine(p + ".tmp", "taken")), "is a folder" },
        { "an older build's unfinished write", p => File.WriteAllText(p + ".tmp", "{\"money\": {\"ty"), "Removed" },
        { "an unfinished write", p => File.WriteAllText(p + ".0123456789abcdef0123456789abcdef.tmp", "{"), "Removed" },
    };

    /// <summary>
    /// The folder case holds a subfolder, so it cannot be removed as an empty one; the store
    /// reports it and saves regardless. The two leftover files are removed at the start.
    /// </summary>
    [Theory]
    [MemberData(nameof(InTheWayOfASave))]
    public void NothingLeftUnderATemporaryNameStopsASaveAndTheStartTellsWhatItFound(string name, Action<string> make, string told)
    {
        var first = PrefStore.InFolder(dir);
        first.SetFloat("money", 770);
        first.Save();
        make(FilePath);
        // The first store's lines are dropped, so the line found below must come from the second
        // start.
        Debug.ClearRecent();

        var store = PrefStore.InFolder(dir);
        Assert.Contains(Debug.RecentLines(), l => l.Contains(told, StringComparison.Ordinal) && l.Contains(PrefStore.FileName, StringComparison.Ordinal));
        Assert.Equal(770f, store.GetFloat("money"));
        store.SetFloat("money", 740);
        Assert.True(store.Save(), name);
        // Nothing has changed since the save above, and Save still returns true.
        Assert.True(store.Save(), name);

        Assert.Equal(740f, PrefStore.InFolder(dir).GetFloat("money"));
        // GetFiles lists files only, so the folder left under the temporary name does not count
        // here.
        Assert.Equal([PrefStore.FileName], Directory.GetFiles(dir).Select(Path.GetFileName));
    }

    /// <summary>Files the store cannot use at start, each made by writing it in place of the saved file.</summary>
    public static TheoryData<string, Action<string>, string> UnusableFiles() => new()
    {
        { "not JSON", p => File.WriteAllText(p, "{ not json"), "invalid" },
        { "empty", p => File.WriteAllText(p, ""), "" },
        { "not an object", p => File.WriteAllText(p, "[1, 2]"), "object" },
        { "a key twice", p => File.WriteAllText(p, Json(Entry("money", "float", "5"), Entry("money", "float", "6"))), "money" },
        { "a float beyond float range", p => File.WriteAllText(p, Json(Entry("money", "float", "1e39"))), "money" },
        { "an int beyond int range", p => File.WriteAllText(p, Json(Entry("majica3", "int", "3000000000"))), "majica3" },
        { "a value of the wrong kind", p => File.WriteAllText(p, Json(Entry("money", "float", "\"lots\""))), "money" },
        { "an unknown type", p => File.WriteAllText(p, Json(Entry("money", "gold", "1"))), "gold" },
        { "an entry without a value", p => File.WriteAllText(p, "{\"money\": {\"type\": \"float\"}}"), "money" },
        { "a folder in its place", p => { Directory.CreateDirectory(p); File.WriteAllText(Path.Combine(p, "inside"), "kept"); }, "folder" },
        { "a file that cannot be read", MakeSocket, "" },
    };

    /// <summary>
    /// Entries are joined as text, which allows the same key to appear twice; a dictionary turned
    /// into JSON could not produce that.
    /// </summary>
    static string Json(params string[] entries) => "{" + string.Join(", ", entries) + "}";

    /// <summary>
    /// The value goes in as raw JSON, so a string has to bring its own quotes: Entry("money",
    /// "float", "5") gives "money": {"type": "float", "value": 5}, while "\"lots\"" gives a quoted
    /// word.
    /// </summary>
    static string Entry(string key, string type, string value) => $"\"{key}\": {{\"type\": \"{type}\", \"value\": {value}}}";

    // A socket file stands under its name only while the socket is open.
    static readonly List<Socket> sockets = [];

    /// <summary>
    /// Bind creates an entry at the path that exists but cannot be read as a file. The socket goes
    /// into the list so that it stays open until Dispose.
    /// </summary>
    static void MakeSocket(string path)
    {
        var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        socket.Bind(new UnixDomainSocketEndPoint(path));
        sockets.Add(socket);
    }

    /// <summary>
    /// The number rows are valid JSON that the type cannot hold: 1e39 is above the float limit of
    /// about 3.4e38, and 3000000000 is above the int limit of 2147483647. One bad entry is enough
    /// to set the whole file aside.
    /// </summary>
    [Theory]
    [MemberData(nameof(UnusableFiles))]
    public void AFileThatCannotBeUsedIsKeptAsideWithALogLineAndTheGameStartsAfresh(string name, Action<string> make, string reason)
    {
        make(FilePath);
        // Taken before the store starts, because the start moves whatever stands at this path.
        var before = Snapshot(FilePath);

        var store = PrefStore.InFolder(dir);

        Assert.Empty(store.Entries());
        var aside = Assert.Single(Aside("damaged"));
        Assert.Equal(before, Snapshot(aside));
        Assert.Contains(Debug.RecentLines(), l => l.Contains("damaged", StringComparison.Ordinal) && l.Contains(aside, StringComparison.Ordinal)
            && l.Contains(reason, StringComparison.OrdinalIgnoreCase));
        store.SetFloat("money", 42);
        Assert.True(store.Save(), name);
        Assert.Equal(42f, PrefStore.InFolder(dir).GetFloat("money"));
        // Compared again after a save and another start, neither of which may touch the copy set
        // aside.
        Assert.Equal(before, Snapshot(aside));
    }

    [Fact]
    public void TwoDamagedStartsWithinOneSecondKeepBothCopies()
    {
        File.WriteAllText(FilePath, "first");
        // InFolder itself reads the file and sets it aside, so its result is not needed. The
        // second start may fall within the same second as the first, and its copy must still get a
        // name of its own.
        PrefStore.InFolder(dir);
        File.WriteAllText(FilePath, "second");
        PrefStore.InFolder(dir);

        // Sorted, because the order of a directory listing is not fixed.
        Assert.Equal(new[] { "first", "second" }, Aside("damaged").Select(File.ReadAllText).Order());
    }

    [Fact]
    public void AFileWithAByteOrderMarkIsRead()
    {
        // Written as bytes because File.WriteAllText puts no byte order mark in front by default.
        // The mark must not be taken for damage.
        File.WriteAllBytes(FilePath, [0xEF, 0xBB, 0xBF, .. Encoding.UTF8.GetBytes("{\"money\": {\"type\": \"float\", \"value\": 1234.5}}")]);
        Assert.Equal(1234.5f, PrefStore.InFolder(dir).GetFloat("money"));
        Assert.Empty(Aside("damaged"));
    }

    [Theory]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NaN)]
    public void ANumberThatIsNotFiniteIsNeverStoredOrWritten(float value)
    {
        var store = PrefStore.InFolder(dir);
        store.SetFloat("money", 900);
        // The set is refused and logged, so the earlier 900 stays in memory and in the file. JSON
        // has no number for infinity or NaN.
        store.SetFloat("money", value);
        Assert.Equal(900f, store.GetFloat("money"));
        Assert.True(store.Save());
        Assert.Equal(900f, PrefStore.InFolder(dir).GetFloat("money"));
        Assert.Contains(Debug.RecentLines(), l => l.StartsWith("Preference money not set", StringComparison.Ordinal));
    }

    [Fact]
    public void AValueReadAsAnotherTypeIsKeptAsideOnceBeforeTheFirstSaveReplacesIt()
    {
        var original = "{\"money\": {\"type\": \"string\", \"value\": \"1500\"}, \"majica3\": {\"type\": \"float\", \"value\": 1}}";
        File.WriteAllText(FilePath, original);
        var store = PrefStore.InFolder(dir);

        // A value of another type is not converted: "1500" as a string gives the caller's default
        // of 800, and the float 1 read as an int gives 0. The third read repeats the first to show
        // that the mismatch is logged once for a key.
        Assert.Equal(800f, store.GetFloat("money", 800));
        Assert.Equal(0, store.GetInt("majica3"));
        Assert.Equal(800f, store.GetFloat("money", 800));
        Assert.Single(Debug.RecentLines(), l => l.StartsWith("Saved preference money holds a string where the game reads a float", StringComparison.Ordinal));
        Assert.Contains(Debug.RecentLines(), l => l.StartsWith("Saved preference majica3 holds a float where the game reads a int", StringComparison.Ordinal));
        // Reading alone sets nothing aside; the copy is made by the first save, the moment at
        // which the old text would be lost.
        Assert.Empty(Aside("mistyped"));

        store.SetFloat("money", 770);
        store.Save();
        store.SetFloat("money", 740);
        store.Save();

        // Two saves leave one copy, and it holds the text from before the first of them.
        Assert.Equal(original, File.ReadAllText(Assert.Single(Aside("mistyped"))));
        var again = PrefStore.InFolder(dir);
        Assert.Equal(740f, again.GetFloat("money"));
        // The value nobody wrote keeps its own type in the new file.
        Assert.Equal(1f, again.GetFloat("majica3"));
    }

    [Fact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void ASaveIntoAFolderTheStoreCannotWriteIsLoggedAndTriedAgainLater()
    {
        var store = PrefStore.InFolder(dir);
        store.SetFloat("money", 800);
        store.Save();
        store.SetFloat("money", 770);
        // Counts how often SavesFailing is raised: once for a run of failures, and again only
        // after a save has worked in between.
        int told = 0;
        store.SavesFailing += () => told++;

        using (new ReadOnlyFolder(dir))
        {
            Assert.False(store.Save());
            // The player is told once however many saves fail in a row.
            Assert.False(store.Save());
            Assert.Equal(1, told);
            // The change stays in memory and marked as unsaved, so the save after the folder is
            // writable again can still write 770.
            Assert.True(store.IsDirty);
            Assert.Equal(770f, store.GetFloat("money"));
            Assert.Contains(Debug.RecentLines(), l => l.StartsWith("Saving preferences to " + FilePath + " failed (", StringComparison.Ordinal)
                && l.EndsWith("the next save tries again", StringComparison.Ordinal));
        }
        // The failed saves left the saved file as it was.
        Assert.Equal(800f, new PrefStore(FilePath).GetFloat("money"));

        Assert.True(store.Save());
        Assert.False(store.IsDirty);
        Assert.Equal(770f, PrefStore.InFolder(dir).GetFloat("money"));
        // A failure after a save that worked is told again.
        using (new ReadOnlyFolder(dir))
            Assert.False(store.Save());
        // IsDirty was false before that last save, yet it failed, so Save goes to the disk even
        // when nothing has changed.
        Assert.Equal(2, told);
        // GetFileSystemEntries lists folders too; the failed saves have left nothing beside the
        // saved file.
        Assert.Equal(new[] { PrefStore.FileName }, Directory.GetFileSystemEntries(dir).Select(Path.GetFileName));
    }

    [Fact]
    public void ADataFolderThatCannotBeMadeStartsAfreshAndItsSavesFailWithALogLine()
    {
        var folder = Path.Combine(dir, "data");
        // A file already holds the folder's name, so the folder cannot be created. The store must
        // still open, keep values in memory, return false from Save instead of throwing, and leave
        // that file alone.
        File.WriteAllText(folder, "a file where the data folder should be");

        var store = PrefStore.InFolder(folder);
        Assert.Contains(Debug.RecentLines(), l => l.StartsWith("The data folder " + folder + " cannot be made (", StringComparison.Ordinal));
        store.SetFloat("money", 770);
        Assert.False(store.Save());
        Assert.Equal(770f, store.GetFloat("money"));
        Assert.Equal("a file where the data folder should be", File.ReadAllText(folder));
    }

    [Fact]
    public void ACleanExitWritesUnsavedChanges()
    {
        // Save is not called here; closing the Runtime at the end of the using block writes the
        // value, so the check has to come after it.
        using (var rt = new Runtime(dir))
            rt.Prefs.SetFloat("money", 42);
        Assert.Equal(42f, PrefStore.InFolder(dir).GetFloat("money"));
    }

    [Fact]
    public void TheDataFolderLockKeepsASecondGameOffUntilTheFirstLetsGo()
    {
        // The test does not create this folder, and TryTake still succeeds. While the first lock
        // is held a second try gives null, even within the same process; disposing the first frees
        // the folder.
        var folder = Path.Combine(dir, "data");
        using (var first = DataFolderLock.TryTake(folder))
        {
            Assert.NotNull(first);
            Assert.Null(DataFolderLock.TryTake(folder));
        }
        using var again = DataFolderLock.TryTake(folder);
        Assert.NotNull(again);
    }

    /// <summary>
    /// Lists folders as well as files, since a folder standing in the file's place is set aside
    /// under the same kind of name.
    /// </summary>
    IEnumerable<string> Aside(string label) => Directory.GetFileSystemEntries(dir, PrefStore.FileName + "." + label + "-*");

    /// <summary>What stands under a name: a file's bytes, a folder's files, or that it cannot be read.</summary>
    static string Snapshot(string path)
    {
        // Folders are handled first because File.ReadAllBytes on one throws
        // UnauthorizedAccessException, which the catch below does not cover. Sorting the names
        // makes two snapshots of the same content equal.
        if (Directory.Exists(path)) return string.Join("|", Directory.GetFiles(path).Order().Select(f => Path.GetFileName(f) + "=" + File.ReadAllText(f)));
        try { return Convert.ToBase64String(File.ReadAllBytes(path)); }
        catch (IOException) { return "unreadable"; }
    }
}
