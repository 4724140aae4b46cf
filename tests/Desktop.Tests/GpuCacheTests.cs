/*
 * Drives a GpuCache with a fake uploader and a list of freed copies, so uploading, reuse,
 * replacement and release can be checked by serial number without a GPU.
 */
namespace Desktop.Tests;

public class GpuCacheTests
{
    sealed class Thing
    {
        public int version;
    }

    sealed record Copy(int version, int serial);

    [Fact]
    public void UploadsOnFirstUseAgainOnChangeAndFreesWhatGoesUndrawn()
    {
        var uploads = new List<(int version, Copy? stale)>();
        var freed = new List<Copy>();
        int serial = 0;
        // The serial tells copies apart even at equal versions: here kept gets 1, dropped 2 and
        // the changed kept 3.
        var cache = new GpuCache<Thing, Copy>(
            (thing, stale) => { uploads.Add((thing.version, stale)); return new Copy(thing.version, ++serial); },
            (thing, copy) => copy.version == thing.version,
            freed.Add);
        var kept = new Thing();
        var dropped = new Thing();

        var first = cache.Get(kept);
        cache.Get(dropped);
        Assert.Same(first, cache.Get(kept));
        Assert.Equal(2, uploads.Count);

        kept.version++;
        var second = cache.Get(kept);
        Assert.Equal((1, first), uploads[^1]);
        Assert.NotSame(first, second);

        // Drawn every frame, the kept one stays; the other is let go after a while.
        for (int frame = 0; frame < 400; frame++)
        {
            cache.Get(kept);
            cache.EndFrame();
        }
        Assert.Equal(1, cache.Count);
        // Serial 1 is absent because the replaced copy went to the uploader as stale, not to the
        // freeing callback.
        Assert.Equal(new[] { 2 }, freed.Select(c => c.serial));
        cache.Dispose();
        Assert.Equal(new[] { 2, 3 }, freed.Select(c => c.serial));
    }
}
