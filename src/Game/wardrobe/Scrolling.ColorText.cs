using Engine;

namespace Game;

/// <summary>Reading colours back out of swatch names, finding them in the clothes palette, and scaling 0..255 channels.</summary>
public sealed partial class Scrolling
{
    /// <summary>
    /// Red, green, blue and alpha from "r, g, b, a" (the colour text without "RGBA(" and ")"); pieces after
    /// the fourth are ignored, and a missing or unreadable piece leaves its channel 0.
    /// </summary>
    public static Color ParseColor(string col)
    {
        var pieces = col.Split(',');
        var v = new float[4];
        for (int i = 0; i < 4 && i < pieces.Length; i++)
            if (Numbers.TryParseFloat(pieces[i].Trim(), out var f)) v[i] = f;
        return new Color(v[0], v[1], v[2], v[3]);
    }

    /// <summary>The palette position (0 to 26) of the first entry equal to the colour, or -1.</summary>
    public static int returnChildIndex(Color[] parent, Color wantedChild)
    {
        for (int i = 0; i < ClothesPaletteSize && i < parent.Length; i++)
            if (parent[i] == wantedChild) return i;
        return -1;
    }

    /// <summary>A colour from channels counted 0 to 255.</summary>
    public static Color prilagodiBoje(float r, float g, float b, float a) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    const int ClothesPaletteSize = 27;
}
