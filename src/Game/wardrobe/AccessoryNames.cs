using Engine;

namespace Game;

/// <summary>
/// How an accessory thumbnail carries its look in its name: the doll mesh's name (kind word + index),
/// then the colour, texture, decal and decal colour, each between its own markers. The wearing code
/// never looks the row up again; it reads the name back.
/// </summary>
public static class AccessoryNames
{
    public const string ColorMark = "!col";
    public const char ColorEnd = '!';
    public const string TextureMark = "#tex";
    public const char TextureEnd = '#';
    public const string DecalMark = "$dectex";
    public const char DecalEnd = '$';
    public const string DecalColorMark = "^deccol";
    public const char DecalColorEnd = '^';

    /// <summary>
    /// The thumbnail name. The colour goes in only for an accessory (a number), the decal colour only when
    /// <paramref name="decColor"/> is not empty: it is a flag, and the colour itself is <paramref name="realDecColor"/>.
    /// </summary>
    public static string Thumbnail(string cathegory, string index, string number, string texture, string decal,
        string decColor, Color realColor, Color realDecColor) =>
        cathegory + index
        + (number.Length > 0 ? ColorMark + ColorText.Format(realColor) + ColorEnd : "")
        + (texture.Length > 0 ? TextureMark + texture + TextureEnd : "")
        + (decal.Length > 0 ? DecalMark + decal + DecalEnd : "")
        + (decColor.Length > 0 ? DecalColorMark + ColorText.Format(realDecColor) + DecalColorEnd : "");

    /// <summary>The name of a row's thumbnail.</summary>
    public static string Thumbnail(AccessoryKind kind, AccessoryRow row) =>
        Thumbnail(row.Word(kind), row.Index, row.Number, row.Texture, row.Decal, DecalColorFlag(row), row.Color, row.DecalColor);

    /// <summary>The decal-colour flag text a row passes to the thumbnail builder: any text means yes.</summary>
    public static string DecalColorFlag(AccessoryRow row) => row.DecalColorInName ? "yes" : "";

    /// <summary>
    /// The text from the end of the first <paramref name="marker"/> to the last <paramref name="end"/> of the
    /// name, or null when the marker is missing. A marker with no closing character after it gives "".
    /// </summary>
    public static string? Value(string name, string marker, char end)
    {
        int start = name.IndexOf(marker, StringComparison.Ordinal);
        if (start < 0) return null;
        start += marker.Length;
        int stop = name.LastIndexOf(end);
        return stop >= start ? name[start..stop] : "";
    }

    /// <summary>A colour value: the colour text with its "RGBA(" and ")" cut off, read as four numbers; null when the marker is missing.</summary>
    public static Color? ColorValue(string name, string marker, char end) =>
        Value(name, marker, end) is { } text ? Scrolling.ParseColor(text.Length >= 6 ? text[5..^1] : "") : null;
}
