namespace Game.Tests;

public class FrameGarbageTests
{
    /// <summary>
    /// A frame in which the player does nothing leaves next to no garbage: a few hundred bytes
    /// more a frame already means a collection every few seconds, and a pause with it.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("3Kat__Top")]
    public void AStillFrameAllocatesNextToNothing(string? tapFirst)
    {
        using var w = new Wardrobe();
        w.Frames(2);
        if (tapFirst is not null) w.Tap(tapFirst);
        // Long enough for what opens to settle, and for the first frames' one-off work to be done.
        w.Frames(90);

        const int frames = 90;
        long before = GC.GetAllocatedBytesForCurrentThread();
        w.Runtime.RunFrames(frames);
        long perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / frames;
        Assert.True(perFrame <= 256, $"{perFrame} bytes allocated a still frame");
    }
}
