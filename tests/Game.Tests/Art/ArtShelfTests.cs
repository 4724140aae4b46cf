/*
 * Checks, by counting makes, which objects a shelf still holds after Release and which it has to
 * make anew.
 */
using Game;

namespace Game.Tests.Art;

public class ArtShelfTests
{
    [Fact]
    public void Letting_go_drops_what_nobody_took_where_it_is_quick_to_make_again_and_keeps_the_rest()
    {
        var makes = new Dictionary<string, int> { ["kept"] = 0, ["dropped"] = 0, ["taken"] = 0 };
        var shelf = new ArtShelf<object>(makes.Keys.ToArray().Select(n => (n, (Func<object>)(() => { makes[n]++; return new object(); }))));
        shelf.MakeAll(makes.Keys.ToArray());
        var taken = shelf.Take("taken");
        var kept = shelf.Peek("kept");

        // The condition marks what may be dropped. "kept" fails it, so its first object survives
        // for Take, though Peek no longer shows it.
        shelf.Release(name => name != "kept");

        Assert.Null(shelf.Peek("kept"));
        Assert.Same(kept, shelf.Take("kept"));
        var dropped = shelf.Take("dropped");
        Assert.NotNull(dropped);
        Assert.NotSame(taken, shelf.Take("taken"));
        Assert.Null(shelf.Take("unknown"));
        Assert.Equal(new Dictionary<string, int> { ["kept"] = 1, ["dropped"] = 2, ["taken"] = 2 }, makes);
    }
}
