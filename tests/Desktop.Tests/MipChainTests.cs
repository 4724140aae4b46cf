namespace Desktop.Tests;

public class MipChainTests
{
    [Fact]
    public void EachLevelHalvesTheOneBeforeDownToOnePixelAndAveragesItsBlocks()
    {
        // 5 x 3, one value a pixel in all four channels: levels of 5x3, 2x1 and 1x1 follow one another.
        byte[] values = [10, 20, 30, 40, 250, 50, 60, 70, 80, 250, 90, 100, 110, 120, 250];
        var rgba = values.SelectMany(v => new[] { v, v, v, v }).ToArray();

        var chain = GpuTexture.MipChain(rgba, 5, 3, out int levels);

        Assert.Equal(3, levels);
        Assert.Equal((15 + 2 + 1) * 4, chain.Length);
        Assert.Equal(rgba, chain[..60]);
        // Rows 0 and 1, columns 0-1 and 2-3; the odd last row and column are left out, as GL halves.
        byte[] half = [35, 55], one = [45];
        Assert.Equal(half.SelectMany(v => new[] { v, v, v, v }), chain[60..68]);
        Assert.Equal(one.SelectMany(v => new[] { v, v, v, v }), chain[68..]);
    }

    [Fact]
    public void EachChannelIsAveragedOnItsOwnAndRoundedAlsoInAColumnOnePixelAcross()
    {
        // 1 x 2: the column pairs each pixel with itself, so the one below is the average of the two.
        byte[] rgba = [255, 0, 1, 3, 255, 1, 2, 2];

        var chain = GpuTexture.MipChain(rgba, 1, 2, out int levels);

        Assert.Equal(2, levels);
        Assert.Equal(new byte[] { 255, 1, 2, 3 }, chain[8..]);
    }
}
