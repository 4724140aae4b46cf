using Engine;

namespace Game;

/// <summary>
/// The hair-colour swatches, in list order; a swatch's running number is its position from 1.
/// </summary>
public static class HairColorRows
{
    // Every hair colour shares these; the decal colour is never white, so every swatch shows the
    // decal tinted by its specular colour.
    public const float SpecularValue = 0.05f;
    public const string Decal = "";
    public static readonly Color DecalColor = Color.FromBytes(112, 221, 123);

    // Each row: index, swatch colour, specular colour, lock condition.
    public static readonly HairColorRow[] Rows =
    [
        new("20", Color.FromBytes(255, 212, 87), Color.FromBytes(255, 255, 255), "unlocked"),
        new("20", Color.FromBytes(38, 38, 38), Color.FromBytes(255, 255, 255), "unlocked"),
        new("21", Color.FromBytes(212, 192, 139), Color.FromBytes(114, 49, 0), "locked"),
        new("22", Color.FromBytes(58, 25, 6), Color.FromBytes(206, 206, 206), "locked"),
        new("23", Color.FromBytes(13, 6, 0), Color.FromBytes(193, 125, 40), "locked"),
        new("24", Color.FromBytes(247, 212, 130), Color.FromBytes(234, 234, 234), "locked"),
        new("25", Color.FromBytes(197, 141, 69), Color.FromBytes(234, 234, 234), "locked"),
        new("26", Color.FromBytes(54, 31, 1), Color.FromBytes(234, 234, 234), "locked"),
        new("27", Color.FromBytes(0, 0, 0), Color.FromBytes(171, 245, 255), "locked"),
        new("28", Color.FromBytes(0, 0, 0), Color.FromBytes(255, 0, 0), "locked"),
        new("29", Color.FromBytes(0, 0, 0), Color.FromBytes(251, 0, 255), "locked"),
        new("30", Color.FromBytes(69, 49, 27), Color.FromBytes(223, 221, 217), "locked"),
        new("31", Color.FromBytes(195, 126, 52), Color.FromBytes(223, 221, 217), "locked"),
        new("32", Color.FromBytes(231, 177, 97), Color.FromBytes(223, 221, 217), "locked"),
        new("33", Color.FromBytes(116, 16, 16), Color.FromBytes(225, 73, 164), "locked"),
        new("34", Color.FromBytes(122, 63, 0), Color.FromBytes(240, 189, 134), "locked"),
        new("35", Color.FromBytes(255, 212, 87), Color.FromBytes(240, 22, 236), "locked"),
        new("36", Color.FromBytes(184, 166, 127), Color.FromBytes(219, 188, 165), "locked"),
        new("37", Color.FromBytes(73, 47, 0), Color.FromBytes(251, 111, 4), "locked"),
        new("38", Color.FromBytes(79, 191, 51), Color.FromBytes(0, 90, 12), "locked"),
        new("39", Color.FromBytes(51, 92, 191), Color.FromBytes(107, 162, 227), "locked"),
        new("40", Color.FromBytes(242, 134, 18), Color.FromBytes(238, 150, 130), "locked"),
    ];
}
