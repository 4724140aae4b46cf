/*
 * Lists the doll's skin, eye, make-up and stocking art as named pieces, pairing each resource name
 * with the painter call that makes it. The tables hold the colours; Pieces walks them and wraps
 * each row in a lambda that paints only when invoked, so listing the pieces paints nothing. Item
 * pictures are named MaterialSetArt.ItemThumbPrefix plus an entry name, because
 * MaterialSetArt.Sheet looks them up by that string and falls back to the blank card when it finds
 * none.
 */
using System.Numerics;

namespace Game;

/// <summary>
/// The doll's skins, eyes, make-ups and stockings: "HeadSkin01".."04" and "BodySkin01".."04" (the
/// skin materials' textures), "_oko01".."04", "sminka01".."08" (decals over the head), "Carapa02"..
/// "10" (decals over the body), and their item pictures for the thumbnail sheets.
/// </summary>
public static class SkinArt
{
    /// <summary>
    /// Pieces and IsSkinMaterial both build their names from these prefixes, so the pieces listed
    /// and the check stay in step.
    /// </summary>
    public const string HeadPrefix = "HeadSkin", BodyPrefix = "BodySkin";

    static Vector4 H(string hex) => Ink.Hex(hex);

    // In the order of their numbers; the skin list shows them as 01, 02, 04, 03.
    public static readonly SkinTone[] Tones =
    {
        new("01", H("#f7dccb"), H("#e6929a"), H("#6b4632")),
        new("02", H("#efc3a2"), H("#d77f7f"), H("#5a3a28")),
        new("03", H("#8e5b3e"), H("#7a3b40"), H("#2a1a14")),
        new("04", H("#cf9770"), H("#b8656a"), H("#3e281c")),
    };

    public static readonly (string name, Vector4 iris, Vector4 rim)[] EyeColours =
    {
        ("_oko01", H("#4f9fd8"), H("#1d3f66")),
        ("_oko02", H("#5dab6a"), H("#23452a")),
        ("_oko03", H("#8a5a32"), H("#3a2212")),
        ("_oko04", H("#9a6fd6"), H("#3f2466")),
    };

    /// <summary>
    /// The W set on shadow, lips and blush is a strength that MakeupPainter multiplies into the
    /// coverage: lips at 0.55 let much of the bare lip through, at 0.92 hardly any. The shadow
    /// reach is added to the almond's radius of 1, so 0.6 fades out at radius 1.6. The painter
    /// skips the eye make-up from radius 2.6 on, so a reach above 1.6 would be cut off.
    /// </summary>
    public static readonly MakeupLook[] Makeups =
    {
        new("sminka01", H("#e8a6b4") with { W = 0.35f }, 0.6f, null, 0.03f, 0.1f, H("#e4828f") with { W = 0.55f }, 0.3f, H("#f08a9a") with { W = 0.18f }, false),
        new("sminka02", H("#4a4450") with { W = 0.7f }, 1.0f, H("#1e1a22"), 0.05f, 0.15f, H("#c98c84") with { W = 0.6f }, 0.2f, H("#d98c8c") with { W = 0.12f }, false),
        new("sminka03", H("#d7b49a") with { W = 0.35f }, 0.5f, null, 0.06f, 0.45f, H("#c8102e") with { W = 0.92f }, 0.5f, H("#e8797f") with { W = 0.15f }, false),
        new("sminka04", H("#f38ab3") with { W = 0.55f }, 0.9f, H("#c95ca8"), 0.04f, 0.25f, H("#f06ba0") with { W = 0.85f }, 0.9f, H("#f47aa0") with { W = 0.28f }, false),
        new("sminka05", H("#8e5ac9") with { W = 0.6f }, 0.9f, H("#4a2a80"), 0.05f, 0.3f, H("#8e2450") with { W = 0.88f }, 0.4f, H("#d97aa0") with { W = 0.18f }, false),
        new("sminka06", H("#e0b458") with { W = 0.6f }, 0.8f, H("#b07830"), 0.04f, 0.3f, H("#f0715a") with { W = 0.8f }, 0.7f, H("#f29a6b") with { W = 0.25f }, true),
        new("sminka07", H("#4fb3e8") with { W = 0.6f }, 0.9f, H("#2a5fb0"), 0.05f, 0.3f, H("#f28aa8") with { W = 0.8f }, 0.8f, H("#f48aa5") with { W = 0.2f }, false),
        new("sminka08", H("#f06bb6") with { W = 0.65f }, 1.1f, H("#7a5ce0"), 0.05f, 0.5f, H("#e0218a") with { W = 0.92f }, 1f, H("#f06ba0") with { W = 0.25f }, true),
    };

    /// <summary>
    /// The match is exact and case-sensitive: "HeadSkin03" passes, while the entry name "Skin03"
    /// and the eye names do not.
    /// </summary>
    public static bool IsSkinMaterial(string name) =>
        Tones.Any(t => name == HeadPrefix + t.Number || name == BodyPrefix + t.Number);

    public static IEnumerable<ArtPiece> Pieces()
    {
        foreach (var tone in Tones)
        {
            yield return new(HeadPrefix + tone.Number, () => SkinPainters.Head(tone));
            yield return new(BodyPrefix + tone.Number, () => SkinPainters.Body(tone));
            yield return new(MaterialSetArt.ItemThumbPrefix + "Skin" + tone.Number, () => SkinThumbs.Skin(tone));
        }
        int seed = 1;
        foreach (var (name, iris, rim) in EyeColours)
        {
            // The lambda needs its own copy: seed is declared outside the loop, so capturing it
            // would give each eye whatever value it had when painting began. The colours get 1 to
            // 4 in table order, so inserting a row above others changes their fibres.
            int s = seed++;
            yield return new(name, () => EyePainter.Paint(iris, rim, s));
            yield return new(MaterialSetArt.ItemThumbPrefix + name, () => SkinThumbs.Eye(iris, rim));
        }
        foreach (var look in Makeups)
        {
            yield return new(look.Name, () => MakeupPainter.Paint(look));
            yield return new(MaterialSetArt.ItemThumbPrefix + look.Name, () => SkinThumbs.Makeup(look));
        }
        // Bare legs get a picture but no texture piece; the null design makes Leg draw skin alone.
        yield return new(MaterialSetArt.ItemThumbPrefix + Stockings.BareLegs, () => SkinThumbs.Leg(null));
        foreach (var design in Stockings.All)
        {
            yield return new(design.Name, () => StockingPainter.Paint(design));
            yield return new(MaterialSetArt.ItemThumbPrefix + design.Name, () => SkinThumbs.Leg(design));
        }
        // NoneEntry is also the name MaterialSetArt gives an accessory list's take-off row, which
        // is how that row finds this card.
        foreach (var kind in AccessoryKind.All)
            yield return new(MaterialSetArt.ItemThumbPrefix + kind.NoneEntry, ThumbnailCards.TakeOff);
    }
}
