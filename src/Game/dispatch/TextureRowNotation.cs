using System.Globalization;
using Engine;

namespace Game;

/// <summary>
/// Reads the short form the texture rows are written in: "01" a shared texture, "05-3" a variant,
/// "44/T2" a tinted one, "44/T1-T5" the five tints in order, and a trailing "(g)" for the garment
/// builder. A row is free when it is written, the same way, in the free list.
/// </summary>
internal static class TextureRowNotation
{
    public static TextureSwatchRow[] Parse(string rows, string free, IReadOnlyDictionary<string, Color> tints)
    {
        var freeRows = Expand(free, tints).ToList();
        var parsed = Expand(rows, tints).ToList();
        foreach (var f in freeRows)
            if (!parsed.Contains(f))
                throw new FormatException($"free texture {f.Index} is not among the rows \"{rows}\"");
        return
        [
            .. parsed.Select(r => new TextureSwatchRow(r.Builder, r.Index,
                freeRows.Contains(r) ? TextureSwatchRow.Free : TextureSwatchRow.LockedUntilBought, r.Tint)),
        ];
    }

    static IEnumerable<(TextureBuilder Builder, string Index, Color Tint)> Expand(
        string text, IReadOnlyDictionary<string, Color> tints)
    {
        foreach (var token in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            bool garment = token.EndsWith("(g)", StringComparison.Ordinal);
            var builder = garment ? TextureBuilder.Garment : TextureBuilder.Universal;
            var body = garment ? token[..^3] : token;
            int slash = body.IndexOf('/');
            if (slash < 0)
            {
                yield return (builder, body, Color.white);
                continue;
            }
            foreach (var tint in TintNames(body[(slash + 1)..]))
                yield return (builder, body[..slash],
                    tints.TryGetValue(tint, out var c) ? c : throw new FormatException($"unknown tint {tint}"));
        }
    }

    // "T2" is one tint, "T1-T5" the run from the first to the last.
    static IEnumerable<string> TintNames(string text)
    {
        int dash = text.IndexOf('-');
        if (dash < 0) return [text];
        var (first, last) = (text[..dash], text[(dash + 1)..]);
        char letter = first[0];
        if (last[0] != letter) throw new FormatException($"tint range {text}");
        int from = int.Parse(first[1..], CultureInfo.InvariantCulture), to = int.Parse(last[1..], CultureInfo.InvariantCulture);
        return Enumerable.Range(from, to - from + 1).Select(i => letter + Numbers.IntText(i));
    }
}
