/*
 * Pins the hair colour table: 22 rows in fixed order, the first two free and the rest locked, plus
 * the values shared by all rows.
 */
using Engine;
using Game;

namespace Game.Tests.Catalogue;

public class HairColorRowsTests
{
    [Fact]
    public void Twenty_two_colours_two_free_then_indexes_21_to_40_locked()
    {
        var rows = HairColorRows.Rows;

        Assert.Equal(22, rows.Length);
        // Both free rows have index "20", so an index alone does not identify a row; from the
        // third row on, the index is the position plus 19.
        Assert.Equal(["20", "20"], rows.Take(2).Select(r => r.Index));
        Assert.All(rows.Take(2), r => Assert.Equal("unlocked", r.Condition));
        Assert.Equal(Enumerable.Range(21, 20).Select(i => i.ToString()), rows.Skip(2).Select(r => r.Index));
        Assert.All(rows.Skip(2), r => Assert.Equal("locked", r.Condition));
    }

    [Fact]
    public void Spot_rows_and_shared_values()
    {
        // Position 2 is index 21, the first locked colour.
        Assert.Equal(new HairColorRow("21", Color.FromBytes(212, 192, 139), Color.FromBytes(114, 49, 0), "locked"), HairColorRows.Rows[2]);
        Assert.Equal(new HairColorRow("40", Color.FromBytes(242, 134, 18), Color.FromBytes(238, 150, 130), "locked"), HairColorRows.Rows[^1]);
        Assert.Equal(0.05f, HairColorRows.SpecularValue);
        Assert.NotEqual(Color.white, HairColorRows.DecalColor);
    }
}
